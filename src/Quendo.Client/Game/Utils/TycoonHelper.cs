namespace Quendo.QRV.Utils;

/// <summary>The game's rules, and the way to the logged-in tycoon's data.</summary>
public static partial class TycoonHelper
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(TycoonHelper));

    /// <summary>The logged-in tycoon, for code that runs only after login.</summary>
    public static Tycoon MyTycoon => MyData.Tycoon;

    /// <summary>The logged-in tycoon's data, for code that runs only after login.</summary>
    public static TycoonData MyData => MeData() ?? throw new InvalidOperationException("Nobody is logged in");

    /// <summary>The logged-in tycoon; null before login.</summary>
    public static Tycoon? Me() => MeData()?.Tycoon;

    /// <summary>The logged-in tycoon's data; null before login.</summary>
    public static TycoonData? MeData() => DarkvaleFootballContext.Context.TycoonData.Me;

    /// <summary>Makes the next requests bring the logged-in tycoon's full data.</summary>
    public static void ResetMyTycoonData() => Me()?.ResetVersion();
}
