/*
 * Turns the command-line arguments into one immutable record that the application reads as it
 * starts. Parse goes through the arguments once, left to right, and hands a window size to
 * ParseSize; malformed input in either ends in a FormatException that names the option. An absent
 * option stays null, or false for help, and a repeated one keeps its last value.
 */
namespace Solitaire.Desktop;

/// <summary>The command line: --data-dir DIR, --window-size WxH, --seed N, --services FILE, --contact-sheet DIR, --icons DIR, --help.</summary>
public sealed record DesktopOptions(string? DataDir, (int Width, int Height)? WindowSize, int? Seed, string? ContactSheetDir,
    string? ServicesFile = null, bool Help = false, string? IconsDir = null)
{
    public const string Usage = "usage: solitaire [--data-dir DIR] [--window-size WxH] [--seed N] [--services FILE] [--contact-sheet DIR] [--icons DIR] [--help]";

    // A window side beyond this would ask for gigabytes of frame memory.
    public const int MaxWindowSide = 8192;

    /// <summary>Reads the arguments; a malformed one is reported in the exception's message.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        string? dataDir = null, sheets = null, services = null, icons = null;
        (int, int)? size = null;
        int? seed = null;
        var help = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Advances the loop's own index, so the value is not read again as an option: for
            // "--seed 7", i goes from 0 to 1 and the next turn starts at 2. Whatever follows is
            // taken, even text that starts with dashes.
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{name} needs a value");
            switch (name)
            {
                case "--data-dir":
                    dataDir = Value();
                    break;
                case "--window-size":
                    size = ParseSize(Value());
                    break;
                case "--seed":
                    seed = int.TryParse(Value(), out var n) ? n : throw new FormatException("--seed takes a whole number");
                    break;
                case "--services":
                    services = Value();
                    break;
                case "--contact-sheet":
                    sheets = Value();
                    break;
                case "--icons":
                    icons = Value();
                    break;
                case "--help" or "-h":
                    // Parsing goes on, so a malformed argument after this one still throws.
                    help = true;
                    break;
                default:
                    throw new FormatException($"unknown option {name}");
            }
        }
        // Passed by position: sheets and services are both strings, so swapping them would still
        // compile.
        return new DesktopOptions(dataDir, size, seed, sheets, services, help, icons);
    }

    private static (int, int) ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // The count is tested first, so parts[1] exists: "800" gives one part and "1x2x3" three,
        // and both are refused. The bounds are inclusive.
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= 90 && h >= 160 && w <= MaxWindowSide && h <= MaxWindowSide)
            return (w, h);
        throw new FormatException($"--window-size takes WIDTHxHEIGHT, from 90x160 to {MaxWindowSide}x{MaxWindowSide}");
    }
}
