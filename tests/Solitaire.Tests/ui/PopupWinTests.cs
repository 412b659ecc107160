/*
 * Tests the win popup alone in its scene: the score texts, the timed celebration and the home
 * button. Show writes the texts and starts the celebration, which goes from "empty" to "begin"
 * with confetti and then to a looping "idle". The tests step frames and read the animation name,
 * the star scales and the confetti to see where it stands.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class PopupWinTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own host, store
    /// and popup.
    /// </summary>
    private readonly (HeadlessHost Host, PopupWin Popup) run = PopupHost.Create(PopupBuilders.BuildPopupWin);

    private HeadlessHost Host => run.Host;
    private PopupWin Popup => run.Popup;

    /// <summary>
    /// Stars are hidden by a scale of 0, not by being made inactive, so the scale has to be read.
    /// </summary>
    private bool StarsHidden => Popup.skeleton.Owner.Children.All(star => star.LocalScale.X == 0f);

    /// <summary>
    /// 5000000000 does not fit in an int, so the scores must stay long all the way to the text.
    /// Unlike the rank list, nothing is shortened to K.
    /// </summary>
    [Theory]
    [InlineData(1234, 5678, "1234", "5678")]
    [InlineData(5678, 5678, "5678", "5678")]
    [InlineData(5000000000, 5000000000, "5000000000", "5000000000")]
    [InlineData(-20, 300, "-20", "300")]
    public void Show_writes_the_score_and_the_best_score_as_plain_decimal_numbers(long score, long best, string scoreText, string bestText)
    {
        Popup.Show(score, best);

        Assert.Equal((scoreText, bestText), (Popup.txtScore.Text, Popup.txtHighScore.Text));
    }

    [Fact]
    public void The_celebration_is_empty_for_half_a_second_then_begins_with_confetti_then_idles_in_a_loop()
    {
        Popup.Show(10, 10);
        Assert.Equal(("empty", false), (Popup.skeleton.AnimationName, Popup.skeleton.Loop));

        // Half a second is 30 frames: after 29 nothing has begun, and the next one starts the
        // intro and the confetti together.
        Host.Step(29);
        Assert.True(StarsHidden);
        Assert.False(Popup.confetti.IsPlaying);

        Host.Step();
        Assert.Equal(("begin", false), (Popup.skeleton.AnimationName, Popup.skeleton.Loop));
        Assert.True(Popup.confetti.IsPlaying);
        Host.Step(10);
        Assert.False(StarsHidden);
        Assert.False(Host.Runtime.OnlyLoopsMoved, "the intro and the confetti want the full frame rate");

        Host.StepUntil(() => Popup.skeleton.AnimationName != "begin", maxFrames: 120);
        Assert.Equal(("idle", true), (Popup.skeleton.AnimationName, Popup.skeleton.Loop));

        // Six seconds outlast the confetti, so that only the loop is left moving.
        Host.StepSeconds(6);
        Assert.Equal("idle", Popup.skeleton.AnimationName);
        Assert.False(Popup.confetti.IsPlaying);
        Assert.True(Host.Runtime.OnlyLoopsMoved, "only the looping celebration moves");
    }

    [Fact]
    public void Showing_again_starts_the_celebration_over_from_empty()
    {
        Popup.Show(10, 10);
        Host.StepSeconds(2);
        Assert.Equal("idle", Popup.skeleton.AnimationName);

        Popup.Show(20, 20);
        Assert.Equal("empty", Popup.skeleton.AnimationName);
        Assert.True(StarsHidden);
        Host.StepSeconds(0.5);
        Assert.Equal("begin", Popup.skeleton.AnimationName);
        Host.StepSeconds(1);
        Assert.Equal("idle", Popup.skeleton.AnimationName);
    }

    [Fact]
    public void A_popup_closed_during_its_slide_throws_no_confetti_while_hidden()
    {
        Popup.Show(10, 10);
        // The popup is closed before the half second is up, so the start that is still pending
        // must not go off while it is hidden.
        Host.StepSeconds(0.2);
        Popup.OnClose();

        Host.StepSeconds(1);

        Assert.NotEqual("begin", Popup.skeleton.AnimationName);
        Assert.True(StarsHidden);
        Assert.False(Popup.confetti.IsPlaying);
    }

    [Fact]
    public void Home_plays_the_select_sound_and_loads_the_home_scene_at_the_end_of_the_next_frame()
    {
        Popup.Show(10, 10);
        Host.Press(Popup.buttonHome);

        Assert.Equal(["Sounds/sfx_win", "Sounds/sfx_ui_select"], Host.Sound.Played);
        Assert.True(Popup.Owner.ActiveSelf);
        Assert.Equal(0, Host.Scene.BuildIndex);
        Host.Step();
        Assert.Equal(SceneNames.Home, Host.Scene.BuildIndex);
    }
}
