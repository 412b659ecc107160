using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>Records which clips were played and stopped, in order.</summary>
public sealed class RecordingSoundPlayer : ISoundPlayer
{
    public List<string> Played { get; } = new();
    public List<string> Stopped { get; } = new();

    public void Play(SoundClip clip, bool loop = false) => Played.Add(clip.Path);

    public void Stop(SoundClip clip) => Stopped.Add(clip.Path);
}
