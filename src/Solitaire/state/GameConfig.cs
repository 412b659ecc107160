namespace Solitaire;

/// <summary>The game's tuning constants and analytics event names.</summary>
public static class GameConfig
{
    /// <summary>Diamonds granted for one watched rewarded video.</summary>
    public const int Reward_Diamond = 100;

    /// <summary>Screen height-to-width ratio above which the table and the popups shrink.</summary>
    public const float ReSize_Rate = 1.7778f;

    /// <summary>Horizontal spacing, in world units, of fanned waste cards.</summary>
    public const float Distance_Horizontal = 0.23f;

    /// <summary>Vertical spacing, in world units, of tableau cards.</summary>
    public const float Distance_Vertical = 0.3f;

    public const string Win_First_Time = "Win_First_Time";
    public const string Win_3rd_Times = "Win_3rd_Times";
    public const string Win_Daily_Challenge_First_Time = "Win_Daily_Challenge_First_Time";
}
