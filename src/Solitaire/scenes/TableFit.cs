using System.Numerics;

namespace Solitaire;

/// <summary>
/// How the game scene sits on one screen: where the table's root goes and how large it is drawn, how
/// large the controls are, where the header and the controls go, and how low a column may reach.
/// </summary>
/// <param name="Landscape">The controls stand in a bar beside the table instead of a row below it.</param>
/// <param name="Table">World position of the table's root.</param>
/// <param name="TableScale">Scale of the table's root; the card steps grow with it.</param>
/// <param name="UiScale">Scale of the controls' root.</param>
/// <param name="Hud">Where the score line and the daily mission panel sit, in the controls' root.</param>
/// <param name="Controls">Where the middle of the row or bar of buttons sits, in the controls' root.</param>
/// <param name="Toast">Where the message line sits, in the controls' root.</param>
/// <param name="ColumnFloor">The lowest world height a column's cards may reach with their lower edge.</param>
public readonly record struct TableFit(bool Landscape, Vector2 Table, float TableScale, float UiScale, Vector2 Hud, Vector2 Controls,
    Vector2 Toast, float ColumnFloor)
{
    /// <summary>Where the button at <paramref name="index"/> of <paramref name="count"/> sits relative to <see cref="Controls"/>.</summary>
    public Vector2 Button(int index, int count)
    {
        var along = TableLayout.ControlStep * (index - (count - 1) / 2f);
        return Landscape ? new Vector2(0f, -along) : new Vector2(along, 0f);
    }

    /// <summary>Where the solver's verdict line sits: under the row of <paramref name="count"/> buttons, or under the bar's last one.</summary>
    public Vector2 Verdict(int count) =>
        Landscape ? Controls + Button(count - 1, count) - new Vector2(0f, TableLayout.VerdictBelowBar) : Controls - new Vector2(0f, TableLayout.VerdictBelowRow);
}
