using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// A screen's keys: each presses the first of its buttons that a tap at the button's centre would
/// reach, so a popup, a hidden button and the button's own checks stop a key as they stop the pointer.
/// </summary>
public sealed class KeyboardShortcuts : Component
{
    private readonly List<(Key Key, bool Control, Button[] Buttons)> shortcuts = new();

    /// <summary>Makes the key, pressed with or without Control, press the first reachable of the buttons.</summary>
    public void Bind(Key key, bool control, params Button[] buttons) => shortcuts.Add((key, control, buttons));

    protected override void Update()
    {
        var input = Runtime.Input;
        foreach (var (key, control, buttons) in shortcuts)
            if (input.GetKeyDown(key, control))
                buttons.FirstOrDefault(Reachable)?.Click();
    }

    private bool Reachable(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable)
            return false;
        var centre = button.Owner.Position;
        for (var o = Runtime.HitTest(new(centre.X, centre.Y)); o != null; o = o.Parent)
            if (o == button.Owner)
                return true;
        return false;
    }
}
