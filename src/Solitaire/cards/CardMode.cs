namespace Solitaire;

/// <summary>The display mode every card view carries; a deal sets it back to <see cref="Nomal"/>.</summary>
public enum CardMode
{
    Nomal = 0,
    Mode1 = 1,
    Mode2 = 2,
    Mode3 = 3,
    Mode4 = 4,
}
