/*
 * Opens the league's pages and popups in a simulated game and checks what they show, which
 * requests reach the server and which events they raise. The page tests script a reply with
 * Server.Answer, raise the event that asks for the page, let the game settle and then read
 * Game.TopGamePageView; the answer has to be in place before the event. The popup tests need no
 * reply: they fill a popup through Update, push it with UIHelper and read the raised events from
 * the lists that Capture returns. OpenLeague builds the league reply that the table, season and
 * language tests share.
 */
using System.Web;
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.League;
using Quendo.QRV.Components.League.UI;
using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Client.Tests.Competitions;

public sealed class LeagueComponentTests : GameScreenTest
{
    public LeagueComponentTests() => Context.GetComponent<LeagueGameComponent>().Initialize();

    /// <summary>
    /// The last value joins the three line positions: top, extra, bottom. With eight clubs and 4
    /// relegated the bottom line stands at 8 - 4 = 4; 2 promoted and 2 extra places put the extra
    /// line at 2 + 2 = 4, while no extra places must give 0 and not 2. In layer 1 the top line is
    /// expected at 1 although the reply says 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0, 4, "2 0 4")]
    [InlineData(2, 2, 2, 4, "2 4 4")]
    [InlineData(1, 2, 0, 2, "1 0 6")]
    public void The_table_marks_promotion_and_relegation_and_draws_no_extra_line_without_extra_places(
        int layer,
        int promoted,
        int extra,
        int relegated,
        string zones
    )
    {
        var page = OpenLeague(layer, $"'prom':{promoted},'prom2':{extra},'relg':{relegated}", running: true);

        var standings = page.Standings;
        Assert.Equal(
            zones,
            $"{standings.TopStandingsPosition} {standings.TopExtraStandingPosition} {standings.BottomStandingsPosition}"
        );
        Assert.Equal(TycoonStringsHelper.FormatLeagueName(layer), page.Title);
        Assert.True(page.ShowHistoryButton);
        Assert.True(page.ShowsCountdown);
        Assert.False(page.ShowsReminder);
    }

    [Fact]
    public void A_closed_season_shows_the_reminder_and_no_countdown()
    {
        // This reply leaves 'prom2' out altogether, so the page must also open without that count.
        var page = OpenLeague(3, "'prom':2,'relg':0", running: false);

        Assert.True(page.ShowsReminder);
        Assert.False(page.ShowsCountdown);
        Assert.False(page.ShowsMatchInProgress);
    }

    [Fact]
    public void The_own_history_asks_with_the_cached_version_and_shows_the_cached_list_when_none_comes()
    {
        const string History = "'lghstyd':{'rsltlst':{'rslt':[{'lgid':'9','plgid':'9','layr':3,'pos':1,'cmpttm':5}]}}";
        Server.Answer("/league/history", Reply.Envelope(History));
        Raise(new ShowLeaguesHistoryEventArgs("me"));
        Settle();
        Assert.Single(Assert.IsType<LeagueHistoryGamePageView>(Game.TopGamePageView).Leagues);
        // Leaves the first page, so that the later check on the top page cannot be met by the one
        // that is already open.
        PressBack();

        // This reply carries no history, so the league found below can only come from what the
        // first reply left in the cache.
        Server.Answer("/league/history", Reply.Ok);
        Raise(new ShowLeaguesHistoryEventArgs("me"));
        Settle();

        var requests = Server.Requests.Where(request => request.Path == "/league/history").ToList();
        // Nothing is cached at the first request, which therefore sends version 0; the second must
        // send the version stored with the list.
        Assert.Equal("0", Query(requests[0])["ty_version"]);
        Assert.NotEqual("0", Query(requests[1])["ty_version"]);
        var history = Assert.IsType<LeagueHistoryGamePageView>(Game.TopGamePageView);
        Assert.Equal("9", Assert.Single(history.Leagues).PastLeagueUUID);
    }

