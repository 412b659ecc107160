/*
 * Checks which language is chosen from the locale variables, handing the lookup in as a function
 * over a dictionary so the machine's own environment plays no part.
 */
using Solitaire.Desktop.Platform;

namespace Solitaire.Tests.Desktop;

public class DesktopLanguageTests
{
    /// <summary>
    /// Example of the order: with LANGUAGE empty and LC_ALL "C.UTF-8", LC_ALL decides and gives
    /// English, although LANG names Chinese.
    /// </summary>
    [Theory]
    // LANGUAGE, LC_ALL, LC_MESSAGES, LANG
    [InlineData(null, null, null, "zh_CN.UTF-8", Language.Chinese)]
    [InlineData(null, null, null, "zh_TW", Language.Chinese)]
    [InlineData(null, null, null, "en_US.UTF-8", Language.English)]
    [InlineData(null, null, null, "de_DE", Language.English)]
    [InlineData(null, null, null, "C", Language.English)]
    [InlineData(null, null, null, null, Language.English)]
    // The first that is set decides; an empty one is not set.
    [InlineData("zh_CN:en_US", "en_US.UTF-8", null, "en_US.UTF-8", Language.Chinese)]
    [InlineData("", "C.UTF-8", null, "zh_CN.UTF-8", Language.English)]
    [InlineData(null, null, "zh_HK.UTF-8", "de_DE.UTF-8", Language.Chinese)]
    public void The_first_locale_variable_that_is_set_names_the_language(string? language, string? all, string? messages,
        string? lang, Language expected)
    {
        var variables = new Dictionary<string, string?>
        {
            ["LANGUAGE"] = language,
            ["LC_ALL"] = all,
            ["LC_MESSAGES"] = messages,
            ["LANG"] = lang,
        };

        // A name missing from the dictionary reads as null, the same as a variable that is not
        // set.
        Assert.Equal(expected, DesktopLanguage.FromEnvironment(name => variables.GetValueOrDefault(name)));
    }
}
