using SkiaSharp;
using Solitaire.Engine;

namespace Solitaire.Desktop.Rendering;

/// <summary>The frame each video view shows, as an image; a new frame is a new image, so only its rectangle is repainted.</summary>
public sealed class VideoImages : IDisposable
{
    private readonly Dictionary<VideoView, Shown> shown = new();
    private readonly HashSet<VideoView> used = new();

    public SKImage Get(VideoView view, VideoFrame frame)
    {
        used.Add(view);
        if (shown.TryGetValue(view, out var current) && ReferenceEquals(current.Frame, frame))
            return current.Image;
        current.Image?.Dispose();
        var info = new SKImageInfo(frame.Width, frame.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var image = SKImage.FromPixelCopy(info, frame.Pixels);
        shown[view] = new Shown(frame, image);
        return image;
    }

    /// <summary>Lets go of the images of views the last frame did not draw.</summary>
    public void ForgetUnused()
    {
        // Called every frame: every drawn view has an image, so equal counts mean nothing to let go, and no list is made.
        if (shown.Count > used.Count)
            foreach (var view in shown.Keys.Where(v => !used.Contains(v)).ToList())
            {
                shown[view].Image.Dispose();
                shown.Remove(view);
            }
        used.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in shown.Values)
            entry.Image.Dispose();
        shown.Clear();
    }

    private readonly record struct Shown(VideoFrame Frame, SKImage Image);
}
