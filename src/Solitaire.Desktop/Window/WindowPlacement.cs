using System.Globalization;

namespace Solitaire.Desktop.Window;

/// <summary>
/// Where the window was and how it was shown when the game last closed: its place and size as a normal
/// window (in points), and whether it was maximised or full screen.
/// </summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Maximized, bool FullScreen)
{
    /// <summary>The store's key, beside the settings.</summary>
    public const string StoreKey = "LS_Window";

    /// <summary>The stored text: x, y, width, height, then 1 or 0 for maximised and for full screen, joined by "_".</summary>
    public string Format() => string.Join('_', new[] { X, Y, Width, Height, Maximized ? 1 : 0, FullScreen ? 1 : 0 }
        .Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Reads a stored text; null when it is no placement (a size below one point, a flag not 0 or 1).</summary>
    public static WindowPlacement? Parse(string text)
    {
        var parts = text.Split('_');
        if (parts.Length != 6)
            return null;
        var values = new int[6];
        for (var i = 0; i < 6; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
                return null;
        if (values[2] < 1 || values[3] < 1 || values[4] is not (0 or 1) || values[5] is not (0 or 1))
            return null;
        return new WindowPlacement(values[0], values[1], values[2], values[3], values[4] == 1, values[5] == 1);
    }

    /// <summary>
    /// The place to open at among the displays' bounds: the stored one when a strip along the window's top
    /// (where its title bar is grabbed) lies on some display, else none, and the window is centred.
    /// </summary>
    public (int X, int Y)? VisiblePlace(IEnumerable<(int X, int Y, int Width, int Height)> displays)
    {
        const int Grip = 48;
        foreach (var d in displays)
        {
            var wide = Math.Min(X + Width, d.X + d.Width) - Math.Max(X, d.X);
            var tall = Math.Min(Y + Grip, d.Y + d.Height) - Math.Max(Y, d.Y);
            if (wide >= Math.Min(Grip, Width) && tall >= Grip / 2)
                return (X, Y);
        }
        return null;
    }
}
