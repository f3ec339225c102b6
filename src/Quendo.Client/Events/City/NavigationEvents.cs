using Quendo.QRV.Components.Game;

namespace Quendo.Events;

/// <summary>Asks the game component to go home or back.</summary>
public sealed class GameNavigationEventArgs(GamePagesNavigation navigate, bool refreshTycoonData, bool animated)
    : QuendoContextEventArgs
{
    public GamePagesNavigation Navigate { get; } = navigate;

    public bool RefreshTycoonData { get; } = refreshTycoonData;

    public bool Animated { get; } = animated;

    protected override string GetArgsString() =>
        $"[Navigate: {Navigate}] [Refresh: {RefreshTycoonData}] [Animated: {Animated}]";
}

/// <summary>Asks the game component to show a tycoon's city.</summary>
public sealed class ShowCityEventArgs(string tycoonId, TycoonType type, bool silent = false, bool withUid = false)
    : TycoonEventArgs(tycoonId)
{
    public TycoonType Type { get; } = type;

    /// <summary>For the player's own city: shows the held data at once, without a request.</summary>
    public bool Silent { get; } = silent;

    /// <summary>Whether the id is a user code that the server resolves first.</summary>
    public bool WithUid { get; } = withUid;

    /// <summary>
    /// The toolbox tab that another's city opens on, with the toolbox open; none gives the vandal's tools, closed. A
    /// strike back opens on the tools of the crime it answers.
    /// </summary>
    public ItemCategory? ItemsTab { get; init; }

    protected override string GetArgsString() => $"{base.GetArgsString()} [Type: {Type}] [Silent: {Silent}]";
}

/// <summary>Asks for a facility's action bar or, in another tycoon's city, for its page.</summary>
public sealed class ShowCityNavigationArgs(string tycoonId, FacilityType type, object? param, bool toggle)
    : TycoonCancelableEventArgs(tycoonId)
{
    public FacilityType Type { get; } = type;

    public object? Param { get; } = param;

    /// <summary>True opens the action bar, false closes it.</summary>
    public bool Toggle { get; } = toggle;

    protected override string GetArgsString() => $"{base.GetArgsString()}, Facility: {Type}, Param: {Param ?? "Null"}";
}

/// <summary>Asks a facility's component to open its page.</summary>
public sealed class ShowFacilityEventArgs(
    string tycoonId,
    FacilityType type,
    object? param = null,
    bool deleteCache = false
) : TycoonCancelableEventArgs(tycoonId)
{
    public FacilityType Type { get; } = type;

    /// <summary>The page's own argument, such as the player to select.</summary>
    public object? Param { get; } = param;

    /// <summary>Drops the page's cached data first.</summary>
    public bool DeleteCache { get; } = deleteCache;

    /// <summary>Set by the component that owns the facility's page.</summary>
    public bool Handled { get; set; }

    protected override string GetArgsString() =>
        $"{base.GetArgsString()}, Facility: {Type}, Param: {Param ?? "Null"}, DeleteCache: {DeleteCache}";
}

/// <summary>Asks a facility's component to reload the data of its page.</summary>
public sealed class FetchDataEventArgs(
    string tycoonId,
    FacilityType facilityType,
    bool isBlocking,
    bool isPrefetch = false
) : TycoonEventArgs(tycoonId)
{
    public FacilityType FacilityType { get; } = facilityType;

    /// <summary>Shows the loading popup meanwhile.</summary>
    public bool IsBlocking { get; } = isBlocking;

    public bool IsPrefetch { get; } = isPrefetch;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} [FacilityType: {FacilityType}] [IsBlocking: {IsBlocking}] [IsPrefetch: {IsPrefetch}]";
}
