using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Configuration;

namespace Quendo.Client.Tests;

/// <summary>Adds a registered game context. Its components exist but are not started, so nothing talks to a server.</summary>
public abstract class GameTest : EngineTest
{
    protected GameTest(ClientSettings? settings = null, Func<EngineOptions, EngineOptions>? configure = null)
        : base(configure)
    {
        AppDefs.Init(settings ?? new ClientSettings());
        ScreenHelper.Init();
        MainScene.Build();
        DarkvaleFootballContext.Context = new DarkvaleFootballContext();
    }

    protected static DarkvaleFootballContext Context => DarkvaleFootballContext.Context;

    /// <summary>The events of one class that are raised from now on.</summary>
    protected static List<T> Capture<T>()
        where T : QuendoContextEventArgs
    {
        List<T> raised = [];
        Context.GetEventHolder<T>().Event += (_, args) => raised.Add(args);
        return raised;
    }

    /// <summary>Loads what views need: the texts, the fonts and the configuration. No other component starts.</summary>
    protected void LoadContent()
    {
        var preferences = Context.Components[nameof(PreferencesComponent)];
        preferences.InitializeAsync();
        RunUntil(() => preferences.InitAsyncCompleted);
    }

    /// <summary>Starts every component, as the game does.</summary>
    protected void StartContext()
    {
        Context.Initialize();
        RunUntil(() => Context.IsInitialized);
    }

    protected void LoadStrings() =>
        Assert.True(
            Await<bool>(done => Strings.Instance.LoadLanguageAsync("en", Languages.GetLanguageAsset("en"), done))
        );

    /// <summary>Plays a part of a test with the game's texts in another language, and English again after it.</summary>
    protected void InLanguage(string language, Action play)
    {
        LoadLanguage(language);
        try
        {
            play();
        }
        finally
        {
            PreferencesComponent.SetLanguageCode("en");
            LoadStrings();
        }
    }

    /// <summary>Sets the game's language and loads its texts.</summary>
    protected void LoadLanguage(string language)
    {
        PreferencesComponent.SetLanguageCode(language);
        Assert.True(
            Await<bool>(done =>
                Strings.Instance.LoadLanguageAsync(language, Languages.GetLanguageAsset(language), done)
            )
        );
    }

    protected void LoadConfig() => Assert.True(Await<bool>(ConfigManager.Initialize));
}
