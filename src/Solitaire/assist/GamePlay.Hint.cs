/*
 * Turns a found move into a looping animation of ghost cards, while the real cards stay where they
 * are. OnHint searches the table, prepares one or two steps as parallel lists of cards, starts,
 * targets and flags, and hands the first to EffectMove, which builds the ghosts. StepHint then
 * advances them through GlideGhosts, which replays a single step or alternates between two until
 * StopHint clears IsHint. IndexHint tells which step is on show, 0 or 1.
 */
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>The hint: find one useful move and show it with ghost cards gliding to their target.</summary>
public sealed partial class GamePlay
{
    /// <summary>
    /// Maps a card id (key into dic_Cards) to the index of its target pile in CardContainers. Order
    /// matters: entry 0 is the first step and entry 1, if present, the second.
    /// </summary>
    public OrderedDictionary<int, int> dic_Hint = new();
    public List<int> hint_keys = new();
    public int IndexHint;
    public List<CardItem> listCardHint1 = new(), listCardHint2 = new();
    public List<Vector3> starts1 = new(), starts2 = new();
    public List<Vector3> tagets1 = new(), tagets2 = new();
    public List<bool> state1 = new(), state2 = new();

    public bool IsHint;
    public List<CardItemMove> listCardMove = new();
    /// <summary>
    /// Working copies for the step on show, index for index with listCardMove; the numbered lists
    /// keep each step for replay.
    /// </summary>
    public List<Vector3> starts = new();
    public List<Vector3> tagets = new();
    public List<bool> state = new();

    private static readonly Color Opaque = Color.White;

    /// <summary>
    /// Takes a new snapshot for each search, so the result reflects the table at the moment of the
    /// call.
    /// </summary>
    private MoveSearch Search() => new(TableSnapshot.Of(CardContainers, CardHide), CardIdLastToAce, CardIdLastFromAce);

    /// <summary>The hint search: a useful move that can be made right now; empty when there is none.</summary>
    public OrderedDictionary<int, int> CheckIsConnectHint() => Search().CheckIsConnectHint();

    private void ResetHint()
    {
        listCardMove = new List<CardItemMove>();
        dic_Hint = new OrderedDictionary<int, int>();
        hint_keys = new List<int>();
    }

    public void OnHint()
    {
        // An ended match has nothing to hint, and its stuck check must not end it again.
        if (!IsPlaying)
            return;
        StopHint();
        RefreshCards();
        IndexHint = 0;
        if (Hint <= 0)
        {
            SoundManager.Instance.PlaySound("sfx_ui_select", false);
            // The callback reads Hint when it runs, so the three are added to the count of that
            // moment.
            Bridge.Instance.ShowReward(() => ChangeHint(Hint + 3));
            return;
        }
        SoundManager.Instance.PlaySound("sfx_item_hint", false);
        listCardHint1 = new List<CardItem>();
        // Must be emptied: GlideGhosts takes a non-empty second list as a sign that a second step
        // follows, so an earlier hint's step would play after a one-step hint.
        listCardHint2 = new List<CardItem>();
        dic_Hint = CheckIsConnectHint();
        if (dic_Hint.Count == 0)
        {
            // No move can be made right now, so the wider search decides between a stuck table,
            // which ends the match without spending a hint, and one where the stock is lit for the
            // price of one.
            dic_Hint = CheckIsConnectEndGame();
            if (dic_Hint.Count == 0)
            {
                OnEndGame(false);
                return;
            }
            ChangeHint(Hint - 1);
            CardHide.Light(true);
            Narrator.Say(Texts.SpeakHintDraw);
            return;
        }
        var (hintCard, hintPile) = dic_Hint.GetAt(0);
        Narrator.Say(Texts.SpeakHintMove, Narrator.CardName(dic_Cards[hintCard].Card), Narrator.PileName(hintPile));
        PrepareStep1();
        if (dic_Hint.Count > 1)
            PrepareStep2();
        EffectMove(listCardHint1, starts1, tagets1, state1);
        ChangeHint(Hint - 1);
    }

