using System.Diagnostics;
using SDL;
using Solitaire.Desktop.Rendering;
using Solitaire.Engine;
using static SDL.SDL3;

namespace Solitaire.Desktop.Window;

/// <summary>
/// Takes SDL's event queue: waits on it until the next frame is due or something other than a pointer
/// move arrives, passes input to the runtime and keeps track of the window's own state.
/// </summary>
public sealed unsafe class WindowEvents(SdlWindow window, Runtime runtime, WindowInput input, Screen screen)
{
    private bool closing;

    /// <summary>While the window is minimised nothing is painted.</summary>
    public bool Minimized { get; private set; }

    /// <summary>Ends a wait on the queue from any thread: work done elsewhere is then picked up at once.</summary>
    public static void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    /// <summary>
    /// Handles what is queued, waiting up to <paramref name="seconds"/> for the first event that is not a
    /// pointer move (moves wait for the frame). False once the window closes.
    /// </summary>
    public bool Pump(StageLayout stage, double seconds, Stopwatch clock)
    {
        var deadline = clock.Elapsed.TotalSeconds + seconds;
        SDL_Event e;
        while (!closing && !X11Guard.Destroyed)
        {
            var remaining = deadline - clock.Elapsed.TotalSeconds;
            var got = remaining >= 0.0005 ? SDL_WaitEventTimeout(&e, (int)Math.Ceiling(remaining * 1000)) : SDL_PollEvent(&e);
            if (!got)
                break;
            Handle(e, stage);
            if (e.Type != SDL_EventType.SDL_EVENT_MOUSE_MOTION)
                deadline = 0;
        }
        closing |= X11Guard.Destroyed;
        return !closing;
    }

    private void Handle(in SDL_Event e, StageLayout stage)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
            case SDL_EventType.SDL_EVENT_WINDOW_DESTROYED:
                closing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                screen.Exposed();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Minimized = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                Minimized = false;
                screen.Exposed();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                window.NoteGeometry();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_F11:
                if (!e.key.repeat)
                    window.ToggleFullScreen();
                break;
            default:
                input.Handle(e, runtime, stage, window.PixelDensity);
                break;
        }
    }
}
