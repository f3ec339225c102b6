namespace Quendo.QRV.Utils;

/// <summary>The game's rules, and the way to the logged-in tycoon's data.</summary>
public static partial class TycoonHelper
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(TycoonHelper));

    /// <summary>The logged-in tycoon, for code that runs only after login.</summary>
    public static Tycoon MyTycoon => MyData.Tycoon;

    /// <summary>The logged-in tycoon's data, for code that runs only after login.</summary>
    public static TycoonData MyData => MeData() ?? throw new InvalidOperationException("Nobody is logged in");

    private static long Now => Context.CurrentServerTime;

    /// <summary>The logged-in tycoon; null before login.</summary>
    public static Tycoon? Me() => MeData()?.Tycoon;

    /// <summary>The logged-in tycoon's data; null before login.</summary>
    public static TycoonData? MeData() => Context.TycoonData.Me;

    /// <summary>Makes the next requests bring the logged-in tycoon's full data.</summary>
    public static void ResetMyTycoonData() => Me()?.ResetVersion();

    /// <summary>The tycoon whose city is shown, else the logged-in one; null before login.</summary>
    public static Tycoon? Selected() => SelectedData()?.Tycoon;

    public static TycoonData? SelectedData() => Context.GameComponent.TopCityView?.TycoonData ?? MeData();

    /// <summary>That tycoon's data from a reply or, when the reply has none, from what is held.</summary>
    public static TycoonData? GetTycoonData(string tycoonId, TycoonMessage? tym)
    {
        ArgChecker.AssertArgNotNull(tycoonId);
        return IfOwned(tym?.SelectedTycoonData) ?? tym?.TycoonData ?? IfOwned(SelectedData()) ?? IfOwned(MeData());

        TycoonData? IfOwned(TycoonData? data) => data?.Tycoon.Id == tycoonId ? data : null;
    }

    public static TycoonSummary GetTycoonSummary(Tycoon tycoon) =>
        new()
        {
            Id = tycoon.Id,
            SocialId = tycoon.SocialId,
            FirstName = tycoon.FirstName,
            LastName = tycoon.LastName,
            FullName = tycoon.FullName,
            IsBlocked = tycoon.IsBlocked,
            IsInPrison = tycoon.IsInPrison,
            ClubName = tycoon.ClubName,
            ClubEmblem = tycoon.ClubEmblem,
            Level = tycoon.Level,
            CurrentLevel = tycoon.CurrentLevel,
            Type = tycoon.Type,
            LoginType = tycoon.LoginType,
            SyndicateId = tycoon.SyndicateId,
        };

    /// <param name="itemsTab">The toolbox tab that his city opens on, open; none gives the vandal's tools, closed.</param>
    public static void ShowTycoonCity(ITycoonSummary tys, ItemCategory? itemsTab = null)
    {
        ArgChecker.AssertArgNotNull(tys);
        Raise(new ShowCityEventArgs(tys.Id, tys.Type) { ItemsTab = itemsTab });
    }

    private static void Raise<T>(T args)
        where T : QuendoContextEventArgs => Context.Invoke(typeof(TycoonHelper), args);
}
