using System.Reflection;

namespace Quendo.Journeys;

/// <summary>
/// One journey and the means to run it, each of its stages in a fresh process: as it is written, or in one of the
/// further languages that it names.
/// </summary>
internal sealed class Journey
{
    // What a stage that records the client's requests leaves in the data folder.
    private const string RequestsFile = "requests.txt";

    private readonly MethodInfo _method;
    private readonly JourneyAttribute _attribute;

    private Journey(MethodInfo method, Journey? original = null, string? language = null)
    {
        (_method, _attribute, Original, Language) = (
            method,
            method.GetCustomAttribute<JourneyAttribute>()!,
            original,
            language
        );
        Name = $"{method.DeclaringType?.Name}.{method.Name}{(language is null ? "" : $" in {language}")}";
    }

    public static IReadOnlyList<Journey> All { get; } =
    [
        .. typeof(Journey)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.IsDefined(typeof(JourneyAttribute)))
            .Select(method => new Journey(method))
            .SelectMany(journey => journey.InEachLanguage().Prepend(journey))
            .OrderBy(journey => journey.Name, StringComparer.Ordinal),
    ];

    public string Name { get; }

    /// <inheritdoc cref="JourneyAttribute.HasOwnTest"/>
    public bool HasOwnTest => _attribute.HasOwnTest;

    /// <summary>The journey as it is written, for a run in another language; null for that run itself.</summary>
    public Journey? Original { get; }

    /// <summary>The language that this run plays in; null for the journey's own.</summary>
    public string? Language { get; }

    /// <summary>The folder of further language tables that the game gets; null for none.</summary>
    public string? Tables => _attribute.Tables is { } tables ? Path.Combine(AppContext.BaseDirectory, tables) : null;

    /// <summary>Whether its runs write down the client's requests, to compare them.</summary>
    private bool RecordsRequests => _attribute.Languages.Length > 0;

    private IEnumerable<string> Stages => new[] { _method.Name, _attribute.AfterRestart }.OfType<string>();

    public static Journey Named(string name) => All.Single(journey => journey.Name == name);

    /// <summary>Runs the journey, and answers why it failed or null, and the requests that it sent if it records them.</summary>
    /// <param name="pictureFolder">Where its screenshots go; without one they are drawn but not kept.</param>
    public async Task<JourneyOutcome> RunAsync(string? pictureFolder)
    {
        var dataFolder = Directory.CreateTempSubdirectory("kedraline-journey-");
        if (_attribute.Chat)
        {
            // Started here, the one chat server of the run is handed to every journey's process.
            _ = SharedChat.Address;
        }

        if (pictureFolder is not null && Language is not null)
        {
            pictureFolder = Directory.CreateDirectory(Path.Combine(pictureFolder, Language)).FullName;
        }

        try
        {
            foreach (var stage in Stages)
            {
                var process = await ChildProcess.RunAsync(
                    ["stage", Name, stage, dataFolder.FullName, pictureFolder ?? ""],
                    environment: Language is null ? null : new() { [GameDriver.LanguageSetting] = Language }
                );
                Console.Write(string.Concat(process.Output.Select(line => $"{line}\n")));
                if (process.Failure is { } failure)
                {
                    return new(failure, []);
                }
            }

            var requests = Path.Combine(dataFolder.FullName, RequestsFile);
            return new(null, File.Exists(requests) ? File.ReadAllLines(requests) : []);
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    /// <summary>Why a run in another language went wrong where the original's went right, or null.</summary>
    public string? Compare(JourneyOutcome own, JourneyOutcome original) =>
        own.Failure
        ?? (
            original.Failure is not null
                ? "The journey failed as it is written, so there is nothing to compare with"
                : RequestRecorder.FirstDifference(original.Requests, "The journey as written", own.Requests, Name)
        );

    /// <summary>Plays one stage in this process.</summary>
    public void Play(string stage, GameDriver game)
    {
        var recorder = RecordsRequests ? RequestRecorder.Start(GameDriver.Language) : null;
        _method
            .DeclaringType!.GetMethod(stage, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!
            .CreateDelegate<Action<GameDriver>>()(game);
        if (recorder is not null)
        {
            File.AppendAllLines(Path.Combine(game.DataFolder, RequestsFile), recorder.Requests);
        }
    }

    private IEnumerable<Journey> InEachLanguage() =>
        _attribute.Languages.Select(language => new Journey(_method, this, language));
}
