namespace Quendo.Client.Tests.Objects;

/// <summary>The base of tests that need a logged-in tycoon.</summary>
public abstract class ClubRecordsTest(
    ClientSettings? settings = null,
    Func<EngineOptions, EngineOptions>? configure = null
) : RecordsTest(settings, configure)
{
    /// <summary>The data block of the tycoon "me", with more members of the tycoon and more blocks beside it.</summary>
    protected TycoonData Block(string tycoon = "", string blocks = "", int version = 1) =>
        Parser.ParseTycoonData(
            Json(
                $"{{{Members($"'ty':{{{Members($"'id':'me', 'lv':5, 'tyrel':1, 'ver':{version}", tycoon)}}}", blocks)}}}"
            )
        )!;

    protected Tycoon LogIn(string tycoon = "", string blocks = "", int version = 1) =>
        (DarkvaleFootballContext.Context.TycoonData.Me = Block(tycoon, blocks, version)).Tycoon;

    private static string Members(string always, string more) => more.Length == 0 ? always : $"{always}, {more}";
}