    private void PrepareStep1()
    {
        hint_keys = dic_Hint.Keys.ToList();
        IndexHint = 0;
        var a = dic_Hint[hint_keys[0]];
        var x = dic_Cards[hint_keys[0]];
        listCardHint1 = CardContainers[x.Col].GetListCardMove(x);
        var target = CardContainers[a];
        var p = target.GetPositionCard(target.listCards.Count);
        starts1 = listCardHint1.Select(c => c.Owner.Position).ToList();
        // Fans the run downwards from the pile's next free place: with p.Y = 2 and a spacing of
        // 0.5, three cards go to 2, 1.5 and 1.
        tagets1 = listCardHint1.Select((_, i) => new Vector3(p.X, p.Y - Distance_Vertical * i, 0f)).ToList();
        state1 = listCardHint1.Select(_ => true).ToList();
        target.SelectTop(true);
    }

    private void PrepareStep2()
    {
        var b = dic_Hint[hint_keys[1]];
        var card = dic_Cards[hint_keys[1]];
        var foundation = CardContainers[b];
        var p = foundation.GetPositionCard(foundation.listCards.Count);
        listCardHint2 = new List<CardItem> { card };
        starts2 = new List<Vector3> { card.Owner.Position };
        tagets2 = new List<Vector3> { new(p.X, p.Y, 0f) };
        state2 = new List<bool> { true };
        foundation.SelectTop(true);
    }

    /// <summary>Shows the ghosts of one step of a hint at their starts.</summary>
    public void EffectMove(List<CardItem> listCard, List<Vector3> starts, List<Vector3> taget, List<bool> state)
    {
        // Comes first because it clears IsHint and refreshes the pool before new ghosts are taken;
        // IsHint is set again only once all the lists match.
        StopHint();
        this.starts = new List<Vector3>(starts);
        tagets = new List<Vector3>(taget);
        // Copied because GlideGhosts writes to the flags as ghosts arrive.
        this.state = new List<bool>(state);
        listCardMove = new List<CardItemMove>();
        for (var i = 0; i < listCard.Count; i++)
        {
            var ghost = PoolManager.Instance.GetItemMove(parentMove);
            ghost.SetCard(listCard[i].Card, CardMode.Nomal);
            ghost.Owner.Position = starts[i];
            ghost.Owner.LocalScale = Container.LocalScale;
            ghost.DOColor(i, Opaque, 0f, null);
            ghost.Owner.SetActive(true);
            listCardMove.Add(ghost);
        }
        IsHint = true;
    }

    public void StopHint()
    {
        IsHint = false;
        PoolManager.Instance.ReFreshPools();
    }

    private void StepHint()
    {
        if (IsHint && listCardMove.Count > 0)
            GlideGhosts();
    }

    // Each frame every ghost covers a tenth of what is left of the first ghost's way, so all move together and slow down.
    private void GlideGhosts()
    {
        // A first ghost 1 unit away moves 0.1, then 0.09, and so on: it is hidden after about 51
        // frames and counts as arrived after about 66.
        var step = Distance2D(listCardMove[0].Owner.Position, tagets[0]) / 10f;
        for (var i = 0; i < listCardMove.Count; i++)
        {
            if (!state[i])
                continue;
            var ghost = listCardMove[i];
            ghost.Selected(true);
            var here = new Vector2(ghost.Owner.Position.X, ghost.Owner.Position.Y);
            var target = new Vector2(tagets[i].X, tagets[i].Y);
            var toTarget = target - here;
            var distance = toTarget.Length();
            // The comparison also catches a distance of zero, which would otherwise divide zero by
            // zero.
            here = distance <= step ? target : here + toTarget / distance * step;
            ghost.Owner.Position = new Vector3(here, 0f);
            var left = Vector2.Distance(here, target);
            if (left < 0.005f)
                ghost.Owner.SetActive(false);
            if (left >= 0.001f)
                continue;
            state[i] = false;
            // Only the last ghost's arrival switches steps, since EffectMove replaces every list
            // at once.
            var last = i == listCardMove.Count - 1;
            if (IndexHint == 1 && last)
            {
                IndexHint = 0;
                for (var k = 0; k < state1.Count; k++)
                    state1[k] = true;
                EffectMove(listCardHint1, starts1, tagets1, state1);
            }
            else if (IndexHint == 0 && last && listCardHint2.Count > 0)
            {
                IndexHint = 1;
                EffectMove(listCardHint2, starts2, tagets2, state2);
            }
            else
            {
                // Reached by ghosts before the last and by a hint with one step: the ghost was
                // hidden near its target, so it is shown again at its start and glides anew.
                ghost.Owner.SetActive(true);
                ghost.Owner.Position = starts[i];
                ghost.DOColor(i, Opaque, 0f, null);
                state[i] = true;
            }
        }
    }

    private static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
