namespace Solitaire.Art.Ui;

/// <summary>The "UI/..." family, in the order of the catalogue <see cref="UiPaths"/>.</summary>
internal static class UiPictures
{
    public static IEnumerable<PictureRecipe> All() =>
        TablePieces.All().Concat(Buttons.All()).Concat(Panels.All()).Concat(Emblems.All()).Concat(AppIcon.All()).Concat(DailyPictures.All());
}
