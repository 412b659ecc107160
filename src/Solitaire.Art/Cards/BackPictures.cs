/*
 * Lists one recipe per CardBack design, numbered from 0, each leaving the drawing to a delegate
 * that captures its number.
 */
namespace Solitaire.Art.Cards;

/// <summary>The card-back family: "CardBacks/" + n.</summary>
internal static class BackPictures
{
    public const string Prefix = "CardBacks/";

    public static IEnumerable<PictureRecipe> All() =>
        Enumerable.Range(0, CardBack.Count).Select(n =>
            new PictureRecipe(Prefix + n, CardGeometry.Width, CardGeometry.Height, canvas => CardBack.Draw(canvas, n)));
}
