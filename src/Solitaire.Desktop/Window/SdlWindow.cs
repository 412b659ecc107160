using SDL;
using Solitaire.Art;
using Solitaire.Engine;
using static SDL.SDL3;

namespace Solitaire.Desktop.Window;

/// <summary>
/// The game's SDL window: resizable, with a minimum size and full screen, and no GL or Vulkan context,
/// since every frame is painted on the processor into the window's own surface.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    public const string Title = "Solitaire";

    /// <summary>The name the desktop knows the game by: its desktop entry is this name with ".desktop", so a
    /// Wayland compositor (app id) and an X11 desktop (window class) find the entry's name and icon.</summary>
    public const string AppId = "com.tovarek.solitaire.klondike.free";
    private const int MinWidth = 180;
    private const int MinHeight = 320;

    private SDL_Rect? windowed;

    // The place and size of the window the last time it was neither maximised nor full screen.
    private SDL_Rect? normal;

    private SdlWindow(SDL_Window* handle)
    {
        Handle = handle;
        Id = SDL_GetWindowID(handle);
    }

    public SDL_Window* Handle { get; }

    public SDL_WindowID Id { get; }

    /// <summary>
    /// Opens the window, hidden until <see cref="Show"/> places it, at the given size or 9:16 at about 85% of the
    /// screen's height; null with the reason when there is no display.
    /// </summary>
    public static SdlWindow? Open((int Width, int Height)? size, ILog log, out string error)
    {
        X11Guard.Install(log.Error);
        // With acceleration SDL would put the surface on a GL texture, and GL is most of the memory on a
        // machine without a graphics card. SIGTERM and SIGINT are the game's to handle.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetAppMetadata(Title, null, AppId);
        // With XInput2 a quick click comes twice, as the device's and as the core pointer's, when its press and
        // release arrive together: a switch flipped twice stays as it was. The core events carry all the game reads.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        // Wayland's socket lives in the runtime folder: without one, trying it only prints errors.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"))
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")?.StartsWith('/') != true)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            error = SDL_GetError() ?? "no video driver";
            return null;
        }
        var (width, height) = size ?? FitToScreen();
        // Hidden until it is placed, so that it does not show first where the window manager would have put it.
        // On a scaled screen the surface has the screen's pixels, and the picture is drawn at that size.
        var handle = SDL_CreateWindow(Title, width, height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (handle == null)
        {
            error = SDL_GetError() ?? "no window";
            SDL_Quit();
            return null;
        }
        SDL_SetWindowMinimumSize(handle, MinWidth, MinHeight);
        var window = new SdlWindow(handle) { fixedSize = size != null };
        window.SetIcon(log);
        error = "";
        return window;
    }

    /// <summary>
    /// Shows the window as it was last (<paramref name="last"/>): its size unless one was given, its place when that lies on
    /// a display, maximised or full screen unless a size was given; with nothing stored, where the desktop puts it.
    /// </summary>
    public void Show(WindowPlacement? last)
    {
        if (last != null && !fixedSize)
        {
            var (width, height) = FitToDisplays(last.Width, last.Height);
            SDL_SetWindowSize(Handle, width, height);
        }
        if (last?.VisiblePlace(Displays()) is { } place && HasPlaces)
            SDL_SetWindowPosition(Handle, place.X, place.Y);
        SDL_ShowWindow(Handle);
        NoteGeometry();
        if (!fixedSize && last is { FullScreen: true })
        {
            windowed = normal;
            SDL_SetWindowFullscreen(Handle, true);
        }
        else if (!fixedSize && last is { Maximized: true })
            SDL_MaximizeWindow(Handle);
        SDL_SyncWindow(Handle);
        X11Guard.Watch(Handle);
    }

    // A size given on the command line is a window of that size, neither maximised nor full screen.
    private bool fixedSize;

    /// <summary>Side in pixels the window's icon is drawn at; window managers scale it to what they show.</summary>
    private const int IconPixels = 128;

    // The icon is drawn by the game's own art, as every picture is; its bytes R, G, B, A are ABGR8888 on a little-endian machine.
    private void SetIcon(ILog log)
    {
        var recipe = Pictures.Find(UiPaths.AppIcon)!;
        var image = Pictures.Rasterize(recipe, IconPixels / recipe.Width);
        fixed (byte* pixels = image.Rgba)
        {
            var surface = SDL_CreateSurfaceFrom(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)pixels, image.Width * 4);
            if (surface == null || !SDL_SetWindowIcon(Handle, surface))
                log.Info($"The window has no icon: {SDL_GetError()}");
            if (surface != null)
                SDL_DestroySurface(surface);
        }
    }

    /// <summary>Wayland gives a client no place of its own: there the window opens where the compositor puts it.</summary>
    private static bool HasPlaces => SDL_GetCurrentVideoDriver() != "wayland";

    private static List<(int X, int Y, int Width, int Height)> Displays()
    {
        var result = new List<(int, int, int, int)>();
        int count;
        var ids = SDL_GetDisplays(&count);
        if (ids == null)
            return result;
        for (var i = 0; i < count; i++)
        {
            SDL_Rect bounds;
            if (SDL_GetDisplayUsableBounds(ids[i], &bounds))
                result.Add((bounds.x, bounds.y, bounds.w, bounds.h));
        }
        SDL_free(ids);
        return result;
    }

    // A size kept from a larger monitor that is gone would not fit on the one left.
    private static (int Width, int Height) FitToDisplays(int width, int height)
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.w < MinWidth || usable.h < MinHeight)
            return (Math.Max(width, MinWidth), Math.Max(height, MinHeight));
        return (Math.Clamp(width, MinWidth, usable.w), Math.Clamp(height, MinHeight, usable.h));
    }

    private static (int Width, int Height) FitToScreen()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.h < MinHeight)
            return (540, 960);
        var height = (int)(usable.h * 0.85f);
        return ((int)(height * 9f / 16f), height);
    }

    /// <summary>The size of the window's picture in pixels (more than its size in points on a high-density screen).</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            return SDL_GetWindowSizeInPixels(Handle, &width, &height) ? (width, height) : (0, 0);
        }
    }

    /// <summary>Pixels a point: the factor from pointer positions to the window's pixels.</summary>
    public float PixelDensity
    {
        get
        {
            var density = SDL_GetWindowPixelDensity(Handle);
            return density > 0 ? density : 1f;
        }
    }

    /// <summary>Remembers the window's place and size while it is a normal window; called whenever it moves or is resized.</summary>
    public void NoteGeometry()
    {
        var flags = SDL_GetWindowFlags(Handle);
        if ((flags & (SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED)) != 0)
            return;
        SDL_Rect place;
        if (SDL_GetWindowPosition(Handle, &place.x, &place.y) && SDL_GetWindowSize(Handle, &place.w, &place.h))
            normal = place;
    }

    /// <summary>How the window stands now, for the next start: its normal place and size, maximised, full screen.</summary>
    public WindowPlacement? Placement
    {
        get
        {
            NoteGeometry();
            if (normal is not { } place)
                return null;
            var flags = SDL_GetWindowFlags(Handle);
            return new WindowPlacement(place.x, place.y, place.w, place.h,
                (flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0, (flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0);
        }
    }

    public bool IsMinimized => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Full screen, or back to the size and place the window had before.</summary>
    public void ToggleFullScreen()
    {
        if ((SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0)
        {
            SDL_Rect place;
            if (SDL_GetWindowPosition(Handle, &place.x, &place.y) && SDL_GetWindowSize(Handle, &place.w, &place.h))
                windowed = place;
            SDL_SetWindowFullscreen(Handle, true);
        }
        else
        {
            SDL_SetWindowFullscreen(Handle, false);
            // Not every window manager gives the old geometry back by itself.
            if (windowed is { } place)
            {
                SDL_SetWindowSize(Handle, place.w, place.h);
                SDL_SetWindowPosition(Handle, place.x, place.y);
            }
            windowed = null;
        }
        SDL_SyncWindow(Handle);
    }

    public void Dispose()
    {
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }
}
