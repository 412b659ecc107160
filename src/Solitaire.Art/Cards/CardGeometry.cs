using SkiaSharp;

namespace Solitaire.Art.Cards;

/// <summary>The card's size in world units and the rounded outline every face and back shares.</summary>
internal static class CardGeometry
{
    public const float Width = 0.76f;
    public const float Height = 1.06f;
    public const float Radius = 0.06f;

    /// <summary>How much of a covered card shows: the waste's fan step and the tableau's step.</summary>
    public const float FanStep = 0.23f;
    public const float StackStep = 0.3f;

    public static SKRoundRect Outline(float inset = 0) =>
        new(new SKRect(inset, inset, Width - inset, Height - inset), Math.Max(0, Radius - inset));
}
