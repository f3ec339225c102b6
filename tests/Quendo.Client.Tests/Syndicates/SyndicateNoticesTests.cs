/*
 * Shows the alert popups of syndicates and friends and checks their wording, what a click on them
 * does, and whether their layout holds in the languages the client has. The behaviour tests fill a
 * popup, push it, settle and then click its emblem or button. The layout tests run once per
 * language and compare the frames of labels, images and buttons. As the language is shared state,
 * they set it before building the popup and put English back in a finally block, which the tests
 * with English texts rely on.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Syndicate.UI;

namespace Quendo.Client.Tests.Syndicates;

/// <summary>The notices of joining a syndicate, of being removed from one, and of a request to join or to be friends accepted.</summary>
public sealed class SyndicateNoticesTests : ScreenTest
{
    public SyndicateNoticesTests()
    {
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
        LogIn();
    }

    /// <summary>
    /// The name holds a numbered and a named placeholder, and both must survive the formatting of
    /// the greeting.
    /// </summary>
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

        // Unlike the emblem on the removal bar, this one neither opens the syndicate nor closes
        // the notice.
        Click(popup.Children.OfType<SyndicateEmblemControl>().Single());
        Settle();
        Assert.Empty(shown);
        Assert.Same(popup, Forms.OfType<WelcomeToSyndicateAlertPopup>().Single());

        Click((UIView)popup.Buttons[0]);
        Settle();
        Assert.Empty(Forms.OfType<WelcomeToSyndicateAlertPopup>());
    }

    /// <summary>
    /// Taken from the client's own list, so an added language gets its layout cases without a
    /// change here.
    /// </summary>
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

            // Vertical positions grow upwards: an element stands above another when its Bottom is
            // at least the other's Top. The checks below demand, from the top down, ribbon, title,
            // line and button.
            var (title, line) = (Child<UILabel>(popup, "Title"), Child<UILabel>(popup, "Description"));
            var ribbon = Child<UIImage>(popup, "GreetingBackground");
            var button = (UIView)popup.Buttons[0];
            Assert.False(title.TextObj.IsCut || line.TextObj.IsCut, language);
            Assert.True(line.Bottom >= button.Top, $"{language}: the line runs under OK");
            Assert.True(title.Bottom >= line.Top, $"{language}: the title runs into the line");
            Assert.True(title.Top <= ribbon.Bottom, $"{language}: the ribbon covers the title");
            Assert.True(title.TextObj.LineCount <= 2, $"{language}: the title takes {title.TextObj.LineCount} lines");
            // Frames of children are relative to the popup, so its own Bottom is added to get
            // screen positions. A popup starting at -10 with a button at 12 passes, as the button
            // ends up at 2; the popup may overhang the screen as long as its contents don't.
            Assert.True(popup.Bottom + button.Bottom >= 0, $"{language}: OK is below the screen");
            Assert.True(popup.Bottom + ribbon.Top <= popup.ScreenOverlay.Height, $"{language}: the emblem is cut");
        }
        finally
        {
            LoadLanguage("en");
        }
    }

    /// <summary>
    /// Each name contains the placeholder meant for the other. Filling in one after the other would
    /// replace text inside a name already inserted, so this catches it.
    /// </summary>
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
        // The click has two effects: the event carries the id from the alert's summary, and the
        // bar goes away.
        Click(bar.Children.OfType<SyndicateEmblemControl>().Single());
        Settle();
        Assert.Equal("s9", Assert.Single(shown).SyndicateId);
        Assert.Empty(Forms.OfType<RemovedFromSyndicateAlertPopup>());
    }

    /// <summary>The line takes the bar beside the friend's portrait, whole and readable, in either reading direction.</summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_accepted_request_reads_whole_beside_the_portrait(string language)
    {
        LoadLanguage(language);
        try
        {
            // The alert carries nothing but the friend's id, so the friend and the summary with
            // the name must be in the player's data, under the same id, before Update is called.
            TycoonHelper.MeData()!.FriendsData = new FriendsData(
                [new FriendData("juno", FriendType.IN_GAME, inPrison: false, canSendGift: true)],
                [new TycoonSummary { Id = "juno", FullName = "Juno Pell" }]
            );
            var bar = new SocialMessageAlertPopup("SocialMessageAlert");
            // Update reports whether it could fill the bar, and the layout is worth measuring only
            // when it did.
            Assert.True(
                bar.Update(
                    new SocialMessageAlert
                    {
                        MessageType = SocialMessageType.IN_GAME_FRIEND_REQUEST_MESSAGE,
                        TycoonId = "juno",
                    }
                )
            );
            UIHelper.PushForm(bar, animated: false);
            Settle();

            var line = bar.Children.OfType<UILabel>().Single(label => label.SceneObject.Name == "Info");
            var portrait = bar.Children.OfType<TycoonView>().Single();
            Assert.NotEmpty(line.Text);
            Assert.False(line.TextObj.IsCut, $"{language}: \"{line.Text}\" is cut");
            Assert.True(line.Left >= 0 && line.Right <= bar.Width, $"{language}: the line leaves the bar");
            Assert.True(line.Width > bar.Width / 2, $"{language}: the line has {line.Width} of {bar.Width}");
            // Either the line ends before the portrait begins or it starts after the portrait
            // ends; which side is right depends on the language and is checked next.
            Assert.True(
                line.Right <= portrait.Left || line.Left >= portrait.Right,
                $"{language}: the line lies over the portrait"
            );
            // Read from right to left, the portrait must stand to the right of the line, otherwise
            // to its left.
            Assert.Equal(UIDefaults.IsRTL, portrait.Left > line.Left);
            // Shrunken text could pass the check for cut text, so the size must stay at 80 percent
            // or more of the normal one.
            Assert.True(
                line.TextObj.RenderedFontSize >= 0.8f * UIDefaults.TEXT_SIZE2,
                $"{language}: the line shrank to {line.TextObj.RenderedFontSize}"
            );
        }
        finally
        {
            LoadLanguage("en");
        }
    }

    /// <summary>
    /// Searches direct children by the name of their scene object, and Single fails on a missing
    /// name as well as a doubled one.
    /// </summary>
    private static T Child<T>(UIView view, string name)
        where T : UIView => view.Children.OfType<T>().Single(child => child.SceneObject.Name == name);
}
