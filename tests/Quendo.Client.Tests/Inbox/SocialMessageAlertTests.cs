/*
 * Opens the accepted-request bar with one known friend in each language and measures where its
 * line and portrait end up. The constructor brings up the assets and a logged-in player; the test
 * then loads the language, stores the friend, updates the bar and only then pushes it, since the
 * geometry is read after the form settles. Language and reading direction are shared state, so
 * English is loaded again at the end.
 */
using Quendo.Client.Tests.Popups;
using Quendo.QRV.Components.Inbox.UI;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.Inbox;

/// <summary>The bar that tells the player a friend accepted his request.</summary>
public sealed class SocialMessageAlertTests : ScreenTest
{
    public SocialMessageAlertTests()
    {
        // Loading runs on over several frames, so the screen is run until the assets report ready,
        // before the login.
        CachedResources.LoadUIAssets();
        RunUntil(() => CachedResources.AssetsLoaded);
        LogIn();
    }

    public static TheoryData<string> EveryLanguage =>
        [.. Languages.LanguageAssets.Select(language => language.LangCode)];

    /// <summary>The line takes the bar beside the friend's portrait, whole and readable, in either reading direction.</summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_accepted_request_reads_whole_beside_the_portrait(string language)
    {
        LoadLanguage(language);
        try
        {
            // The alert carries only the id "juno"; the friend and the summary under the same id
            // must be in place before Update.
            TycoonHelper.MeData()!.FriendsData = new FriendsData(
                [new FriendData("juno", FriendType.IN_GAME, inPrison: false, canSendGift: true)],
                [new TycoonSummary { Id = "juno", FullName = "Juno Pell" }]
            );
            var bar = new SocialMessageAlertPopup("SocialMessageAlert");
            // Update reports whether there is something to show, and the bar is pushed only after
            // it says so.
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
            // Either side will do here, as long as the two do not overlap; the next assertion
            // settles which side is right.
            Assert.True(
                line.Right <= portrait.Left || line.Left >= portrait.Right,
                $"{language}: the line lies over the portrait"
            );
            // Read from the right, the portrait must stand further right than the line; read from
            // the left, it must not.
            Assert.Equal(UIDefaults.IsRTL, portrait.Left > line.Left);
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

    private void LoadLanguage(string language)
    {
        // The language code and the texts are set separately. The texts arrive through a callback,
        // and a load that reports false stops the test here instead of leaving the former
        // language's texts to be measured.
        PreferencesComponent.SetLanguageCode(language);
        Assert.True(
            Await<bool>(done =>
                Strings.Instance.LoadLanguageAsync(language, Languages.GetLanguageAsset(language), done)
            )
        );
    }
}
