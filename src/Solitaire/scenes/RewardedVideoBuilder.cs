using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the rewarded-video overlay, hidden: a promo clip of a won table under a bar with the countdown and the close button.</summary>
public static class RewardedVideoBuilder
{
    private static readonly Vector2 CardSize = new(0.95f, 1.325f);
    private static readonly float[] Columns = [-1.65f, -0.55f, 0.55f, 1.65f];
    private static readonly Color Gold = new(1f, 0.84f, 0.3f);

    public static RewardedVideoOverlay Build()
    {
        var root = new SceneObject("RewardedVideo");
        root.SetActive(false);
        // The whole screen takes the pointer, so nothing of the game below reacts while the video plays;
        // beside the stage, on a wide table, the game shows dimmed.
        PopupBuilders.Blocker(root);
        var screen = SceneKit.Background(root);
        screen.Owner.Name = "Screen";
        var clip = BuildClip(root);

        var bar = SceneKit.Picture("Bar", root, "UI/Blocker", 0f, 4.55f, new Vector2(SceneKit.StageWidth, 0.9f)).Owner;
        var countdown = SceneKit.Label("Countdown", root, "", 0.3f, 0f, 4.55f, width: 3.4f, alignment: TextAlignment.Left);
        var close = SceneKit.Picture("Close", root, "UI/ButtonClose", 2.3f, 4.55f, new Vector2(0.72f, 0.72f));

        var overlay = root.AddComponent<RewardedVideoOverlay>();
        overlay.clip = clip;
        overlay.Bar = bar;
        overlay.txtCountdown = countdown;
        overlay.btnClose = close.Owner.AddComponent<Button>();
        return overlay;
    }

    // Five seconds: the logo, four aces dealt up from below, four kings dropped on them, the win.
    private static PromoClip BuildClip(SceneObject root)
    {
        var clip = SceneKit.Node("Clip", root).AddComponent<PromoClip>();
        var parts = clip.Owner;

        var logo = SceneKit.Picture("Logo", parts, "UI/Logo", 0f, 2.75f).Owner;
        logo.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        clip.Enter(logo, 0.1f, 0.6f, Vector3.Zero, 0f, 0f, Ease.OutBack);
        var title = SceneKit.Label("Title", parts, Texts.PromoTitle, 0.5f, 0f, 1.35f).Owner;
        clip.Enter(title, 0.5f, 0.4f, new Vector3(0f, -0.3f, 0f), 0f, 0f, Ease.OutCubic);

        for (var suit = 0; suit < Columns.Length; suit++)
        {
            var x = Columns[suit];
            var ace = SceneKit.Picture("Ace" + suit, parts, "CardFaces/0/" + suit * 13, x, -0.4f, CardSize).Owner;
            clip.Enter(ace, 1f + 0.2f * suit, 0.5f, new Vector3(-x, -5.6f, 0f), 0.6f, 180f, Ease.OutCubic);
        }
        for (var suit = 0; suit < Columns.Length; suit++)
        {
            var x = Columns[suit];
            var king = SceneKit.Picture("King" + suit, parts, "CardFaces/0/" + (suit * 13 + 12), x, -0.4f, CardSize).Owner;
            clip.Enter(king, 2f + 0.2f * suit, 0.5f, new Vector3(-x, 6.4f, 0f), 0.6f, -180f, Ease.OutCubic);
        }

        var win = SceneKit.Label("Win", parts, Texts.PromoWin, 0.45f, 0f, -1.9f, color: Gold).Owner;
        clip.Enter(win, 3f, 0.4f, Vector3.Zero, 0f, 0f, Ease.OutBack);
        foreach (var x in new[] { -1.7f, 1.7f })
        {
            var star = SceneKit.Picture("Star", parts, "UI/Star", x, -1.9f, new Vector2(0.5f, 0.5f)).Owner;
            clip.Enter(star, 3.1f, 0.4f, Vector3.Zero, 0f, 180f, Ease.OutBack);
        }
        var slogan = SceneKit.Label("Slogan", parts, Texts.PromoSlogan, 0.26f, 0f, -3.1f).Owner;
        clip.Enter(slogan, 3.6f, 0.5f, new Vector3(0f, -0.4f, 0f), 0f, 0f, Ease.OutCubic);
        return clip;
    }
}
