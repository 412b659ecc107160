using System.Runtime.InteropServices;
using Raylib_cs;
using PixelRect = System.Drawing.Rectangle;

namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Puts what was painted on screen. Where GLX can copy part of the back buffer to the window
/// (GLX_MESA_copy_sub_buffer, which Mesa's drivers offer), only the painted rectangles are copied and
/// the back buffer is never swapped, so it keeps the whole picture for the next frame to paint over.
/// Elsewhere the buffers are swapped, which leaves the back buffer undefined: every frame is painted whole.
/// </summary>
public sealed unsafe class ScreenPresenter
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";
    private const int GlxScreen = 0x800C;

    private readonly nint display;
    private readonly nuint drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer;

    private ScreenPresenter(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer)
    {
        this.display = display;
        this.drawable = drawable;
        this.copySubBuffer = copySubBuffer;
    }

    /// <summary>True when the back buffer keeps the picture between frames, so a frame may paint only what changed.</summary>
    public bool KeepsPicture => copySubBuffer != null;

    /// <summary>A presenter for the window whose GL context is current on this thread.</summary>
    public static ScreenPresenter ForCurrentWindow()
    {
        if (!NativeLibrary.TryLoad("libGLX.so.0", out var glx) && !NativeLibrary.TryLoad("libGL.so.1", out glx))
            return new ScreenPresenter(0, 0, null);
        var currentDisplay = (delegate* unmanaged<nint>)NativeLibrary.GetExport(glx, "glXGetCurrentDisplay");
        var currentDrawable = (delegate* unmanaged<nuint>)NativeLibrary.GetExport(glx, "glXGetCurrentDrawable");
        var currentContext = (delegate* unmanaged<nint>)NativeLibrary.GetExport(glx, "glXGetCurrentContext");
        var queryContext = (delegate* unmanaged<nint, nint, int, int*, int>)NativeLibrary.GetExport(glx, "glXQueryContext");
        var extensions = (delegate* unmanaged<nint, int, byte*>)NativeLibrary.GetExport(glx, "glXQueryExtensionsString");
        var getProc = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(glx, "glXGetProcAddressARB");

        var display = currentDisplay();
        var context = currentContext();
        int screen;
        if (display == 0 || context == 0 || queryContext(display, context, GlxScreen, &screen) != 0)
            return new ScreenPresenter(0, 0, null);
        // A dispatching libGL hands out a pointer for any name: only the extension string tells.
        var names = Marshal.PtrToStringAnsi((nint)extensions(display, screen)) ?? "";
        if (!names.Split(' ').Contains(Extension))
            return new ScreenPresenter(0, 0, null);
        nint copy;
        fixed (byte* name = "glXCopySubBufferMESA\0"u8)
            copy = getProc(name);
        return new ScreenPresenter(display, currentDrawable(), (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy);
    }

    /// <summary>
    /// Call when the window got a new size, before painting. Mesa looks the drawable's size up again only
    /// after a swap, and copying a rectangle the old buffer does not have is an X error; the swap shows the
    /// last frame once more and leaves the back buffer to be painted whole.
    /// </summary>
    public void Resized()
    {
        if (KeepsPicture)
            Raylib.SwapScreenBuffer();
    }

    /// <summary>Shows the painted areas of a window of the given height; without <see cref="KeepsPicture"/>, the whole frame.</summary>
    public void Present(IReadOnlyList<PixelRect> areas, int windowHeight)
    {
        Rlgl.DrawRenderBatchActive();
        if (!KeepsPicture)
        {
            Raylib.SwapScreenBuffer();
            return;
        }
        // GLX counts rows from the bottom of the window.
        foreach (var area in areas)
            copySubBuffer(display, drawable, area.X, windowHeight - area.Bottom, area.Width, area.Height);
    }
}
