/*
 * Checks the event bus, the table of one-shot events and the state machine by the order of calls
 * they cause. Subscribers, shots and states write to m_Heard, and each test ends by comparing that
 * list with the expected sequence. A and B add the payload's amount to their name, or nothing if
 * no payload came, which tells a stored payload from a missing one.
 */
namespace Brindle.Tests.Game.Core;

public sealed class EventTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly List<string> m_Heard = [];

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void APayloadIsStoredOnlyByAddAndRemovedOnlyWithItsSubscribers()
    {
        EventBuffer.Register<UIShowDNAAmount>(A);
        // Nothing is stored yet, so this leaves A subscribed, and the Publish after it reaches A
        // without its amount.
        EventBuffer.Remove<UIShowDNAAmount>();
        EventBuffer.Publish(new UIShowDNAAmount { amount = 1 });
        EventBuffer.Add(new UIShowDNAAmount { amount = 2 });
        // The payload 2 is kept, as Add does not replace one. Publish does replace a stored
        // payload, hence A4.
        EventBuffer.Add(new UIShowDNAAmount { amount = 3 });
        EventBuffer.Dispatch<UIShowDNAAmount>();
        EventBuffer.Publish(new UIShowDNAAmount { amount = 4 });
        EventBuffer.Remove<UIShowDNAAmount>();
        EventBuffer.Register<UIShowDNAAmount>(B);
        EventBuffer.Dispatch<UIShowDNAAmount>();
        Assert.Equal(["A", "A2", "A4", "B"], m_Heard);
    }

    [Fact]
    public void WhatASubscriberDoesToTheBusAffectsOnlyLaterDispatches()
    {
        EventBuffer.Add(new UIShowDNAAmount { amount = 1 });
        foreach (Action<IEvent?> subscriber in new[] { Meddle, A, B, A })
            EventBuffer.Register<UIShowDNAAmount>(subscriber);
        EventBuffer.Dispatch<UIShowDNAAmount>();
        EventBuffer.Dispatch<UIShowDNAAmount>();
        // The first dispatch goes through the subscribers and payload it began with. Unregister
        // took out the last A of Meddle, A, B, A, and the new B went to the end, so the second
        // runs A, B, B.
        Assert.Equal(["A1", "B1", "A1", "A2", "B2", "B2"], m_Heard);

        void Meddle(IEvent? _)
        {
            EventBuffer.Unregister<UIShowDNAAmount>(Meddle);
            EventBuffer.Unregister<UIShowDNAAmount>(A);
            EventBuffer.Register<UIShowDNAAmount>(B);
            EventBuffer.Update(new UIShowDNAAmount { amount = 2 });
        }
    }

    [Fact]
    public void AOneShotEventRunsOncePerArmingAndMayArmItsIdAgain()
    {
        var table = new EventDispatcher();
        // The first request runs the outer shot, which arms the inner one under the same id; the
        // second runs that and the third finds nothing. The entry must therefore be gone before
        // Execute is called.
        Assert.True(table.AddEventOnce(new Shot(() => table.AddEventOnce(new Shot(() => m_Heard.Add("again"))))));
        Assert.False(table.AddEventOnce(new Shot(() => m_Heard.Add("refused"))));
        Assert.True(table.GetEvent(Shot.Id).Found);
        for (int i = 0; i < 3; i++)
            table.RequestEventOnce(Shot.Id);
        Assert.Equal(["again"], m_Heard);
    }

    [Fact]
    public void AMachineSwitchesOnceATickAndPrefersAnyStateTransitions()
    {
        IState first = new State<int>("1", m_Heard), second = new State<long>("2", m_Heard);
        bool stay = false;
        var machine = new StateMachine();
        machine.AddTransition(first, second, () => true);
        machine.AddTransition(second, first, () => true);
        machine.AddAnyTransition(second, () => stay);
        machine.Tick();
        machine.SetState(first);
        machine.Tick();
        // Two transitions now apply in the second state. The any-state one wins, and since it
        // leads to the current state there is no exit or enter.
        stay = true;
        machine.Tick();
        Assert.Equal(["enter 1", "exit 1", "enter 2", "tick 2", "tick 2"], m_Heard);
    }

    private void A(IEvent? payload) => m_Heard.Add($"A{(payload as UIShowDNAAmount?)?.amount}");

    private void B(IEvent? payload) => m_Heard.Add($"B{(payload as UIShowDNAAmount?)?.amount}");

    private sealed class Shot(Action action) : ObjEvent
    {
        public const int Id = 7;

        public override int GetHashCode() => Id;

        public override void Execute() => action();
    }

    private sealed class State<T>(string name, List<string> calls) : IState
    {
        public void Tick() => calls.Add($"tick {name}");

        public void OnEnter() => calls.Add($"enter {name}");

        public void OnExit() => calls.Add($"exit {name}");

        public void OnDestroy() => calls.Add($"destroy {name}");
    }
}
