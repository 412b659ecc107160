using System.Runtime.InteropServices;
using SDL;

namespace Solitaire.Desktop.Platform;

/// <summary>
/// The desktop's language, for a first start with no stored choice. The game runs with invariant
/// globalization, so the .NET UI culture cannot tell: each system is asked in its own way.
/// </summary>
public static unsafe partial class DesktopLanguage
{
    /// <summary>The variables that name the messages' language on Linux, the first that is set deciding.</summary>
    private static readonly string[] LocaleVariables = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };

    private const int ChinesePrimaryLanguage = 0x04;

    public static Language Detect()
    {
        if (OperatingSystem.IsWindows())
            return (GetUserDefaultUILanguage() & 0x3FF) == ChinesePrimaryLanguage ? Language.Chinese : Language.English;
        if (OperatingSystem.IsMacOS())
            return FromTag(FirstPreferredLocale());
        return FromEnvironment(Environment.GetEnvironmentVariable);
    }

    /// <summary>The language of the first of LANGUAGE, LC_ALL, LC_MESSAGES and LANG that is set and not empty.</summary>
    public static Language FromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in LocaleVariables)
            if (variable(name) is { Length: > 0 } value)
                return FromTag(value);
        return Language.English;
    }

    /// <summary>Chinese for a locale or language tag that starts with "zh" (zh_CN.UTF-8, zh-Hant, zh:en), English for any other.</summary>
    public static Language FromTag(string? tag) =>
        tag != null && tag.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? Language.Chinese : Language.English;

    // On macOS SDL reads the user's preferred languages, first one first.
    private static string? FirstPreferredLocale()
    {
        int count;
        var locales = SDL3.SDL_GetPreferredLocales(&count);
        if (locales == null)
            return null;
        try
        {
            return count > 0 ? Marshal.PtrToStringUTF8((IntPtr)locales[0]->language) : null;
        }
        finally
        {
            SDL3.SDL_free(locales);
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();
}
