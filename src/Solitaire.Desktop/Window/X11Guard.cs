using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Solitaire.Desktop.Window;

/// <summary>
/// What X11 needs beyond SDL when the window is destroyed from outside (xkill, a crashed window
/// manager): SDL sends no event for it, and Xlib's own error handler would end the process at SDL's
/// next request on the window, before the game saved. Errors are logged instead, and the window's
/// destruction ends the loop like a close.
/// </summary>
public static unsafe class X11Guard
{
    private const int DestroyNotify = 17;

    private static Action<string>? report;
    private static ulong watched;
    private static volatile bool destroyed;

    /// <summary>True once the watched window was destroyed by someone else.</summary>
    public static bool Destroyed => destroyed;

    /// <summary>Installs the error handler where X11 is there at all; call before SDL starts, which keeps it and calls it.</summary>
    public static void Install(Action<string> log)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var setHandler))
            return;
        report = log;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint>)setHandler)(&OnError);
    }

    /// <summary>Watches the window for its destruction when it is an X11 window.</summary>
    public static void Watch(SDL_Window* window)
    {
        watched = (ulong)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (watched != 0)
            SDL_SetX11EventHook(&OnEvent, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error)
    {
        // XErrorEvent: type, display, resource id, serial, then the error, request and minor codes as bytes.
        var codes = (byte*)error + 32;
        report?.Invoke($"X error {codes[0]} on request {codes[1]}.{codes[2]}");
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnEvent(nint userdata, nint xevent)
    {
        // XDestroyWindowEvent: type, serial, send_event, display, event, then the destroyed window.
        if (*(int*)xevent == DestroyNotify && *(ulong*)(xevent + 40) == watched)
        {
            destroyed = true;
            WindowEvents.Wake();
        }
        return true;
    }
}
