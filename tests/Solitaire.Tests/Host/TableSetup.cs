using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>
/// Lays out a hand-made table in a loaded game scene. Cards are written like "9H" (rank A 2..9 T J Q K,
/// suit S C D H); a leading "_" means face down. Cards not named are taken off the table.
/// </summary>
public static class TableSetup
{
    private const string Ranks = "A23456789TJQK";
    private const string Suits = "SCDH";

    public static int Id(string card)
    {
        card = card.TrimStart('_');
        var rank = card.Length == 2 ? Ranks.IndexOf(card[0]) : -1;
        var suit = card.Length == 2 ? Suits.IndexOf(card[1]) : -1;
        if (rank < 0 || suit < 0)
            throw new ArgumentException($"Not a card: {card}");
        return suit * 13 + rank;
    }

    /// <summary>A loaded game scene, dealt and settled, with its table replaced by the given one.</summary>
    public static HeadlessHost Game(string[] columns, string[]? foundations = null, string waste = "", string stock = "",
        MemoryStore? store = null, int width = 1080, int height = 1920, TestSdks? sdks = null)
    {
        var host = GameHost.Create(width, height, store: store, sdks: sdks).Load(SceneNames.GamePlayIndex);
        host.StepSeconds(4);
        Arrange(GamePlay.Instance, columns, foundations ?? new[] { "", "", "", "" }, waste, stock);
        host.Step(20);
        return host;
    }

    /// <summary>A game one move from its win: the king of hearts alone on the first column, every other card on its foundation.</summary>
    public static HeadlessHost OneMoveFromWin(MemoryStore? store = null, int width = 1080, int height = 1920)
    {
        string Suit(char suit, int count) => string.Join(' ', Ranks.Take(count).Select(rank => $"{rank}{suit}"));
        return Game(new[] { "KH" }, new[] { Suit('S', 13), Suit('C', 13), Suit('D', 13), Suit('H', 12) }, store: store, width: width, height: height);
    }

    public static void Arrange(GamePlay game, string[] columns, string[] foundations, string waste, string stock)
    {
        foreach (var pile in game.CardContainers)
            pile.Refresh();
        game.CardHide.Refresh();
        foreach (var view in game.listCardItem)
        {
            view.Col = -1;
            view.Index = -1;
            view.Owner.SetActive(false);
        }
        for (var k = 0; k < 7; k++)
            Put(game, game.CardContainers[k], columns.Length > k ? columns[k] ?? "" : "");
        for (var f = 0; f < 4; f++)
            Put(game, game.CardContainers[7 + f], foundations[f]);
        Put(game, game.CardContainers[11], waste);
        foreach (var token in Tokens(stock))
        {
            var view = game.dic_Cards[Id(token)];
            view.IsFace = false;
            view.RefreshSpriteCard();
            game.CardHide.listCards.Add(view);
            view.Col = CardHide.StockCol;
            view.Index = game.CardHide.listCards.Count - 1;
            view.Owner.Position = game.CardHide.Owner.Position;
        }
        game.CardHide.RefeshSprite();
        game.Islock = false;
    }

    private static void Put(GamePlay game, CardContainer pile, string cards)
    {
        foreach (var token in Tokens(cards))
        {
            var view = game.dic_Cards[Id(token)];
            view.Owner.SetActive(true);
            view.IsFace = !token.StartsWith('_');
            view.RefreshSpriteCard();
            pile.AddCardReStore(view);
        }
        pile.RefreshPositionCard();
    }

    private static IEnumerable<string> Tokens(string cards) => cards.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Every card the given piles do not name, in id order: the rest of a full deck.</summary>
    public static string Rest(params string[] piles)
    {
        var named = piles.SelectMany(Tokens).Select(Id).ToHashSet();
        return string.Join(" ", Enumerable.Range(0, 52).Where(id => !named.Contains(id)).Select(Name));
    }

    /// <summary>A table for the pure searches, written in the notation above; the stock's last card is drawn next.</summary>
    public static TableSnapshot Snapshot(string[] columns, string[]? foundations = null, string waste = "", string stock = "")
    {
        var piles = new List<(Card, bool)>[12];
        for (var k = 0; k < 7; k++)
            piles[k] = Cards(k < columns.Length ? columns[k] : "");
        for (var f = 0; f < 4; f++)
            piles[7 + f] = Cards(foundations?[f] ?? "");
        piles[11] = Cards(waste);
        return new TableSnapshot(piles, Cards(stock));
    }

    private static List<(Card, bool)> Cards(string cards) => Tokens(cards)
        .Select(token =>
        {
            var card = new Card();
            card.InitCard(Id(token));
            return (card, !token.StartsWith('_'));
        }).ToList();

    public static CardItem View(string card) => GamePlay.Instance.dic_Cards[Id(card)];

    /// <summary>The cards of a pile in the notation above, bottom first.</summary>
    public static string Pile(int index)
    {
        var game = GamePlay.Instance;
        var views = index == CardHide.StockCol ? game.CardHide.listCards : game.CardContainers[index].listCards;
        return string.Join(" ", views.Select(v => (v.IsFace ? "" : "_") + Name(v.Card.CardId)));
    }

    public static string Name(int id) => $"{Ranks[id % 13]}{Suits[id / 13]}";
}
