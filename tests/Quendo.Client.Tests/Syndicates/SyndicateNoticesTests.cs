using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Syndicates;

/// <summary>The notices of joining a syndicate and of being removed from one.</summary>
public sealed class SyndicateNoticesTests : ScreenTest
{
    public SyndicateNoticesTests()
    {
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
        LogIn();
    }

    [Fact]
    public void The_welcome_shows_a_name_with_braces_as_typed_and_only_its_button_closes_it()
    {
        var shown = Capture<ShowSyndicateEventArgs>();
        var popup = new WelcomeToSyndicateAlertPopup("WelcomeToSyndicateAlert");
        popup.Update(new WelcomeToSyndicateAlert { Name = "The {0} {name} Lot" });
        UIHelper.PushForm(popup, animated: false);
        Settle();
        Assert.Contains("Welcome to The {0} {name} Lot!", TextsOf(popup));
        Assert.False(popup.AllowDismiss);

        Click(popup.Children.OfType<SyndicateEmblemControl>().Single());
        Settle();
        Assert.Empty(shown);
        Assert.Same(popup, Forms.OfType<WelcomeToSyndicateAlertPopup>().Single());

        Click((UIView)popup.Buttons[0]);
        Settle();
        Assert.Empty(Forms.OfType<WelcomeToSyndicateAlertPopup>());
    }

    public static TheoryData<string> EveryLanguage =>
        [.. Languages.LanguageAssets.Select(language => language.LangCode)];

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_welcome_makes_room_for_a_long_name_in_every_language(string language)
    {
        LoadLanguage(language);
        try
        {
            var popup = new WelcomeToSyndicateAlertPopup("WelcomeToSyndicateAlert");
            popup.Update(new WelcomeToSyndicateAlert { Name = "Portside Night Vipers" });
            UIHelper.PushForm(popup, animated: false);
            Settle();

            var (title, line) = (Child<UILabel>(popup, "Title"), Child<UILabel>(popup, "Description"));
            var ribbon = Child<UIImage>(popup, "GreetingBackground");
            var button = (UIView)popup.Buttons[0];
            Assert.False(title.TextObj.IsCut || line.TextObj.IsCut, language);
            Assert.True(line.Bottom >= button.Top, $"{language}: the line runs under OK");
            Assert.True(title.Bottom >= line.Top, $"{language}: the title runs into the line");
            Assert.True(title.Top <= ribbon.Bottom, $"{language}: the ribbon covers the title");
            Assert.True(title.TextObj.LineCount <= 2, $"{language}: the title takes {title.TextObj.LineCount} lines");
            Assert.True(popup.Bottom + button.Bottom >= 0, $"{language}: OK is below the screen");
            Assert.True(popup.Bottom + ribbon.Top <= popup.ScreenOverlay.Height, $"{language}: the emblem is cut");
        }
        finally
        {
            LoadLanguage("en");
        }
    }

    [Fact]
    public void The_removal_names_both_as_typed_and_its_emblem_opens_the_syndicate_and_closes_the_bar()
    {
        var shown = Capture<ShowSyndicateEventArgs>();
        var bar = new RemovedFromSyndicateAlertPopup("RemovedFromSyndicateAlert");
        bar.Update(
            new RemovedFromSyndicateAlert
            {
                SyndicateSummary = new SyndicateSummary { Id = "s9", Name = "The {officer_name} Club" },
                OfficerName = "Nico {syn_name}",
            }
        );
        UIHelper.PushForm(bar, animated: false);
        Settle();
        Assert.Contains("Nico {syn_name} has removed you from The {officer_name} Club.", TextsOf(bar));

        // A bar takes its own clicks once it has stood a moment; until then they are meant for what lies under it.
        Run(1);
        Click(bar.Children.OfType<SyndicateEmblemControl>().Single());
        Settle();
        Assert.Equal("s9", Assert.Single(shown).SyndicateId);
        Assert.Empty(Forms.OfType<RemovedFromSyndicateAlertPopup>());
    }

    private static T Child<T>(UIView view, string name)
        where T : UIView => view.Children.OfType<T>().Single(child => child.SceneObject.Name == name);

    private void LoadLanguage(string language)
    {
        PreferencesComponent.SetLanguageCode(language);
        Assert.True(
            Await<bool>(done =>
                Strings.Instance.LoadLanguageAsync(language, Languages.GetLanguageAsset(language), done)
            )
        );
    }
}
