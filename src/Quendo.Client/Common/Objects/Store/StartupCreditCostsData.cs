namespace Quendo.Common.Objects;

/// <summary>The gold that services cost and that sign-ups earn, and the token packs with the dearest first.</summary>
public sealed class StartupCreditCostsData
{
    public long BackstoryChange { get; init; }
    public long FacilityBuilder { get; init; }
    public long NewsletterReward { get; init; }
    public long FbConnectReward { get; init; }
    public IReadOnlyList<TycoonCreditPack> ExhibitionTokensPacks { get; init; } = [];
    public IReadOnlyList<TycoonCreditPack> FreeTransferBasicTokensPacks { get; init; } = [];
    public IReadOnlyList<TycoonCreditPack> FreeTransferAdvancedTokensPacks { get; init; } = [];
}
