namespace Quendo.QRV.Services;

/// <summary>The parts of the user's data that a reply can send on their own.</summary>
internal readonly record struct PartialTycoonData(
    DailyChallengeInfo? DailyChallenge,
    Quest[]? Quests,
    FacilitiesData? Facilities
)
{
    /// <summary>A block without a tycoon counts as empty, even when it has facilities.</summary>
    public static PartialTycoonData Parse(ObjectsParser parser, JsonObject json) =>
        json["ty"] is { IsNull: false } tycoon
            ? new(
                parser.ParseDailyChallengeInfo(tycoon["chlngst"]),
                parser.ParseQuests(tycoon["qstst"]),
                parser.ParseFacilitiesData(json["fltst"])
            )
            : default;

    /// <summary>Merges the parts into the held data, and answers whether there were any.</summary>
    public bool ApplyTo(TycoonData held)
    {
        if (DailyChallenge is not null)
        {
            Tycoon.UpdatePartially(held.Tycoon, DailyChallenge);
        }

        if (Quests is not null)
        {
            Tycoon.UpdatePartially(held.Tycoon, Quests);
        }

        if (Facilities is not null)
        {
            FacilitiesData.FillMissingData(held.FacilitiesData, Facilities);
            held.FacilitiesData = Facilities;
        }

        return this != default;
    }
}
