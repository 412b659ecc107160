/*
 * Checks the rectangle that StageLayout.Fit gives the game inside a window. One test sweeps many
 * window sizes and checks rules instead of exact numbers: the stage touches the window one way, is
 * centred and keeps close to 9:16. The other gives exact rectangles for chosen sizes and scenes.
 */
using Solitaire.Desktop.Rendering;

namespace Solitaire.Tests.Desktop;

public sealed class StageLayoutTests
{
    [Fact]
    public void The_stage_fills_the_window_one_way_centred_and_is_never_taller_than_9_to_16()
    {
        for (var windowHeight = 320; windowHeight <= 2200; windowHeight += 7)
            foreach (var windowWidth in new[] { 180, 333, 506, 540, 541, 1200, 3840 })
            {
                var stage = StageLayout.Fit(windowWidth, windowHeight);
                var size = $"{windowWidth} x {windowHeight}: stage {stage}";

                // Taller than 16:9 by a rounded pixel counts as a tall screen to the game.
                Assert.True((double)stage.Height / stage.Width <= GameConfig.ReSize_Rate, size);
                Assert.True(stage.Width == windowWidth || stage.Height == windowHeight, size);
                Assert.InRange(stage.Width, 1, windowWidth);
                Assert.InRange(stage.Height, 1, windowHeight);
                // Doubling X avoids halving an odd margin: the left margin may be at most half a
                // pixel short of the exact centre.
                Assert.InRange(stage.X * 2, windowWidth - stage.Width - 1, windowWidth - stage.Width);
                Assert.InRange(stage.Y * 2, windowHeight - stage.Height - 1, windowHeight - stage.Height);
                // Allows one pixel of rounding in the width. At height 1080 the exact width is
                // 607.5; 608 gives 9728 against 9720, well within 16.
                Assert.InRange(stage.Width * 16, stage.Height * 9 - 16, stage.Height * 9 + 16);
            }
    }

    [Theory]
    [InlineData(1920, 1080, SceneNames.GamePlay, 0, 0, 1920, 1080)]
    [InlineData(900, 600, SceneNames.GamePlay, 0, 0, 900, 600)]
    [InlineData(800, 1000, SceneNames.GamePlay, 0, 0, 800, 1000)]
    [InlineData(540, 960, SceneNames.GamePlay, 0, 0, 540, 960)]
    [InlineData(540, 1200, SceneNames.GamePlay, 0, 120, 540, 960)]
    [InlineData(1920, 1080, "Home", 656, 0, 608, 1080)]
    [InlineData(1920, 1080, null, 656, 0, 608, 1080)]
    public void The_game_scene_takes_the_whole_of_a_window_wider_than_the_stage_and_the_other_scenes_the_stage(int windowWidth,
        int windowHeight, string? scene, int x, int y, int width, int height) =>
        Assert.Equal(new StageLayout(x, y, width, height), StageLayout.Fit(windowWidth, windowHeight, scene));
}
