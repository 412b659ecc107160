namespace Solitaire.Desktop.Rendering;

/// <summary>Where the 9:16 stage sits in a window: as large as fits, centred.</summary>
public readonly record struct StageLayout(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16f;

    public static StageLayout Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        int width, height;
        if ((float)windowWidth / windowHeight > Aspect)
        {
            height = windowHeight;
            width = Math.Max(1, (int)MathF.Round(height * Aspect));
        }
        else
        {
            width = windowWidth;
            height = Math.Max(1, (int)MathF.Round(width / Aspect));
        }
        return new StageLayout((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
