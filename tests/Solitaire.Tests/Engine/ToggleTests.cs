/*
 * Checks toggles alone and in a group: state, checkmark and listener calls. Switch builds a toggle
 * with its checkmark and a listener that writes to the journal, host.Tap clicks at a point in the
 * scene, and the tests compare the state with what the listeners were told.
 */
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire.Tests.Engine;

public class ToggleTests
{
    private static Toggle Switch(SceneObject root, string name, float x, List<string> journal, ToggleGroup? group = null, bool isOn = false)
    {
        var check = new SceneObject("Check");
        var node = new SceneObject(name, root) { LocalPosition = new Vector3(x, 0f, 0f), Size = new Vector2(1f, 1f) };
        check.SetParent(node);
        var toggle = node.AddComponent<Toggle>();
        toggle.Checkmark = check;
        toggle.Group = group;
        // Set quietly and before the listener is added, so the starting state leaves no journal
        // entry.
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.AddListener(value => journal.Add(name + (value ? " on" : " off")));
        return toggle;
    }

    [Fact]
    public void A_switch_of_its_own_flips_at_each_click_and_shows_its_checkmark_while_on()
    {
        var journal = new List<string>();
        Toggle toggle = null!;
        var host = TestScenes.Host(scene => toggle = Switch(scene.Add(new SceneObject("Root")), "Sound", 0f, journal, isOn: true));

        host.Tap(Vector2.Zero);
        // The checkmark object is switched on and off with the state, so both are compared
        // together.
        Assert.Equal((false, false), (toggle.IsOn, toggle.Checkmark!.ActiveSelf));
        host.Tap(Vector2.Zero);
        Assert.Equal((true, true), (toggle.IsOn, toggle.Checkmark!.ActiveSelf));

        Assert.Equal(["Sound off", "Sound on"], journal);
    }

    [Fact]
    public void In_a_group_a_click_turns_the_others_off_and_a_click_on_the_one_that_is_on_changes_nothing()
    {
        var journal = new List<string>();
        Toggle a = null!, b = null!;
        var host = TestScenes.Host(scene =>
        {
            var root = scene.Add(new SceneObject("Root"));
            var group = root.AddComponent<ToggleGroup>();
            // A stands at x = -2 and B at x = 2, far enough apart that a tap at one misses the
            // other.
            a = Switch(root, "A", -2f, journal, group, isOn: true);
            b = Switch(root, "B", 2f, journal, group);
        });

        host.Tap(new Vector2(2f, 0f));
        // B is on by now. Were it to flip like a toggle without a group, the journal would end
        // with "B off".
        host.Tap(new Vector2(2f, 0f));

        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // The toggle that loses its place is told before the one that gains it.
        Assert.Equal(["A off", "B on"], journal);
    }

    [Fact]
    public void Setting_the_state_without_notice_and_clicking_a_switch_that_is_not_interactable_tell_nobody()
    {
        var journal = new List<string>();
        Toggle toggle = null!;
        var host = TestScenes.Host(scene => toggle = Switch(scene.Add(new SceneObject("Root")), "Dot", 0f, journal));

        toggle.SetIsOnWithoutNotify(true);
        toggle.Interactable = false;
        host.Tap(Vector2.Zero);

        // Still on from the quiet set: had the tap worked, it would have flipped the toggle off
        // and written "Dot off".
        Assert.True(toggle.IsOn);
        Assert.Empty(journal);
    }
}
