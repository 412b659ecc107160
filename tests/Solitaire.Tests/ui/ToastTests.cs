/*
 * Checks a toast's text, timing, fade and callback by advancing a headless host by hand. Each test
 * calls Show, steps the host, then reads the toast's state. The counts assume 60 steps a second:
 * 90 opaque, then 30 fading.
 */
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class ToastTests
{
    /// <summary>
    /// xUnit builds a new instance per test case, so no toast state carries over between cases.
    /// </summary>
    private readonly (HeadlessHost Host, Toast Toast) run = PopupHost.Create(PopupBuilders.BuildToast);

    private HeadlessHost Host => run.Host;
    private Toast Toast => run.Toast;
    private bool Showing => Toast.txtMess.Owner.ActiveSelf;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_message_shows_at_once_for_one_and_a_half_seconds_then_fades_for_half_a_second_then_runs_its_action(bool withAction)
    {
        Host.Step();
        Assert.False(Showing);
        var runs = 0;

        Toast.Show("Out of move.", withAction ? () => runs++ : null);

        Assert.True(Showing);
        Assert.Equal("Out of move.", Toast.txtMess.Text);
        Host.Step(90);
        Assert.Equal(1f, Toast.fader.Alpha);
        // Step 105 is halfway through the fade, hence 0.5 into the easing.
        Host.Step(15);
        Assert.Equal(1f - Easing.Evaluate(Ease.OutQuad, 0.5f), Toast.fader.Alpha, 3);
        // Step 119 is the last visible one; the next hides the toast and runs the action.
        Host.Step(14);
        Assert.True(Showing);
        Assert.Equal(0, runs);

        Host.Step();

        Assert.False(Showing);
        Assert.Equal(1f, Toast.fader.Alpha);
        Assert.Equal(withAction ? 1 : 0, runs);
        Host.StepSeconds(3);
        Assert.Equal(withAction ? 1 : 0, runs);
    }

    [Fact]
    public void A_message_asked_for_while_one_shows_is_dropped_with_its_action()
    {
        var runs = new List<string>();
        Action first = () => runs.Add("first");
        Toast.Show("first", first);
        // 1.9 seconds lands inside the fade, while the first message still shows.
        Host.StepSeconds(1.9);

        Toast.Show("second", () => runs.Add("second"));

        Assert.Equal("first", Toast.txtMess.Text);
        Assert.Same(first, Toast.callback);
        // At 2.1 seconds the first message has ended; a restarted timer would keep it showing.
        Host.StepSeconds(0.2);
        Assert.False(Showing);
        Assert.Equal(["first"], runs);

        Toast.Show("third", () => runs.Add("third"));
        Assert.Equal("third", Toast.txtMess.Text);
        Host.StepSeconds(2);
        Assert.Equal(["first", "third"], runs);
    }
}
