using System.Security.Cryptography;
using System.Text;

namespace Quendo.LocalServer;

/// <summary>The configuration that the client caches.</summary>
internal static class StartupJson
{
    public static WireObject Tables { get; } =
        DataFiles
            .Load<WireObject>("client-tables.json")
            .With(FacilityJson.Tables())
            .With(LevelJson.Tables())
            .With(ChestJson.Tables())
            .With(ItemJson.Tables())
            .With(TacticsJson.Tables())
            .With(PlayerJson.Tables())
            .With(SkillTable.Tables())
            .With(EmblemParts.Tables())
            .With(QuestJson.Tables())
            .With(AdAgencyJson.Tables())
            .With(StoreJson.Tables())
            .With(ScoutTable.Tables())
            .With(TournamentJson.Tables())
            .With(SyndicateMatchJson.Tables())
            .With(new WireObject { ["cstmv"] = Constants(), ["crdtcst"] = GoldPrices() });

    /// <summary>
    /// The digest of the tables and of every translation of their texts: the client caches them as they were sent,
    /// in its language, so a better translation is news to it as much as a new table.
    /// </summary>
    public static string Digest { get; } = TakeDigest();

    /// <summary>
    /// Raises the version when the tables or their translations have changed. It follows the clock, so that it also
    /// passes the version that a client has cached from an earlier world.
    /// </summary>
    public static int NoteTableChanges(World world)
    {
        var hash = Digest;
        if (hash != world.StartupHash)
        {
            world.StartupHash = hash;
            world.StartupVersion = Math.Max(
                world.StartupVersion + 1,
                (int)(world.Now / TimeSpan.MillisecondsPerMinute)
            );
        }

        return world.StartupVersion;
    }

    private static string TakeDigest()
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        digest.AppendData(Tables.ToUtf8());
        foreach (var (name, _, table) in ServerTexts.BuiltIn())
        {
            digest.AppendData(Encoding.UTF8.GetBytes(name));
            foreach (var (english, translation) in table.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                digest.AppendData(Encoding.UTF8.GetBytes($"\0{english}\0{translation}"));
            }
        }

        return Convert.ToHexString(digest.GetHashAndReset());
    }

    private static WireObject Constants() =>
        new WireObject
        {
            ["lvstp"] = 1,
            ["sbldrlv"] = FacilityRules.SecondBuilderLevel,
            ["hrcrdt"] = WorkshopRules.GoldPerHour,
            ["exhrepmin"] = ExhibitionRules.RefillMinutes,
            ["exhreptok"] = ExhibitionRules.RefillTokens,
            ["plbalfac"] = TeamStrength.BalancedLevelSpread,
            ["plbaleff"] = TeamStrength.BalanceEffect,
            ["seclnplv"] = TacticsRules.SecondLineupLevel,
            ["plbdglv"] = PlayerProfileRules.BadgesLevel,
            // A friend joins through this server by the inviter's code, which the game puts in for the holder.
            ["refralurl"] = "{tycoon_id}",
            ["regenqst"] = QuestRules.RegenerationGold,
            ["regenqstnm"] = QuestRules.JobsAtOnce,
            ["devprog"] = Enumerable.Repeat(
                Player.PointsPerLevel,
                2 * Player.HighestPotential * Player.LevelsPerPotential
            ),
            ["pottolv"] = Enumerable
                .Range(1, Player.HighestPotential)
                .ToDictionary(potential => potential, potential => potential * Player.LevelsPerPotential),
            ["plqlrngs"] = Player.QualityThresholds.Index().ToDictionary(entry => entry.Index + 1, entry => entry.Item),
        }
            .With(CrimeJson.Constants())
            .With(MentalItemRules.Constants())
            .With(DataFiles.Load<WireObject>("client-constants.json"));

    private static WireObject GoldPrices() =>
        new WireObject
        {
            ["fltbldr"] = FacilityRules.BuilderGold,
            ["exhtok"] = StoreEndpoints.TokenPacks,
            ["newsltr"] = StoreTable.NewsletterGold,
            ["bstry"] = UniversityRules.BackstoryChangeGold,
            ["ftbsctok"] = ScoutTable.BasicTokenPacks,
            ["ftadvtok"] = ScoutTable.AdvancedTokenPacks,
        }.With(DataFiles.Load<WireObject>("client-prices.json"));
}
