/*
 * Checks tweens and sequences on the engine clock, which Run moves on in frames of 20 ms. Most
 * tests animate the one Box and read its position or scale. Note and Stamp make callbacks that
 * write to _calls, so the order and time of events can be compared as a list. A tween does nothing
 * before Play, and even then its first effect comes with the next update.
 */
using System.Numerics;
using Quendo.Engine.Tweening;

namespace Quendo.Engine.Tests.Services;

public sealed class TweenTests : ServiceTest
{
    private readonly List<string> _calls = [];
    /// <summary>
    /// Made on first use, because field initialisers of a derived class run before the base
    /// constructor, which is where the host starts. Later reads give the same object.
    /// </summary>
    private RectTransform Box => field ??= new SceneObject("Box").Transform;

    private float X => Box.LocalPosition.X;

    [Fact]
    public void A_tween_waits_to_be_played_starts_from_the_value_of_then_and_ends_on_time()
    {
        var tween = Box.TweenLocalX(200, 1).SetDelay(0.2f).OnComplete(Note("done"));
        Run(1);
        tween.Play();
        Run(0.1);
        Box.LocalPosition = new Vector3(100, 0, 0);

        Run(0.6);
        // 0.7 s have passed since Play, 0.2 s of them as delay, so the tween is half way. The
        // default ease has covered three quarters by then: 100 + 0.75 * (200 - 100) = 175. The
        // start value is 100 because it is read when the delay ends.
        Assert.Equal(175, X, 0.01);

        tween.Pause();
        Run(1);
        // A second Play must not make the tween run twice as fast. 0.7 + 0.48 = 1.18 s is still
        // short of the full 1.2 s, which the last frame reaches.
        tween.Play().Play();
        Run(0.48);
        Assert.Empty(_calls);
        Run();
        Assert.Equal((200, false), (X, tween.IsPlaying));
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void What_has_no_length_happens_at_the_next_update()
    {
        Box.TweenLocalX(5, 0).Play();
        new Sequence().AppendCallback(Note("a")).AppendCallback(Note("b")).OnComplete(Note("done")).Play();
        // An endless sequence without length could repeat forever within one update, so it may
        // make only one pass per frame.
        new Sequence().AppendCallback(Note("again")).SetLoops(Tween.Endless).Play();
        Assert.Equal((0, 0), (X, _calls.Count));

        Run();

        Assert.Equal(5, X);
        Assert.Equal(["a", "b", "done", "again"], _calls);
    }

    [Fact]
    public void A_sequence_places_its_steps_on_one_time_line()
    {
        // Append starts at the current end and Join together with the step appended before it. The
        // first tween runs from 0.2 to 0.6 s and the joined one from 0.2 to 0.8 s, so "after"
        // falls at 0.8 s. The nested sequence adds 2 * 0.1 s, which puts the end at 1 s. Insert
        // takes an absolute time and does not move the end.
        new Sequence()
            .AppendInterval(0.2f)
            .Append(Box.TweenLocalX(10, 0.4f).OnComplete(Stamp("appended")))
            .Join(Box.TweenLocalY(10, 0.6f).OnComplete(Stamp("joined")))
            .AppendCallback(Stamp("after"))
            .Insert(0.1f, Box.TweenScale(2, 0.2f).OnComplete(Stamp("inserted")))
            .Append(new Sequence().AppendInterval(0.1f).SetLoops(2))
            .InsertCallback(0.5f, Stamp("middle"))
            .OnComplete(Stamp("done"))
            .Play();

        Run(2);

        Assert.Equal(["inserted 300", "middle 500", "appended 600", "joined 800", "after 800", "done 1000"], _calls);
    }

    [Fact]
    public void Every_pass_of_an_endless_sequence_starts_from_the_same_values()
    {
        new Sequence()
            .AppendInterval(0.2f)
            .Append(Box.TweenLocalX(10, 0.4f))
            .Append(Box.TweenLocalX(30, 0.4f).SetEase(Ease.Linear))
            .AppendCallback(Note("pass"))
            .SetLoops(Tween.Endless)
            .Play();

        Run(3.1);
        // One pass lasts 1 s, so 3.1 s is in the opening interval of the fourth pass, with X back
        // at 0. At 3.8 s the second tween is half way from 10 to 30.
        Assert.Equal((0, 3), (X, _calls.Count));
        Run(0.7);
        Assert.Equal(20, X, 0.01);
    }

    [Theory]
    [InlineData(false, 5, 0)]
    [InlineData(true, 10, 2)]
    public void Killing_completes_only_when_asked(bool complete, float x, int calls)
    {
        var sequence = new Sequence()
            .Append(Box.TweenLocalX(10, 1).SetEase(Ease.Linear))
            .AppendCallback(Note("step"))
            .OnComplete(Note("done"))
            .Play();
        Run(0.5);

        sequence.Kill(complete);
        // The sequence is dead by now, so asking for completion has no further effect, and neither
        // the value nor the callbacks change.
        sequence.Kill(complete: true);
        Run(1);

        Assert.Equal(x, X, 0.01);
        Assert.Equal(calls, _calls.Count);
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "later", "done" })]
    public void A_callback_may_kill_its_own_sequence(bool complete, string[] expected)
    {
        var sequence = new Sequence();
        // Killing from within a callback changes the list of steps while it is being worked
        // through. Completing has to run what is left exactly once, and a plain kill has to stop
        // before "later".
        sequence
            .AppendCallback(() => sequence.Kill(complete))
            .AppendCallback(Note("later"))
            .OnComplete(Note("done"))
            .Play();

        Run(0.1);

        Assert.Equal(expected, _calls);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_the_sequence_goes_on()
    {
        new Sequence().AppendCallback(() => throw new InvalidOperationException()).AppendCallback(Note("next")).Play();

        Run();

        Assert.Equal(["next"], _calls);
        Assert.IsType<InvalidOperationException>(Assert.Single(Logged).Exception);
    }

    [Fact]
    public void Tweens_die_silently_with_their_targets_but_a_sequence_outlives_one_of_several()
    {
        var other = new SceneObject("Other").Transform;
        Box.TweenScale(2, 1).OnComplete(Note("alone")).Play();
        // This sequence has Box as its only target and ends with it, callback included. The next
        // one also moves another object, so it runs on and completes.
        new Sequence().Append(Box.TweenLocalX(1, 1)).AppendCallback(Note("orphan")).Play();
        new Sequence().Append(Box.TweenLocalY(1, 1)).Join(other.TweenLocalX(1, 1)).OnComplete(Note("shared")).Play();
        Run(0.5);

        Box.SceneObject.Destroy();
        Run(1);

        Assert.Equal(["shared"], _calls);
        Assert.Empty(Logged);
    }

    [Fact]
    public void Overlapping_swings_end_at_rest_even_when_a_layout_moves_the_object()
    {
        Box.ShakePosition(new Vector2(20, 20), 0.5f).Play();
        Box.PunchScale(new Vector3(0.5f, 0, 0), 0.6f, vibrato: 2).Play();
        Run(0.2);
        Assert.NotEqual(Vector3.Zero, Box.LocalPosition);
        Assert.Equal(1.5f, Box.LocalScale.X, 0.01);

        Box.ShakePosition(new Vector2(20, 20), 0.5f).Play();
        Box.PunchScale(new Vector3(0.5f, 0, 0), 0.6f).Play();
        Run(0.1);
        // The layout writes X while swings are under way. A swing that put back a remembered start
        // would return X to 0; the expected 300 requires each to take back only its own offset.
        Box.LocalPosition = Box.LocalPosition.WithX(300);
        Run(1);

        Assert.Equal((new Vector3(300, 0, 0), Vector3.One), (Box.LocalPosition, Box.LocalScale));
    }

    [Fact]
    public void A_path_is_travelled_by_its_length()
    {
        // The path starts at the origin and is 30 + 70 = 100 long. Half of that is 50: all of the
        // first leg and 20 of the second.
        Box.TweenLocalPath([new(30, 0), new(30, 70)], 1).SetEase(Ease.Linear).Play();

        Run(0.5);

        Assert.True(Vector2.Distance(new(30, 20), Box.LocalPosition.XY()) < 0.01f);
    }

    [Fact]
    public void Every_ease_runs_from_start_to_end_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples are 1/10000 apart, so even a steep curve moves little between
            // two of them, and a gap between the pieces of an ease would stand out.
            var values = Enumerable.Range(0, 10001).Select(i => ease.Evaluate(i / 10000f)).ToArray();
            Assert.True(values.Zip(values[1..], (a, b) => Math.Abs(a - b)).Max() < 0.02f, ease.ToString());
        }

        Assert.Equal(1.0877f, Ease.OutBack.Evaluate(0.5f), 0.001);
        Assert.Equal(0.7656f, Ease.OutBounce.Evaluate(0.5f), 0.001);
    }

    [Fact]
    public void A_stepped_tween_or_sequence_changes_its_value_only_at_its_steps()
    {
        Box.TweenLocalX(100, 1).SetEase(Ease.Linear).SetSteps(4).SetLoops(Tween.Endless).Play();
        new Sequence()
            .Append(Box.TweenScale(2, 0.5f).SetEase(Ease.Linear))
            .Append(Box.TweenScale(1, 0.5f).SetEase(Ease.Linear))
            .SetSteps(2)
            .SetLoops(Tween.Endless)
            .Play();
        var seen = new HashSet<(float, float)>();

        for (var frame = 0; frame < 100; frame++)
        {
            Run();
            seen.Add((X, Box.LocalScale.X));
        }

        // The value 100 never shows, because the end of the fourth step is already the start of
        // the next pass. The sequence is held at 0 and 0.5 s of its pass, where the scale is 1 and
        // 2.
        Assert.Equal([0, 25, 50, 75], seen.Select(value => value.Item1).Distinct().Order());
        Assert.Equal([1, 2], seen.Select(value => value.Item2).Distinct().Order());
    }

    [Fact]
    public void The_loop_knows_when_a_tween_in_steps_or_a_pause_of_a_sequence_ends()
    {
        Assert.Equal(double.PositiveInfinity, Host.Loop.SecondsToNextTweenChange);
        var turn = Box.TweenLocalX(100, 1).SetEase(Ease.Linear).SetSteps(4).SetLoops(Tween.Endless).Play();
        var pause = new Sequence().AppendInterval(2).Append(Box.TweenScale(2, 1)).Play();
        Run(0.2);

        // Four steps in one second change the value every 0.25 s, so 0.05 s are left after 0.2 s.
        // Without that tween, the sequence's two-second interval has 1.8 s to go.
        Assert.Equal(0.05, Host.Loop.SecondsToNextTweenChange, 0.001);
        turn.Kill();
        Assert.Equal(1.8, Host.Loop.SecondsToNextTweenChange, 0.001);

        Run(2);
        // The scale tween is running now and changes with each frame, so there is no time to wait.
        Assert.Equal(0, Host.Loop.SecondsToNextTweenChange);
        pause.Kill();
    }

    private Action Note(string call) => () => _calls.Add(call);

    /// <summary>
    /// The time is read when the callback runs, not when it is made, and is rounded to whole
    /// milliseconds so that float error does not reach the text.
    /// </summary>
    private Action Stamp(string call) => () => _calls.Add($"{call} {MathF.Round(Time.GameTime * 1000)}");
}
