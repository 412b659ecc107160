/*
 * Plays one-shots and looping sources through Raylib's audio device, synthesising a clip the first
 * time it is asked for. PlayOneShot and SetLoop both go through Find, which caches a clip's voices
 * by path, and take a voice in turn. Looping is done by hand: SetLoop records the voice for its
 * source and Tick starts it again once it has ended. When the device did not open, Find returns
 * null, so nothing is loaded or played.
 */
using Raylib_cs;
using Solitaire.Art;
using Solitaire.Engine;

namespace Solitaire.Desktop.Platform;

/// <summary>
/// Plays the synthesised sounds through Raylib audio. Each clip gets a few voices so one-shots overlap;
/// with no audio device every call is silently nothing.
/// </summary>
public sealed unsafe class RaylibSoundPlayer : ISoundPlayer, IDisposable
{
    private const int SampleRate = 44100;
    private const int VoicesPerClip = 4;

    /// <summary>
    /// Keyed by path; a null value marks a path without a recipe or samples, so it is looked up and
    /// logged only once.
    /// </summary>
    private readonly Dictionary<string, Voices?> clips = new();
    private readonly Dictionary<AudioSource, (Sound Sound, string Path)> loops = new();
    private readonly ILog log;

    public RaylibSoundPlayer(ILog log)
    {
        this.log = log;
        Raylib.InitAudioDevice();
        IsReady = Raylib.IsAudioDeviceReady();
        if (!IsReady)
            log.Info("No audio device: the game runs silently.");
    }

    public bool IsReady { get; }

    public void PlayOneShot(SoundClip clip, float volume)
    {
        if (Find(clip.Path) is not { } voices)
            return;
        var sound = voices.Next();
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void SetLoop(AudioSource source, SoundClip? clip, float volume)
    {
        // The entry is taken out in every case and put back below only if a clip is to play, so a
        // null or unknown clip leaves the source without a loop. The same clip is not stopped: it
        // keeps its voice and takes the new volume.
        if (loops.Remove(source, out var old) && (clip == null || old.Path != clip.Path))
            Raylib.StopSound(old.Sound);
        if (clip == null || Find(clip.Path) is not { } voices)
            return;
        // For a source that had no loop, old is the default tuple, whose null Path matches no
        // clip, so a new voice is taken.
        var sound = old.Path == clip.Path ? old.Sound : voices.Next();
        Raylib.SetSoundVolume(sound, volume);
        loops[source] = (sound, clip.Path);
        if (!Raylib.IsSoundPlaying(sound))
            Raylib.PlaySound(sound);
    }

    /// <summary>True while a looping clip plays: it is restarted by <see cref="Tick"/>, which must then run every frame.</summary>
    public bool IsLooping => loops.Count > 0;

    /// <summary>Restarts looping clips that reached their end; called once a frame.</summary>
    public void Tick()
    {
        foreach (var (sound, _) in loops.Values)
            if (!Raylib.IsSoundPlaying(sound))
                Raylib.PlaySound(sound);
    }

    private Voices? Find(string path)
    {
        if (!IsReady)
            return null;
        if (clips.TryGetValue(path, out var cached))
            return cached;
        Voices? voices = null;
        if (Sounds.Find(path) is { } recipe)
        {
            var samples = recipe.Synthesize(SampleRate);
            if (samples.Length > 0)
                voices = new Voices(Load(samples));
            else
                log.Error("Sound " + path + " has no samples.");
        }
        clips[path] = voices;
        return voices;
    }

    private static Sound Load(short[] samples)
    {
        // The array need only stay pinned during the call, as Raylib copies the samples into its
        // own buffer.
        fixed (short* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (!IsReady)
            return;
        foreach (var voices in clips.Values)
            voices?.Unload();
        Raylib.CloseAudioDevice();
    }

    /// <summary>A clip and its aliases, handed out in turn.</summary>
    private sealed class Voices
    {
        private readonly Sound[] sounds = new Sound[VoicesPerClip];
        private int next;

        public Voices(Sound sound)
        {
            sounds[0] = sound;
            for (var i = 1; i < sounds.Length; i++)
                sounds[i] = Raylib.LoadSoundAlias(sound);
        }

        public Sound Next()
        {
            var sound = sounds[next];
            // With four voices the order is 0, 1, 2, 3, 0: a fifth play takes the first voice
            // again and restarts it if it is still sounding.
            next = (next + 1) % sounds.Length;
            return sound;
        }

        public void Unload()
        {
            // Aliases share the sample data of the first sound, so they must go before it.
            for (var i = 1; i < sounds.Length; i++)
                Raylib.UnloadSoundAlias(sounds[i]);
            Raylib.UnloadSound(sounds[0]);
        }
    }
}
