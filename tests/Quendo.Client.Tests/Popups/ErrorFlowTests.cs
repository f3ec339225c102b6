/*
 * Feeds UIErrorHelper.HandleError exceptions of several kinds and codes and checks what the player
 * meets: a popup, a raised event, or nothing. A test captures the events it cares about before the
 * error is handled and reads the lists afterwards. Where an error leads somewhere, the test clicks
 * the first button of the popup and checks the event that follows. Server errors mostly come from
 * Refusal, which fixes the two texts so that the code and the parameters decide the outcome.
 */
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.Client.Tests.Popups;

public sealed class ErrorFlowTests : ScreenTest
{
    [Theory]
    [InlineData(123, false, false, "Refused")]
    [InlineData(126, false, true, "maintenance")]
    [InlineData(126, true, true, "maintenance")]
    [InlineData(5006, false, true, "Update")]
    public void Errors_that_end_the_session_show_after_the_logout(
        int code,
        bool background,
        bool keepSignedIn,
        string text
    )
    {
        var logouts = Capture<LogoutEventArgs>();
        Assert.True(UIErrorHelper.HandleError(Refusal(code), background));
        // No popup may be up yet. The logout event carries it as a callback, so the test stands in
        // for the logout's handler and invokes that callback itself; without that call the popup
        // would not appear.
        Assert.Equal([Stage], Forms);
        Assert.Equal(keepSignedIn, Assert.Single(logouts).KeepSignedIn);

        logouts[0].Callback?.Invoke();
        AssertShows<ErrorPopup>(text);
    }

