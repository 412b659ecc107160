using Solitaire.Engine;

namespace Solitaire;

/// <summary>What the keyboard's focus reads aloud for a button that shows a picture and no words.</summary>
public sealed class SpokenName : Component
{
    public GameText Name = null!;

    /// <summary>Gives the button its spoken name.</summary>
    public static void On(Button button, GameText name) => button.Owner.AddComponent<SpokenName>().Name = name;
}
