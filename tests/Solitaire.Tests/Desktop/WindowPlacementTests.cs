/*
 * Checks the text form of a window's placement, and whether its stored place can still be used on
 * the displays present.
 */
using Solitaire.Desktop.Window;

namespace Solitaire.Tests.Desktop;

public class WindowPlacementTests
{
    /// <summary>
    /// Negative positions are valid, but a zero width, a missing field or a flag other than 0 and 1
    /// is not.
    /// </summary>
    [Theory]
    [InlineData("301_120_500_800_0_0", true)]
    [InlineData("-1800_-40_500_800_1_1", true)]
    [InlineData("301_120_500_800_0", false)]
    [InlineData("301_120_0_800_0_0", false)]
    [InlineData("301_120_500_800_2_0", false)]
    [InlineData("301_120_5x0_800_0_0", false)]
    [InlineData("", false)]
    public void A_stored_placement_reads_back_as_written_and_a_damaged_one_reads_as_none(string text, bool valid)
    {
        var placement = WindowPlacement.Parse(text);

        Assert.Equal(valid, placement != null);
        if (placement != null)
            Assert.Equal(text, placement.Format());
    }

    [Theory]
    // On the left monitor; on the right one; hanging off the top; on a monitor that is gone; only a corner showing.
    [InlineData(100, 100, true)]
    [InlineData(2000, 300, true)]
    [InlineData(100, -30, false)]
    [InlineData(4000, 100, false)]
    [InlineData(1900, 1050, false)]
    public void The_place_is_kept_only_when_the_window_s_top_lies_on_a_display(int x, int y, bool kept)
    {
        // Each display is x, y, width, height. At (1900, 1050) only 20 columns of the window's top
        // lie on the left display, and the right one ends at 1024.
        var displays = new[] { (0, 0, 1920, 1080), (1920, 0, 1280, 1024) };

        Assert.Equal(kept ? (x, y) : null, new WindowPlacement(x, y, 500, 800, false, false).VisiblePlace(displays));
    }
}
