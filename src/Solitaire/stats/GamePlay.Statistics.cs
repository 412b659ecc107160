namespace Solitaire;

/// <summary>Where a normal match tells the statistics what happened; daily matches count only in the calendar.</summary>
public sealed partial class GamePlay
{
    private static bool Counted => !GameManager.Instance.IsDailyGame;

    /// <summary>Saves the table with a move or draw; the first one makes the deal a started game.</summary>
    public void SaveMove()
    {
        SaveMap();
        if (Counted && IsPlaying)
            Statistics.Played(MatchTime, GameManager.Instance.IsDrawMode3);
    }

    // The game on the table ends before another is dealt: a started one that was not won is lost.
    private static void EndOpenGame()
    {
        if (Counted)
            Statistics.Lose();
    }
}
