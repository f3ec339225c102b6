namespace Quendo.Client.Tests.Objects;

/// <summary>The base of tests that read records from small hand-written replies, at a known server time.</summary>
public abstract class RecordsTest : GameTest
{
    protected const long Now = 1_700_000_000_000;

    /// <param name="settings">The client's settings, such as one with a video provider.</param>
    /// <param name="configure">Changes the engine's options, such as to give it services.</param>
    protected RecordsTest(ClientSettings? settings = null, Func<EngineOptions, EngineOptions>? configure = null)
        : base(settings, configure) => SetServerTime(Now);

    protected ObjectsParser Parser { get; } = new();

    /// <summary>Reads JSON that is written with single quotes.</summary>
    protected static JsonObject Json(string text) => JsonObject.Deserialize(text.Replace('\'', '"'))!;

    protected static void SetServerTime(long time) => Context.ServerClock.Synchronize(time);

    /// <summary>Puts a configuration with the given members, and no facilities, into use.</summary>
    protected StartupData LoadStartup(string members = "") =>
        Context.StartupData = Parser.ParseStartupData(Json($"{{'flttplst':[], 'fltlvlst':[], {members}}}"))!;
}