    /// <summary>The history's reply carries no tycoon of its own: it was written no later than its request was sent.</summary>
    [Fact]
    public void A_history_that_the_server_wrote_before_a_training_but_that_came_after_its_reply_is_asked_for_again()
    {
        const string History = "'lghstyd':{'rsltlst':{'rslt':[{'lgid':'9','plgid':'9','layr':3,'pos':1,'cmpttm':5}]}}";
        // Read before the history is requested, because the training below raises the version.
        var sentWith = TycoonHelper.MyTycoon.Version;
        var late = new TaskCompletionSource();
        // The host and the held reply wait on the same task, so one SetResult releases both.
        Host.Hold(late.Task);
        Server.Answer("/league/history", Reply.Envelope(History) with { Held = late.Task });
        Raise(new ShowLeaguesHistoryEventArgs("me"));
        // The request must have left with the old version before the training starts; otherwise
        // the two replies would not cross.
        RunUntilSeen("/league/history", 1);
        Server.Answer("/training/perform_training", Reply.Envelope(OwnTycoon(sentWith + 1)));
        Call(done =>
            Context.ClubService.PerformTraining(
                "me",
                new Dictionary<PlayerAttributeType, int> { [PlayerAttributeType.SPEED] = 1 },
                done
            )
        );
        // Only now does the history arrive, after the training's reply has already moved the
        // tycoon to sentWith + 1.
        late.SetResult();
        RunUntil(() => Game.TopGamePageView is LeagueHistoryGamePageView);
        Settle();
        Assert.Equal(sentWith + 1, TycoonHelper.MyTycoon.Version);
        PressBack();

        Server.Answer("/league/history", Reply.Envelope(History));
        Raise(new ShowLeaguesHistoryEventArgs("me"));
        Settle();

        var asked = Server.Requests.Last(request => request.Path == "/league/history");
        // If the history was requested at version 7 and the training made it 8, the cached history
        // still counts as 7. Sending 8 would claim that the list already covers the training.
        Assert.Equal(sentWith.ToString(CultureInfo.InvariantCulture), Query(asked)["ty_version"]);
    }

    /// <summary>
    /// A name with a semicolon holds the old league and then the new one: "League C;League B" gives
    /// the title "League B" and the old league "League C". A name without one is the title alone
    /// and leaves the old league empty. Gold wings go with promotion and the top league, the trophy
    /// with the top league only.
    /// </summary>
    [Theory]
    [InlineData("League C;League B", LeagueResult.PROMOTED, "League B", "League C", true, false)]
    [InlineData("League A", LeagueResult.TOP_LEAGUE, "League A", "", true, true)]
    [InlineData("League B;League B", LeagueResult.MIDTABLE, "League B", "League B", false, false)]
    public void The_finish_popup_names_the_new_league_and_crowns_only_the_top_league(
        string name,
        LeagueResult result,
        string title,
        string oldLeague,
        bool gold,
        bool trophy
    )
    {
        var collects = Capture<CollectLeagueEventArgs>();
        var popup = new LeagueFinishAlertPopup("LeagueFinish");
        popup.Update(
            new LeagueFinishAlert
            {
                Name = name,
                Position = 12,
                Result = result,
                Rewards = [new Reward { Type = RewardType.Money, Count = 9000 }],
            }
        );
        UIHelper.PushForm(popup, animated: false);
        Settle();

        Assert.Equal(title, popup.TitleStrip.Text);
        // The expected sentence is built from the loaded language's own strings, so rewording a
        // text does not break the test.
        Assert.Equal(
            Strings
                .Instance["ALERT_LEAGUE_POSITION_STR"]
                .Replace("{position}", Strings.Instance["TH_STR"].FormatSafe(12))
                .Replace("{old_league}", oldLeague),
            popup.PositionText
        );
        Assert.Equal(trophy, popup.ShowsTrophy);
        Assert.Equal(
            gold ? GlowingShieldAlertPopup.ShieldWingsColor.Gold : GlowingShieldAlertPopup.ShieldWingsColor.Silver,
            popup.WingsColor
        );

        Host.Click(((UIView)popup.Buttons[1]).SceneObject);
        Settle();
        Assert.Equal("me", Assert.Single(collects).TycoonId);
    }

    [Fact]
    public void The_back_key_claims_the_season_prize_once_and_closes_the_welcome_without_opening_the_league()
    {
        var (collects, opens) = (Capture<CollectLeagueEventArgs>(), Capture<ShowFacilityEventArgs>());
        var finish = new LeagueFinishAlertPopup("LeagueFinish");
        finish.Update(
            new LeagueFinishAlert
            {
                Name = "League B",
                Position = 3,
                Result = LeagueResult.MIDTABLE,
            }
        );
        UIHelper.PushForm(finish, animated: false);
        Settle();
        // The second press follows without settling in between, so it comes while the first is
        // still being handled; Assert.Single below fails if it claims again.
        PressBack();
        PressBack();
        Settle();
        Assert.Equal("me", Assert.Single(collects).TycoonId);

        var welcome = new LeagueWelcomeAlertPopup("LeagueWelcomeAlertPopup");
        welcome.Update(new LeagueWelcomeAlert { Name = "League B" });
        UIHelper.PushForm(welcome, animated: false);
        Settle();
        PressBack();
        Settle();
        // The form must be gone, and the empty list shows that the back key did not act as the
        // button that leads to the league.
        Assert.Null(Context.ScreenManager.GetForm<LeagueWelcomeAlertPopup>());
        Assert.Empty(opens);
    }

