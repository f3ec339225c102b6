using System.Diagnostics;
using System.Reflection;

namespace Quendo.Journeys;

/// <summary>One journey and the means to run it, each of its stages in a fresh process.</summary>
internal sealed class Journey(MethodInfo method)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    public static IReadOnlyList<Journey> All { get; } =
    [
        .. typeof(Journey)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.IsDefined(typeof(JourneyAttribute)))
            .Select(method => new Journey(method))
            .OrderBy(journey => journey.Name, StringComparer.Ordinal),
    ];

    public string Name { get; } = $"{method.DeclaringType?.Name}.{method.Name}";

    private IEnumerable<string> Stages =>
        new[] { method.Name, method.GetCustomAttribute<JourneyAttribute>()?.AfterRestart }.OfType<string>();

    public static Journey Named(string name) => All.Single(journey => journey.Name == name);

    /// <summary>Runs the journey and answers why it failed, or null.</summary>
    /// <param name="pictureFolder">Where its screenshots go; without one they are drawn but not kept.</param>
    public async Task<string?> RunAsync(string? pictureFolder)
    {
        var dataFolder = Directory.CreateTempSubdirectory("kedraline-journey-");
        try
        {
            foreach (var stage in Stages)
            {
                if (
                    await RunProcessAsync(["stage", Name, stage, dataFolder.FullName, pictureFolder ?? ""]) is
                    { } failure
                )
                {
                    return failure;
                }
            }

            return null;
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    /// <summary>Plays one stage in this process.</summary>
    public void Play(string stage, GameDriver game) =>
        method
            .DeclaringType!.GetMethod(stage, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!
            .CreateDelegate<Action<GameDriver>>()(game);

    private static async Task<string?> RunProcessAsync(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Journey).Assembly.Location, .. arguments])
        {
            RedirectStandardError = true,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        using var timeout = new CancellationTokenSource(Patience);
        using var killer = timeout.Token.Register(() => process.Kill(entireProcessTree: true));
        var errors = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        return process.ExitCode == 0 ? null
            : timeout.IsCancellationRequested ? $"Still running after {Patience}\n{errors}"
            : errors;
    }
}
