using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>
/// The table's keyboard focus: one pile (the stock too), and on a column how much of its face-up run is taken.
/// The arrows move it to the nearest pile that way; Up and Down on a column take more or fewer cards first. Enter
/// picks the cards up and puts them down where the focus is; F sends the focused card to its foundation.
/// </summary>
public sealed class TableFocus : Component
{
    public GamePlay game = null!;
    public FocusRing ring = null!;

    /// <summary>The focused pile: 0..11 as in the table's piles, or the stock's index.</summary>
    public int Pile = CardHide.StockCol;

    /// <summary>How many cards of the focused column's face-up run are taken, from its top card down; 1 elsewhere.</summary>
    public int Depth = 1;

    /// <summary>Shows the ring where the focus is and says what lies there.</summary>
    public void Show()
    {
        Place();
        Speak();
    }

    /// <summary>Hides the ring; cards still held go back, since nothing else could put them down.</summary>
    public void Hide()
    {
        game.PutBack();
        ring.Hide();
    }

    /// <summary>An arrow, Enter, F or Esc pressed while the table has the focus.</summary>
    public void Press(Key key)
    {
        switch (key)
        {
            case Key.Enter:
                Enter();
                break;
            case Key.F:
                SendUp();
                break;
            case Key.Escape:
                game.PutBack();
                Place();
                break;
            default:
                Step(key);
                break;
        }
    }

    protected override void Update()
    {
        if (!ring.IsShown)
            return;
        // Undo, a deal or a turned screen may have changed the pile under the focus.
        Depth = Math.Clamp(Depth, 1, Math.Max(1, RunLength()));
        Place();
    }

    private void Step(Key key)
    {
        var column = MoveScore.IsColumn(Pile);
        if (column && !game.IsHeldByKeys && key == Key.Up && Depth < RunLength())
            Depth++;
        else if (column && key == Key.Down && Depth > 1)
            Depth--;
        else
        {
            var piles = Piles();
            var next = FocusSteps.Nearest(Anchor(Pile), [.. piles.Select(Anchor)], FocusSteps.Direction(key));
            if (next == -1)
                return;
            Pile = piles[next];
            Depth = 1;
        }
        Show();
    }

    private void Enter()
    {
        if (game.IsHeldByKeys)
        {
            game.DropOn(Pile);
            Depth = 1;
            Place();
            return;
        }
        if (Pile == CardHide.StockCol)
        {
            game.CardHide.button.Click();
            return;
        }
        if (Focused() is { } card && game.PickUp(card))
            Place();
    }

    // The focused pile's top card goes up to its foundation, as a right-click on it would send it.
    private void SendUp()
    {
        if (game.IsHeldByKeys || Pile == CardHide.StockCol || MoveScore.IsFoundation(Pile) || game.CardContainers[Pile].GetCardTop() is not { } card)
            return;
        game.SendToFoundation(card.Card.CardId);
        Depth = 1;
    }

    /// <summary>The card the focus is on: the top card, or on a column the lowest card taken of its run.</summary>
    private CardItem? Focused()
    {
        if (Pile == CardHide.StockCol)
            return null;
        var cards = game.CardContainers[Pile].listCards;
        return cards.Count == 0 ? null : cards[cards.Count - (MoveScore.IsColumn(Pile) ? Depth : 1)];
    }

    private int RunLength() => MoveScore.IsColumn(Pile) ? game.CardContainers[Pile].GetFace() : 1;

    private static int[] Piles() => [.. Enumerable.Range(0, 12), CardHide.StockCol];

    private Vector2 Anchor(int pile)
    {
        var p = (pile == CardHide.StockCol ? game.CardHide.Owner : game.CardContainers[pile].Owner).Position;
        return new Vector2(p.X, p.Y);
    }

    // The ring goes round the cards taken, or round the pile's place when it is empty; held cards hover just below it.
    private void Place()
    {
        var pileNode = Pile == CardHide.StockCol ? game.CardHide.Owner : game.CardContainers[Pile].Owner;
        var top = Pile == CardHide.StockCol ? null : game.CardContainers[Pile].GetCardTop();
        if (game.IsHeldByKeys)
        {
            var under = top?.Owner ?? pileNode;
            var (centre, _) = FocusRing.Bounds(under);
            var step = game.Distance_Vertical;
            game.HoldOver(Pile, new Vector3(centre.X + step / 3f, centre.Y - step, 0f));
            // Round the pile's top card and the cards held over it.
            Surround(under, game.listMove[^1].Owner);
            return;
        }
        var focused = Focused();
        if (focused == null || top == null)
            ring.Surround(pileNode);
        else
            Surround(focused.Owner, top.Owner);
    }

    private void Surround(SceneObject first, SceneObject last)
    {
        var (a, sa) = FocusRing.Bounds(first);
        var (b, sb) = FocusRing.Bounds(last);
        var min = Vector2.Min(a - sa / 2f, b - sb / 2f);
        var max = Vector2.Max(a + sa / 2f, b + sb / 2f);
        ring.Surround((min + max) / 2f, max - min);
    }

    private void Speak()
    {
        var name = Narrator.PileName(Pile);
        if (Pile == CardHide.StockCol)
        {
            Narrator.Say(Texts.StockLeft, game.CardHide.listCards.Count);
            return;
        }
        if (Focused() is not { } card)
            Narrator.Say(Texts.PileEmpty, name);
        else if (Depth > 1)
            Narrator.Say(Texts.PileRun, name, Depth, Narrator.CardName(card.Card));
        else
            Narrator.Say(Texts.PileTop, name, Narrator.CardName(card.Card));
    }
}
