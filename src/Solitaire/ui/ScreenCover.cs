using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Keeps a full-stage layer as wide as the screen, so on a wide table nothing beside the stage stays uncovered or takes hits.</summary>
public sealed class ScreenCover : Component
{
    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var width = MathF.Max(SceneKit.StageWidth, Runtime.WorldWidth);
        if (Owner.Size.X != width)
            Owner.Size = new Vector2(width, Owner.Size.Y);
    }
}
