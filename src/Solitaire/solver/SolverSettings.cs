namespace Solitaire;

/// <summary>The two solver options, both off until the player turns them on: the verdict on the table, and dealing only winnable games.</summary>
public static class SolverSettings
{
    public const string LS_ShowVerdict = nameof(LS_ShowVerdict);
    public const string LS_WinnableDeals = nameof(LS_WinnableDeals);

    public static bool ShowVerdict
    {
        get => LocalStore.GetInt(LS_ShowVerdict, 0) == 1;
        set => LocalStore.SetInt(LS_ShowVerdict, value ? 1 : 0);
    }

    public static bool WinnableDeals
    {
        get => LocalStore.GetInt(LS_WinnableDeals, 0) == 1;
        set => LocalStore.SetInt(LS_WinnableDeals, value ? 1 : 0);
    }
}
