using System.Text.Json;

namespace Quendo.Desktop.Tests;

/// <summary>The whole game in its window, played with a real mouse and keyboard by what <see cref="WatchedGame"/> sees.</summary>
public sealed class WindowPlayer : IDisposable
{
    /// <summary>The looks after which a click that changed nothing counts as swallowed by an animation.</summary>
    private const int LooksBeforeRetry = 15;

    public WindowPlayer(VirtualDisplay display, string dataFolder)
    {
        Window = new WindowDriver(display, typeof(WatchedGame).Assembly, TestProgram.GameVerb, "--data-dir", dataFolder)
        {
            LogFolder = dataFolder,
        };
    }

    public WindowDriver Window { get; }

    /// <summary>The errors that the game has logged.</summary>
    public IEnumerable<string> Faults => Window.Output.Where(line => line.StartsWith(WatchedGame.FaultPrefix));

    private string[] Looks => [.. Window.Output.Where(line => line.StartsWith(WatchedGame.SightsPrefix))];

    /// <summary>Fails on an error that the game has logged, keeping its log.</summary>
    public void CheckFaults()
    {
        if (Faults.ToList() is [_, ..] faults)
        {
            Window.Fail($"The game logged errors:\n{string.Join('\n', faults)}\n");
        }
    }

    public bool Shows(string label) => AtRest(label) is not null;

    /// <summary>Waits until something is within reach, at rest and as expected.</summary>
    public Sight WaitFor(string label, Func<Sight, bool>? isExpected = null)
    {
        Sight? found = null;
        Window.WaitUntil($"'{label}'", () => (found = AtRest(label)) is not null && isExpected?.Invoke(found) != false);
        return found!;
    }

    /// <summary>Everything of that label in the latest look, left to right.</summary>
    public IReadOnlyList<Sight> All(string label) =>
        Looks is [.., var now]
            ?
            [
                .. (JsonSerializer.Deserialize<Sight[]>(now[WatchedGame.SightsPrefix.Length..]) ?? [])
                    .Where(sight => sight.Label.Equals(label, StringComparison.OrdinalIgnoreCase))
                    .OrderBy(sight => sight.X),
            ]
            : [];

    public void Click(string label)
    {
        var target = WaitFor(label);
        Window.Click(target.X, target.Y);
    }

    /// <summary>Clicks something until what it leads to is there.</summary>
    public void Click(string label, string leadsTo)
    {
        Click(label);
        var clickedAt = Looks.Length;
        Window.WaitUntil(
            $"'{leadsTo}' after '{label}'",
            () =>
            {
                if (Shows(leadsTo))
                {
                    return true;
                }

                if (Looks.Length > clickedAt + LooksBeforeRetry && HasStayed(label) && AtRest(label) is { } target)
                {
                    Window.Click(target.X, target.Y);
                    clickedAt = Looks.Length;
                }

                return false;
            }
        );
    }

    public void Screenshot(string name) =>
        Window.WaitForPicture(name, picture => picture.Pixels.Distinct().Skip(1000).Any());

    public void Dispose() => Window.Dispose();

    private static Sight? Find(string look, string label) =>
        JsonSerializer
            .Deserialize<Sight[]>(look[WatchedGame.SightsPrefix.Length..])
            ?.LastOrDefault(sight => sight.Label.Equals(label, StringComparison.OrdinalIgnoreCase));

    private bool HasStayed(string label) => Looks.TakeLast(LooksBeforeRetry).All(look => Find(look, label) is not null);

    private Sight? AtRest(string label) =>
        Looks is [.., var before, var now] && Find(now, label) is var sight && sight == Find(before, label)
            ? sight
            : null;
}
