/*
 * Tests the listener rules of engine events and two components built on them: one that splits a
 * bool into two events and one that reports the stages of its life. Handlers write into a shared
 * list of calls, and its order is what the tests compare.
 */
using Core.Events;
using Core.Extension;

namespace Core.Tests.Events;

public sealed class EngineEventTests
{
    private readonly List<string> calls = [];

    [Fact]
    public void SubscribingAgainMovesTheListenerToTheEnd()
    {
        // Delegates made from the same local function are equal, so the third subscription, made
        // through the interface, finds the first and moves it behind B.
        var raised = new InterfacedEngineEvent();
        raised.Subscribe(A);
        raised.Subscribe(B);
        ((IEngineEvent)raised).Subscribe(A);

        raised.Invoke();

        Assert.Equal(["B", "A"], calls);

        void A() => calls.Add("A");
        void B() => calls.Add("B");
    }

    [Fact]
    public void AOneTimeHandlerRunsOnceEvenIfItRaisesTheEventAgain()
    {
        var plain = new InterfacedEngineEvent();
        var typed = new EngineIntEvent();
        // A handler is removed before it runs. A raises the event again, B runs inside that call,
        // and B's own call finds nobody left. For the typed event B therefore gets 2 and not the
        // outer 1, and the later 9 reaches no one.
        foreach (var name in new[] { "A", "B" })
        {
            plain.AddOneTimeListener(() =>
            {
                calls.Add(name);
                plain.Invoke();
            });
            typed.AddOneTimeListener(number =>
            {
                calls.Add(name + number);
                typed.Invoke(number + 1);
            });
        }

        plain.Invoke();
        typed.Invoke(1);
        typed.Invoke(9);

        Assert.Equal(["A", "B", "A1", "B2"], calls);
    }

    [Fact]
    public void TheSplitterRaisesOnlyTheEventOfTheValueAndSkipsAnAbsentOne()
    {
        var splitter = new BoolEventSplitter();
        // Nothing listens yet, so the value is dropped. It is not kept for later either: the
        // listener added to OnTrue below hears just the value sent after it.
        splitter.ReceiveValue(true);
        splitter.OnFalse.AddListener(() => calls.Add("false"));

        splitter.ReceiveValue(true);
        splitter.ReceiveValue(false);
        splitter.OnTrue.AddListener(() => calls.Add("true"));
        splitter.ReceiveValue(true);

        Assert.Equal(["false", "true"], calls);
    }

    [Fact]
    public void TheExposerReportsEachMomentOfItsLife()
    {
        using var host = new TestHost();
        var exposer = new InitializationEventExposer { frameIndex = 3 };
        // The listeners are attached before the component joins the host, because its first events
        // belong to that joining and would otherwise be missed.
        exposer.OnAwake.AddListener(() => calls.Add("created"));
        exposer.OnEnabled.AddListener(() => calls.Add("enabled"));
        exposer.OnStart.AddListener(() => calls.Add("started"));
        exposer.OnAfterFirstFrame.AddListener(() => calls.Add($"end of {Clock.Frame}"));
        exposer.OnFrameIndex.AddListener(() => calls.Add($"frame {Clock.Frame}"));
        exposer.OnDisabled.AddListener(() => calls.Add("disabled"));
        exposer.OnDestroyed.AddListener(() => calls.Add("destroyed"));

        host.Add(exposer);
        host.Step(5);
        exposer.DestroyNow();
        // Destruction drops the listeners, so raising the first event by hand adds no second
        // "created".
        exposer.OnAwake.Invoke();

        Assert.Equal(
            ["created", "enabled", "started", "end of 1", "frame 3", "disabled", "destroyed"],
            calls
        );
    }
}
