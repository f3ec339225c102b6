/*
 * Reads the parts that make up a player: injury and its story, attack, development, history,
 * avatar, badges, cards, bribes and potential forecast. ParsePlayer calls most of them with child
 * nodes, and those give null for a null node. Development info and history are different: their
 * keys lie in the player object itself, so they take that object, make no null check and always
 * return a value. ParsePlayerSummary reuses the development and forecast parsers, so their keys
 * must suit both the full and the short form.
 */
namespace Quendo.Common.Objects;

public sealed partial class ObjectsParser
{
    /// <summary>A healthy player has the number of <see cref="InjuryType.NONE"/> in place of the object.</summary>
    public PlayerInjury? ParsePlayerInjury(JsonObject json) =>
        json is { IsNull: true } or { IsInteger: true, Long: (long)InjuryType.NONE }
            ? null
            : new()
            {
                Id = json.RequireInt("id"),
                Name = json.ReadString("nm"),
                Type = json.ReadEnum<InjuryType>("tp"),
                StartTime = json.ReadTime("injstm"),
                EndTime = json.ReadTime("injetm"),
                Malus = json.ReadFloat("mls"),
            };

    /// <summary>
    /// Describes the match in which the injury happened. A missing competition type counts as 1,
    /// the same default as in ParseMatchReport.
    /// </summary>
    public PlayerInjuryStory? ParsePlayerInjuryStory(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                MatchType = json.ReadEnum<MatchType>("mtctp"),
                CompetitionName = json.ReadString("nm"),
                CompetitionTypeId = json.ReadInt("comptpid", 1),
                OpponentTycoon = ParseTycoonSummary(json["tysum"]),
                OpponentSyndicate = ParseSyndicateSummary(json["synsum"]),
                VideoReductionTime = json.ReadInt("vdordctm"),
            };

    /// <summary>
    /// The attacker is a nested tycoon summary under "tysum", unlike a briber, whose values lie
    /// flat in the bribe object.
    /// </summary>
    public PlayerAttackInfo? ParsePlayerAttackInfo(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                FastRecoveryCost = json.ReadLong("frcvr"),
                ItemTypeId = json.ReadInt("itmtp"),
                TycoonSummary = ParseTycoonSummary(json["tysum"]),
                VideoReductionTime = json.ReadInt("vdordctm"),
            };

    /// <summary>Reads the development keys of the player object itself.</summary>
    public PlayerDevelopmentInfo ParsePlayerDevelopmentInfo(JsonObject json)
    {
        // The total is in seconds while times are in milliseconds, hence the factor below. The
        // start is not sent but worked back from "devtm": a total of 600 puts it 600,000 before
        // that time, and a total of 0 makes the two equal.
        var seconds = json.ReadLong("totdevtm");
        return new()
        {
            DevelopmentTimeSc = seconds,
            StartDevelopmentTime = json.ReadTime("devtm") - seconds * TimeSpan.MillisecondsPerSecond,
            NextMoneyValue = json.ReadLong("nmny"),
            NextBudgetValue = json.ReadLong("nbgt"),
            FastDevelopmentCost = json.ReadLong("fdev"),
            VideoReductionTime = json.ReadInt("vdordctm"),
            CanFinalizeDev = json.ReadBool("fnupg"),
        };
    }

    /// <summary>Reads the career keys of the player object itself.</summary>
    public PlayerHistory ParsePlayerHistory(JsonObject json) =>
        new()
        {
            AverageRating = json.ReadFloat("avrtng"),
            Goals = json.ReadInt("gols"),
            Assists = json.ReadInt("asts"),
            Injuries = json.ReadInt("injr"),
            YellowCards = json.ReadInt("ycrd"),
            RedCards = json.ReadInt("rcrd"),
            PlayedMatches = json.ReadInt("mtchs"),
            Form = json.ReadString("form"),
        };

