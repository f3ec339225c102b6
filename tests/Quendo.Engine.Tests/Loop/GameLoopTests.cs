using System.Collections;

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

        Host.Step();

        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }
}
