namespace Solitaire.Art.Table;

/// <summary>The table-background family: "Backgrounds/" + n, each the size of the stage.</summary>
internal static class BackgroundPictures
{
    public const string Prefix = "Backgrounds/";

    public static IEnumerable<PictureRecipe> All() =>
        Enumerable.Range(0, TableBackground.Count).Select(n => new PictureRecipe(
            Prefix + n, TableBackground.Width, TableBackground.Height, canvas => TableBackground.Draw(canvas, n)));
}
