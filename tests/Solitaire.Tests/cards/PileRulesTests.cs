using Solitaire.Tests.Host;

namespace Solitaire.Tests.cards;

public class PileRulesTests
{
    private static Card C(string name)
    {
        var card = new Card();
        card.InitCard(TableSetup.Id(name));
        return card;
    }

    [Theory]
    // Foundations: an ace starts any of them, then up by suit.
    [InlineData(ContainerMode.Normal, null, "AD", true)]
    [InlineData(ContainerMode.Normal, null, "2S", false)]
    [InlineData(ContainerMode.Normal, "5H", "6H", true)]
    [InlineData(ContainerMode.Normal, "5H", "6D", false)]
    [InlineData(ContainerMode.Normal, "5H", "7H", false)]
    // Columns: a king on an empty one, then down in alternating colours.
    [InlineData(ContainerMode.Vertical, null, "KC", true)]
    [InlineData(ContainerMode.Vertical, null, "QC", false)]
    [InlineData(ContainerMode.Vertical, "7S", "6H", true)]
    [InlineData(ContainerMode.Vertical, "7C", "6D", true)]
    [InlineData(ContainerMode.Vertical, "7S", "6C", false)]
    [InlineData(ContainerMode.Vertical, "7S", "5H", false)]
    // The waste takes anything.
    [InlineData(ContainerMode.Horizontal, null, "9S", true)]
    [InlineData(ContainerMode.Horizontal, "2C", "9S", true)]
    public void Which_card_may_go_on_which_pile(ContainerMode mode, string? top, string card, bool accepted) =>
        Assert.Equal(accepted, PileRules.CanPlace(mode, top == null ? null : C(top), C(card)));
}
