/*
 * Starts and disposes the context with recording probes and checks the order of the calls and how
 * failures and slowness are handled. The constructor empties Context.Components, so only the
 * probes a test registers take part, and they must be registered before Context.Initialize. The
 * probes of a test write to the one _calls list, which therefore shows how the phases interleave
 * across components.
 */
namespace Quendo.Client.Tests.Core;

public sealed class ComponentLifecycleTests : GameTest
{
    private readonly List<string> _calls = [];

    public ComponentLifecycleTests() => Context.Components.Clear();

    [Fact]
    public void A_failing_component_holds_up_no_other_in_any_phase()
    {
        Context.Components["bad"] = new Probe("bad", _calls) { Throws = true };
        Context.Components["good"] = new Probe("good", _calls);
        var raised = Capture<AppContextInitializedEventArgs>();

        Context.Initialize();
        Context.Dispose();
        // The expected list holds one dispose per probe, so this second call must do nothing.
        Context.Dispose();

        Assert.True(Assert.Single(raised).Success);
        Assert.Equal(["bad async", "good async", "bad init", "good init", "bad dispose", "good dispose"], _calls);
        // One error for each phase in which "bad" throws: async, init and dispose.
        Assert.Equal(3, Errors.Count());
    }

    [Fact]
    public void Phase_two_waits_for_a_slow_component_and_warns_every_half_minute()
    {
        var slow = new Probe("slow", _calls) { IsBusy = true };
        Context.Components["slow"] = slow;
        var raised = Capture<AppContextInitializedEventArgs>();

        Context.Initialize();
        // 65 seconds pass the marks at 30 and 60 but not 90, hence two warnings.
        Run(65);
        Assert.Equal(["slow async"], _calls);
        Assert.Equal(
            2,
            LogLines.Count(line =>
                line.EndsWith("Waiting 30 seconds for component to complete async init [Name: slow]")
            )
        );

        slow.IsBusy = false;
        Run(0.2);
        Assert.Single(raised);
    }

    private sealed class Probe(string name, List<string> calls) : ComponentBase
    {
        public bool Throws { get; init; }

        public bool IsBusy { get; set; }

        public override string Name => name;

        public override bool InitAsyncCompleted => !IsBusy;

        public override void InitializeAsync() => Note("async");

        public override void Initialize() => Note("init");

        public override void Dispose() => Note("dispose");

        private void Note(string call)
        {
            // Noted before the throw, so a failing call still appears in the list.
            calls.Add($"{name} {call}");
            if (Throws)
            {
                throw new InvalidOperationException(call);
            }
        }
    }
}
