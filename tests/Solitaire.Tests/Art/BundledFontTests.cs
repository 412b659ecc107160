/*
 * Checks the font that ships with the art: its signature and size, and that it has a glyph for the
 * characters the game shows. Each coverage test gathers a string and hands it to AssertCovered,
 * which looks it up in the typeface and names what is missing. One of them also reads a list from
 * the source tree, so it must run from a folder below the repository root.
 */
using System.Text;
using Solitaire.Art;

namespace Solitaire.Tests.Art;

public class BundledFontTests
{
    [Fact]
    public void TheFontIsAnOpenTypeFileOfModestSize()
    {
        // These four bytes open an OpenType file with CFF outlines; one with TrueType outlines
        // starts differently.
        Assert.Equal("OTTO"u8.ToArray(), BundledFont.Bytes[..4]);
        Assert.InRange(BundledFont.Bytes.Length, 10_000, 120_000);
    }

    [Fact]
    public void TheFontCoversAsciiLatin1AndTheSuitSigns()
    {
        var text = new StringBuilder();
        for (var c = ' '; c <= '~'; c++)
        {
            text.Append(c);
        }

        for (var c = '\u00A0'; c <= '\u00FF'; c++)
        {
            text.Append(c);
        }

        text.Append("♠♣♥♦♤♧♡♢");
        AssertCovered(text.ToString());
    }

    /// <summary>Fails when a text was added to the table without rebuilding the font (tools/build-font.sh).</summary>
    [Fact]
    public void TheFontCoversEveryTextOfTheTableInBothLanguagesAndTheCharacterList()
    {
        var extras = File.ReadAllText(Path.Combine(RepositoryRoot(), "tools", "font-chars.txt")).Trim();
        var texts = Texts.All.SelectMany(t => new[] { t.Chinese, t.English }).Append(extras);
        // Control characters such as the line breaks inside texts have no glyph of their own and
        // would fail the check.
        var characters = string.Concat(texts.SelectMany(text => text).Where(c => !char.IsControl(c)).Distinct());

        Assert.NotEmpty(Texts.All);
        AssertCovered(characters);
    }

    private static void AssertCovered(string text)
    {
        var glyphs = BundledFont.Typeface.GetGlyphs(text);
        // Glyph 0 is the font's "missing" glyph. Pairing by index needs one glyph per char, so a
        // character made of a surrogate pair would shift the pairs.
        var missing = text.Where((c, i) => glyphs[i] == 0).ToArray();
        Assert.True(missing.Length == 0, "no glyph for: " + new string(missing));
    }

    private static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        // The parent of the file system's root is null, which ends the climb when no folder holds
        // the solution file.
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Solitaire.slnx")))
        {
            directory = directory.Parent;
        }

        return directory?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
