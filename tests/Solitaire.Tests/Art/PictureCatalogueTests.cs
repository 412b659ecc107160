/*
 * Pins down which paths lead to a picture. FamilyPaths generates the paths of the numbered
 * families, and a theory looks each one up and compares its size; another theory feeds in near
 * misses that must give null. The last two tests compare whole lists: the constants of UiPaths
 * against the drawn pictures, and the listed paths against what Find returns.
 */
using System.Reflection;
using Solitaire.Art;

namespace Solitaire.Tests.Art;

public class PictureCatalogueTests
{
    /// <summary>
    /// Six choices, each with 52 faces, a back and a background, make 6 * 54 = 324 cases. Sizes are
    /// in units, not pixels.
    /// </summary>
    public static TheoryData<string, float, float> FamilyPaths()
    {
        var data = new TheoryData<string, float, float>();
        for (var n = 0; n < 6; n++)
        {
            for (var id = 0; id < 52; id++)
            {
                data.Add("CardFaces/" + n + "/" + id, 0.76f, 1.06f);
            }

            data.Add("CardBacks/" + n, 0.76f, 1.06f);
            data.Add("Backgrounds/" + n, 5.625f, 10f);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(FamilyPaths))]
    public void EveryChoiceOfEveryFamilyHasItsPictureAtItsSize(string path, float width, float height)
    {
        var recipe = Pictures.Find(path);

        Assert.NotNull(recipe);
        Assert.Equal(path, recipe.Path);
        // The 3 is the number of decimals compared, so float noise does not fail the test.
        Assert.Equal(width, recipe.Width, 3);
        Assert.Equal(height, recipe.Height, 3);
    }

    /// <summary>
    /// The cases lie one step outside each range (6 and -1 for the choice, 52 and -1 for the card),
    /// or have a part missing, the wrong case, another family's prefix, or no text.
    /// </summary>
    [Theory]
    [InlineData("CardFaces/6/0")]
    [InlineData("CardFaces/-1/0")]
    [InlineData("CardFaces/0/52")]
    [InlineData("CardFaces/0/-1")]
    [InlineData("CardFaces/0")]
    [InlineData("CardBacks/6")]
    [InlineData("Backgrounds/-1")]
    [InlineData("cardbacks/0")]
    [InlineData("UI/Nothing")]
    [InlineData("Sounds/sfx_card_flip")]
    [InlineData("")]
    [InlineData(null)]
    public void AnUnknownPathHasNoPicture(string? path) => Assert.Null(Pictures.Find(path!));

    [Fact]
    public void TheUiCatalogueAndThePicturesAgree()
    {
        // Reflection picks up a new constant without a change here. Prefix is left out because it
        // is a beginning of paths, not a picture, and the cup paths are added by hand because
        // methods build them for 1 to 12.
        var catalogue = typeof(UiPaths).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.Name != nameof(UiPaths.Prefix))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Concat(Enumerable.Range(1, 12).SelectMany(m => new[] { UiPaths.CupOff(m), UiPaths.CupOn(m) }))
            .ToHashSet();
        var drawn = Pictures.AllPaths.Where(p => p.StartsWith(UiPaths.Prefix, StringComparison.Ordinal)).ToHashSet();

        // Both directions are needed: the first finds names without a picture, the second pictures
        // without a name.
        Assert.Empty(catalogue.Except(drawn));
        Assert.Empty(drawn.Except(catalogue));
    }

    [Fact]
    public void EveryListedPathResolvesToItself()
    {
        // A path listed twice would still resolve to itself, so duplicates are checked apart.
        Assert.Equal(Pictures.AllPaths.Count, Pictures.AllPaths.Distinct().Count());
        Assert.All(Pictures.AllPaths, path => Assert.Equal(path, Pictures.Find(path)?.Path));
    }
}
