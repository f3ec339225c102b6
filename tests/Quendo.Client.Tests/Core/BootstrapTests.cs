/*
 * Launches the app through AppBootstrap in the EngineTest harness and checks how it starts, or
 * fails to, under bad conditions. Each class passes its own engine options to the base
 * constructor, since the state on disk and the folders must be set before the launch. The tests
 * launch, wait with RunUntil for a log line or a state, and then assert.
 */
namespace Quendo.Client.Tests.Core;

public sealed class BootstrapTests() : EngineTest(WithDamagedPreferences)
{
    [Fact]
    public void The_game_starts_despite_damaged_preferences_and_writes_its_log()
    {
        var bootstrap = AppBootstrap.Launch(new ClientSettings());
        // Handed over before the start has finished, so the link must be kept until the context
        // can take it.
        bootstrap.HandleDeepLinkData("game://early");

        RunUntil(() => LogLines.Any(line => line.Contains("[Succeed: True]")));
        Run(3);

        // There is no server to answer the connectivity check.
        Assert.All(Errors, error => Assert.Contains("[RestHandler]", error));
        Assert.Null(bootstrap.Failure);
        Assert.Equal("game://early", DarkvaleFootballContext.DeeplinkData);
        Assert.Equal(AppDefs.ClientVersion, PlayerPrefsUtil.ClientVersion);
        Assert.NotEqual(0, new FileInfo(RollingFileLogger.LogFilePath).Length);
    }

    [Fact]
    public void The_failure_of_a_component_is_shown()
    {
        AppBootstrap.Launch(new ClientSettings());
        // The failure is raised by hand only after the real start has succeeded, so the message
        // shown can come only from the event below.
        RunUntil(() => QuendoContext.IsContextInitialized);

        QuendoContext.Context.Invoke(this, new AppContextInitializedEventArgs(false, "Failed loading configuration"));

        Assert.Equal("Failed loading configuration", Scene.Find("Error")?.GetComponent<TextGraphic>()?.Text);
    }

    private static EngineOptions WithDamagedPreferences(EngineOptions options)
    {
        // The JSON breaks off after the key with a NUL character, so it cannot be parsed.
        File.WriteAllText(Path.Combine(options.DataFolder, "preferences.json"), "{\"deviceId\": \0");
        return options;
    }
}

public sealed class BootstrapAfterOldBuildTests()
    : EngineTest(options =>
        options with
        {
            Services = [new FakePhone { FilesDirectory = Path.Combine(options.DataFolder, "files/") }],
        }
    )
{
    [Fact]
    public void A_damaged_device_file_is_reported_once_the_server_can_be_told()
    {
        var oldFolder = Directory.CreateDirectory(Path.Combine(Folder, "app_data")).FullName;
        // Written before the launch, so that the start finds the damaged file; its text is not
        // valid JSON.
        File.WriteAllText(Path.Combine(oldFolder, "device.data"), "{garbage");

        AppBootstrap.Launch(new ClientSettings());
        RunUntil(() => LogLines.Any(line => line.Contains("[Succeed: True]")));

        // Single fails on a second report as well as on none.
        Assert.Single(LogLines, line => line.Contains("Log client msg [WARNING: Failed to migrate device id"));
    }
}

/// <summary>
/// The content folder points at the cache folder, where the start does not find what it needs.
/// </summary>
public sealed class BootstrapWithoutContentTests()
    : EngineTest(options => options with { ContentFolder = options.CacheFolder })
{
    [Fact]
    public void The_player_is_told_and_can_quit()
    {
        var bootstrap = AppBootstrap.Launch(new ClientSettings());

        // Waits for the failure instead of the success line, which this start does not reach.
        RunUntil(() => bootstrap.Failure is not null);
        Host.Click(Scene.Find("Quit")!);

        Assert.False(QuendoContext.IsContextInitialized);
        Assert.True(Application.HasQuit);
    }
}
