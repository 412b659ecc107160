using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Where an arrow key takes the focus: the nearest place in that direction, straight ahead counting more than aside.</summary>
public static class FocusSteps
{
    /// <summary>The world direction of an arrow key; zero for any other key.</summary>
    public static Vector2 Direction(Key key) => key switch
    {
        Key.Left => -Vector2.UnitX,
        Key.Right => Vector2.UnitX,
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        _ => Vector2.Zero,
    };

    /// <summary>The index of the place nearest to <paramref name="from"/> in <paramref name="direction"/>, or −1 when none lies that way.</summary>
    /// <remarks>A place lies that way when it is ahead by at least half as much as it is aside, so that from a column Up
    /// reaches the row above one column aside; being aside costs twice as much as being ahead, so Left and Right keep to
    /// the row while it goes on.</remarks>
    public static int Nearest(Vector2 from, IReadOnlyList<Vector2> places, Vector2 direction)
    {
        var best = -1;
        var bestCost = float.MaxValue;
        var across = new Vector2(-direction.Y, direction.X);
        for (var i = 0; i < places.Count; i++)
        {
            var d = places[i] - from;
            var ahead = Vector2.Dot(d, direction);
            var aside = MathF.Abs(Vector2.Dot(d, across));
            if (ahead <= 0.01f || aside > ahead * 2f)
                continue;
            var cost = ahead + aside * 2f;
            if (cost < bestCost)
            {
                best = i;
                bestCost = cost;
            }
        }
        return best;
    }
}
