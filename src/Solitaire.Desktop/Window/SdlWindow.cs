using SDL;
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

    private SdlWindow(SDL_Window* handle)
    {
        Handle = handle;
        Id = SDL_GetWindowID(handle);
    }

    public SDL_Window* Handle { get; }

    public SDL_WindowID Id { get; }

    /// <summary>Opens the window at the given size, or 9:16 at about 85% of the screen's height; null with the reason when there is no display.</summary>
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
        // On a scaled screen the surface then has the screen's pixels, and the picture is drawn at that size.
        var handle = SDL_CreateWindow(Title, width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (handle == null)
        {
            error = SDL_GetError() ?? "no window";
            SDL_Quit();
            return null;
        }
        SDL_SetWindowMinimumSize(handle, MinWidth, MinHeight);
        X11Guard.Watch(handle);
        error = "";
        return new SdlWindow(handle);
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
