/*
 * Checks the rank popup on its own: scores go into the store as one dash-separated string, Show
 * turns them into five row texts, and the close button hides the popup.
 */
namespace Solitaire.Tests.ui;

public class PopupRankTests
{
    /// <summary>
    /// From 10000 up a score is rounded to thousands, so 15500 gives 16K while 9999 stays whole.
    /// Missing scores become 0, a sixth is dropped, and one unreadable part turns all five rows to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "0", "0", "0", "0", "0" })]
    [InlineData("123456-15500-9999-10-0", new[] { "123K", "16K", "9999", "10", "0" })]
    [InlineData("5-4-3", new[] { "5", "4", "3", "0", "0" })]
    [InlineData("9-8-7-6-5-4", new[] { "9", "8", "7", "6", "5" })]
    [InlineData("9-x-7", new[] { "0", "0", "0", "0", "0" })]
    public void Show_fills_the_five_rows_with_the_stored_scores_in_compact_form(string? stored, string[] rows)
    {
        var (host, popup) = PopupHost.Create(PopupBuilders.BuildPopupRank);
        if (stored != null)
            host.Store.SetString(LocalStore.LS_Rank, stored);

        popup.Show();

        Assert.Equal(rows, popup.listItems.Select(item => item.txtScore.Text));
    }

    [Fact]
    public void The_close_button_plays_the_select_sound_and_hides_the_list()
    {
        var (host, popup) = PopupHost.Create(PopupBuilders.BuildPopupRank);
        popup.Show();
        host.Press(popup.btnExit);

        Assert.False(popup.Owner.ActiveSelf);
        Assert.Equal(["Sounds/sfx_ui_select"], host.Sound.Played);
    }
}
