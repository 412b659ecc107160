/*
 * Yields one named recipe per card of each set, lazily, leaving the drawing to a callback that
 * runs later.
 */
namespace Solitaire.Art.Cards;

/// <summary>The card-face family: "CardFaces/" + set + "/" + card id.</summary>
internal static class FacePictures
{
    public const string Prefix = "CardFaces/";
    public const int CardCount = 52;

    public static string PathOf(int set, int id) => Prefix + set + "/" + id;

    public static IEnumerable<PictureRecipe> All()
    {
        for (var set = 0; set < FaceSets.All.Count; set++)
        {
            var style = FaceSets.All[set];
            for (var id = 0; id < CardCount; id++)
            {
                // The loop variable is shared by the callbacks; without this copy, those run after
                // the loop would see 52.
                var card = id;
                yield return new PictureRecipe(PathOf(set, id), CardGeometry.Width, CardGeometry.Height,
                    canvas => CardFace.Draw(canvas, style, card));
            }
        }
    }
}
