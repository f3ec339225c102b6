namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    private const int DefaultAuctionRefreshSeconds = 3;
    private const int RelevantAttributeCount = 3;

    /// <summary>The next tycoon level at which a generator scout offers players; -1 when there is none.</summary>
    public static int NextLevelToGenerate(StartupFreeTransferScoutData scout, int currentTycoonLevel)
    {
        var first = scout.UnlockTycoonLevel;
        var next =
            currentTycoonLevel < first ? first
            : scout.UnlockCycle > 0 ? first + ((currentTycoonLevel - first) / scout.UnlockCycle + 1) * scout.UnlockCycle
            : -1;
        return scout.LastLevelGen > 0 && next > scout.LastLevelGen ? -1 : next;
    }

    /// <summary>A market player's best attributes, the highest first, as he will have them when fully developed.</summary>
    public static List<PlayerAttributeType> GetRelevantAttributes(PlayerSummary player) =>
        [
            .. (player.PlayerPotentialForecast?.Attributes ?? player.Attributes)
                .OrderByDescending(attribute => attribute.Value)
                .Take(RelevantAttributeCount)
                .Select(attribute => attribute.Key),
        ];

    /// <summary>The seconds until an auction is fetched again; a random fraction spreads the bidders' requests.</summary>
    public static float CalculateNextRefreshInterval(long endTime)
    {
        var secondsLeft = Math.Max(endTime - Now, 0) / TimeSpan.MillisecondsPerSecond;
        var step = Startup.BiddingData?.BiddingRefreshKnockoutData.FirstOrDefault(step =>
            secondsLeft >= step.TimeLeftInAuction
        );
        var interval = step is null
            ? DefaultAuctionRefreshSeconds
            : Math.Min(step.RefreshInterval, secondsLeft - step.TimeLeftInAuction);
        return interval + GameRandom.NextFloat();
    }
}
