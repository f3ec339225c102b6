/*
 * Drives the loop by hand to check its routines, clocks, quitting, background jobs and waking.
 * Host.Step runs frames of 0.02 s, so waits can be worked out as frame numbers. Callbacks of jobs
 * and later steps of routines run within a frame, so the tests step the host before they look at a
 * result. The tests of foresight read how long the loop could rest until something is due.
 */
using System.Collections;
using Quendo.Engine.Tweening;

namespace Quendo.Engine.Tests;

public sealed class GameLoopTests : StageTest
{
    [Fact]
    public void A_routine_starts_at_once_and_resumes_when_each_wait_is_over()
    {
        var frames = new List<int>();
        var routine = Routine.Start(Steps());
        Assert.Equal([0], frames);

        Host.RunUntil(() => routine.IsDone);

        // Start runs up to the first yield in frame 0, and null waits for frame 1. One second is
        // 50 frames, giving 51; the condition holds at 60; the two nested routines take a frame
        // each, whether yielded bare or started first.
        Assert.Equal([0, 1, 51, 60, 61, 62], frames);

        IEnumerator Steps()
        {
            frames.Add(Time.FrameCount);
            yield return null;
            frames.Add(Time.FrameCount);
            yield return new WaitForSeconds(1);
            frames.Add(Time.FrameCount);
            yield return new WaitUntil(() => Time.FrameCount == 60);
            frames.Add(Time.FrameCount);
            yield return OneFrame();
            frames.Add(Time.FrameCount);
            yield return Routine.Start(OneFrame());
            frames.Add(Time.FrameCount);
        }

        static IEnumerator OneFrame()
        {
            yield return null;
        }
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("hide")]
    [InlineData("throw")]
    public void A_routine_that_ends_early_cleans_up_and_takes_no_further_step(string how)
    {
        var owner = Box(0, 0, 1, 1);
        var (steps, cleanups) = (0, 0);
        Action end = how switch
        {
            "stop" => owner.StopAllRoutines,
            "hide" => () => owner.SceneObject.SetActive(false),
            _ => () => throw new InvalidOperationException(),
        };

        // Step 1 runs inside this call and step 2 in the next frame, where it ends the routine.
        // The other frames would raise the count if it still ran.
        var routine = owner.StartRoutine(Steps());
        Host.Step(5);

        Assert.Equal((2, 1, true), (steps, cleanups, routine.IsDone));
        ExpectedErrors = how == "throw" ? 1 : 0;

        IEnumerator Steps()
        {
            try
            {
                while (true)
                {
                    if (++steps == 2)
                    {
                        // Stopping or hiding happens while the routine itself is running, so it
                        // still goes on to its yield before the finally block can run. The
                        // exception leaves through that block at once.
                        end();
                    }

                    yield return null;
                }
            }
            finally
            {
                cleanups++;
            }
        }
    }

    [Fact]
    public void A_stall_moves_real_time_but_not_game_time()
    {
        var start = Time.UtcNow;

        // The hour passes on the real clocks, while game time gains no more than MaxDeltaTime.
        Host.Skip(TimeSpan.FromHours(1));

        Assert.Equal(
            (start.AddHours(1), 3600f, Time.MaxDeltaTime),
            (Time.UtcNow, Time.RealTimeSinceStartup, Time.GameTime)
        );
    }

    [Fact]
    public void A_quit_can_be_vetoed()
    {
        var vetoes = 1;
        // The first request finds 1 > 0 and is cancelled; the second finds 0 > 0 and goes through.
        Application.QuitRequested += request => request.Cancel = vetoes-- > 0;

        Application.Quit();
        Host.Step();
        Assert.False(Application.HasQuit);

        Application.Quit();
        Host.Step();
        Assert.True(Application.HasQuit);
    }

    [Fact]
    public void Background_work_completes_on_the_main_thread_in_the_next_frame()
    {
        var thread = 0;
        Host.Loop.RunInBackground(
            () => Task.Delay(30).ContinueWith(_ => 0),
            _ => thread = Environment.CurrentManagedThreadId
        );

        // A single frame is enough although the job takes 30 ms, because the step waits for it.
        Host.Step();

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_held_job_is_waited_for_from_the_frame_after_its_release()
    {
        // Repeated because the release and the job's continuation race on threads, and one lucky
        // pass would prove little.
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var released = new TaskCompletionSource();
            var done = false;
            // While the held task is open, the host steps on without waiting for the job;
            // otherwise the three frames below would hang.
            Host.Hold(released.Task);
            Host.Loop.RunInBackground(
                async () =>
                {
                    await released.Task;
                    await Task.Delay(20);
                    return 0;
                },
                _ => done = true
            );
            Host.Step(3);
            Assert.False(done);

            released.SetResult();
            var frame = Time.FrameCount;
            Host.Step();

            Assert.True(done, $"The frame after release {attempt} ran on without waiting for its job");
            // The job still needs 20 ms after its release, so the host must have waited within one
            // frame and not run extra ones.
            Assert.Equal(frame + 1, Time.FrameCount);
        }
    }

