/*
 * Binds libX11 and libc's poll for XWindowPresenter, keeping no state of its own: the caller
 * passes in the display, window and graphics context. Finding the window walks QueryTree and
 * GetWindowProperty under a temporary error handler, then reads the struct heads for depth and
 * colour masks. Showing a frame goes from CreateImage through PutImage to Flush. Between frames,
 * CheckTypedWindowEvent collects exposed areas, and Pending must report nothing before Poll may
 * sleep.
 */
using System.Runtime.InteropServices;

namespace Solitaire.Desktop.Rendering;

/// <summary>The few Xlib calls the window's presenter makes.</summary>
internal static partial class XLib
{
    private const string Library = "libX11.so.6";

    public const int ZPixmap = 2;
    public const int Expose = 12;
    public const int AnyPropertyType = 0;

    /// <summary>The head of XWindowAttributes up to the visual; the rest is never read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct WindowAttributesHead
    {
        /// <summary>
        /// Six ints fill 24 bytes, so the pointer follows without padding. Xlib writes the whole
        /// structure, so the caller's buffer must be larger than this head.
        /// </summary>
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
    }

    /// <summary>The head of a Visual up to its colour masks.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct VisualHead
    {
        public nint ExtData;
        public nuint VisualId;
        public int Class;
        public nuint RedMask, GreenMask, BlueMask;
    }

    /// <summary>An XEvent: a union of 24 longs whose expose member is read by field.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    public struct ExposeEvent
    {
        /// <summary>
        /// Offsets assume 8-byte longs: type, serial, send_event, display and window take the first
        /// 40 bytes. The full 192 bytes are needed because Xlib fills in a whole XEvent.
        /// </summary>
        [FieldOffset(0)] public int Type;
        [FieldOffset(40)] public int X;
        [FieldOffset(44)] public int Y;
        [FieldOffset(48)] public int Width;
        [FieldOffset(52)] public int Height;
    }

    [LibraryImport(Library, EntryPoint = "XDefaultRootWindow")]
    public static partial nuint DefaultRootWindow(nint display);

    /// <summary>
    /// Zero means failure. The children array is Xlib's allocation, null for a childless window,
    /// and the caller releases it with Free.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "XQueryTree")]
    public static unsafe partial int QueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(Library, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint InternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// Returns zero on success, unlike QueryTree and GetWindowAttributes. Offset and length count
    /// 32-bit units, so 0 and 1 read a single process id.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "XGetWindowProperty")]
    public static unsafe partial int GetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* data);

    [LibraryImport(Library, EntryPoint = "XGetWindowAttributes")]
    public static unsafe partial int GetWindowAttributes(nint display, nuint window, byte* attributes);

    [LibraryImport(Library, EntryPoint = "XCreateGC")]
    public static partial nint CreateGC(nint display, nuint drawable, nuint mask, nint values);

    [LibraryImport(Library, EntryPoint = "XFreeGC")]
    public static partial int FreeGC(nint display, nint gc);

    /// <summary>
    /// Keeps the pixel pointer without copying, so the image is only usable while that memory stays
    /// in place.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "XCreateImage")]
    public static partial nint CreateImage(nint display, nint visual, uint depth, int format, int offset, nint data, uint width, uint height,
        int bitmapPad, int bytesPerLine);

    [LibraryImport(Library, EntryPoint = "XPutImage")]
    public static partial int PutImage(nint display, nuint drawable, nint gc, nint image, int srcX, int srcY, int destX, int destY,
        uint width, uint height);

    /// <summary>
    /// Never blocks: takes one matching event off the queue, or returns zero when none is left.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "XCheckTypedWindowEvent")]
    public static partial int CheckTypedWindowEvent(nint display, nuint window, int type, out ExposeEvent ev);

    [LibraryImport(Library, EntryPoint = "XPending")]
    public static partial int Pending(nint display);

    [LibraryImport(Library, EntryPoint = "XConnectionNumber")]
    public static partial int ConnectionNumber(nint display);

    [StructLayout(LayoutKind.Sequential)]
    public struct PollFd
    {
        public int Fd;
        public short Events;
        public short Returned;
    }

    public const short PollIn = 1;

    [LibraryImport("libc", EntryPoint = "poll")]
    public static unsafe partial int Poll(PollFd* fds, nuint count, int timeoutMilliseconds);

    /// <summary>
    /// The handler is process-wide and errors arrive late, so call Sync before restoring the
    /// returned one.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "XSetErrorHandler")]
    public static unsafe partial nint SetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Library, EntryPoint = "XSync")]
    public static partial int Sync(nint display, int discard);

    [LibraryImport(Library, EntryPoint = "XFlush")]
    public static partial int Flush(nint display);

    [LibraryImport(Library, EntryPoint = "XFree")]
    public static unsafe partial int Free(void* data);

    /// <summary>Frees an image made by <see cref="CreateImage"/> but not the pixels it points at, which are not Xlib's.</summary>
    public static unsafe void DestroyImageHeader(nint image)
    {
        // XImage begins: int width, height, xoffset, format; char *data.
        *(nint*)(image + 16) = 0;
        // XFree releases just the structure, whereas XDestroyImage would free the pixels too.
        Free((void*)image);
    }
}
