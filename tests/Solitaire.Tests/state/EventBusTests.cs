/*
 * Checks the event bus on GameManager: call order, duplicate registration, removal, and the error
 * line for an event without a listener list. Listeners append "name:param" to one shared list,
 * which thus shows who was called, in what order and with what. xUnit builds a new instance for
 * each test, so the host and the list start afresh.
 */
using Solitaire.Tests.Host;

namespace Solitaire.Tests.state;

public class EventBusTests
{
    private readonly HeadlessHost host = ManagerHost.Bare();
    private readonly List<string> calls = new();

    /// <summary>
    /// Each call returns a distinct delegate, even for the same name, so a test that wants to
    /// unregister must keep the one it registered.
    /// </summary>
    private Action<object> Listener(string name) => param => calls.Add(name + ":" + param);

    // Listener a, then b, then a again; returns a.
    private Action<object> RegisterAroundAnother()
    {
        var a = Listener("a");
        GameManager.Register(Event_e.DiamonChange, a);
        GameManager.Register(Event_e.DiamonChange, Listener("b"));
        GameManager.Register(Event_e.DiamonChange, a);
        return a;
    }

    [Fact]
    public void Raising_an_event_that_never_had_a_listener_writes_one_error_line()
    {
        GameManager.Raise(Event_e.DiamonChange, 5);
        // Unregistering from an event nobody has registered for neither throws nor logs; both
        // expected lines come from the Raise calls.
        GameManager.UnRegister(Event_e.BackgroundChange, Listener("a"));
        GameManager.Raise(Event_e.BackgroundChange, 6);

        Assert.Equal(["Event DiamonChange litsener unregister", "Event BackgroundChange litsener unregister"], host.Log.Errors);
    }

    [Fact]
    public void After_a_register_and_an_unregister_raising_calls_nobody_and_logs_nothing()
    {
        var a = Listener("a");
        GameManager.Register(Event_e.DiamonChange, a);
        GameManager.UnRegister(Event_e.DiamonChange, a);

        // The event has had a listener by now, so an empty list is silent where an event never
        // registered logs an error.
        GameManager.ChangeDiamond(1);

        Assert.Empty(calls);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Listeners_are_called_in_registration_order_and_one_registered_twice_twice()
    {
        RegisterAroundAnother();

        GameManager.Raise(Event_e.DiamonChange, 7);

        Assert.Equal(["a:7", "b:7", "a:7"], calls);
    }

    [Fact]
    public void UnRegister_removes_the_last_occurrence_only()
    {
        var a = RegisterAroundAnother();

        // From a, b, a the last entry goes, leaving a, b. Removing the first instead would give
        // "b:1", "a:1".
        GameManager.UnRegister(Event_e.DiamonChange, a);
        GameManager.Raise(Event_e.DiamonChange, 1);

        Assert.Equal(["a:1", "b:1"], calls);
    }

    [Fact]
    public void UnRegister_matches_the_same_operation_on_the_same_object_only()
    {
        var first = new Counter();
        var second = new Counter();
        GameManager.Register(Event_e.DiamonChange, first.Count);

        // Each mention of a method creates a new delegate, and delegates are equal when target and
        // method match. So second.Count misses, while first.Count below matches although it is a
        // new object.
        GameManager.UnRegister(Event_e.DiamonChange, second.Count);
        GameManager.UnRegister(Event_e.DiamonChange, Listener("never registered"));
        GameManager.Raise(Event_e.DiamonChange, 1);
        GameManager.UnRegister(Event_e.DiamonChange, first.Count);
        GameManager.Raise(Event_e.DiamonChange, 1);

        Assert.Equal((1, 0), (first.Calls, second.Calls));
    }

    [Fact]
    public void A_listener_that_unregisters_itself_while_called_does_not_stop_the_others()
    {
        // Declared before the lambda so that the lambda can refer to itself.
        Action<object>? self = null;
        self = param =>
        {
            calls.Add("self");
            GameManager.UnRegister(Event_e.DiamonChange, self!);
        };
        GameManager.Register(Event_e.DiamonChange, self);
        GameManager.Register(Event_e.DiamonChange, Listener("b"));

        // The first raise changes the list while it is being walked, and b must still receive 1.
        // The second reaches b alone.
        GameManager.Raise(Event_e.DiamonChange, 1);
        GameManager.Raise(Event_e.DiamonChange, 2);

        Assert.Equal(["self", "b:1", "b:2"], calls);
    }

    private sealed class Counter
    {
        public int Calls { get; private set; }

        public void Count(object param) => Calls++;
    }
}
