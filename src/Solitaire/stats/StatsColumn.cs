namespace Solitaire;

/// <summary>The columns of the statistics: games dealt one card at a time, three at a time, and all of them.</summary>
public enum StatsColumn
{
    DrawOne = 0,
    DrawThree = 1,
    Total = 2,
}
