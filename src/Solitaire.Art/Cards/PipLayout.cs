namespace Solitaire.Art.Cards;

/// <summary>Where the pips of the two to ten stand: column (-1 left, 0 centre, 1 right) and row (0 top .. 1 bottom).</summary>
internal static class PipLayout
{
    private static readonly (int Column, float Row)[][] layouts =
    [
        [(0, 0), (0, 1)],
        [(0, 0), (0, 0.5f), (0, 1)],
        [.. Sides(0, 1)],
        [.. Sides(0, 1), (0, 0.5f)],
        [.. Sides(0, 0.5f, 1)],
        [.. Sides(0, 0.5f, 1), (0, 0.25f)],
        [.. Sides(0, 0.5f, 1), (0, 0.25f), (0, 0.75f)],
        [.. Sides(0, 1 / 3f, 2 / 3f, 1), (0, 0.5f)],
        [.. Sides(0, 1 / 3f, 2 / 3f, 1), (0, 1 / 6f), (0, 5 / 6f)],
    ];

    /// <summary>The pips of rank 1..9 (the two to the ten).</summary>
    public static IReadOnlyList<(int Column, float Row)> Of(int rank) => layouts[rank - 1];

    private static IEnumerable<(int Column, float Row)> Sides(params float[] rows) =>
        rows.SelectMany(row => new[] { (-1, row), (1, row) });
}
