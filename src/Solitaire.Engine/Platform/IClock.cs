namespace Solitaire.Engine;

/// <summary>The date and time the game sees; the headless host moves it with stepped time.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}
