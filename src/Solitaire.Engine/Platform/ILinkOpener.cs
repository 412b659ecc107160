namespace Solitaire.Engine;

/// <summary>Opens an outside page in the player's browser.</summary>
public interface ILinkOpener
{
    /// <summary>Returns false when the address was refused or could not be opened.</summary>
    bool Open(string url);
}
