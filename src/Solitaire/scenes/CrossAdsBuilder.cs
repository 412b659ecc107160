using System.Numerics;
using Solitaire.Engine;

namespace Solitaire;

/// <summary>Builds the promo tile: a frame with the game's name under the video view, which shows a still of our own art until frames come.</summary>
public static class CrossAdsBuilder
{
    /// <summary>The video view's size: 7:9 upright, whole pixels at the common window heights.</summary>
    public static readonly Vector2 VideoSize = new(0.875f, 1.125f);

    private static readonly Vector2 FrameSize = new(1.2f, 1.63f);
    private const float FrameY = -0.135f;

    // The king of hearts: the still shown where no video can be decoded.
    private const string Still = "CardFaces/0/51";

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(KAcrossinstall.CanvasTemplate, () => new SceneObject(KAcrossinstall.CanvasTemplate));
        templates.Register(KAcrossinstall.CrossAdsTemplate, Build);
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(KAcrossinstall.CrossAdsTemplate);
        var tile = root.AddComponent<CrossAdsPrefab>();

        var frame = SceneKit.Picture("obcrossinstall", root, GamePictures.PanelSmall, 0f, FrameY, FrameSize).Owner;
        frame.AddComponent<Button>().AddListener(() =>
        {
            SoundManager.Instance.PlaySound("sfx_ui_select", false);
            tile.ClickCross();
        });
        tile.obcrossinstall = frame;
        tile.txtShowName = SceneKit.Label("txtShowName", frame, "", 0.14f, 0f, -0.645f, FrameSize.X - 0.08f, PopupBuilders.Ink);

        var tv = SceneKit.Picture("tv", root, Still, size: VideoSize).Owner;
        tv.AddComponent<VideoView>();
        tv.AddComponent<GroupAlpha>();
        tile.tv = tv;
        return root;
    }
}
