namespace Solitaire;

/// <summary>The languages the game's texts are written in; Chinese is the default.</summary>
public enum Language
{
    Chinese = 0,
    English = 1,
}
