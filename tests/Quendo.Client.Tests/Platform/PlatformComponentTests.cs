/*
 * Checks what the platform component does with the phone: device id, web pages, invitations,
 * shares, local notifications and low-memory warnings. The constructor registers a FakePhone as a
 * service, loads the content and initializes the component, which from then on answers events.
 * Most tests set up the phone and the startup links, raise an event, and read back what the phone
 * opened, copied or scheduled, together with the analytics records and popups that came of it.
 */
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Preferences;

namespace Quendo.Client.Tests.Platform;

public sealed class PlatformComponentTests : GameTest
{
    public PlatformComponentTests()
        : base(configure: options => options with { Services = [new FakePhone()] })
    {
        LoadContent();
        Context.PlatformComponent.Initialize();
    }

    private static FakePhone Phone => Application.GetService<FakePhone>()!;

    /// <summary>
    /// With no id from the phone, one is made up: Guid.Parse throws unless it is a GUID, and the
    /// round trip through ToString also demands the standard lower-case form with hyphens.
    /// </summary>
    [Theory]
    [InlineData("phone-id")]
    [InlineData(null)]
    public void The_device_id_is_fixed_at_the_first_start_and_never_logged(string? phoneId)
    {
        Phone.DeviceId = phoneId;
        Context.PlatformComponent.InitializeAsync();
        var first = PlayerPrefsUtil.DeviceId;

        // A phone that later answers another id must not displace the stored one.
        Phone.DeviceId = "another";
        Context.PlatformComponent.InitializeAsync();

        Assert.Equal(phoneId ?? Guid.Parse(first).ToString(), PlayerPrefsUtil.DeviceId);
        Assert.Contains(first, File.ReadAllText(Path.Combine(Folder, "preferences.json")));
        Assert.DoesNotContain(LogLines, line => line.Contains(first));
    }

    /// <summary>
    /// The placeholders are filled before opening: {platform} becomes "android" and the language
    /// zh_tw becomes "zh-hant". Addresses with the file or mailto scheme, or with no scheme, reach
    /// the phone through neither event.
    /// </summary>
    [Theory]
    [InlineData("https://help.test/{platform}/{lang}", "https://help.test/android/zh-hant")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("mailto:a@b.test", null)]
    public void An_address_from_the_server_is_opened_only_if_it_is_a_web_page(string address, string? opened)
    {
        PlayerPrefsUtil.LanguageCode = "zh_tw";
        // The Facebook link is given already filled in, so that in the good case both events open
        // the same address; in the others both carry the refused one.
        UseLinks(new() { HelpshiftUrl = address, FBPageLink = opened ?? address });
        var records = Capture<SplunkAnalyticLogEventArgs>();

        Context.Invoke(this, new OpenFAQEventArgs());
        Context.Invoke(this, new LikeUsOnFacebookEventArgs("menu"));

        Assert.Equal(opened is null ? [] : [opened, opened], Phone.Opened);
        // The two opened pages leave one record between them, and refused ones leave none.
        Assert.Equal(opened is null ? 0 : 1, records.Count);
    }

    [Theory]
    [InlineData("", "http://127.0.0.1:7000")]
    [InlineData("kedraline.test", "https://kedraline.test")]
    public void The_policy_and_the_terms_come_from_the_web_site_or_else_from_the_game_server(string site, string opened)
    {
        AppDefs.Init(AppDefs.Settings with { WebSiteHost = site, Scheme = "http://", AppBaseUrl = "127.0.0.1:7000" });

        Context.Invoke(this, new OpenPrivacyPolicyEventArgs());
        Context.Invoke(this, new OpenTermsOfServiceEventArgs());

        Assert.Equal([$"{opened}/privacy-policy", $"{opened}/terms-and-conditions"], Phone.Opened);
    }

