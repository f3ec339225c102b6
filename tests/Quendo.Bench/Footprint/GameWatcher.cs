using System.Collections;
using Quendo.QRV.Components.Login.UI;

namespace Quendo.Bench;

/// <summary>Sits inside the game that ./play runs, leads it to a screen and reports when that has been drawn.</summary>
internal static class GameWatcher
{
    public const string GoalVariable = "BENCH_GOAL";

    private const float SecondsInCity = 10;

    public enum Goal
    {
        LoginForm,
        City,

        /// <summary>The city, after each page that it leads to has been opened once.</summary>
        VisitedCity,

        /// <summary>The city, then the window minimised, which pauses the loop as the window's event does.</summary>
        MinimisedCity,
    }

    public static void Attach()
    {
        var goal = Enum.Parse<Goal>(Environment.GetEnvironmentVariable(GoalVariable) ?? "");
        while (!GameLoop.IsRunning)
        {
            Thread.Sleep(10);
        }

        GameLoop.Current.Post(() => Routine.Start(Watch(goal)));
    }

    private static IEnumerator Watch(Goal goal)
    {
        UIView? playButton;
        while ((playButton = FindPlayButton()) is null)
        {
            yield return null;
        }

        // The frame in which the button appeared is drawn before the next one begins.
        yield return null;
        if (goal is Goal.City or Goal.VisitedCity or Goal.MinimisedCity)
        {
            GameLoop.Current.Input.MovePointer(playButton.Transform.WorldRect.Center);
            GameLoop.Current.Input.PressPointer();
            GameLoop.Current.Input.ReleasePointer();

            // Held on to, the button would keep the login form and its pictures in memory after the login.
            playButton = null;
            while (Form<GameForm>() is null || Form<LoginForm>() is not null)
            {
                yield return null;
            }

            if (goal == Goal.VisitedCity)
            {
                yield return WindowTour.VisitAll();
            }

            yield return new WaitForRealSeconds(SecondsInCity);
        }

        if (goal == Goal.MinimisedCity)
        {
            GameLoop.Current.SetPaused(true);
        }

        HeapReport.WriteIfAsked();
        Console.WriteLine(WindowProcess.DrawnLine);
    }

    private static T? Form<T>()
        where T : Form => QuendoContext.IsContextInitialized ? QuendoContext.Context.ScreenManager.GetForm<T>() : null;

    private static UIView? FindPlayButton()
    {
        var buttons = Form<LoginForm>()?.SceneObject.GetComponentsInChildren<TextGraphic>() ?? [];
        foreach (var label in buttons)
        {
            if (label.Text.Equals("Play now", StringComparison.OrdinalIgnoreCase) && !GameLoop.Current.HasPendingWork)
            {
                return label.SceneObject.GetView<UIView>();
            }
        }

        return null;
    }
}