    [Fact]
    public void Background_failures_are_only_logged_unless_the_session_is_lost()
    {
        // Of these four calls only the lost session counts as handled. The null error returns
        // false even in the foreground, and code 1201, which opens a popup in the foreground,
        // stays silent in the background.
        var expired = Capture<RenewSessionFailedEventArgs>();
        Assert.False(UIErrorHelper.HandleError(null, false));
        Assert.False(UIErrorHelper.HandleError(Refusal(1201), true));
        Assert.False(UIErrorHelper.HandleError(new EngineWebHttpException("down"), true));
        Assert.True(UIErrorHelper.HandleError(new RenewSessionException("lost"), true));
        Assert.Single(expired);
        // The lost session is announced by its event alone; it puts no popup over the stage.
        Assert.Equal([Stage], Forms);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void A_server_error_without_a_message_still_shows(string? message)
    {
        // Empty and null messages take the same way out: the general text from the string table
        // replaces them, so the popup never opens blank.
        UIErrorHelper.HandleError(new QuendoServerException(9001, message), false);
        AssertShows<ErrorPopup>(Strings.Instance["ERROR_POPUP_MESSAGE_STR"]);
    }

    [Fact]
    public void Only_the_clients_own_errors_are_reported_and_lead_to_feedback()
    {
        var feedback = Capture<ShowFeedbackPopupEventArgs>();
        UIErrorHelper.HandleError(new EngineWebHttpException("down"), false);
        Click(AssertShows<ErrorPopup>(Strings.Instance["ERROR_RSLV_TIME_OUT_STR"]).Buttons[0]);
        // The button of a connection failure just closes the popup. The same button after the
        // FormatException asks for feedback, with the game's logs attached.
        Assert.Empty(feedback);

        UIErrorHelper.HandleError(new FormatException("bad"), false);
        Click(AssertShows<ErrorPopup>("Report problem").Buttons[0]);
        Assert.True(Assert.Single(feedback).SendGameLogs);
        // Checked after both errors, so the single report also proves that the connection failure
        // was not reported.
        Assert.Equal("bad", Assert.Single(Reports).Message);
    }

    [Theory]
    [InlineData("{'deltamny':1500}", "1,500")]
    [InlineData("{'deltamny':'much'}", "enough money")]
    [InlineData(null, "enough money")]
    public void Missing_money_names_the_amount_and_leads_to_the_store(string? parameters, string text)
    {
        LogIn();
        var (store, analytics) = (Capture<ShowIAPEventArgs>(), Capture<SplunkAnalyticLogEventArgs>());
        UIErrorHelper.HandleError(Refusal(1201, parameters), false);
        Click(AssertShows<MessagePopup>(text).Buttons[0]);
        // The tuple is evaluated from left to right, so Assert.Single has already proved that
        // there is one event when store[0] is read.
        Assert.Equal((IAPTab.Money, "err"), (Assert.Single(store).Tab, store[0].Source));
        Assert.Single(analytics);
    }

    [Fact]
    public void The_budget_is_explained_the_first_time_only()
    {
        LogIn();
        var tooltips = Capture<ShowBudgetTooltipArgs>();
        for (var i = 0; i < 2; i++)
        {
            UIErrorHelper.HandleError(Refusal(701), false);
            Click(Shown<ErrorPopup>().Buttons[0]);
            // The count is one after either turn: the first click raises the tooltip and the
            // second adds none, although the popup itself shows both times.
            Assert.Single(tooltips);
        }
    }

    [Theory]
    [InlineData(-1000, true)]
    [InlineData(100_000, false)]
    public void A_busy_builder_sells_the_pass_only_to_those_without_it(int passEndsInMs, bool offered)
    {
        // The offset is added to the current time: -1000 is a pass that ended a second ago,
        // 100,000 one that still runs for 100 seconds.
        LogIn().VIPData = new VIPData { EndTimeInMs = Now + passEndsInMs };
        var alerts = Capture<ReceivedAlertsEventArgs>();
        UIErrorHelper.HandleError(Refusal(507), false);
        Settle();
        Type[] expected = offered ? [typeof(QuestStoryAlert), typeof(VIPInfoAlert)] : [];
        Assert.Equal(expected, alerts.SelectMany(raised => raised.Alerts).Select(alert => alert.GetType()));
        // The offer takes the place of the error popup, so exactly one of the two is seen: alerts
        // without a running pass, a popup with one.
        Assert.Equal(!offered, Forms.OfType<Popup>().Any());
    }

    [Fact]
    public void Missing_tokens_and_training_points_lead_to_where_they_are_had()
    {
        LogIn();
        var (refills, visits) = (Capture<MissingExhibitionTokensEventArgs>(), Capture<ShowFacilityEventArgs>());
        // Code 602 raises its event at once and opens no popup, whereas 1501 shows a popup first
        // and raises the visit only when its button is clicked.
        UIErrorHelper.HandleError(Refusal(602), false);
        Assert.True(Assert.Single(refills).IsError);
        Assert.Equal([Stage], Forms);

        UIErrorHelper.HandleError(Refusal(1501), false);
        Click(Shown<ErrorPopup>().Buttons[0]);
        Assert.Equal(FacilityType.EXHIBITION, Assert.Single(visits).Type);
    }

    [Fact]
    public void A_relogin_logs_out_first_only_when_somebody_is_logged_in()
    {
        var (relogins, logouts) = (Capture<ReloginEventArgs>(), Capture<LogoutEventArgs>());
        UIErrorHelper.HandleError(Refusal(10002), false);
        Assert.Equal((1, 0), (relogins.Count, logouts.Count));

        LogIn();
        UIErrorHelper.HandleError(Refusal(10002), false);
        // The one relogin is still that of the first call. With somebody logged in, the second
        // waits in the logout's callback and is raised when that runs, which brings the count to
        // two.
        Assert.Equal((1, 1), (relogins.Count, logouts.Count));
        logouts[0].Callback?.Invoke();
        Assert.Equal(2, relogins.Count);
    }

    [Fact]
    public void A_mentor_error_joins_its_two_texts()
    {
        // The flag in the parameters brings in the second text: "Refused" and "Try later" are
        // joined by a dash. The next test shows that a full stop after the reason drops the dash.
        UIErrorHelper.HandleError(Refusal(9001, "{'bckstry':true}"), false);
        AssertShows<Popup>("Refused - Try later");
    }

    [Fact]
    public void A_mentor_error_whose_reason_is_a_sentence_follows_it_with_the_remedy_as_a_sentence()
    {
        UIErrorHelper.HandleError(
            new QuendoServerException(9001, "Refused.", "Try later.", parameters: Json("{'bckstry':true}")),
            false
        );
        AssertShows<Popup>("Refused. Try later.");
    }

    private static QuendoServerException Refusal(int code, string? parameters = null) =>
        new(code, "Refused", "Try later", parameters: parameters is null ? null : Json(parameters));

    /// <summary>
    /// Needs exactly one open form of the type, as Shown does, and accepts the text as a part of
    /// any text on it.
    /// </summary>
    private T AssertShows<T>(string text)
        where T : Form
    {
        var popup = Shown<T>();
        Assert.Contains(TextsOf(popup), shown => shown.Contains(text));
        return popup;
    }
}
