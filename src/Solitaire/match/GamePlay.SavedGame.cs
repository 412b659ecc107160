namespace Solitaire;

/// <summary>Saving the table after every settled move, and rebuilding it when the player continues.</summary>
public sealed partial class GamePlay
{
    public void SaveMap()
    {
        // A finished match is not saved: the move that won it lands after the end and must not make it continuable.
        if (GameManager.Instance.IsDailyGame || !IsPlaying)
            return;
        LocalStore.SaveMap(CardContainers, CardHide.listCards);
        LocalStore.SetContinue(true);
    }

    /// <summary>The views of one saved field.</summary>
    public List<CardItem> GetList(List<int> ids) => ids.Select(id => dic_Cards[id]).ToList();

    /// <summary>
    /// Rebuilds the saved table from the gathered views; returns false, with one log line, when the stored value cannot
    /// describe a table, so that a new game is dealt instead.
    /// </summary>
    public bool RestoreMap()
    {
        var map = LocalStore.LoadMap();
        var faces = Enumerable.Range(0, 7).Select(k => LocalStore.GetInt(LocalStore.LS_Face_Count + k, 0)).ToList();
        var reason = "nothing was saved";
        var table = map == null ? null : SavedTable.Parse(map, faces, out reason);
        if (table == null)
        {
            Runtime.Platform.Log.Error($"The saved table cannot be restored ({reason}); dealing a new game.");
            return false;
        }
        for (var k = 0; k < 12; k++)
            CardContainers[k].AddCardsRestore(GetList(table.Piles[k]));
        CardHide.AddCards(GetList(table.Piles[12]), null);
        SoundManager.Instance.PlaySound("sfx_card_flip", false);
        for (var k = 0; k < 12; k++)
        {
            var pile = CardContainers[k];
            var faceUp = k <= 6 ? table.FaceCounts[k] : pile.listCards.Count;
            for (var i = 0; i < faceUp; i++)
                pile.listCards[pile.listCards.Count - 1 - i].FlipIgnoreSound(true);
            if (k <= 6)
                pile.RefreshPositionCard();
        }
        Islock = false;
        IsPlaying = true;
        RestartTimer();
        return true;
    }
}