    [Fact]
    public void The_loop_foresees_the_end_of_a_timed_wait_and_a_frame_that_code_asks_for_until_the_next_frame()
    {
        Assert.Equal(double.PositiveInfinity, Host.Loop.SecondsToNextForeseenChange);
        Routine.Start(Wait(new WaitForRealSeconds(1)));
        var onGameClock = Routine.Start(Wait(new WaitForSeconds(0.5f)));
        Host.Step();
        // One frame has passed, so the nearer wait has 0.5 - 0.02 left.
        Assert.Equal(0.48, Host.Loop.SecondsToNextForeseenChange, 0.001);

        Host.Advance(0.5);
        Assert.True(onGameClock.IsDone);
        // Only the wait on real time is left: 1 - 0.02 - 0.5 = 0.48.
        Assert.Equal(0.48, Host.Loop.SecondsToNextForeseenChange, 0.001);

        Host.Loop.RequestFrameBy(Time.Uptime + TimeSpan.FromSeconds(0.1));
        Assert.Equal(0.1, Host.Loop.SecondsToNextForeseenChange, 0.001);
        Host.Step();
        // The frame just run met the request, so the wait counts again, with 0.02 less.
        Assert.Equal(0.46, Host.Loop.SecondsToNextForeseenChange, 0.001);

        // A tween's steps are not foreseen while the window is minimised, since nothing is seen.
        Box(0, 0, 1, 1).Transform.TweenLocalX(100, 1).SetEase(Ease.Linear).SetSteps(10).Play();
        Host.Step();
        // Ten even steps in one second fall 0.1 s apart, and 0.02 s have passed. The wait has 0.44
        // left, which becomes the nearest once the pause rules out the tween.
        Assert.Equal(0.08, Host.Loop.SecondsToNextForeseenChange, 0.001);
        Host.Loop.SetPaused(true);
        Assert.Equal(0.44, Host.Loop.SecondsToNextForeseenChange, 0.001);

        static IEnumerator Wait(Wait wait)
        {
            yield return wait;
        }
    }

    [Fact]
    public void A_resting_host_shows_a_step_with_another_due_within_the_lateness_but_never_after_an_asked_frame()
    {
        Box(0, 0, 1, 1).Transform.TweenLocalX(100, 1).SetEase(Ease.Linear).SetSteps(10).Play();
        Box(0, 0, 1, 1).Transform.TweenLocalY(100, 0.9f).SetEase(Ease.Linear).SetSteps(10).Play();
        Host.Step();
        // The steps of the two tweens fall 0.1 s and 0.09 s apart, so after one frame they are due
        // in 0.08 s and 0.07 s.
        Assert.Equal(0.07, Host.Loop.SecondsToNextForeseenChange, 0.001);

        // The second step, 0.01 s later, is shown with the first: the first is late by that much, none is early.
        Assert.Equal(0.08, Host.Loop.SecondsToNextForeseenFrame(1 / 60.0), 0.001);
        // With 0.005 s of lateness the frame may come at 0.075 at most, too soon for the step at
        // 0.08, so it is not put off.
        Assert.Equal(0.07, Host.Loop.SecondsToNextForeseenFrame(0.005), 0.001);

        Host.Loop.RequestFrameBy(Time.Uptime + TimeSpan.FromSeconds(0.075));
        // The request caps the delay: waiting until 0.08 would suit both steps but miss the asked
        // time.
        Assert.Equal(0.075, Host.Loop.SecondsToNextForeseenFrame(1 / 60.0), 0.001);

        Host.Loop.SetPaused(true);
        // The pause drops the tweens' steps but not the request, which the next frame meets,
        // leaving nothing to foresee.
        Assert.Equal(0.075, Host.Loop.SecondsToNextForeseenFrame(1 / 60.0), 0.001);
        Host.Step();
        Assert.Equal(double.PositiveInfinity, Host.Loop.SecondsToNextForeseenFrame(1 / 60.0));
    }

    [Fact]
    public void Work_for_the_main_thread_wakes_a_resting_host()
    {
        var wakes = 0;
        Host.Loop.Woken = () => Interlocked.Increment(ref wakes);
        var reply = new TaskCompletionSource();
        Routine.Start(Await(reply.Task));

        Host.Loop.Post(() => { });
        // No frame is stepped in this test, so the wake must come from the post itself, and the
        // next one from the finished task that the routine awaits.
        Assert.Equal(1, wakes);
        reply.SetResult();
        Assert.Equal(2, wakes);

        static IEnumerator Await(Task task)
        {
            yield return task;
        }
    }
}
