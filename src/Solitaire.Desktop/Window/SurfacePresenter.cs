using SDL;
using SkiaSharp;
using static SDL.SDL3;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Window;

/// <summary>
/// The window surface's pixels as the frame to paint into, and the copy of its changed rectangles to
/// the screen (on X11 through shared memory). A pixel layout Skia cannot paint is painted into a frame
/// of its own and converted where it changed.
/// </summary>
public sealed unsafe class SurfacePresenter(SdlWindow window) : IDisposable
{
    private const SKColorType OwnColorType = SKColorType.Bgra8888;

    private SDL_Surface* surface;
    private SKBitmap? frame;
    private bool converted;
    private SDL_Rect[] rects = new SDL_Rect[8];

    /// <summary>The layout pictures are rasterised in: the frame's where it has alpha, so drawing one is a plain copy.</summary>
    public SKColorType PictureColorType => frame?.ColorType is SKColorType.Rgba8888 ? SKColorType.Rgba8888 : OwnColorType;

    /// <summary>The frame for the window as it is now, or null while the window has no surface (minimised to nothing).</summary>
    public SKBitmap? Frame()
    {
        var current = SDL_GetWindowSurface(window.Handle);
        if (current == null || current->w <= 0 || current->h <= 0)
            return null;
        if (current != surface || frame == null || frame.Width != current->w || frame.Height != current->h
            || (!converted && frame.GetPixels() != current->pixels))
            Wrap(current);
        return frame;
    }

    private void Wrap(SDL_Surface* current)
    {
        frame?.Dispose();
        surface = current;
        var layout = Layout(current->format);
        converted = layout == null;
        if (layout is { } direct)
        {
            frame = new SKBitmap();
            frame.InstallPixels(new SKImageInfo(current->w, current->h, direct.Type, direct.Alpha), current->pixels, current->pitch);
        }
        else
            frame = new SKBitmap(new SKImageInfo(current->w, current->h, OwnColorType, SKAlphaType.Premul));
    }

    /// <summary>How Skia sees a surface's pixels; the alpha byte of an X format is never read by the screen.</summary>
    private static (SKColorType Type, SKAlphaType Alpha)? Layout(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => (SKColorType.Bgra8888, SKAlphaType.Premul),
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => (SKColorType.Rgba8888, SKAlphaType.Premul),
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => (SKColorType.Rgb565, SKAlphaType.Opaque),
        _ => null,
    };

    /// <summary>Shows the given areas of the last frame.</summary>
    public void Present(IReadOnlyList<PixelRect> areas)
    {
        if (frame == null || surface == null)
            return;
        if (rects.Length < areas.Count)
            rects = new SDL_Rect[areas.Count];
        var bounds = new PixelRect(0, 0, frame.Width, frame.Height);
        var count = 0;
        foreach (var area in areas)
        {
            var part = PixelRect.Intersect(area, bounds);
            if (part.Width <= 0 || part.Height <= 0)
                continue;
            if (converted)
                Convert(part);
            rects[count++] = new SDL_Rect { x = part.X, y = part.Y, w = part.Width, h = part.Height };
        }
        if (count == 0)
            return;
        fixed (SDL_Rect* first = rects)
            SDL_UpdateWindowSurfaceRects(window.Handle, first, count);
    }

    private void Convert(PixelRect part)
    {
        var source = frame!.GetPixels() + part.Y * frame.RowBytes + part.X * 4;
        var bytesPerPixel = SDL_BYTESPERPIXEL(surface->format);
        var target = surface->pixels + part.Y * surface->pitch + part.X * bytesPerPixel;
        SDL_ConvertPixels(part.Width, part.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, source, frame.RowBytes,
            surface->format, target, surface->pitch);
    }

    public void Dispose()
    {
        frame?.Dispose();
        frame = null;
        surface = null;
    }
}
