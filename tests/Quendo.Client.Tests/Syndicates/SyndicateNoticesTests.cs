using Quendo.Client.Tests.Popups;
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

        Click(bar.Children.OfType<SyndicateEmblemControl>().Single());
        Settle();
        Assert.Equal("s9", Assert.Single(shown).SyndicateId);
        Assert.Empty(Forms.OfType<RemovedFromSyndicateAlertPopup>());
    }
}
