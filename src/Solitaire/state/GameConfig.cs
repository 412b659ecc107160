namespace Solitaire;

/// <summary>The game's fixed numbers.</summary>
public static class GameConfig
{
    /// <summary>Height-to-width ratio of a 16:9 portrait screen; taller screens shrink their content.</summary>
    public const float ReSize_Rate = 1.7778f;
}
