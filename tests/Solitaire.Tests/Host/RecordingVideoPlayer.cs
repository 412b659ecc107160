using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>A video player that records what it was asked to play and hands out the frames the test gives it.</summary>
public sealed class RecordingVideoPlayer : IVideoPlayer
{
    private VideoFrame? newest;

    /// <summary>"play PATH WxH" and "stop", in order.</summary>
    public List<string> Calls { get; } = new();

    public bool IsPlaying { get; private set; }

    public void Play(string path, int width, int height)
    {
        Calls.Add($"play {path} {width}x{height}");
        IsPlaying = true;
    }

    public void Stop()
    {
        Calls.Add("stop");
        IsPlaying = false;
        newest = null;
    }

    /// <summary>A frame decoded while playing, as the decoder's thread would hand it over.</summary>
    public void Decode(VideoFrame frame)
    {
        if (IsPlaying)
            newest = frame;
    }

    public VideoFrame? TakeFrame()
    {
        var frame = newest;
        newest = null;
        return frame;
    }
}