    /// <summary>
    /// Part numbers are forced into the range that the avatar offers, so an unknown number from the
    /// JSON gives the nearest valid part rather than a failed lookup later. The special components
    /// are not clamped.
    /// </summary>
    public PlayerAvatar? ParsePlayerAvatar(JsonObject json)
    {
        return json.IsNull
            ? null
            : new()
            {
                SkinColor = Part("skn", PlayerAvatar.SkinColorCount),
                Eyes = Part("ey", PlayerAvatar.EyeTypeCount),
                Eyebrows = Part("eybro", PlayerAvatar.EyebrowsTypeCount),
                HairColor = Part("hrc", Colors.PlayerAvatarHairColor.Count),
                Nose = Part("nos", PlayerAvatar.NoseTypeCount),
                Mouth = Part("mth", PlayerAvatar.MouthTypeCount),
                Beard = Part("fhr", PlayerAvatar.BeardTypeCount, first: 0),
                HairStyle = Part("hr", PlayerAvatar.HairTypeCount, first: 0),
                Chin = Part("fce", PlayerAvatar.ChinTypeCount),
                Ears = Part("ear", PlayerAvatar.EarTypeCount),
                EyeColor = Part("eyc", PlayerAvatar.EyeColorCount),
                SpecialTypes = json["spe"].AsEnums<PlayerSpecialComponent>(),
            };

        // Parts are numbered from 1 up to and including their count, so a 0 becomes 1. Beard and
        // hair style pass first: 0 and keep the 0. With a count of 8, a 12 becomes 8. Clamp throws
        // if last is below first, so a count of 0 is allowed only for those two.
        int Part(string key, int last, int first = 1) => Math.Clamp(json.ReadInt(key), first, last);
    }

    /// <summary>
    /// The type is required because a badge without one has no meaning, while level and value may
    /// be missing.
    /// </summary>
    public PlayerBadge? ParsePlayerBadge(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Type = json.RequireEnum<PlayerBadgeType>("bdgtp"),
                Level = json.ReadInt("lv"),
                CurrentValue = json.ReadInt("crval"),
            };

    /// <summary>
    /// Here "id" names the competition of the card, not the card itself. A tournament type of -1
    /// means that none was sent.
    /// </summary>
    public PlayerCard? ParsePlayerCard(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                Type = json.ReadEnum<CardType>("tp"),
                CompetitionId = json.TryGetString("id"),
                CompetitionName = json.ReadString("nm"),
                TournamentTypeId = json.ReadInt("tpid", -1),
                IsAppealed = json.ReadBool("apld"),
                AppealCost = json.ReadInt("rmrcrd"),
            };

    /// <summary>
    /// The briber's values lie in this same object, so the whole node is handed on. Without "tyid"
    /// Briber is null, and readers must expect a bribe whose source is not known.
    /// </summary>
    public PlayerBribeInfo? ParsePlayerBribeInfo(JsonObject json) =>
        json.IsNull
            ? null
            : new()
            {
                OpponentName = json.ReadString("opnm"),
                Effect = json.ReadEnum<BribeEffect>("efct"),
                Briber = json["tyid"].IsNull ? null : ParseBriber(json),
            };

    /// <summary>
    /// The attributes come from ParsePlayerAttributes and are null when "attrs" is null.
    /// </summary>
    public PlayerPotentialForecast? ParsePlayerPotentialForecast(JsonObject json) =>
        json.IsNull
            ? null
            : new() { BudgetLevel = json.ReadInt("bgtvl"), Attributes = ParsePlayerAttributes(json["attrs"]) };

    /// <summary>
    /// Builds the summary by hand because the bribe carries only a few flat values, not a node for
    /// ParseTycoonSummary. Name parts, club and levels are fixed fillers, so display code should
    /// use FullName and must not treat the level of 0 as real.
    /// </summary>
    private static TycoonSummary ParseBriber(JsonObject json)
    {
        var impliedLogin = json["tycoonFbid"].IsNull ? LoginType.Guest : LoginType.Facebook;
        return new()
        {
            Id = json.ReadString("tyid"),
            SocialId = json.TryGetString("tyfbid"),
            FullName = json.ReadString("tynm"),
            FirstName = "",
            LastName = "",
            ClubName = "",
            Level = 0,
            CurrentLevel = 0,
            Type = TycoonType.HUMAN,
            State = TycoonState.READY,
            LoginType = json["logtp"].IsNull ? impliedLogin : json.ReadEnum("tylogtp", LoginType.Guest),
        };
    }
}
