namespace Solitaire;

/// <summary>The scenes of the game by build index, and the game scene's name.</summary>
public static class SceneNames
{
    public const int Loading = 0;
    public const int Home = 1;
    public const int GamePlayIndex = 2;
    public const string GamePlay = "GamePlay";
}
