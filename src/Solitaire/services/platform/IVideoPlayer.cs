using Solitaire.Engine;

namespace Solitaire;

/// <summary>Plays a video file in a loop at its own frame rate, decoding off the main thread at the pixel size asked for.</summary>
public interface IVideoPlayer
{
    /// <summary>Plays the file from its start, in place of whatever was playing; a file it cannot play shows no frame.</summary>
    void Play(string path, int width, int height);

    /// <summary>Stops decoding; nothing is decoded while no video plays.</summary>
    void Stop();

    /// <summary>The newest frame decoded since the last call, or null when none came.</summary>
    VideoFrame? TakeFrame();
}
