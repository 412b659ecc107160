/*
 * Checks the loading screen's timed bar, the shortcut by click or key, and the scaling of its
 * content on tall screens. Time is counted in host steps, one frame each, so the frame numbers in
 * the checks are exact.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class LoadingSceneTests
{
    [Fact]
    public void Bar_fills_for_201_frames_then_the_home_scene_loads_one_frame_later()
    {
        var host = GameHost.Create().Load(SceneNames.Loading);
        var fill = host.Scene.Find("BarFill")!.GetComponent<PictureView>()!;
        var fills = new List<float>();

        // Frame 1 starts the routine; it then waits 201 frames, and the asynchronous load lands a frame later.
        for (var frame = 1; frame <= 203; frame++)
        {
            // Checked before the step, so the loading scene must still be there after 202 steps
            // and step 203 has to bring the home scene. That last step records no fill, which
            // leaves 202 of them.
            Assert.Equal(SceneNames.Loading, host.Scene.BuildIndex);
            host.Step();
            if (host.Runtime.ActiveScene!.BuildIndex == SceneNames.Loading)
                fills.Add(fill.FillAmount);
        }

        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
        Assert.Equal(202, fills.Count);
        Assert.Equal(0f, fills[0]);
        Assert.True(fills[^1] < 1f && fills[^1] > 0.999f, $"last fill {fills[^1]}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_or_a_key_fills_the_bar_at_once_and_the_home_scene_follows(bool click)
    {
        var host = GameHost.Create().Load(SceneNames.Loading);
        var fill = host.Scene.Find("BarFill")!.GetComponent<PictureView>()!;
        // 30 frames are far fewer than 201, so a full bar below can only come from the click or
        // key.
        host.Step(30);
        if (click)
            host.Tap(Vector2.Zero);
        else
            host.Key(Key.Other);

        Assert.Equal(1f, fill.FillAmount);
        host.Step();
        Assert.Equal(SceneNames.Home, host.Scene.BuildIndex);
    }

    /// <summary>
    /// The scale is the 16:9 height over the real one: 1920 / 2400 = 0.8 at a width of 1080.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 0.8f)]
    [InlineData(1080, 1920, 1f)]
    public void Content_shrinks_on_screens_taller_than_16_by_9(int width, int height, float scale)
    {
        var host = GameHost.Create(width, height).Load(SceneNames.Loading);
        host.Step();
        Assert.Equal(new Vector3(scale, scale, 1f), host.Scene.Find("Container")!.LocalScale);
    }
}
