namespace Solitaire;

/// <summary>
/// The statistics of normal games, kept in the local store and changed in the frame of the move
/// that changes them: a game counts from its first move or draw, under the draw mode in force then.
/// </summary>
public static class Statistics
{
    public const string LS_Stats_One = nameof(LS_Stats_One);
    public const string LS_Stats_Three = nameof(LS_Stats_Three);
    public const string LS_Stats_Total = nameof(LS_Stats_Total);

    /// <summary>The normal game on the table (<see cref="OpenGame"/>); empty when there is none.</summary>
    public const string LS_Stats_Game = nameof(LS_Stats_Game);

    /// <summary>One column's counts; absent text reads as zeros, damaged text as zeros with one log line.</summary>
    public static StatsRecord Read(StatsColumn column)
    {
        var key = KeyOf(column);
        var text = LocalStore.GetString(key, "");
        if (text.Length == 0)
            return new StatsRecord();
        if (StatsRecord.Parse(text) is { } record)
            return record;
        Log($"The statistics under {key} are damaged (\"{text}\"); they read as zero.");
        return new StatsRecord();
    }

    /// <summary>The normal game on the table, or null; damaged text is dropped with one log line, so the game is not counted.</summary>
    public static OpenGame? ReadGame()
    {
        var text = LocalStore.GetString(LS_Stats_Game, "");
        if (text.Length == 0)
            return null;
        if (OpenGame.Parse(text) is { } game)
            return game;
        Log($"The statistics' record of the game on the table is damaged (\"{text}\"); that game is not counted.");
        LocalStore.SetString(LS_Stats_Game, "");
        return null;
    }

    /// <summary>True when the normal game on the table has been started: dealing another counts it as lost.</summary>
    public static bool IsGameStarted => ReadGame() is { Started: true };

    /// <summary>A new deal is on the table; nothing is counted until its first move or draw.</summary>
    public static void Deal(bool drawThree, long score) => WriteGame(new OpenGame(drawThree, score, false));

    /// <summary>A move or draw has settled: the first one counts the game as started, with the seconds it has run so far.</summary>
    /// <param name="drawThree">The draw mode in force: switched between the deal and the first move, the game is played in the new one.</param>
    public static void Played(int matchTime, bool drawThree)
    {
        if (ReadGame() is not { Started: false } dealt)
            return;
        var game = dealt with { DrawThree = drawThree, Started = true };
        WriteGame(game);
        Change(game, record => record.Start(matchTime));
    }

    /// <summary>One more second on the clock of a started game.</summary>
    public static void Tick()
    {
        if (ReadGame() is { Started: true } game)
            Change(game, record => record.Play(1));
    }

    /// <summary>The game on the table is won; returns the records it broke in its own column.</summary>
    public static RecordBroken Win(long score, int time, int moves, bool drawThree)
    {
        // The winning move itself may be the first one counted.
        Played(time, drawThree);
        if (ReadGame() is not { Started: true } game)
            return RecordBroken.None;
        WriteGame(null);
        var gain = score - game.DealScore;
        var own = Read(game.Column);
        var broken = own.Win(time, moves, gain);
        // The total's records are the better of the two modes'; the popup names those of the game's own mode.
        var all = Read(StatsColumn.Total);
        all.Win(time, moves, gain);
        Write(game.Column, own);
        Write(StatsColumn.Total, all);
        return broken;
    }

    /// <summary>The game on the table is over without a win (stuck, or given up for another deal): a started one ends the streak.</summary>
    public static void Lose()
    {
        if (ReadGame() is not { } game)
            return;
        WriteGame(null);
        if (game.Started)
            Change(game, record => record.Streak = 0);
    }

    /// <summary>Clears every count; the game on the table counts again from its next move.</summary>
    public static void Reset()
    {
        foreach (var column in Enum.GetValues<StatsColumn>())
            LocalStore.SetString(KeyOf(column), "");
        if (ReadGame() is { } game)
            WriteGame(game with { Started = false });
    }

    // The game's own column and the total change together.
    private static void Change(OpenGame game, Action<StatsRecord> change)
    {
        foreach (var column in new[] { game.Column, StatsColumn.Total })
        {
            var record = Read(column);
            change(record);
            Write(column, record);
        }
    }

    private static void Write(StatsColumn column, StatsRecord record) => LocalStore.SetString(KeyOf(column), record.Format());

    private static void WriteGame(OpenGame? game) => LocalStore.SetString(LS_Stats_Game, game?.Format() ?? "");

    private static string KeyOf(StatsColumn column) => column switch
    {
        StatsColumn.DrawOne => LS_Stats_One,
        StatsColumn.DrawThree => LS_Stats_Three,
        _ => LS_Stats_Total,
    };

    private static void Log(string message) => GameApplication.Runtime.Platform.Log.Error(message);
}
