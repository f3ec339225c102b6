using System.Reflection;

namespace Quendo.Journeys;

/// <summary>One journey and the means to run it, each of its stages in a fresh process.</summary>
internal sealed class Journey(MethodInfo method)
{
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

    /// <summary>The folder of further language tables that the game gets; null for none.</summary>
    public string? Tables =>
        method.GetCustomAttribute<JourneyAttribute>()?.Tables is { } tables
            ? Path.Combine(AppContext.BaseDirectory, tables)
            : null;

    private IEnumerable<string> Stages =>
        new[] { method.Name, method.GetCustomAttribute<JourneyAttribute>()?.AfterRestart }.OfType<string>();

    public static Journey Named(string name) => All.Single(journey => journey.Name == name);

    /// <summary>Runs the journey and answers why it failed, or null.</summary>
    /// <param name="pictureFolder">Where its screenshots go; without one they are drawn but not kept.</param>
    public async Task<string?> RunAsync(string? pictureFolder)
    {
        var dataFolder = Directory.CreateTempSubdirectory("kedraline-journey-");
        if (method.GetCustomAttribute<JourneyAttribute>()?.Chat == true)
        {
            // Started here, the one chat server of the run is handed to every journey's process.
            _ = SharedChat.Address;
        }

        try
        {
            foreach (var stage in Stages)
            {
                var process = await ChildProcess.RunAsync([
                    "stage",
                    Name,
                    stage,
                    dataFolder.FullName,
                    pictureFolder ?? "",
                ]);
                Console.Write(string.Concat(process.Output.Select(line => $"{line}\n")));
                if (process.Failure is { } failure)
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
}
