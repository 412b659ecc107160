using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>A press bounce for a button: each click swells it to 1.3 and back, without holding up the button's action.</summary>
public sealed class ButtonEffect : Component, IPointerClickHandler
{
    private const float Swell = 1.3f;
    private const float HalfSeconds = 0.12f;

    public void OnPointerClick(PointerEvent e) =>
        Owner.DoScale(new Vector3(Swell), HalfSeconds).OnComplete(() => Owner.DoScale(Vector3.One, HalfSeconds));
}
