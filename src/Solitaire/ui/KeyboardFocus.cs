using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// A screen's keyboard focus: a ring on one of the buttons and switches a tap could reach now (those of the popup
/// on top, when one is open), or on the table, which takes the arrows, Enter and F itself. Tab goes round the table
/// and the buttons in reading order, the arrows to the nearest one that way, Enter presses. F1 shows the keys. The
/// first key shows the focus where it was; a press of the pointer hides it until the next key.
/// </summary>
public sealed class KeyboardFocus : Component
{
    private static readonly Key[] FocusKeys = [Key.Tab, Key.Left, Key.Right, Key.Up, Key.Down, Key.Enter, Key.F, Key.Escape];

    public FocusRing ring = null!;

    /// <summary>The screen's list of keys, shown by F1.</summary>
    public PopupKeys popupKeys = null!;

    /// <summary>The table's own focus, on the game screen; null elsewhere.</summary>
    public TableFocus? table;

    /// <summary>The table's root: its piles and cards are the table focus's, not buttons.</summary>
    public SceneObject? tableRoot;

    /// <summary>The focused button or switch; null while the focus is on the table.</summary>
    public Component? Current { get; private set; }

    /// <summary>The focus is shown.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The table has the focus.</summary>
    public bool OnTable => IsShown && Current == null && table != null;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.PointerWentDown)
            Hide();
        if (input.GetKeyDown(Key.F1) && !popupKeys.Owner.ActiveSelf)
            popupKeys.Show();
        // A plain loop: a frame step should not allocate a closure.
        var pressed = 0;
        while (pressed < FocusKeys.Length && !input.GetKeyDown(FocusKeys[pressed]))
            pressed++;
        if (pressed == FocusKeys.Length)
        {
            Follow();
            return;
        }
        var key = FocusKeys[pressed];
        // Esc belongs to the screen's shortcuts (close the popup on top, leave the table), except for cards held.
        if (key == Key.Escape)
        {
            if (OnTable && TableReachable())
                table!.Press(key);
            return;
        }
        if (!IsShown)
        {
            IsShown = true;
            Land(Current != null && Reachable(Current) ? Current : null);
            return;
        }
        if (key == Key.Tab)
            Land(NextStop());
        else if (Current == null && table != null && TableReachable())
            table.Press(key);
        else if (key == Key.Enter && Current != null)
            Press(Current);
        else if (FocusSteps.Direction(key) != Vector2.Zero)
            StepAmongButtons(FocusSteps.Direction(key));
    }

    /// <summary>Puts the focus on a stop (null for the table, or the first button when the table cannot be reached) and shows it.</summary>
    private void Land(Component? stop)
    {
        if (stop == null && !(table != null && TableReachable()))
            stop = Stops().FirstOrDefault();
        Current = stop;
        if (stop == null && table != null)
        {
            ring.Hide();
            table.Show();
            return;
        }
        table?.Hide();
        if (stop == null)
        {
            ring.Hide();
            return;
        }
        ring.Surround(stop.Owner);
        SpeakButton(stop);
    }

    private void Hide()
    {
        IsShown = false;
        ring.Hide();
        table?.Hide();
    }

    // A popup that opens or closes under the focus moves it to what can be reached now; a sliding panel takes the ring along.
    private void Follow()
    {
        if (!IsShown)
            return;
        if (Current == null)
        {
            if (table == null || !TableReachable())
                Land(Stops().FirstOrDefault());
            return;
        }
        if (!Reachable(Current))
            Land(null);
        else
            ring.Surround(Current.Owner);
    }

    private Component? NextStop()
    {
        var stops = Stops();
        var order = new List<Component?>();
        if (table != null && TableReachable())
            order.Add(null);
        order.AddRange(stops);
        if (order.Count == 0)
            return null;
        var at = order.IndexOf(Current);
        return order[(at + 1) % order.Count];
    }

    private void StepAmongButtons(Vector2 direction)
    {
        var stops = Stops();
        if (Current == null)
        {
            Land(stops.FirstOrDefault());
            return;
        }
        var next = FocusSteps.Nearest(Centre(Current), [.. stops.Select(Centre)], direction);
        if (next != -1)
            Land(stops[next]);
    }

    private static void Press(Component stop)
    {
        if (stop is Button button)
            button.Click();
        else if (stop is Toggle toggle)
        {
            toggle.Click();
            SpeakButton(toggle);
        }
    }

    /// <summary>The buttons and switches a tap could reach now, in reading order: top row first, left to right.</summary>
    public List<Component> Stops()
    {
        var scene = Runtime.ActiveScene;
        var roots = (scene?.Roots ?? []).Concat(Runtime.Persistent.Roots);
        return [.. roots
            .SelectMany(root => root.GetComponentsInChildren<Component>(includeInactive: false))
            .Where(c => c is Button or Toggle && !InTable(c.Owner) && Reachable(c))
            .OrderByDescending(c => MathF.Round(Centre(c).Y * 4f))
            .ThenBy(c => Centre(c).X)];
    }

    private bool InTable(SceneObject node)
    {
        for (var o = node; o != null; o = o.Parent)
            if (o == tableRoot)
                return true;
        return false;
    }

    private bool TableReachable()
    {
        var stock = table!.game.CardHide.Owner.Position;
        var hit = Runtime.HitTest(new Vector2(stock.X, stock.Y));
        return hit != null && InTable(hit);
    }

    private bool Reachable(Component c)
    {
        if (!c.IsActiveAndEnabled || c is Button { Interactable: false } || c is Toggle { Interactable: false })
            return false;
        var centre = Centre(c);
        for (var o = Runtime.HitTest(centre); o != null; o = o.Parent)
            if (o == c.Owner)
                return true;
        return false;
    }

    private static Vector2 Centre(Component c) => new(c.Owner.Position.X, c.Owner.Position.Y);

    /// <summary>Says a button's label, or the label beside it, and a switch's state.</summary>
    private static void SpeakButton(Component stop)
    {
        var label = LabelOf(stop.Owner);
        if (stop is Toggle toggle)
            Narrator.Say(Texts.SpeakSwitch, label, (toggle.IsOn ? Texts.SpeakOn : Texts.SpeakOff).Value);
        else if (label.Length > 0)
            Narrator.Say(label);
    }

    // Its spoken name, else its own text, else the nearest text beside it under the same parent (a switch's title, a round button's caption).
    private static string LabelOf(SceneObject node)
    {
        if (node.GetComponent<SpokenName>() is { } spoken)
            return spoken.Name.Value;
        if (node.GetComponentsInChildren<TextLabel>(includeInactive: false).FirstOrDefault(l => l.Text.Length > 0) is { } own)
            return own.Text;
        var centre = new Vector2(node.Position.X, node.Position.Y);
        return node.Parent?.Children
            .Select(o => o.GetComponent<TextLabel>())
            .Where(l => l != null && l.Owner.ActiveSelf && l.Text.Length > 0)
            .MinBy(l => Apart(centre, l!.Owner))?.Text ?? "";
    }

    // A text on the same row counts as nearer than one above or below: a switch's title lies beside it, the panel's title above.
    private static float Apart(Vector2 centre, SceneObject label) =>
        MathF.Abs(label.Position.X - centre.X) + 4f * MathF.Abs(label.Position.Y - centre.Y);
}
