/*
 * Checks what pressing the hint button does on small arranged tables: the hints it spends, the
 * ghost cards it glides and the stock it lights. A test sets the hint count, calls OnHint and
 * reads the game's state, stepping the host where the ghosts' motion matters. Ghosts come from the
 * shared PoolManager, so its size shows whether they are reused.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.assist;

public class HintTests
{
    private static GamePlay Game => GamePlay.Instance;

    [Fact]
    public void With_no_hints_the_button_offers_a_video_and_changes_nothing()
    {
        // The 9 of hearts could go onto the 10 of spades, so the empty hint count alone stops the
        // hint.
        var host = TableSetup.Game(new[] { "_2D 9H", "TS" });
        Game.ChangeHint(0);
        host.Sound.Played.Clear();
        Game.OnHint();
        Assert.Equal(new[] { "Sounds/sfx_ui_select" }, host.Sound.Played);
        Assert.False(Game.IsHint);
        Assert.Equal(0, Game.Hint);
    }

    [Fact]
    public void Only_a_deep_waste_move_lights_the_stock_and_spends_one_hint()
    {
        // The 8 of diamonds fits the 9 of spades but lies under two cards, so the advice is to
        // draw: the stock lights, no ghost appears, and the hint is still paid for.
        TableSetup.Game(new[] { "KH", "9S" }, waste: "8D 3C 2C");
        Game.ChangeHint(2);
        Game.OnHint();
        Assert.Equal(1, Game.Hint);
        Assert.True(Game.CardHide.skLight.ActiveSelf);
        Assert.False(Game.IsHint);
    }

    [Fact]
    public void A_run_of_five_glides_five_ghosts_and_the_pool_grows_once()
    {
        var host = TableSetup.Game(new[] { "_2D 9H 8S 7H 6S 5H", "TS" });
        Game.ChangeHint(5);
        var pool = PoolManager.Instance;
        Assert.Equal(2, pool.ItemMovePools.Count);
        Game.OnHint();
        Assert.Equal(5, Game.listCardMove.Count);
        // The run from 9 to 5 needs five ghosts and the pool held two, so three are added; the
        // second hint reuses them.
        Assert.Equal(5, pool.ItemMovePools.Count);
        Assert.Equal(4, Game.Hint);

        var start = Game.listCardMove[0].Owner.Position;
        host.Step(3);
        Assert.NotEqual(start, Game.listCardMove[0].Owner.Position);
        Game.OnHint();
        Assert.Equal(5, pool.ItemMovePools.Count);
        Assert.Equal(3, Game.Hint);
    }

    [Fact]
    public void A_one_card_ghost_vanishes_near_its_target_and_glides_again()
    {
        var host = TableSetup.Game(new[] { "_2D 9H", "TS" });
        Game.ChangeHint(1);
        Game.OnHint();
        var ghost = Game.listCardMove[0].Owner;
        var start = ghost.Position;
        var hidden = false;
        var restarted = false;
        for (var frame = 0; frame < 200 && !restarted; frame++)
        {
            host.Step();
            hidden |= !ghost.ActiveSelf;
            // Being active counts as a restart only after the ghost has been seen hidden, since it
            // also starts out active.
            restarted = hidden && ghost.ActiveSelf;
        }
        Assert.True(restarted);
        Assert.True(Game.IsHint);
    }

    [Fact]
    public void A_two_step_hint_alternates_the_run_and_the_freed_card()
    {
        // Moving the 7 and 6 onto the 8 of clubs frees the 8 of spades for its foundation. Step 0
        // therefore shows two ghosts, step 1 shows one, and then the cycle starts over.
        var host = TableSetup.Game(new[] { "8S 7H 6C", "8C" }, new[] { "AS 2S 3S 4S 5S 6S 7S", "", "", "" });
        Game.ChangeHint(1);
        Game.OnHint();
        Assert.Equal(2, Game.listCardMove.Count);
        host.StepUntil(() => Game.IndexHint == 1, 300);
        Assert.Single(Game.listCardMove);
        Assert.Equal(TableSetup.Id("8S"), Game.listCardMove[0].Card.CardId);
        host.StepUntil(() => Game.IndexHint == 0, 300);
        Assert.Equal(2, Game.listCardMove.Count);
    }

    [Fact]
    public void Touching_a_card_removes_every_ghost()
    {
        var host = TableSetup.Game(new[] { "_2D 9H", "TS" });
        Game.ChangeHint(1);
        Game.OnHint();
        host.Tap(match.MoveTests.At("TS"));
        Assert.False(Game.IsHint);
        // The whole pool is checked, so a ghost dropped from listCardMove but left showing would
        // be caught.
        Assert.All(PoolManager.Instance.ItemMovePools, g => Assert.False(g.ActiveSelf));
    }

    [Fact]
    public void Nothing_to_do_anywhere_ends_the_match_without_spending_a_hint()
    {
        var host = TableSetup.Game(new[] { "KH", "9S" });
        Game.ChangeHint(2);
        // Set by hand so that the false below can come only from OnHint.
        Game.IsPlaying = true;
        Game.OnHint();
        Assert.False(Game.IsPlaying);
        Assert.Equal(2, Game.Hint);
        Assert.Equal(0, host.Store.GetInt(LocalStore.LS_Continue));
    }
}
