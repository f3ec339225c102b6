/*
 * Ties a round to a seed and gives the pair a text form that Select can read back, so the replay
 * line of a fault leads to the same trial. RunAsync directs the whole trial on a temporary folder,
 * while Play carries out a single stage of it.
 */
namespace Quendo.Journeys;

/// <summary>A round with a seed, written as "Round:seed".</summary>
internal sealed record Trial(Round Round, int Seed)
{
    public static Trial Parse(string name) => Select(name).Single();

    /// <summary>The one trial of "Round:seed", those of "Round:first-last", or all trials of "Round".</summary>
    public static IEnumerable<Trial> Select(string name)
    {
        var parts = name.Split(':');
        var round =
            Round.All.FirstOrDefault(known => known.Name == parts[0])
            ?? throw new ArgumentException(
                $"The rounds are {string.Join(", ", Round.All.Select(known => known.Name))}"
            );
        // Seeds given by hand are not checked against round.Seeds: DamagedFiles:100 is accepted
        // although that round's Seeds are 0 to 5.
        var seeds = parts switch
        {
            [_] => round.Seeds,
            [_, var seed] => ParseSeeds(seed),
            _ => throw new ArgumentException($"\"{name}\" is not ROUND, ROUND:SEED or ROUND:FIRST-LAST"),
        };
        return seeds.Select(each => new Trial(round, each));
    }

    private static IEnumerable<int> ParseSeeds(string text)
    {
        var ends = text.Split('-');
        // Both ends count, so 101-400 gives 300 seeds. A reversed range such as 9-3 drops to the
        // single-number parse below, which takes digits alone and therefore throws.
        if (
            ends is [var first, var last]
            && int.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out var from)
            && int.TryParse(last, NumberStyles.None, CultureInfo.InvariantCulture, out var to)
            && from <= to
        )
        {
            return Enumerable.Range(from, to - from + 1);
        }

        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var seed)
            ? [seed]
            : throw new ArgumentException($"\"{text}\" is not a seed or a range of seeds such as 101-400");
    }

    /// <summary>Runs all stages on a fresh data folder.</summary>
    /// <param name="pictureFolder">Where a picture of the screen goes when it fails.</param>
    public async Task<TrialRun> RunAsync(string? pictureFolder)
    {
        var dataFolder = Directory.CreateTempSubdirectory("kedraline-soak-");
        var run = new TrialRun(this, dataFolder.FullName, pictureFolder);
        try
        {
            await Round.DirectAsync(run);
        }
        catch (JourneyException fault)
        {
            // A JourneyException becomes the trial's fault; other exceptions pass to the caller,
            // after the folder is deleted.
            run.Fault = $"{fault.Message}\nReplay with: scripts/soak {this}";
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }

        return run;
    }

    /// <summary>Plays one stage in this process.</summary>
    public void Play(string stage, GameDriver game) => Round.Play(game, Seed, stage);

    public override string ToString() => $"{Round.Name}:{Seed}";
}
