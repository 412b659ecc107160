/*
 * Reads the system time afresh on each access, in UTC or local time.
 */
using Solitaire.Engine;

namespace Solitaire.Desktop.Platform;

/// <summary>The machine's clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime Now => DateTime.Now;
}