    /// <summary>
    /// Each address stands whole on its line, to be read and copied as it is, and the terms' longer one shrinks its
    /// box no more than the policy's.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("ar")]
    public void The_policy_and_the_terms_that_cannot_open_are_told_in_one_type_size(string language)
    {
        AppDefs.Init(AppDefs.Settings with { WebSiteHost = "", Scheme = "http://", AppBaseUrl = "127.0.0.1:37493" });
        LoadLanguage(language);
        // A phone that refuses to open addresses brings up the ErrorPopup whose text is measured.
        Phone.OpensUrls = false;
        try
        {
            var sizes = new List<float>();
            foreach (
                var open in (Action[])
                    [
                        () => Context.Invoke(this, new OpenPrivacyPolicyEventArgs()),
                        () => Context.Invoke(this, new OpenTermsOfServiceEventArgs()),
                    ]
            )
            {
                open();
                Run(60);
                var popup = Context.ScreenManager.Forms.OfType<ErrorPopup>().Single();
                var message = popup.Children.OfType<UILabel>().Single(label => label.Name == "Message");
                Assert.False(message.TextObj.IsCut);
                sizes.Add(message.TextObj.RenderedFontSize);
                // The first popup has to be gone before the second address is tried, since Single
                // throws when it finds two.
                UIHelper.DismissFormOnClickOnce(popup, animated: false);
                Run(1);
            }

            Assert.Equal(sizes[0], sizes[1]);
        }
        finally
        {
            // Language and texts outlive this test, so both are put back.
            PreferencesComponent.SetLanguageCode("en");
            LoadStrings();
        }
    }

    /// <summary>
    /// Unescaped, "&amp;" would start a new parameter and "#" would cut off the rest: "a&amp;b=#1"
    /// must travel as a%26b%3D%231. The subject appears in the mail link alone.
    /// </summary>
    [Theory]
    [InlineData(InvitePlatform.Email, "mailto:?subject=Hi%20you&body=a%26b%3D%231")]
    [InlineData(InvitePlatform.SMS, "sms:?body=a%26b%3D%231")]
    [InlineData(InvitePlatform.Whatsapp, "whatsapp://send?text=a%26b%3D%231")]
    [InlineData(InvitePlatform.Twitter, "https://twitter.com/intent/tweet?text=a%26b%3D%231")]
    public void An_invitation_is_escaped_and_recorded(InvitePlatform platform, string link)
    {
        var records = Capture<SplunkAnalyticLogEventArgs>();

        Context.Invoke(this, new InviteFriendEventArgs(platform, "Hi you", "a&b=#1"));
        // A syndicate id leaves the link as it is but changes the recorded action from inv to
        // syn_sha.
        Context.Invoke(this, new InviteFriendEventArgs(platform, "Hi you", "a&b=#1", "42"));

        Assert.Equal([link, link], Phone.Opened);
        Assert.Equal(
            [(SplunkAnalyticAction.inv, null), (SplunkAnalyticAction.syn_sha, "42")],
            records.Select(record => (record.Action, record.Arguments.GetValueOrDefault("syn_id")))
        );
    }

    /// <summary>
    /// A Facebook login raises a FacebookShareEventArgs and opens nothing. A guest's link goes to
    /// the share sheet, or, on a phone without one, is copied and confirmed by a toast. Each way
    /// leaves one record.
    /// </summary>
    [Theory]
    [InlineData(LoginType.Facebook, "fb", 1, true)]
    [InlineData(LoginType.Guest, "general", 0, true)]
    [InlineData(LoginType.Guest, "general", 0, false)]
    public void A_share_goes_the_way_of_the_login(LoginType login, string platform, int dialogs, bool hasSheet)
    {
        PlayerPrefsUtil.LoginType = login;
        Phone.HasShareSheet = hasSheet;
        UseLinks(
            new() { ShareLinks = new Dictionary<SocialEventType, string> { [SocialEventType.ShareLevelUp] = "link" } }
        );
        var (records, shares) = (Capture<SplunkAnalyticLogEventArgs>(), Capture<FacebookShareEventArgs>());

        Context.Invoke(this, new SocialShareEventArgs(SocialEventType.ShareLevelUp));

        Assert.Equal(dialogs, shares.Count);
        // With a sheet, the link is opened once if no dialog was raised (1 - 0) and not at all if
        // one was (1 - 1).
        Assert.Equal(Enumerable.Repeat("link", hasSheet ? 1 - dialogs : 0), Phone.Opened);
        Assert.Equal(platform, Assert.Single(records).Arguments["share_plat"]);
        Assert.Equal(hasSheet ? "" : "link", Phone.Text);
        Assert.Null(Context.ScreenManager.GetForm<ErrorPopup>());
        Assert.Equal(!hasSheet, Context.ScreenManager.GetForm<ToastForm>() is not null);
    }