    /// <summary>
    /// Hebrew and Arabic count their leagues with their own letters, on the league's page, in the welcome to a league,
    /// on the trophy of a past season and on the profile's league badge.
    /// </summary>
    [Theory]
    [InlineData("he", "ליגה ב׳", "ליגה א׳ ליגה ב׳ ליגה ג׳", "ב׳")]
    [InlineData("ar", "الدوري ب", "الدوري أ الدوري ب الدوري ج", "ب")]
    [InlineData("en", "League B", "League A League B League C", "B")]
    public void A_league_is_named_with_the_letters_of_the_language(
        string language,
        string title,
        string welcome,
        string trophyLetter
    )
    {
        // The texts are made inside the callback, because views built outside it would take their
        // letters from another language.
        InLanguage(
            language,
            () =>
            {
                Assert.Equal(title, Letters(OpenLeague(2, "'prom':2,'relg':2", running: true).Title));
                var popup = new LeagueWelcomeAlertPopup("LeagueWelcomeAlertPopup");
                // The popup is never updated here, so its three league labels must be filled by
                // its constructor. Single also fails if a label is missing or appears twice.
                Assert.Equal(
                    welcome,
                    string.Join(
                        ' ',
                        ((string[])["LeagueA", "LeagueB", "LeagueC"]).Select(name =>
                            Letters(popup.Children.OfType<UILabel>().Single(label => label.Name == name).Text)
                        )
                    )
                );

                var trophy = new LeagueHistoryCardView("Season");
                trophy.Update(
                    new LeagueHistoryData
                    {
                        PastLeagueUUID = "past",
                        Layer = 2,
                        Position = 1,
                    }
                );
                Assert.Equal(trophyLetter, Letters(trophy.Letter));
                var badge = new ProfileStatsView("Best");
                // The badge must show the second letter, so it takes the league from "2" and not
                // from "3".
                badge.Update(new TycoonProfileStats((int)TycoonProfileStatType.BEST_LEAGUE_RESULT, "Best", "2", "3"));
                Assert.Equal(
                    trophyLetter,
                    Letters(badge.Children.OfType<UILabel>().Single(label => label.Name == "League").Text)
                );
            }
        );
    }

    // A label holds Arabic in its joined forms.
    private static string Letters(string? shown) => shown?.Normalize(System.Text.NormalizationForm.FormKC) ?? "";

    /// <summary>
    /// Opens the player's league page from a scripted reply and fails if another page comes up. The
    /// counts are a fragment of the reply's single-quoted JSON, spliced in as it stands, so a
    /// caller can leave a count out.
    /// </summary>
    private LeagueGamePageView OpenLeague(int layer, string counts, bool running)
    {
        var clubs = Enumerable.Range(1, 8).Select(place => place == 2 ? "me" : $"club{place}").ToArray();
        // Points fall by 3 a place, from 21 for the first club to 21 - 3 * 7 = 0 for the eighth,
        // so the order of the rows agrees with their positions; "me" is second.
        var rows = string.Join(
            ',',
            clubs.Select(
                (id, index) =>
                    $"{{'pos':{index + 1},'pt':{21 - (3 * index)},'tysum':{{'id':'{id}','ctnm':'Club {id}'}}}}"
            )
        );
        // The only match starts one hour (3,600,000 ms) ahead of the server's clock in a running
        // season and one hour behind it in a closed one. The state and round number in the reply
        // switch with it: the round equals the match's 0 while running and is 1 afterwards.
        var kickOff = Context.CurrentServerTime + (running ? 3_600_000 : -3_600_000);
        var round =
            $"{{'mtcsum':[{{'id':'m1','compid':'s1','hty':'me','aty':'club1','rdnum':0,'mtcnum':1,'mtctm':{kickOff}}}]}}";
        Server.Answer(
            "/league",
            Reply.Envelope(
                $"'lgd':{{{counts},'lg':{{'id':'s1','layr':{layer},'lgstt':{(running ? 1 : 2)},'rdnum':{(running ? 0 : 1)},"
                    + $"'mtcsumlst':{{'rndlst':[{round}]}}}},'stndglst':{{'itm':[{rows}]}},"
                    + "'rw':{'1':{'rwlst':{'rw':[{'rwtp':4,'p1':5000}]}}}}"
            )
        );
        Raise(new ShowFacilityEventArgs("me", FacilityType.LEAGUES));
        Settle();
        return Assert.IsType<LeagueGamePageView>(Game.TopGamePageView);
    }

    /// <summary>
    /// Uri.Query throws on a relative address, so the request's address is first resolved against a
    /// dummy host, which is never contacted. A parameter that was not sent reads as null.
    /// </summary>
    private static System.Collections.Specialized.NameValueCollection Query(SeenRequest request) =>
        HttpUtility.ParseQueryString(new Uri(new Uri("http://host"), request.Url).Query);
}
