namespace Solitaire.Engine;

/// <summary>Plays sound clips; a player with no audio device stays silent.</summary>
public interface ISoundPlayer
{
    void Play(SoundClip clip, bool loop = false);
    void Stop(SoundClip clip);
}
