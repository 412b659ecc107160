/*
 * Holds the toggles that joined through their Group property and switches the others off when one
 * turns on.
 */
namespace Solitaire.Engine;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = new();

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Add(Toggle toggle) => toggles.Add(toggle);

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle on, bool notify)
    {
        // Walks a copy, since a listener run by switching a toggle off may change the list.
        foreach (var t in toggles.ToArray())
            if (t != on)
            {
                if (notify)
                    t.IsOn = false;
                else
                    t.SetIsOnWithoutNotify(false);
            }
    }
}
