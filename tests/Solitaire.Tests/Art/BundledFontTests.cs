using System.Text;
using Solitaire.Art;

namespace Solitaire.Tests.Art;

public class BundledFontTests
{
    [Fact]
    public void TheFontIsAnOpenTypeFileOfModestSize()
    {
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

    /// <summary>Fails when a Chinese text was added to the game without rebuilding the font (tools/build-font.sh).</summary>
    [Fact]
    public void TheFontCoversEveryChineseCharacterOfTheGameAndTheCharacterList()
    {
        var root = RepositoryRoot();
        var sources = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Select(File.ReadAllText)
            .Append(File.ReadAllText(Path.Combine(root, "tools", "font-chars.txt")));
        var chinese = string.Concat(sources.SelectMany(text => text).Where(IsCjk).Distinct());

        Assert.NotEmpty(chinese);
        AssertCovered(chinese);
    }

    private static bool IsCjk(char c) => c is >= '\u3000' and <= '\u303F' or >= '\u3400' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

    private static void AssertCovered(string text)
    {
        var glyphs = BundledFont.Typeface.GetGlyphs(text);
        var missing = text.Where((c, i) => glyphs[i] == 0).ToArray();
        Assert.True(missing.Length == 0, "no glyph for: " + new string(missing));
    }

    private static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Solitaire.slnx")))
        {
            directory = directory.Parent;
        }

        return directory?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found above " + AppContext.BaseDirectory);
    }
}
