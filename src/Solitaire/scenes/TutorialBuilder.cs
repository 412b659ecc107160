/*
 * Assembles the how-to-play popup and returns its PopupTutorial, with the root switched off until
 * something activates it. Build makes the frame, the two off-stage markers, the pages and one dot
 * per page. Page lays out what the pages share and calls the picture method it was given to fill
 * the strip of felt; those methods compose their scenes from Face, Lifted, Arrow and HelpButton.
 * Moving the pages and switching the dots is left to the users of the returned component.
 */
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the tutorial: four pages, each a little table of real cards with a few lines of explanation, the page dots and the one button.</summary>
public static class TutorialBuilder
{
    /// <summary>
    /// Pages and both markers share this height, so a page moved from posStart to posEnd travels
    /// level.
    /// </summary>
    private const float PageY = 0.55f;

    /// <summary>Waiting and finished pages stand at least this far right and left of the centre, off the stage.</summary>
    public const float OffStage = 6.5f;

    private static readonly Vector2 Card = new(0.62f, 0.87f);
    private static readonly Vector2 Felt = new(4.3f, 1.9f);
    private const float FeltY = 0.5f;

    public static PopupTutorial Build(SceneObject parent)
    {
        var root = SceneKit.Node("PopupTutorial", parent);
        PopupBuilders.Blocker(root);
        var container = SceneKit.Node("Container", root);
        var tutorial = root.AddComponent<PopupTutorial>();
        tutorial.Container = container;
        SceneKit.Label("Title", container, Texts.HowToPlay, 0.42f, 0f, 3.75f);
        tutorial.btnClose = SceneKit.Button("btnClose", container, "UI/ButtonClose", 2.3f, 3.75f, new Vector2(0.6f, 0.6f));
        tutorial.posStart = SceneKit.Node("posStart", container, OffStage, PageY);
        tutorial.posEnd = SceneKit.Node("posEnd", container, -OffStage, PageY);
        tutorial.gameObjects =
        [
            Page(container, Texts.ColumnsTitle, ColumnsPicture,
                Texts.ColumnsLine1, Texts.ColumnsLine2, Texts.ColumnsLine3, Texts.ColumnsLine4),
            Page(container, Texts.FoundationsTitle, FoundationsPicture,
                Texts.FoundationsLine1, Texts.FoundationsLine2, Texts.FoundationsLine3, Texts.FoundationsLine4),
            Page(container, Texts.StockTitle, StockPicture,
                Texts.StockLine1, Texts.StockLine2, Texts.StockLine3, Texts.StockLine4),
            Page(container, Texts.HelpTitle, HelpPicture,
                Texts.HelpLine1, Texts.HelpLine2, Texts.HelpLine3, Texts.HelpLine4),
        ];
        // One dot per page, at the same index as its page and spread evenly about the centre: four
        // pages give x = -0.6, -0.2, 0.2 and 0.6.
        var dots = tutorial.gameObjects.Length;
        tutorial.toggles = new Toggle[dots];
        for (var i = 0; i < dots; i++)
        {
            var dot = SceneKit.Toggle("Dot" + i, container, "UI/DotOff", "UI/DotOn", (i - (dots - 1) / 2f) * 0.4f, -2.45f,
                new Vector2(0.2f, 0.2f), i == 0);
            // Keeps a tap from switching a dot, which would put it out of step with the page
            // shown.
            dot.Interactable = false;
            tutorial.toggles[i] = dot;
        }
        tutorial.btnNext = SceneKit.Button("btnNext", container, "UI/ButtonWideGreen", 0f, -3.3f, new Vector2(2.6f, 0.8f), Texts.TutorialNext);
        root.SetActive(false);
        return tutorial;
    }

    /// <summary>A page: a panel with its title in the header band, a strip of table with the picture, and the explanation below.</summary>
    private static SceneObject Page(SceneObject container, GameText title, Action<SceneObject> picture, params GameText[] lines)
    {
        // A new page stands where posStart is, the first one included, so none is in view until it
        // is moved to the centre.
        var page = SceneKit.Node("Page", container, OffStage, PageY);
        SceneKit.Picture("Panel", page, "UI/PanelMedium", size: PopupBuilders.MediumPanel);
        SceneKit.Label("Title", page, title, 0.36f, 0f, PopupBuilders.MediumPanel.Y / 2f - 0.55f);
        var felt = SceneKit.Picture("Felt", page, "Backgrounds/0", 0f, FeltY, Felt).Owner;
        // The picture is placed in the felt's own coordinates, so a change of FeltY carries its
        // cards along.
        picture(felt);
        // Four lines land at -0.8, -1.18, -1.56 and -1.94; a fifth would need room at -2.32.
        for (var i = 0; i < lines.Length; i++)
            SceneKit.Label("Line" + i, page, lines[i], 0.21f, 0f, -0.8f - 0.38f * i, 4.4f, PopupBuilders.Ink);
        return page;
    }

