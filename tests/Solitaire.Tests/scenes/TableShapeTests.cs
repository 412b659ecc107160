/*
 * Checks the table's layout across screen shapes: where piles, controls and header lie, whether
 * pointer input still hits its target, and whether a match survives a resize. The tests set up a
 * table or a deal at a given size, or resize a running one, and then compare world positions. The
 * private Rect does the geometry, on a screen centred at the origin, and AssertCardsInPlace
 * compares each card with the place its pile gives it. Popups and the video are checked
 * separately, since they keep to a centred stage that is narrower than a landscape screen.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;
using Solitaire.Tests.match;

namespace Solitaire.Tests.scenes;

/// <summary>The table in portrait and landscape screens, and a window changing shape in the middle of a match.</summary>
public class TableShapeTests
{
    private static GamePlay Game => GamePlay.Instance;

    // Six face-down cards under a king-to-ace run: the longest a column can get.
    private static readonly string LongestColumn = "_2S _3S _4S _5S _6S _7S KH QS JH TS 9H 8S 7H 6S 5H 4S 3H 2C AD";

    /// <summary>
    /// The answer depends on the shape before. A portrait table stays portrait at 1.02 and turns at
    /// 1.04, while a landscape one stays at 0.98 and turns back at 0.96. The gap keeps a window
    /// that is nearly square from flipping back and forth.
    /// </summary>
    [Theory]
    [InlineData(1.00f, false, false)]
    [InlineData(1.02f, false, false)]
    [InlineData(1.04f, false, true)]
    [InlineData(0.98f, true, true)]
    [InlineData(0.96f, true, false)]
    [InlineData(0.5625f, true, false)]
    [InlineData(1.7778f, false, true)]
    public void A_screen_turns_landscape_a_little_past_square_and_back_a_little_before(float widthOverHeight, bool was, bool landscape) =>
        Assert.Equal(landscape, TableLayout.IsLandscape(widthOverHeight, was));

    [Theory]
    [InlineData(1080, 1920, false, false)]
    [InlineData(1080, 2400, false, false)]
    [InlineData(1000, 1000, false, false)]
    [InlineData(900, 600, false, true)]
    [InlineData(900, 600, true, true)]
    [InlineData(1280, 720, false, true)]
    [InlineData(1920, 1080, true, true)]
    [InlineData(2560, 1080, false, true)]
    public void Every_pile_and_control_lies_on_the_screen_under_the_header_and_the_longest_column_clear_of_the_controls(int width, int height, bool left,
        bool landscape)
    {
        // The longest column stands in column 6 and three cards lie in the waste, so both take up
        // the most room they can need.
        TableSetup.Game(new[] { "", "", "", "", "", "", LongestColumn }, waste: "9D 3C 5S", stock: "KD", width: width, height: height);
        Game.OnChangeMode(left);
        // Changing the hand can move the piles, so the column is laid out once more before its
        // cards are measured.
        Game.CardContainers[6].RefreshPositionCard();
        Assert.Equal(landscape, Game.IsLandscape);

        var screen = new Rect(Vector2.Zero, new Vector2(Game.Runtime.WorldWidth, Runtime.CameraHeight));
        var card = TableLayout.CardSize * Game.Container.LocalScale.X;
        // These are the twelve piles, the stock and the place after three cards in the waste,
        // which lies beside the pile's own position when the waste is fanned out.
        var places = Game.CardContainers.Select(p => p.Owner.Position).Append(Game.CardHide.Owner.Position)
            .Append(Game.CardContainers[11].GetPositionNextCard(3));
        // The labels are scaled by the interface's own factor and the cards by the table's, so
        // each size is multiplied by its own scale to make them comparable in world units.
        var header = new[] { Game.lbScore, Game.txtScore, Game.txtTime, Game.txtMove }
            .Select(l => new Rect(new Vector2(l.Owner.Position.X, l.Owner.Position.Y), l.Owner.Size * Game.UiRect.LocalScale.X)).ToList();
        foreach (var p in places)
        {
            var pile = new Rect(new Vector2(p.X, p.Y), card);
            Assert.True(screen.Holds(pile), $"a pile at {p} leaves the screen");
            Assert.DoesNotContain(header, h => h.Overlaps(pile));
        }

        // The controls must lie on the screen as a whole, and below, each card of the long column
        // must keep clear of each of them.
        var controls = Buttons().Select(b => new Rect(new Vector2(b.Position.X, b.Position.Y), b.Size * Game.UiRect.LocalScale.X)).ToList();
        Assert.All(controls, c => Assert.True(screen.Holds(c), $"a control at {c.Centre} leaves the screen"));
        foreach (var view in Game.CardContainers[6].listCards)
        {
            var at = new Rect(new Vector2(view.Owner.Position.X, view.Owner.Position.Y), card);
            Assert.True(screen.Holds(at), $"{TableSetup.Name(view.Card.CardId)} leaves the screen");
            Assert.DoesNotContain(controls, c => c.Overlaps(at));
        }

        var bar = Game.btnBack.Owner.Parent!.Position.X;
        // In landscape the bar of controls stands left of the table for left-handed play and right
        // of it otherwise. In portrait the side is not checked.
        if (landscape)
            Assert.Equal(left, bar < Game.Container.Position.X);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(900, 600)]
    [InlineData(1080, 1920)]
    public void A_drag_and_a_tap_land_on_the_pile_they_aim_at(int width, int height)
    {
        // Columns 1 and 3 are both empty and the king is dragged to 3, not to the leftmost one, so
        // it must follow the pointer to land there.
        var host = TableSetup.Game(new[] { "_KS KH", "", "8S", "", "_2D 7H" }, waste: "2S AS", width: width, height: height);

        host.Drag(MoveTests.At("KH"), Top(3), 12);
        host.Step(30);
        host.Drag(MoveTests.At("7H"), Top(2), 12);
        host.Step(30);
        host.Tap(MoveTests.At("AS"));
        host.Step(30);
        host.Drag(MoveTests.At("2S"), Top(7), 12);
        host.Step(30);

        // The KS and the 2D are turned up by the moves above them. Four moves are counted: two
        // drags between columns, the tap on the ace and the drag of the 2S onto it.
        Assert.Equal(new[] { "KS", "", "8S 7H", "KH", "2D", "", "", "AS 2S" }, Enumerable.Range(0, 8).Select(TableSetup.Pile));
        Assert.Equal("", TableSetup.Pile(11));
        Assert.Equal(4, Game.Move_Count);
    }

    [Fact]
    public void A_window_turned_landscape_and_back_mid_match_keeps_every_card_its_hand_and_its_counters()
    {
        var host = GameHost.Create(1080, 1920);
        // The hand is set before the scene loads, so the match is dealt left-handed from the
        // start.
        GameManager.Instance.OpenHanMode(true);
        host.Load(SceneNames.GamePlayIndex).StepSeconds(4);
        host.Tap(Vector2Of(Game.CardHide.Owner.Position));
        host.Step(30);
        var piles = AllPiles();
        var (score, moves) = (Game.Score, Game.Move_Count);

        // The steps include both near-square cases: 1000 x 980 is 1.02 and stays landscape because
        // the table was landscape before, and 960 x 1000 is 0.96 and turns it back to portrait.
        foreach (var (width, height, landscape) in new[] { (1920, 1080, true), (1000, 980, true), (960, 1000, false), (1280, 720, true), (1080, 1920, false) })
        {
            host.Runtime.Resize(width, height);
            host.Step(2);
            var size = $"{width} x {height}";
            Assert.Equal(landscape, Game.IsLandscape);
            Assert.Equal(piles, AllPiles());
            Assert.Equal((score, moves), (Game.Score, Game.Move_Count));
            Assert.True(Game.IsLeftHand, size);
            // The foundations must stand on the left-handed anchor of the current shape, not on
            // the one of the shape before.
            Assert.True(Vector3.Distance(Game.pointAce2.Position, Game.AceContainer.Position) < 1e-3f, size);
            AssertCardsInPlace(size);
        }

        host.Tap(Vector2Of(Game.CardHide.Owner.Position));
        host.Step(30);
        // The stock starts with 24 cards, and one was drawn before the resizing and one after it.
        Assert.Equal(22, Game.CardHide.listCards.Count);
        AssertCardsInPlace("after a draw");
    }

    [Fact]
    public void Cards_in_flight_when_the_shape_changes_come_to_rest_on_their_piles()
    {
        var host = GameHost.Create(1080, 1920).Load(SceneNames.GamePlayIndex);
        // After 1.5 seconds the deal is still running, which the lock confirms; later, there would
        // be no card in flight for the resize to disturb.
        host.StepSeconds(1.5);
        Assert.True(Game.Islock);
        host.Runtime.Resize(1920, 1080);
        host.StepUntil(() => !Game.Islock);
        host.Step();

        Assert.True(Game.IsLandscape);
        Assert.Equal(Enumerable.Range(1, 7), Game.CardContainers.Take(7).Select(p => p.listCards.Count));
        AssertCardsInPlace("after the deal");
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("video")]
    public void A_popup_or_the_video_on_a_landscape_table_stays_centred_and_takes_every_hit_beside_it(string cover)
    {
        var host = TableSetup.Game(new[] { "KH" }, width: 1920, height: 1080);
        if (cover == "settings")
            Game.OnSetting();
        else
            Bridge.Instance.ShowReward(() => { });
        host.Step(40);
        var shown = cover == "settings" ? Game.popupSetting.Owner : host.Runtime.Persistent.Roots.Single(r => r.Name == "RewardedVideo");

        // The two points lie 0.05 inside the left and right edges of the screen at mid height,
        // well outside the centred popup.
        var edge = host.Runtime.WorldWidth / 2f - 0.05f;
        // The hit must land on a direct child of the popup or the video, so that no press beside
        // it reaches the table underneath.
        foreach (var x in new[] { -edge, edge })
            Assert.Same(shown, host.Runtime.HitTest(new Vector2(x, 0f))?.Parent);
        Assert.Equal(0f, shown.Position.X, 3);
        Assert.Equal(1f, shown.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("customize")]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("rate")]
    [InlineData("tutorial")]
    public void A_popup_over_a_landscape_table_shows_nothing_but_its_dimming_beside_the_stage(string name)
    {
        var host = TableSetup.Game(new[] { "KH" }, width: 2560, height: 1080);
        var tutorial = Game.popupSetting.popupTutorial;
        Component popup = name switch
        {
            "settings" => Game.popupSetting,
            "customize" => Game.popupSetting.popupCustomize,
            "win" => Game.popupWin,
            "lose" => Game.popupLose,
            "rate" => Game.popupRate,
            _ => tutorial,
        };
        switch (popup)
        {
            case PopupWin win: win.Show(120, 300); break;
            case PopupLose lose: lose.Show(); break;
            case PopupRate rate: rate.Show(); break;
            case PopupCustomize customize: customize.Show(); break;
            case PopupSetting setting: setting.Show(); break;
            default:
                // The tutorial is also sent on by one ChangeIndex, a frame after it opens, so that
                // what it shows after a change is measured as well.
                tutorial.Show();
                host.Step();
                tutorial.ChangeIndex();
                break;
        }
        host.StepSeconds(1.5);

        Assert.True(popup.Owner.ActiveSelf);
        var stage = new Rect(Vector2.Zero, SceneKit.Stage);
        var screen = new Rect(Vector2.Zero, new Vector2(host.Runtime.WorldWidth, Runtime.CameraHeight));
        // The Blocker is left out because it is the dimming itself and is meant to reach beyond
        // the stage.
        var views = popup.Owner.GetComponentsInChildren<View>(includeInactive: false).Where(v => v.Enabled && v.Owner.Name != "Blocker").ToList();
        Assert.NotEmpty(views);
        foreach (var view in views)
        {
            var node = view.Owner;
            // M11 of the world matrix is the horizontal scale with all parents included, which
            // turns the node's own size into world units.
            var size = node.Size * node.WorldMatrix.M11;
            // The height is set to 0, so the check looks at the view's full width at the height of
            // its centre; a view taller than the stage does not fail for that.
            var at = new Rect(new Vector2(node.Position.X, node.Position.Y), size with { Y = 0f });
            // A view may lie within the stage or wholly off the screen, such as one waiting
            // outside it. What fails is a view that shows in the strips to the left and right.
            Assert.True(stage.Holds(at) || !screen.Overlaps(at), $"{node.Name} at {node.Position}");
        }
    }

    /// <summary>
    /// The controls are the active children of the node that holds the back button, so a button
    /// added there is checked as well.
    /// </summary>
    private static IEnumerable<SceneObject> Buttons() => Game.btnBack.Owner.Parent!.Children.Where(b => b.ActiveSelf);

    private static Vector2 Top(int pile) => Vector2Of(Game.CardContainers[pile].GetPositionNextCard(Game.CardContainers[pile].listCards.Count));

    private static Vector2 Vector2Of(Vector3 p) => new(p.X, p.Y);

    /// <summary>
    /// Piles 0 to 11 come first and the stock last, each as a string of card names, so one
    /// comparison covers the order and the faces of all the cards.
    /// </summary>
    private static string[] AllPiles() => Enumerable.Range(0, 12).Append(CardHide.StockCol).Select(TableSetup.Pile).ToArray();

    /// <summary>Every card rests where its pile lays it out, and every stock card on the stock.</summary>
    internal static void AssertCardsInPlace(string when)
    {
        foreach (var pile in Game.CardContainers)
            for (var i = 0; i < pile.listCards.Count; i++)
                Assert.True(Vector3.Distance(pile.GetPositionCard(i), pile.listCards[i].Owner.Position) < 1e-3f,
                    $"{when}: card {i} of pile {pile.ID} is off its place");
        Assert.All(Game.CardHide.listCards, c => Assert.True(Vector3.Distance(Game.CardHide.Owner.Position, c.Owner.Position) < 1e-3f, when));
    }

    /// <summary>
    /// A rectangle given by its centre and its full width and height, in world units.
    /// </summary>
    private readonly record struct Rect(Vector2 Centre, Vector2 Size)
    {
        /// <summary>
        /// The other rectangle's distance from the centre plus half its size must not exceed half
        /// of this one's size, in both directions. The extra 0.001 lets a rectangle that ends
        /// exactly on the edge pass despite rounding.
        /// </summary>
        public bool Holds(Rect r) =>
            MathF.Abs(r.Centre.X - Centre.X) + r.Size.X / 2f <= Size.X / 2f + 1e-3f && MathF.Abs(r.Centre.Y - Centre.Y) + r.Size.Y / 2f <= Size.Y / 2f + 1e-3f;

        /// <summary>
        /// Two rectangles overlap if their centres are closer than half their sizes added together,
        /// in both directions. Touching edges do not count: two squares of size 1 with centres 1
        /// apart give 1 &lt; 1, which is false.
        /// </summary>
        public bool Overlaps(Rect r) =>
            MathF.Abs(r.Centre.X - Centre.X) < (r.Size.X + Size.X) / 2f && MathF.Abs(r.Centre.Y - Centre.Y) < (r.Size.Y + Size.Y) / 2f;
    }
}
