using System.Text.Json;
using Quendo.Common.Logging;
using Quendo.Engine;
using Quendo.Engine.Drawing;
using Quendo.Engine.Typography;
using Quendo.Engine.UI;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.UI;

namespace Quendo.Desktop.Tests;

/// <summary>Something that a player could click, by its text or its name. The point is its middle, in window pixels.</summary>
public sealed record Sight(string Label, int X, int Y, int Width);

/// <summary>
/// Runs the game's own entry point and prints what is within reach several times a second, so that a test finds its way
/// without fixed coordinates. It only looks: all input comes through the window.
/// </summary>
internal static class WatchedGame
{
    public const string SightsPrefix = "sights ";
    public const string FaultPrefix = "fault ";

    /// <summary>The label of the spot that a guided hint points at.</summary>
    public const string Finger = "the finger";

    private const float SolidAlpha = 0.5f;

    private static readonly TimeSpan LookInterval = TimeSpan.FromMilliseconds(200);

    public static int Run(string[] options)
    {
        Logger.LineLogged += (severity, line) => ReportFault(severity >= Logger.Severity.ERROR, line);
        EngineLog.Logged += entry => ReportFault(entry.Channel >= LogChannel.Error, entry.ToString());
        _ = Task.Run(KeepLooking);
        return (int)typeof(DesktopHost).Assembly.EntryPoint!.Invoke(null, [options])!;
    }

    private static void ReportFault(bool isFault, string line)
    {
        if (isFault)
        {
            Console.WriteLine(FaultPrefix + line);
        }
    }

    // One look at a time, so that frames lie between any two however slow the machine is.
    private static async Task KeepLooking()
    {
        using var looked = new SemaphoreSlim(0);
        while (true)
        {
            await Task.Delay(LookInterval);
            if (GameLoop.IsRunning)
            {
                GameLoop.Current.Post(() =>
                {
                    Console.WriteLine(SightsPrefix + JsonSerializer.Serialize(Controls().Concat(Fingers())));
                    looked.Release();
                });
                await looked.WaitAsync();
            }
        }
    }

    private static IEnumerable<Sight> Fingers() =>
        from shown in Scene.AllObjects()
        where shown.Owner is PointerImageView { ActiveInHierarchy: true, Alpha: >= 1 } && !UIHelper.IsBlockingClicks()
        let tip = shown.Transform.WorldPosition
        select new Sight(Finger, (int)tip.X, (int)(Screen.Height - tip.Y), Width: 0);

    private static IEnumerable<Sight> Controls() =>
        from shown in Scene.AllObjects()
        where shown.ActiveInHierarchy
        let label = LabelOf(shown)
        where !string.IsNullOrEmpty(label) && OpacityOf(shown) > SolidAlpha && IsUncovered(shown)
        let box = shown.Transform.WorldRect
        select new Sight(label.Trim(), (int)box.Center.X, (int)(Screen.Height - box.Center.Y), (int)box.Width);

    private static string? LabelOf(SceneObject shown) =>
        shown.GetComponent<Selectable>() switch
        {
            _ when shown.Owner is TycoonView portrait => portrait.TycoonSummary?.FullName,
            InputField { IsFocused: true } => $"{shown.Name} has the keyboard",
            null when shown.Owner is ShieldView shield => $"{ControlOf(shown)?.Name} at level {shield.Level}",
            null when shown.Owner is CheckmarkView { IsChecked: true } => $"{ControlOf(shown)?.Name} is ticked",
            null => shown.GetComponent<TextGraphic>()?.Text,
            _ => shown.Name,
        };

    private static float OpacityOf(SceneObject? shown) =>
        shown is null ? 1 : (shown.GetComponent<CanvasGroup>()?.Alpha ?? 1) * OpacityOf(shown.Parent);

    private static bool IsUncovered(SceneObject shown) =>
        HitTest.Topmost(shown.Transform.WorldRect.Center) is { } hit
        && (hit.Transform.IsChildOf(shown.Transform) || ControlOf(hit) is { } control && control == ControlOf(shown));

    private static Selectable? ControlOf(SceneObject part) => part.GetComponentInParent<Selectable>();
}
