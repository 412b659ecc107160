/*
 * Measures frame by frame how a clicked home-screen button swells and shrinks, and checks that the
 * popup it opens does not wait for that.
 */
using System.Numerics;
using Solitaire.Engine;
using Solitaire.Tests.Host;

namespace Solitaire.Tests.ui;

public class ButtonEffectTests
{
    [Fact]
    public void A_click_swells_the_button_to_1_3_in_0_12_s_and_back_to_1_in_0_12_s_while_the_action_runs_at_once()
    {
        var host = GameHost.Create(store: MemoryStore.AfterTutorial()).Load(SceneNames.Home);
        host.Step();
        var button = host.Scene.Find("btnRank")!;
        var popup = host.Scene.Find("PopupRank")!;

        host.PointerDown(PopupHost.Centre(button.GetComponent<Button>()!));
        host.Step(3);
        // Holding the pointer down for three frames must not start the swell; only the release
        // does.
        Assert.Equal(Vector3.One, button.LocalScale);
        host.PointerUp();

        Assert.True(popup.ActiveSelf);
        var scales = new List<float>();
        for (var frame = 1; frame <= 20; frame++)
        {
            host.Step();
            scales.Add(button.LocalScale.X);
        }
        // 0.12 s is 7.2 frames: each half lands in its eighth frame.
        Assert.Equal(1.3f, scales[7], 4);
        Assert.True(scales[6] < 1.3f && scales[6] > 1.25f);
        // The second half begins once the first has landed in frame 8, so it ends in frame 16,
        // index 15, and not in frame 15 as 14.4 frames in one run would.
        Assert.True(scales[14] > 1f);
        Assert.Equal(1f, scales[15], 4);
        Assert.All(scales[15..], s => Assert.Equal(1f, s, 4));
    }
}
