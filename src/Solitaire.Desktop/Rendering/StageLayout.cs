namespace Solitaire.Desktop.Rendering;

/// <summary>
/// Where the 9:16 stage sits in a window: as large as fits, centred. The game scene lays its table out
/// for the width too, so it takes the whole of a window wider than the stage.
/// </summary>
public readonly record struct StageLayout(int X, int Y, int Width, int Height)
{
    public const float Aspect = 9f / 16f;

    /// <summary>The screen the named scene gets in the window.</summary>
    public static StageLayout Fit(int windowWidth, int windowHeight, string? sceneName)
    {
        var stage = Fit(windowWidth, windowHeight);
        return sceneName == SceneNames.GamePlay && stage.Width < windowWidth ? new StageLayout(0, 0, windowWidth, windowHeight) : stage;
    }

    public static StageLayout Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(windowWidth, 1);
        windowHeight = Math.Max(windowHeight, 1);
        // Rounding never makes the stage taller than 9:16: the game would take it for a tall screen and shrink its table.
        int width, height;
        if ((long)windowWidth * 16 > (long)windowHeight * 9)
        {
            height = windowHeight;
            width = (windowHeight * 9 + 15) / 16;
        }
        else
        {
            width = windowWidth;
            height = Math.Max(1, windowWidth * 16 / 9);
        }
        return new StageLayout((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
