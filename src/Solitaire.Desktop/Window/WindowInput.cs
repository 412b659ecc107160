using System.Numerics;
using SDL;
using Solitaire.Desktop.Rendering;
using Solitaire.Engine;

namespace Solitaire.Desktop.Window;

/// <summary>
/// Turns SDL's pointer and key events into runtime input in world units. Every press and release is an
/// event of its own, so a click whose press and release arrive together is still a click.
/// </summary>
public sealed class WindowInput
{
    private static readonly (SDL_Keycode Sdl, Key Game)[] Keys =
    {
        (SDL_Keycode.SDLK_ESCAPE, Key.Escape),
        (SDL_Keycode.SDLK_SPACE, Key.Space),
        (SDL_Keycode.SDLK_RETURN, Key.Enter),
        (SDL_Keycode.SDLK_KP_ENTER, Key.Enter),
        (SDL_Keycode.SDLK_D, Key.D),
        (SDL_Keycode.SDLK_H, Key.H),
        (SDL_Keycode.SDLK_N, Key.N),
        (SDL_Keycode.SDLK_Z, Key.Z),
        (SDL_Keycode.SDLK_F, Key.F),
        (SDL_Keycode.SDLK_LEFT, Key.Left),
        (SDL_Keycode.SDLK_RIGHT, Key.Right),
        (SDL_Keycode.SDLK_UP, Key.Up),
        (SDL_Keycode.SDLK_DOWN, Key.Down),
        (SDL_Keycode.SDLK_TAB, Key.Tab),
        (SDL_Keycode.SDLK_F1, Key.F1),
    };

    private const SDL_Keymod ControlKeys = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;

    private Vector2 lastPointer = new(float.NaN);
    private bool buttonDown;

    /// <summary>Posts a pointer or key event to the runtime; the pointer is in window points, scaled by the pixel density.</summary>
    public void Handle(in SDL_Event e, Runtime runtime, StageLayout stage, float density)
    {
        var input = runtime.Input;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveTo(runtime, stage, e.motion.x * density, e.motion.y * density);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PostPointerDown(MoveTo(runtime, stage, e.button.x * density, e.button.y * density));
                buttonDown = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PostPointerUp(MoveTo(runtime, stage, e.button.x * density, e.button.y * density));
                buttonDown = false;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                input.PostRightDown(MoveTo(runtime, stage, e.button.x * density, e.button.y * density));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                // The press carries its own Control: read later, a quick Ctrl+Z may have let go of it already.
                input.PostKey(KeyOf(e.key.key), (e.key.mod & ControlKeys) != 0);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release may go to another window; a card left hanging would lock the table.
                if (buttonDown)
                    input.PostPointerUp(lastPointer);
                buttonDown = false;
                break;
        }
    }

    private static Key KeyOf(SDL_Keycode sdlKey)
    {
        foreach (var (sdl, key) in Keys)
            if (sdl == sdlKey)
                return key;
        return Key.Other;
    }

    private Vector2 MoveTo(Runtime runtime, StageLayout stage, float x, float y)
    {
        var world = runtime.ScreenToWorld(x - stage.X, y - stage.Y);
        if (world != lastPointer)
        {
            runtime.Input.PostPointerMove(world);
            lastPointer = world;
        }
        return world;
    }
}
