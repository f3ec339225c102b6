namespace Quendo.Events;

/// <summary>Asks the free transfer component for the forecast of a scout, named by id or else by category and tier.</summary>
public sealed class ShowFreeTransferForecastEventArgs(
    string tycoonId,
    string? scoutId,
    FreeTransferCategory scoutCat,
    int scoutTier,
    string? playerId,
    bool openFacility
) : TycoonEventArgs(tycoonId)
{
    public ShowFreeTransferForecastEventArgs(
        string tycoonId,
        string? scoutId,
        FreeTransferCategory scoutCat,
        int scoutTier,
        bool openFacility
    )
        : this(tycoonId, scoutId, scoutCat, scoutTier, null, openFacility) { }

    /// <summary>Null when the startup data has no such scout.</summary>
    public StartupFreeTransferScoutData? ScoutData { get; } =
        scoutId.IsNullOrEmpty() ? TycoonHelper.GetScoutData(scoutCat, scoutTier) : TycoonHelper.GetScoutData(scoutId);

    public string? PlayerId { get; } = playerId;

    /// <summary>Opens the free transfer page too.</summary>
    public bool OpenFacility { get; } = openFacility;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} [ScoutId: {ScoutData?.Id}] [PlayerId: {PlayerId ?? "NA"}] [OpenFacility: {OpenFacility}]";
}

/// <summary>Asks the free transfer component to show or generate a scout's players.</summary>
public sealed class ShowFreeTransferPlayersEventArgs(
    string tycoonId,
    StartupFreeTransferScoutData scoutData,
    FreeTransferScoutSummary? scoutSummary,
    bool isRefresh,
    int cost,
    bool usePremiumTicket
) : TycoonEventArgs(tycoonId)
{
    public StartupFreeTransferScoutData ScoutData { get; } = ArgChecker.NotNull(scoutData);

    /// <summary>The scout's current players, or null to have new ones generated.</summary>
    public FreeTransferScoutSummary? ScoutSummary { get; } = scoutSummary;

    public bool IsRefresh { get; } = isRefresh;

    /// <summary>The price shown for generating, or -1 when nothing is paid.</summary>
    public int Cost { get; } = cost;

    public bool UsePremiumTicket { get; } = usePremiumTicket;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} [ScoutId: {ScoutData.Id}] [Generate: {ScoutSummary is null}] "
        + $"[Refresh: {IsRefresh}] [Cost: {Cost}] [UsePremiumTicket: {UsePremiumTicket}]";
}

/// <summary>Asks the free transfer component to sign a scouted player.</summary>
public sealed class FreeTransferSignPlayerEventArgs(
    string tycoonId,
    string scoutId,
    FreeTransferCategory category,
    IPlayerSummary player
) : TycoonEventArgs(tycoonId)
{
    public string ScoutId { get; } = scoutId;

    public FreeTransferCategory Category { get; } = category;

    public IPlayerSummary Player { get; } = ArgChecker.NotNull(player);

    protected override string GetArgsString() =>
        $"{base.GetArgsString()}, Scout id: {ScoutId} Player id: {Player.Id}, Category: {Category}";
}

/// <summary>A scouted player has joined the squad.</summary>
public sealed class FreeTransferPlayerSignedEventArgs(string tycoonId, string playerId) : TycoonEventArgs(tycoonId)
{
    public string PlayerId { get; } = playerId;

    protected override string GetArgsString() => $"{base.GetArgsString()} PlayerId: {PlayerId}";
}

/// <summary>Asks the free transfer component to buy scouting tokens for gold.</summary>
public sealed class FreeTransferBuyTokensEventArgs(string tycoonId, TokenTypeEnum tokensType, long tokens, long cost)
    : TycoonEventArgs(tycoonId)
{
    public TokenTypeEnum TokensType { get; } = tokensType;

    public long Tokens { get; } = tokens;

    public long Cost { get; } = cost;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()}, TokensType: {TokensType} Tokens: {Tokens}, Cost: {Cost}";
}

/// <summary>Asks the bidding component to open an auction.</summary>
public sealed class ShowPlayerAuctionEventArgs(string playerBiddingId) : QuendoContextEventArgs
{
    public string PlayerBiddingId { get; } = ArgChecker.NotEmpty(playerBiddingId);

    protected override string GetArgsString() => $"PlayerBiddingId: {PlayerBiddingId}";
}

/// <summary>Asks the bidding component to bid in an auction.</summary>
/// <param name="shownBid">The price that the player was shown; by default the auction's next bid.</param>
public sealed class PlacePlayerBidEventArgs(string tycoonId, PlayerBiddingData playerBiddingData, long? shownBid = null)
    : TycoonEventArgs(tycoonId)
{
    public PlayerBiddingData PlayerBiddingData { get; } = ArgChecker.NotNull(playerBiddingData);

    /// <summary>The price that the bid goes at: the server takes it at no other.</summary>
    public long ShownBid { get; } = shownBid ?? playerBiddingData.NextBid;

    protected override string GetArgsString() => $"{base.GetArgsString()}, PlayerId: {PlayerBiddingData.Id}";
}

/// <summary>Asks the bidding component to show the players who are coming to auction.</summary>
public sealed class ShowBiddingFuturePlayersEventArgs(string tycoonId, bool isMe) : QuendoContextEventArgs
{
    public string TycoonId { get; } = tycoonId;

    public bool IsMe { get; } = isMe;
}

/// <summary>Asks the bidding component to switch the reminders of some auctions on or off.</summary>
public sealed class SetBiddingNotificationsEventArgs(
    string tycoonId,
    IReadOnlyList<long> biddingTimes,
    bool enableNotifications
) : TycoonEventArgs(tycoonId)
{
    public IReadOnlyList<long> BiddingTimes { get; } = biddingTimes;

    public bool EnableNotifications { get; } = enableNotifications;

    protected override string GetArgsString() => $"{base.GetArgsString()}, EnableNotifications: {EnableNotifications}";
}
