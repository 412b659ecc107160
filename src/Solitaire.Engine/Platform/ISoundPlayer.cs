namespace Solitaire.Engine;

/// <summary>Plays sound clips; a player with no audio device stays silent.</summary>
public interface ISoundPlayer
{
    /// <summary>Plays the clip once, on top of whatever is playing.</summary>
    void PlayOneShot(SoundClip clip, float volume);

    /// <summary>Makes the clip the source's looping clip, replacing the one it had; null stops its loop.</summary>
    void SetLoop(AudioSource source, SoundClip? clip, float volume);
}
