/*
 * Exercises event delivery through the context: isolation of failing handlers, cancelling, raising
 * from other threads, and the values that events carry. Capture subscribes a recording handler and
 * returns its list, so it has to be called before the event is raised. Where a test sets up
 * another handler first, that order is what gives the captured count its meaning.
 */
namespace Quendo.Client.Tests.Core;

public sealed class EventBusTests : GameTest
{
    [Fact]
    public void A_throwing_handler_is_reported_and_the_next_still_runs()
    {
        // Subscribed ahead of Capture, so a captured event proves that delivery went on after the
        // exception.
        Context.GetEventHolder<NavigateBackEventArgs>().Event += (_, _) => throw new InvalidOperationException("boom");
        var raised = Capture<NavigateBackEventArgs>();

        Host.PressKey(Key.Escape);

        Assert.Single(raised);
        Assert.Contains("Exception in event invocation", Assert.Single(Errors));
        Assert.EndsWith("[boom]", Assert.Single(Reports).Message);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Only_an_interceptor_keeps_a_cancelled_event_from_the_handlers(bool intercept, int expectedCalls)
    {
        using var subscriptions = new EventSubscriptions();
        if (intercept)
        {
            subscriptions.Intercept<ApplicationQuitEventArgs>((_, args) => args.Cancel = true);
        }
        else
        {
            subscriptions.Add<ApplicationQuitEventArgs>(args => args.Cancel = true);
        }

        // Both variants stop the quit, but a cancelling handler still lets this later one see the
        // event (1), while an interceptor stops it before any handler runs (0).
        var raised = Capture<ApplicationQuitEventArgs>();
        Application.Quit();
        Step();
        Assert.Equal(expectedCalls, raised.Count);
        Assert.False(Application.HasQuit);

        // With the cancelling subscription gone the quit goes through. The using statement
        // disposes again at the end, so Dispose has to bear a second call.
        subscriptions.Dispose();
        Application.Quit();
        Step();
        Assert.True(Application.HasQuit);
    }

    [Fact]
    public void Other_threads_may_only_raise_through_the_next_frame_queue()
    {
        var raised = Capture<LanguageChangedEventArgs>();
        void Raise() => Context.Invoke(this, new LanguageChangedEventArgs());
        Exception? refusal = null;
        var thread = new Thread(() =>
        {
            refusal = Record.Exception(Raise);
            // The first queued action throws and must not stop the second, which queues Raise from
            // inside the queue; the one Step() call below has to reach that nested action too.
            EngineBridgeBehaviour.QueueOnNextUpdate(() => throw new InvalidOperationException());
            EngineBridgeBehaviour.QueueOnNextUpdate(() => EngineBridgeBehaviour.QueueOnNextUpdate(Raise));
        });
        thread.Start();
        // Joining first makes sure that refusal is set and both actions are queued before they are
        // examined.
        thread.Join();
        Assert.IsType<InvalidOperationException>(refusal);
        Assert.Empty(raised);

        Step();

        Assert.Single(raised);
    }

    [Fact]
    public void Resuming_tells_how_long_the_pause_was()
    {
        var raised = Capture<ApplicationPausedEventArgs>();

        Host.Loop.SetPaused(true);
        Clock.Advance(TimeSpan.FromSeconds(90));
        Host.Loop.SetPaused(false);

        // PauseTime is in whole seconds: 0 when the pause begins and 90 when it ends.
        Assert.Equal([(true, 0L), (false, 90L)], raised.Select(args => (args.PauseState, args.PauseTime)));
    }

    [Fact]
    public void An_event_prints_its_name_short_id_and_values()
    {
        // The expected short id equals the XOR of 00000001, 00200300 and 40000005, in which 1 and
        // 5 combine to 4.
        var id = Guid.Parse("00000001-0020-0300-0000-400000000005");

        Assert.Equal(
            "QuendoContextCancelableEventArgs, Guid: 40200304, Cancel: False",
            new QuendoContextCancelableEventArgs(id).ToString()
        );
        // An empty id is left out of the text altogether.
        Assert.Equal("QuendoContextEventArgs", new QuendoContextEventArgs(Guid.Empty).ToString());
    }
}
