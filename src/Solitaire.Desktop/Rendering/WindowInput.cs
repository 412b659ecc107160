using System.Numerics;
using Raylib_cs;
using Solitaire.Engine;

namespace Solitaire.Desktop.Rendering;

/// <summary>Turns Raylib's pointer and keys into runtime input: the first touch, else the mouse, in world units.</summary>
public sealed class WindowInput
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    {
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.H, Key.H),
        (KeyboardKey.N, Key.N),
        (KeyboardKey.Z, Key.Z),
    };

    private static readonly KeyboardKey[] Modifiers =
        [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper];

    private Vector2 lastPointer = new(float.NaN);
    private bool wasTouching;

    /// <summary>Posts what happened since the last poll.</summary>
    public void Feed(Runtime runtime, StageLayout stage)
    {
        var input = runtime.Input;
        var touching = Raylib.GetTouchPointCount() > 0;
        var screen = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var world = runtime.ScreenToWorld(screen.X - stage.X, screen.Y - stage.Y);
        if (world != lastPointer)
        {
            input.PostPointerMove(world);
            lastPointer = world;
        }
        // Presses and releases are latched between polls, so a quick click is never lost.
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || (touching && !wasTouching);
        var released = Raylib.IsMouseButtonReleased(MouseButton.Left) || (!touching && wasTouching);
        wasTouching = touching;
        if (pressed)
            input.PostPointerDown(world);
        if (released)
            input.PostPointerUp(world);
        var control = Modifiers.Any(m => Raylib.IsKeyDown(m));
        // The pressed-key queue keeps a key tapped within one poll, which the key state would miss; a Control
        // pressed before it in the queue was held for it, even when a quick Ctrl+Z has let go of both by now.
        for (var pressedKey = Raylib.GetKeyPressed(); pressedKey != 0; pressedKey = Raylib.GetKeyPressed())
        {
            control |= Modifiers.Any(m => (int)m == pressedKey);
            foreach (var (raylibKey, key) in Keys)
                if ((int)raylibKey == pressedKey)
                    input.PostKey(key, control);
        }
    }
}
