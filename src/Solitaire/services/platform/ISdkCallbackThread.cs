namespace Solitaire;

/// <summary>Where an SDK delivers its reports: a thread of its own, never the game's.</summary>
public interface ISdkCallbackThread
{
    void Post(Action report);
}