    /// <summary>
    /// The missing link is noticed before the sheet matters, so both cases end in an ErrorPopup,
    /// with no toast and no record of a share that did not happen.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_share_with_no_link_copies_nothing_and_says_that_it_cannot_be_done(bool hasSheet)
    {
        PlayerPrefsUtil.LoginType = LoginType.Guest;
        Phone.HasShareSheet = hasSheet;
        UseLinks(new());
        var records = Capture<SplunkAnalyticLogEventArgs>();

        Context.Invoke(this, new SocialShareEventArgs(SocialEventType.ShareLevelUp));

        Assert.Empty(Phone.Opened);
        Assert.Equal("", Phone.Text);
        Assert.Empty(records);
        Assert.Null(Context.ScreenManager.GetForm<ToastForm>());
        Assert.NotNull(Context.ScreenManager.GetForm<ErrorPopup>());
    }

    [Fact]
    public void The_schedule_is_replaced_and_follows_the_players_settings()
    {
        var midnight = Time.Now.Date.AddDays(1);
        // Moves the clock to 14:37:12 on the next day, so that the delays below come out the same
        // whenever the test runs. The server clock is then set to match.
        Clock.Advance(midnight + new TimeSpan(14, 37, 12) - Time.Now);
        Context.ServerClock.Synchronize(Time.Now.ToTimestampMilliseconds());
        var now = Context.CurrentServerTime;
        var settings = new Dictionary<TycoonSetting, bool>
        {
            [TycoonSetting.NOTIFICATIONS_ENABLED] = true,
            [TycoonSetting.NOTIFICATION_REMINDER_ENABLED] = true,
        };
        Context.TycoonData.Me = new TycoonData
        {
            Tycoon = new Tycoon { Id = "T", Settings = settings },
        };
        // The first and last lists give days ahead, hour and text. Hour -1 keeps the present time
        // of day, and a moment that has passed is dropped, as 10 o'clock today is at 14:37.
        var update = new UpdateLocalNotificationsEventArgs(
            [new(3, -1, "in three days"), new(0, 0, "never"), new(0, 10, "this morning")],
            [
                new() { Time = now, Text = "past" },
                new()
                {
                    Time = now + 5,
                    Text = "bid",
                    Type = TycoonNotificationType.PLAYER_BIDDING_REMINDER,
                    CustomParams = { ["k"] = "v" },
                },
                new()
                {
                    Time = now + 6,
                    Text = "come back",
                    Type = TycoonNotificationType.NOTIFICATION_REMINDER,
                },
            ],
            [new(1, 19, "vip")]
        );

        Context.Invoke(this, update);
        // Three days are 3 × 86,400,000 = 259,200,000 ms. From 14:37:12 to 19:00 the next day is
        // 28 h 22 min 48 s, or 102,168,000 ms. "past" is due at this very moment and is left out.
        Assert.Equal(
            [(0, "bid", 5), (1, "come back", 6), (2, "in three days", 259_200_000), (3, "vip", 102_168_000)],
            Phone.Scheduled.Select(each => (each.Id, each.Text, each.DelayMS))
        );
        Assert.Equal(
            """{"k":"v","notification_type":"PLAYER_BIDDING_REMINDER","tycoon_id":"T","msg":"bid"}""",
            Phone.Scheduled[0].UserInfo
        );

        settings[TycoonSetting.NOTIFICATION_REMINDER_ENABLED] = false;
        Context.Invoke(this, update);
        // Switching reminders off removes "in three days" as well as "come back". The ids go on
        // from 4 instead of starting over, though the earlier schedule is replaced.
        Assert.Equal([(4, "bid"), (5, "vip")], Phone.Scheduled.Select(each => (each.Id, each.Text)));

        PlayerPrefsUtil.PushNotificationsPermission = NotificationRequestState.DENIED;
        Context.Invoke(this, update);
        // A denied permission also clears what was scheduled before.
        Assert.Empty(Phone.Scheduled);
    }

    [Fact]
    public void Low_memory_unloads_at_most_every_half_minute()
    {
        Context.TycoonData.Me = new TycoonData
        {
            Tycoon = new Tycoon { Id = "T" },
            ABTestData = new(0, true, true, true, new Dictionary<int, int>()),
        };

        // The warnings come at 0, 10, 20 and 30 seconds. The first unloads, the next two fall
        // within the half minute, and the one at exactly 30 seconds unloads again, which makes
        // two.
        for (var warning = 0; warning < 4; warning++)
        {
            Phone.RunLowOnMemory();
            Clock.Advance(TimeSpan.FromSeconds(10));
        }

        Assert.Equal(2, LogLines.Count(line => line.Contains("Unloading unused assets")));
    }

    /// <summary>
    /// Replaces the startup data as a whole, so links that a test does not name are unset.
    /// </summary>
    private static void UseLinks(StartupCustomData links) =>
        Context.StartupData = new StartupData { CustomData = links };
}
