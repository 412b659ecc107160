using System.Runtime.InteropServices;
using SkiaSharp;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Copies areas of the frame straight into the X window, as GTK and Qt programs do: no GL rasterising
/// at all, so a frame that changed a card's worth of pixels costs about a card's worth of copying.
/// </summary>
public sealed unsafe class XWindowPresenter : IScreenPresenter
{
    private readonly nint display;
    private readonly nuint window;
    private readonly nint visual;
    private readonly uint depth;
    private readonly nint gc;
    private nint image;
    private nint imagePixels;
    private int imageWidth;
    private int imageHeight;

    private XWindowPresenter(nint display, nuint window, nint visual, uint depth, SKColorType colorType)
    {
        this.display = display;
        this.window = window;
        this.visual = visual;
        this.depth = depth;
        ColorType = colorType;
        gc = XLib.CreateGC(display, window, 0, 0);
    }

    public SKColorType ColorType { get; }

    /// <summary>
    /// A presenter for this process's top-level window on the display, or null when there is none or its
    /// pixels are not 8 bits a channel in an order Skia paints.
    /// </summary>
    public static XWindowPresenter? Find(nint display)
    {
        if (display == 0 || FindOwnWindow(display) is not { } window)
            return null;
        // XWindowAttributes is larger than its head; room for all of it.
        var buffer = stackalloc byte[256];
        if (XLib.GetWindowAttributes(display, window, buffer) == 0)
            return null;
        var attributes = *(XLib.WindowAttributesHead*)buffer;
        if (attributes.Visual == 0 || attributes.Depth is not (24 or 32))
            return null;
        var masks = *(XLib.VisualHead*)attributes.Visual;
        SKColorType? colorType = (masks.RedMask, masks.GreenMask, masks.BlueMask) switch
        {
            (0xFF0000, 0xFF00, 0xFF) => SKColorType.Bgra8888,
            (0xFF, 0xFF00, 0xFF0000) => SKColorType.Rgba8888,
            _ => null,
        };
        return colorType is { } type ? new XWindowPresenter(display, window, attributes.Visual, (uint)attributes.Depth, type) : null;
    }

    /// <summary>
    /// The window that carries this process's id, top-level or one below a window manager's frame. Other
    /// programs' windows may vanish while they are looked at; Xlib's own handler would end the game for that.
    /// </summary>
    private static nuint? FindOwnWindow(nint display)
    {
        var previous = XLib.SetErrorHandler(&IgnoreError);
        try
        {
            return SearchOwnWindow(display);
        }
        finally
        {
            XLib.Sync(display, 0);
            XLib.SetErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    private static nuint? SearchOwnWindow(nint display)
    {
        var pidAtom = XLib.InternAtom(display, "_NET_WM_PID", 1);
        if (pidAtom == 0)
            return null;
        var level = new List<nuint> { XLib.DefaultRootWindow(display) };
        for (var depth = 0; depth < 3 && level.Count > 0; depth++)
        {
            var next = new List<nuint>();
            foreach (var parent in level)
            {
                if (XLib.QueryTree(display, parent, out _, out _, out var children, out var count) == 0)
                    continue;
                for (var i = 0; i < count; i++)
                {
                    if (PidOf(display, children[i], pidAtom) == Environment.ProcessId)
                    {
                        var found = children[i];
                        XLib.Free(children);
                        return found;
                    }
                    next.Add(children[i]);
                }
                if (children != null)
                    XLib.Free(children);
            }
            level = next;
        }
        return null;
    }

    private static long PidOf(nint display, nuint window, nuint pidAtom)
    {
        if (XLib.GetWindowProperty(display, window, pidAtom, 0, 1, 0, XLib.AnyPropertyType, out _, out var format, out var items,
                out _, out var data) != 0 || data == null)
            return -1;
        // Format-32 properties come back as C longs.
        var pid = format == 32 && items == 1 ? (long)*(nint*)data : -1;
        XLib.Free(data);
        return pid;
    }

    public void Present(SKBitmap frame, IReadOnlyList<PixelRect> areas)
    {
        var pixels = frame.GetPixels();
        if (image == 0 || pixels != imagePixels || frame.Width != imageWidth || frame.Height != imageHeight)
        {
            ReleaseImage();
            image = XLib.CreateImage(display, visual, depth, XLib.ZPixmap, 0, pixels, (uint)frame.Width, (uint)frame.Height, 32, frame.RowBytes);
            if (image == 0)
                return;
            (imagePixels, imageWidth, imageHeight) = (pixels, frame.Width, frame.Height);
        }
        var bounds = new PixelRect(0, 0, frame.Width, frame.Height);
        foreach (var area in areas)
        {
            var part = PixelRect.Intersect(area, bounds);
            if (part.Width > 0 && part.Height > 0)
                XLib.PutImage(display, window, gc, image, part.X, part.Y, part.X, part.Y, (uint)part.Width, (uint)part.Height);
        }
        XLib.Flush(display);
    }

    public void AddExposed(Damage into)
    {
        while (XLib.CheckTypedWindowEvent(display, window, XLib.Expose, out var exposed) != 0)
            into.Add(new PixelRect(exposed.X, exposed.Y, exposed.Width, exposed.Height));
    }

    public void WaitForInput(TimeSpan limit)
    {
        // Events already read off the connection would never wake the poll.
        if (XLib.Pending(display) > 0)
            return;
        var wanted = new XLib.PollFd { Fd = XLib.ConnectionNumber(display), Events = XLib.PollIn };
        XLib.Poll(&wanted, 1, (int)Math.Ceiling(limit.TotalMilliseconds));
    }

    private void ReleaseImage()
    {
        if (image != 0)
            XLib.DestroyImageHeader(image);
        image = 0;
    }

    public void Dispose()
    {
        ReleaseImage();
        XLib.FreeGC(display, gc);
    }
}
