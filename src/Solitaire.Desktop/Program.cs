/*
 * Parses the command line, then either prints the usage text, writes contact sheets or icons, or
 * runs the game, whose result becomes the exit code.
 */
using Solitaire.Art;
using Solitaire.Desktop.Platform;
using Solitaire.Desktop.Window;

namespace Solitaire.Desktop;

/// <summary>The game's entry point.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (FormatException e)
        {
            // Only a FormatException from parsing ends here; exit code 2 stands for a start that
            // failed, as it does for the data folder below.
            ConsoleLog.WriteLine(e.Message);
            ConsoleLog.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        // The export modes return before the data folder is opened, so an unusable folder cannot
        // stop them. With both directories set, only the contact sheet is written.
        if (options.ContactSheetDir is { } sheets)
        {
            ContactSheet.Write(sheets);
            return 0;
        }
        if (options.IconsDir is { } icons)
        {
            IconSet.Write(icons, SdlWindow.AppId);
            return 0;
        }
        DataFolder dataFolder;
        try
        {
            dataFolder = new DataFolder(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            ConsoleLog.WriteLine($"The data folder cannot be used: {e.Message}");
            return 2;
        }
        return new DesktopApp(options, dataFolder).Run();
    }
}
