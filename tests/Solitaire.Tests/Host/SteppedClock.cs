using Solitaire.Engine;

namespace Solitaire.Tests.Host;

/// <summary>A clock that moves only when the host steps time; local time is UTC plus a fixed offset.</summary>
public sealed class SteppedClock(DateTime startUtc, TimeSpan localOffset) : IClock
{
    public DateTime UtcNow { get; private set; } = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);

    public DateTime Now => DateTime.SpecifyKind(UtcNow + localOffset, DateTimeKind.Local);

    public void Advance(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);

    public void Set(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
