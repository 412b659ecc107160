namespace Solitaire.Engine;

/// <summary>Yielded by a routine to wait the given seconds of game time; <c>yield return null</c> waits one frame.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
