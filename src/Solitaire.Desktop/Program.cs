using Solitaire.Art;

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
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ContactSheetDir is { } sheets)
        {
            ContactSheet.Write(sheets);
            return 0;
        }
        return new DesktopApp(options).Run();
    }
}
