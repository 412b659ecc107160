using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// The game scene's way to the solver worker, whose answers it brings back to the main thread. While
/// the verdict option is on, its label tells whether the table as it stands can be won, asked again
/// once the table has settled after any change.
/// </summary>
public sealed class TableSolver : Component
{
    public GamePlay game = null!;
    public TextLabel txtVerdict = null!;

    /// <summary>Keeps the verdict in the current language.</summary>
    public LocalizedText verdictText = null!;

    private readonly MainThreadQueue answers = new();
    private ulong askedTable;
    private bool asking;

    /// <summary>Solves on the worker; <paramref name="onAnswer"/> runs in a later frame's step, on the main thread.</summary>
    public void Ask(SolverPosition position, int nodeBudget, Action<SolverResult> onAnswer) =>
        GameApplication.Services.Solver.Solve(position, nodeBudget, result =>
        {
            answers.Enqueue(() => onAnswer(result));
            // A resting window sleeps between frames; the answer should not wait for its next timer.
            GameApplication.Services.Wake();
        });

    protected override void Awake() => txtVerdict.Owner.SetActive(false);

    protected override void Update()
    {
        answers.RunAll();
        if (!SolverSettings.ShowVerdict || !game.IsPlaying)
        {
            txtVerdict.Owner.SetActive(false);
            askedTable = 0;
            return;
        }
        if (asking || game.Islock || game.card_drag != -1)
            return;
        var table = TableKey();
        // Only a whole deck on the table makes a position to judge.
        if (table == askedTable || game.CardContainers.Sum(p => p.listCards.Count) + game.CardHide.listCards.Count != 52)
            return;
        askedTable = table;
        asking = true;
        var position = SolverPosition.Of(TableSnapshot.Of(game.CardContainers, game.CardHide), GameManager.Instance.IsDrawMode3);
        Ask(position, KlondikeSolver.DefaultNodeBudget, result =>
        {
            asking = false;
            // A table changed meanwhile is asked about in the next step; this answer is not its own.
            if (TableKey() == table && SolverSettings.ShowVerdict && game.IsPlaying)
                Show(result.Outcome);
        });
    }

    private void Show(SolveOutcome outcome)
    {
        txtVerdict.Owner.SetActive(true);
        verdictText.Text = outcome switch
        {
            SolveOutcome.Winnable => Texts.VerdictWinnable,
            SolveOutcome.NotWinnable => Texts.VerdictLost,
            _ => Texts.VerdictUnknown,
        };
    }

    // Every card's place and face, and the draw mode: equal keys, the same question.
    private ulong TableKey()
    {
        var key = GameManager.Instance.IsDrawMode3 ? 1UL : 2UL;
        foreach (var pile in game.CardContainers)
            key = Add(key, pile.listCards);
        return Add(key, game.CardHide.listCards);
    }

    private static ulong Add(ulong key, List<CardItem> cards)
    {
        foreach (var card in cards)
            key = (key ^ (ulong)(card.Card.CardId * 2 + (card.IsFace ? 1 : 0) + 1)) * 0x100000001B3UL;
        return (key ^ 0xFF) * 0x100000001B3UL;
    }
}
