/*
 * Checks how pointer presses and keys reach the objects of a scene that each test builds inline.
 * The headless host posts an input and then steps a frame, so its effect can be checked as soon as
 * the host's call returns. Handlers add to a list shared with the test, and comparing the whole
 * list checks the order of calls and also that nothing else was called.
 */
using System.Numerics;
using Solitaire.Engine;

namespace Solitaire.Tests.Engine;

public class InputTests
{
    /// <summary>Records the pointer calls its object gets.</summary>
    private sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerRightClickHandler
    {
        public required List<string> Journal { get; init; }

        /// <summary>
        /// The name written is that of the object holding the handler, so a hit on a child shows
        /// which parent took it.
        /// </summary>
        public void OnPointerRightClick(PointerEvent e) => Journal.Add($"{Owner.Name}.Right");

        public void OnPointerDown(PointerEvent e) => Journal.Add($"{Owner.Name}.Down");
        public void OnPointerUp(PointerEvent e) => Journal.Add($"{Owner.Name}.Up");
        public void OnPointerClick(PointerEvent e) => Journal.Add($"{Owner.Name}.Click");
    }

    /// <summary>
    /// With a null journal the object takes hits but handles none itself, so they go up to its
    /// parents or end there.
    /// </summary>
    private static SceneObject Target(string name, SceneObject? parent, Vector2 at, Vector2 size, List<string>? journal)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0), Size = size, HitTarget = true };
        if (journal != null)
            o.AddComponent(new PointerProbe { Journal = journal });
        return o;
    }

    [Fact]
    public void Topmost_target_in_drawing_order_takes_the_hit_and_bubbles_to_the_nearest_handler()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(scene =>
        {
            var root = scene.Add(new SceneObject("Root"));
            Target("Under", root, Vector2.Zero, new(2, 2), journal);
            var over = Target("Over", root, new(0.5f, 0), new(2, 2), journal);
            // A child picture without a handler of its own: its hits go to the parent.
            Target("Icon", over, Vector2.Zero, new(0.5f, 0.5f), null);
            // A label is drawn on top but takes no hits.
            new SceneObject("Label", root) { Size = new(4, 4) }.AddComponent<TextLabel>();
        });

        // The first point lies on Under, Over, Icon and Label. Icon is the topmost that takes
        // hits, and its parent Over has the handler. Over spans -0.5 to 1.5 across, so the tap at
        // -0.8 reaches Under. The last point lies outside them all and adds nothing.
        host.Tap(new(0.5f, 0));
        host.Tap(new(-0.8f, 0));
        host.Tap(new(3, 3));
        Assert.Equal(new[] { "Over.Down", "Over.Up", "Over.Click", "Under.Down", "Under.Up", "Under.Click" }, journal);
    }

    [Fact]
    public void A_right_press_goes_up_to_its_handler_alone_and_is_ignored_while_the_left_button_holds()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(scene =>
        {
            var root = scene.Add(new SceneObject("Root"));
            var card = Target("Card", root, Vector2.Zero, new(2, 2), journal);
            Target("Corner", card, Vector2.Zero, new(0.5f, 0.5f), null);
        });

        // The first press hits Corner and goes up to Card, whose left-button handlers stay silent.
        // The second hits nothing. The third comes while the left button is down, so it adds no
        // entry and does not spoil the click that follows.
        host.RightClick(Vector2.Zero);
        host.RightClick(new(3, 3));
        host.PointerDown(new(0.5f, 0.5f));
        host.RightClick(new(0.5f, 0.5f));
        host.PointerUp();
        Assert.Equal(new[] { "Card.Right", "Card.Down", "Card.Up", "Card.Click" }, journal);
    }

    [Fact]
    public void Popup_blocker_swallows_hits_meant_for_what_lies_beneath()
    {
        var journal = new List<string>();
        // Filled in by the scene's builder, which runs while the host loads the scene, so it is
        // set before the first tap.
        SceneObject popup = null!;
        var host = TestScenes.Host(scene =>
        {
            var root = scene.Add(new SceneObject("Root"));
            var button = Target("Button", root, Vector2.Zero, new(1, 1), null);
            button.AddComponent<Button>().AddListener(() => journal.Add("clicked"));
            popup = new SceneObject("Popup", root);
            Target("Blocker", popup, Vector2.Zero, new(20, 20), null);
        });

        // Blocker comes after Button in drawing order and covers the point. Neither it nor its
        // parents have a handler, so the tap ends there and does not fall through. Once the popup
        // is inactive, the same tap reaches the button.
        host.Tap(Vector2.Zero);
        Assert.Empty(journal);
        popup.SetActive(false);
        host.Tap(Vector2.Zero);
        Assert.Equal(new[] { "clicked" }, journal);
    }

    [Fact]
    public void The_pressed_object_keeps_the_pointer_until_it_goes_up()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(scene =>
        {
            var root = scene.Add(new SceneObject("Root"));
            Target("A", root, new(-1, 0), new(1, 1), journal);
            Target("B", root, new(1, 0), new(1, 1), journal);
        });

        host.PointerDown(new(-1, 0));
        host.PointerMove(new(1, 0), 5);
        host.PointerUp(new(1, 0));
        // B gets no Up although the pointer is over it, and a press on A that ends over B makes no
        // Click.
        Assert.Equal(new[] { "A.Down", "A.Up" }, journal);
        Assert.Equal(new Vector2(1, 0), host.Runtime.Input.PointerPosition);
    }

    [Fact]
    public void Scaled_and_moved_targets_are_hit_where_they_are_drawn()
    {
        var journal = new List<string>();
        var host = TestScenes.Host(scene =>
        {
            var group = scene.Add(new SceneObject("Group") { LocalPosition = new(2, 1, 0), LocalScale = new(0.5f, 0.5f, 1) });
            Target("Inner", group, new(2, 0), new(2, 2), journal);
        });

        // Group halves its children and moves them, so Inner's centre is at 2 + 0.5 * 2 = 3 across
        // and 1 up, and its size of 2 becomes 1. It spans 2.5 to 3.5 across and 0.5 to 1.5 up: the
        // first tap is just inside, the second 0.1 outside.
        host.Tap(new(3.4f, 1.4f));
        host.Tap(new(3.6f, 1f));
        Assert.Equal(new[] { "Inner.Down", "Inner.Up", "Inner.Click" }, journal);
    }

    [Fact]
    public void Keys_are_seen_for_one_frame()
    {
        var seen = new List<bool>();
        var host = TestScenes.Host(scene => scene.Add(new SceneObject("K")).AddComponent(new Probe
        {
            Journal = new(),
            Tag = "k",
            OnUpdate = p => seen.Add(p.Runtime.Input.GetKeyDown(Key.H)),
        }));

        // Key posts the press and steps one frame, which sees it. The further step has no new
        // press and must read false.
        host.Key(Key.H);
        host.Step();
        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void A_key_keeps_the_Control_it_was_pressed_with_whatever_is_held_when_the_frame_reads_it()
    {
        var seen = new List<(bool Plain, bool WithControl)>();
        var host = TestScenes.Host(scene => scene.Add(new SceneObject("K")).AddComponent(new Probe
        {
            Journal = new(),
            Tag = "k",
            OnUpdate = p => seen.Add((p.Runtime.Input.GetKeyDown(Key.Z), p.Runtime.Input.GetKeyDown(Key.Z, control: true))),
        }));

        // A quick Ctrl+Z: both keys are up again before the frame that reads the press.
        host.Key(Key.Z, control: true);
        host.Key(Key.Z);

        // The match is exact both ways: Ctrl+Z does not count as a plain Z, nor a plain Z as
        // Ctrl+Z, so one press cannot set off both commands.
        Assert.Equal(new[] { (false, true), (true, false) }, seen);
    }
}
