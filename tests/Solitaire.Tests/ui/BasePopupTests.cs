/*
 * Runs the popups of a match on a headless host and checks their slide, sound, close action,
 * scaling on tall screens and blocker. Create builds a popup from the Popups table by its key, the
 * Show entry of the same row opens it, and steps of the host then move time on by frames, thirty
 * to the half second. Positions are read from the panel, since the slide moves that and leaves the
 * popup's own object in place.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class BasePopupTests
{
    /// <summary>Each popup of a match, built as the game builds it, with how it is shown and the sound that goes with it.</summary>
    private static readonly Dictionary<string, (Func<SceneObject, BasePopup> Build, Action<BasePopup> Show, string[] Sounds)> Popups = new()
    {
        ["win"] = (PopupBuilders.BuildPopupWin, p => ((PopupWin)p).Show(10, 20, RecordBroken.None), ["Sounds/sfx_win"]),
        ["lose"] = (PopupBuilders.BuildPopupLose, p => ((PopupLose)p).Show(), ["Sounds/sfx_lose"]),
        ["rate"] = (PopupBuilders.BuildPopupRate, p => ((PopupRate)p).Show(), []),
        ["rank"] = (PopupBuilders.BuildPopupRank, p => ((PopupRank)p).Show(), []),
    };

    private static (HeadlessHost Host, BasePopup Popup) Create(string kind, int width = 1080, int height = 1920) =>
        PopupHost.Create(Popups[kind].Build, width, height);

    private static SceneObject Panel(BasePopup popup) => popup.Owner.Find("Container")!;

    [Theory]
    [InlineData("win")]
    [InlineData("lose")]
    [InlineData("rate")]
    [InlineData("rank")]
    public void Show_plays_its_sound_and_slides_the_panel_down_from_y_11_over_half_a_second_easing_out(string kind)
    {
        var (host, popup) = Create(kind);
        // A frame without Show proves that the popup starts out hidden and does not open itself.
        host.Step();
        Assert.False(popup.Owner.ActiveSelf);

        Popups[kind].Show(popup);

        Assert.True(popup.Owner.ActiveSelf);
        Assert.Equal(Popups[kind].Sounds, host.Sound.Played);
        Assert.Equal(new Vector3(0f, 11f, 0f), Panel(popup).Position);
        var heights = new List<float>();
        for (var frame = 1; frame <= 30; frame++)
        {
            host.Step();
            heights.Add(Panel(popup).Position.Y);
        }
        // Cubic ease-out covers 1 - (1 - t)^3 of the way, so at frame 15, where t is 0.5, the
        // panel has done 0.875 of it and stands at 11 * 0.125 = 1.375. Frame 30 is left to the
        // exact check below.
        foreach (var frame in new[] { 1, 15, 29 })
            Assert.Equal(11f * (1f - Easing.Evaluate(Ease.OutCubic, frame / 30f)), heights[frame - 1], 3);
        Assert.Equal(Vector3.Zero, Panel(popup).Position);
        Assert.Equal(Vector3.Zero, popup.Owner.Position);
    }

    [Fact]
    public void Showing_a_popup_that_is_showing_restarts_its_slide_from_above()
    {
        var (host, popup) = Create("lose");
        var lose = (PopupLose)popup;
        lose.Show();
        host.Step(20);

        lose.Show();

        Assert.Equal(11f, Panel(popup).Position.Y);
        // The first slide had 10 of its 30 frames left, so a panel still above zero after 29 more
        // shows that the old slide neither went on nor ended the new one early.
        host.Step(29);
        Assert.True(Panel(popup).Position.Y > 0f);
        host.Step();
        Assert.Equal(Vector3.Zero, Panel(popup).Position);
    }

    [Fact]
    public void OnClose_runs_the_close_action_then_hides_and_the_action_lasts_until_the_next_show()
    {
        var (host, popup) = Create("rank");
        var closes = new List<bool>();
        // The action records whether the popup is active while it runs: true on the first close
        // proves that it comes before the hiding.
        popup.Show(Panel(popup), () => closes.Add(popup.Owner.ActiveSelf));
        host.Step();

        popup.OnClose();
        Assert.Equal([true], closes);
        Assert.False(popup.Owner.ActiveSelf);

        popup.OnClose();
        Assert.Equal([true, false], closes);

        // Passing null replaces the earlier action, so the close that follows must leave the count
        // at two.
        popup.Show(Panel(popup), null);
        popup.OnClose();
        Assert.Equal(2, closes.Count);
    }

    [Fact]
    public void Show_with_only_an_action_shows_the_popup_where_it_is()
    {
        var (host, popup) = Create("rate");
        var closed = 0;
        // The panel is put off its usual place first, so that a slide or a reset to zero would
        // show.
        Panel(popup).LocalPosition = new Vector3(0f, -1f, 0f);

        popup.Show(() => closed++);
        host.StepSeconds(0.5);

        Assert.True(popup.Owner.ActiveSelf);
        Assert.Equal(new Vector3(0f, -1f, 0f), Panel(popup).Position);
        popup.OnClose();
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// The expected scale is a reference height over the screen height, at most 1. For win, lose
    /// and rate the reference is 1920, so 2400 gives 0.8; for rank it is 2160, so 2400 gives 0.9
    /// and 2160 itself still gives 1.
    /// </summary>
    [Theory]
    [InlineData("win", 1080, 1920, 1f)]
    [InlineData("lose", 1080, 2400, 0.8f)]
    [InlineData("rate", 1080, 2340, 0.8205f)]
    [InlineData("win", 1080, 2400, 0.8f)]
    [InlineData("rank", 1080, 2160, 1f)]
    [InlineData("rank", 1080, 2400, 0.9f)]
    [InlineData("rank", 1080, 2340, 0.9231f)]
    public void The_panel_shrinks_on_tall_screens_when_the_popup_first_starts(string kind, int width, int height, float scale)
    {
        var (host, popup) = Create(kind, width, height);
        Popups[kind].Show(popup);
        host.Step();

        var panel = Panel(popup).LocalScale;
        Assert.Equal(scale, panel.X, 3);
        Assert.Equal(scale, panel.Y, 3);
        Assert.Equal(1f, panel.Z);
    }

    [Fact]
    public void The_blocker_swallows_taps_meant_for_what_lies_below()
    {
        var (host, popup) = Create("lose");
        // The button has the 9 to 16 shape of the default screen, and as first sibling it lies
        // beneath the popup.
        var underneath = new SceneObject("Underneath", host.Scene.Roots[0]) { Size = new Vector2(5.625f, 10f) };
        underneath.SetAsFirstSibling();
        var below = underneath.AddComponent<Button>();
        var pressed = 0;
        below.AddListener(() => pressed++);
        // This tap, made while the popup is hidden, proves that the button can be reached at that
        // point; without it the unchanged count at the end would prove nothing.
        host.Tap(new Vector2(0f, 4.5f));
        Assert.Equal(1, pressed);

        ((PopupLose)popup).Show();
        host.StepSeconds(0.5);
        host.Tap(new Vector2(0f, 4.5f));

        Assert.Equal(1, pressed);
    }
}
