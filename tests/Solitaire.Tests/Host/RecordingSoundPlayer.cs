using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>Records which clips were played, at which volume, and which loops were set, in order.</summary>
public sealed class RecordingSoundPlayer : ISoundPlayer
{
    /// <summary>The one-shot clips played, by path.</summary>
    public List<string> Played { get; } = new();

    /// <summary>Every one-shot as (path, volume).</summary>
    public List<(string Path, float Volume)> Shots { get; } = new();

    /// <summary>The looping clip of each source, by path.</summary>
    public Dictionary<AudioSource, string> Loops { get; } = new();

    public void PlayOneShot(SoundClip clip, float volume)
    {
        Played.Add(clip.Path);
        Shots.Add((clip.Path, volume));
    }

    public void SetLoop(AudioSource source, SoundClip? clip, float volume)
    {
        if (clip == null)
            Loops.Remove(source);
        else
            Loops[source] = clip.Path;
    }
}
