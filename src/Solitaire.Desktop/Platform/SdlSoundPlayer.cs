/*
 * Plays clips by queueing 16-bit mono samples on SDL audio streams bound to one playback device.
 * Find synthesises a clip once and caches its samples, and Put queues them on a stream. One-shots
 * take turns on a fixed set of streams opened in the constructor, while SetLoop opens a stream for
 * a looping source and Tick keeps it filled, so Tick must run before the queued audio runs out.
 * Without a device Find returns null, which ends both play paths before they touch a stream.
 */
using SDL;
using Solitaire.Art;
using Solitaire.Engine;
using static SDL.SDL3;

namespace Solitaire.Desktop.Platform;

/// <summary>
/// Plays the synthesised sounds through SDL audio streams bound to the default device, which mixes
/// them: a few streams for one-shots, handed out in turn so they overlap, and one stream a looping
/// source. With no audio device every call is silently nothing.
/// </summary>
public sealed unsafe class SdlSoundPlayer : ISoundPlayer, IDisposable
{
    private const int SampleRate = 44100;
    private const int OneShotStreams = 8;

    /// <summary>A loop is topped up while less than this much of it is queued; an idle frame is 0.1 s.</summary>
    private const int LoopAheadBytes = SampleRate * sizeof(short) / 2;

    private readonly Dictionary<string, short[]?> clips = new();
    /// <summary>
    /// Streams are held as nint because a pointer type cannot be a generic type argument.
    /// </summary>
    private readonly Dictionary<AudioSource, (nint Stream, string Path)> loops = new();
    private readonly nint[] oneShots = new nint[OneShotStreams];
    private readonly ILog log;
    private readonly SDL_AudioDeviceID device;
    private int nextOneShot;

    public SdlSoundPlayer(ILog log)
    {
        this.log = log;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            log.Info("No audio: the game runs silently (" + SDL_GetError() + ").");
            return;
        }
        device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (device == 0)
        {
            log.Info("No audio device: the game runs silently (" + SDL_GetError() + ").");
            return;
        }
        for (var i = 0; i < oneShots.Length; i++)
            oneShots[i] = OpenStream();
    }

    public bool IsReady => device != 0;

    public void PlayOneShot(SoundClip clip, float volume)
    {
        if (Find(clip.Path) is not { } samples)
            return;
        var stream = oneShots[nextOneShot];
        // The turn passes on before the check below, so a stream that failed to open loses only
        // its own turn.
        nextOneShot = (nextOneShot + 1) % oneShots.Length;
        if (stream == 0)
            return;
        // Drops what the stream still has queued; otherwise the ninth one-shot in quick succession
        // would wait behind the first.
        SDL_ClearAudioStream((SDL_AudioStream*)stream);
        SDL_SetAudioStreamGain((SDL_AudioStream*)stream, volume);
        Put(stream, samples);
    }

    public void SetLoop(AudioSource source, SoundClip? clip, float volume)
    {
        var playing = loops.Remove(source, out var old);
        if (playing && (clip == null || old.Path != clip.Path))
            SDL_DestroyAudioStream((SDL_AudioStream*)old.Stream);
        if (clip == null || Find(clip.Path) is not { } samples)
            return;
        // The same clip keeps its stream and queue, so it plays on without a gap and only its gain
        // changes.
        var stream = playing && old.Path == clip.Path ? old.Stream : OpenStream();
        if (stream == 0)
            return;
        SDL_SetAudioStreamGain((SDL_AudioStream*)stream, volume);
        loops[source] = (stream, clip.Path);
        Tick();
    }

    /// <summary>Queues the next round of every looping clip that is running out; called once a frame.</summary>
    public void Tick()
    {
        // The indexer finds the path because SetLoop stores one only after Find has cached it. A
        // call adds one round at most: a clip of 17640 bytes (0.2 s) grows to 35280 and then
        // 52920, past the threshold of 44100, and waits there until enough has played.
        foreach (var (stream, path) in loops.Values)
            if (SDL_GetAudioStreamQueued((SDL_AudioStream*)stream) < LoopAheadBytes && clips[path] is { } samples)
                Put(stream, samples);
    }

    private nint OpenStream()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_S16, channels = 1, freq = SampleRate };
        var stream = SDL_CreateAudioStream(&format, null);
        if (stream != null && SDL_BindAudioStream(device, stream))
            return (nint)stream;
        log.Error("An audio stream failed: " + SDL_GetError());
        // The caller gets only 0, so a stream that was created but not bound has to be destroyed
        // here.
        if (stream != null)
            SDL_DestroyAudioStream(stream);
        return 0;
    }

    private static void Put(nint stream, short[] samples)
    {
        fixed (short* data = samples)
            SDL_PutAudioStreamData((SDL_AudioStream*)stream, (nint)data, samples.Length * sizeof(short));
    }

    private short[]? Find(string path)
    {
        if (!IsReady)
            return null;
        if (clips.TryGetValue(path, out var cached))
            return cached;
        short[]? samples = null;
        if (Sounds.Find(path) is { } recipe)
        {
            samples = recipe.Synthesize(SampleRate);
            if (samples.Length == 0)
            {
                log.Error("Sound " + path + " has no samples.");
                samples = null;
            }
        }
        clips[path] = samples;
        return samples;
    }

    public void Dispose()
    {
        if (!IsReady)
            return;
        // Closing the device does not free streams created separately, so they are destroyed
        // first.
        foreach (var (stream, _) in loops.Values)
            SDL_DestroyAudioStream((SDL_AudioStream*)stream);
        foreach (var stream in oneShots)
            if (stream != 0)
                SDL_DestroyAudioStream((SDL_AudioStream*)stream);
        SDL_CloseAudioDevice(device);
    }
}