    /// <summary>
    /// Colours alternate down the column in steps of 0.28, added from the top so that each card
    /// covers part of the one before; the red ten is on its way to the black jack.
    /// </summary>
    private static void ColumnsPicture(SceneObject felt)
    {
        Face(felt, CardSuit.Spades, CardRank.King, -1f, 0.5f);
        Face(felt, CardSuit.Heart, CardRank.Queen, -1f, 0.22f);
        Face(felt, CardSuit.Clover, CardRank.Jack, -1f, -0.06f);
        Arrow(felt, "UI/IconPrevious", 0.05f, -0.2f);
        Lifted(felt, CardSuit.Diamond, CardRank.Ten, 1f, -0.3f);
    }

    /// <summary>
    /// The lifted four is added last so that it lies over the three of its own suit, the pile it
    /// continues.
    /// </summary>
    private static void FoundationsPicture(SceneObject felt)
    {
        Face(felt, CardSuit.Spades, CardRank.Ace, -1.5f, 0.2f);
        Face(felt, CardSuit.Heart, CardRank.Three, -0.5f, 0.2f);
        Face(felt, CardSuit.Diamond, CardRank.Ace, 0.5f, 0.2f);
        SceneKit.Picture("Empty", felt, GamePictures.PileFoundation, 1.5f, 0.2f, Card);
        Lifted(felt, CardSuit.Heart, CardRank.Four, -0.25f, -0.25f);
    }

    private static void StockPicture(SceneObject felt)
    {
        SceneKit.Picture("Stock", felt, "CardBacks/0", -1.5f, 0f, Card);
        Arrow(felt, "UI/IconNext", -0.75f, 0f);
        Face(felt, CardSuit.Clover, CardRank.Seven, 0f, 0f);
        Face(felt, CardSuit.Heart, CardRank.Five, 0.3f, 0f);
        Face(felt, CardSuit.Spades, CardRank.Queen, 0.6f, 0f);
        SceneKit.Label("Three", felt, "×3", 0.28f, 1.45f, 0f, 0.8f);
    }

    /// <summary>
    /// The highlight shares the eight's coordinates to mark it as the card tapped, and the arrow
    /// leads to the nine it can join.
    /// </summary>
    private static void HelpPicture(SceneObject felt)
    {
        Face(felt, CardSuit.Clover, CardRank.Nine, -1.6f, 0.15f);
        Arrow(felt, "UI/IconPrevious", -1.05f, -0.05f);
        Face(felt, CardSuit.Diamond, CardRank.Eight, -0.5f, -0.05f);
        SceneKit.Picture("Tap", felt, "UI/DayHighlight", -0.5f, -0.05f, new Vector2(0.5f, 0.5f));
        HelpButton(felt, "Hint", GamePictures.ButtonHint, 0.75f, Texts.Hint);
        HelpButton(felt, "Undo", GamePictures.ButtonUndo, 1.6f, Texts.Undo);
    }

    /// <summary>
    /// Pictures are numbered suit * 13 + rank, a block of 13 per suit, so the enums' numeric values
    /// must keep matching the order of the pictures.
    /// </summary>
    private static void Face(SceneObject felt, CardSuit suit, CardRank rank, float x, float y) =>
        SceneKit.Picture(rank + "_" + suit, felt, "CardFaces/0/" + ((int)suit * 13 + (int)rank), x, y, Card);

    /// <summary>A card picked up: it floats over its shadow.</summary>
    private static void Lifted(SceneObject felt, CardSuit suit, CardRank rank, float x, float y)
    {
        // Added before the card so that it lies underneath; at 1.18 times the size it still shows
        // on all four sides despite the shift right and down.
        SceneKit.Picture("Shadow", felt, GamePictures.DragShadow, x + 0.04f, y - 0.07f, Card * 1.18f);
        Face(felt, suit, rank, x, y);
    }

    private static void Arrow(SceneObject felt, string icon, float x, float y) =>
        SceneKit.Picture("Arrow", felt, icon, x, y, new Vector2(0.36f, 0.36f));

    /// <summary>
    /// Button and caption share x, which keeps the text centred 0.55 below the picture's middle.
    /// </summary>
    private static void HelpButton(SceneObject felt, string name, string picture, float x, GameText caption)
    {
        SceneKit.Picture(name, felt, picture, x, 0.12f, new Vector2(0.66f, 0.66f));
        SceneKit.Label(name + "Caption", felt, caption, 0.18f, x, -0.43f, 0.9f);
    }
}
