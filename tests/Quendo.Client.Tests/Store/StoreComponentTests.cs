/*
 * Drives the monetization component from its events to what comes out: calls to the store,
 * requests to the server, state events and error popups. The abstract base sets up start-up data
 * and a tycoon, initializes the component and announces the data, so a test starts with a
 * component that has already dealt with the store. Tests then raise an event or ask for a video,
 * let the scripted store, ad network or server answer, and run frames until the result has
 * arrived. The last class runs the same set-up over a store that does not open.
 */
using System.Web;
using Quendo.Client.Tests.Network;
using Quendo.Engine.Platform;
using Quendo.QRV.Components.Monetization;

namespace Quendo.Client.Tests.Store;

/// <summary>The store component with its purchase and video handlers, over a scripted store, ad network and server.</summary>
public abstract class StoreComponentTest : NetworkTest
{
    protected const string GoldPack = "com.quendogames.qrv2.gold.tier1";

    protected StoreComponentTest(ScriptedStore store)
        : base(settings => settings with { SupportsVideoProvider = true }, store, new ScriptedVideos())
    {
        // The data and the tycoon must be in place before Initialize and the loaded event below:
        // the pack listed here is the product the store gets asked for, and "me" is the user its
        // purchases are begun for.
        Context.StartupData = new StartupData
        {
            IAPData = new StartupIAPData(new Dictionary<string, long> { [GoldPack] = 100 }),
        };
        Context.TycoonData.Me = new TycoonData
        {
            Tycoon = new Tycoon { Id = "me", Gold = 5 },
        };
        LoadContent();
        UIHelper.SetForm(new BlankForm("Stage"), animated: false);
        Run(0.5);
        Component.Initialize();
        Context.Invoke(this, new StartupDataLoadedEventArgs(1));
        Step(2);
    }

    protected static MonetizationGameComponent Component => Context.MonetizationComponent;

    protected static MobileIAPHandler Handler => Component.MobileIAPHandler!;

    protected static ScriptedVideos Videos => Application.GetService<ScriptedVideos>()!;

    /// <summary>
    /// Null when no error popup is open, which lets tests assert both the presence and the absence
    /// of an error.
    /// </summary>
    protected static ErrorPopup? ShownError => Context.ScreenManager.Forms.OfType<ErrorPopup>().FirstOrDefault();

    /// <summary>
    /// The component goes first, while the context and the host that the base class tears down
    /// still exist.
    /// </summary>
    public override void Dispose()
    {
        Component.Dispose();
        base.Dispose();
    }
}

public sealed class StoreComponentTests() : StoreComponentTest(new ScriptedStore())
{
    private static ScriptedStore Store => Application.GetService<ScriptedStore>()!;

    [Fact]
    public void A_purchase_runs_alone_and_ends_in_one_state_also_when_the_store_answers_after_the_time_out()
    {
        var states = Capture<PurchaseStateChangedEventArgs>();
        var refreshes = Capture<RefreshTycoonDataEventArgs>();
        // The set-up in the base constructor has already asked the store about its products, so
        // its price can be formatted without another step.
        Assert.Equal([GoldPack], Store.Asked);
        Assert.Equal("€1.99", TycoonStringsHelper.FormatIAPCost(GoldPack, 0));

        Buy();
        // The first purchase is still pending, so this one must not reach the store: Begun keeps a
        // single entry, and the list of states below has no extra PENDING.
        Buy();
        Assert.Equal([(GoldPack, "me", null)], Store.Begun);
        Assert.True(TycoonHelper.IsPurchasingItem());
        // A purchase the user cancels ends as FAILED but opens no error popup. The half second
        // gives a popup time to appear if one were coming.
        Store.Fail(PurchaseFailure.UserCancelled);
        Run(0.5);
        Assert.Null(ShownError);

        Buy();
        // The constant is in milliseconds and Run takes seconds; the extra second carries the
        // clock past the limit.
        Run(MobileIAPHandler.PURCHASE_EXPIRE_TIME_MS / 1000.0 + 1);
        Assert.False(TycoonHelper.IsPurchasingItem());
        // The wait that ends without an answer says so, and that a payment that still goes through is added then.
        Assert.Equal(
            Strings.Instance["ERROR_MSG_PURCHASE_NO_ANSWER_STR"],
            ShownError?.Children.OfType<UILabel>().Single(label => label.Name == "Message").Text
        );
        // The store answers after the wait has been given up. The payment must still be confirmed
        // and the tycoon's data refreshed, once.
        Store.Complete();
        Step(2);
        // The first two entries belong to the cancelled purchase and the other three to the one
        // that timed out. The time-out reports CANCELED without a product, and the late answer
        // adds SUCCESS after it.
        Assert.Equal(
            [
                (PurchaseStateType.PENDING, GoldPack),
                (PurchaseStateType.FAILED, GoldPack),
                (PurchaseStateType.PENDING, GoldPack),
                (PurchaseStateType.CANCELED, null),
                (PurchaseStateType.SUCCESS, GoldPack),
            ],
            states.Select(state => (state.State, state.ProductID))
        );
        Assert.Equal([GoldPack], Store.Confirmed);
        Assert.Single(refreshes);
    }

    [Fact]
    public void A_spinner_video_holds_the_updates_only_while_a_wheel_has_a_prize_to_show()
    {
        var rewarded = Capture<VideoRewardedEventArgs>();
        var answered = Capture<ReceivedAlertsEventArgs>();
        // The three replies are used up in order, one per Watch: no alert, an alert with a prize,
        // then an error. The hold must survive only the second, until it is released by hand, and
        // each Watch waits for a different sign that its answer has arrived.
        Server.Answer("/cia/reward", Reply.Envelope(""), Reply.Envelope(WheelAlert), Reply.Error(0));
        Watch(() => rewarded.Count == 1);
        Step(2);
        Assert.True(Context.TycoonData.UpdateOnChanges);

        Watch(() => answered.Count == 1);
        Step(2);
        Assert.False(Context.TycoonData.UpdateOnChanges);
        Component.ReleaseSpinnerHold();
        Assert.True(Context.TycoonData.UpdateOnChanges);

        Watch(() => ShownError is not null);
        Assert.True(Context.TycoonData.UpdateOnChanges);
    }

    [Fact]
    public void A_video_closed_early_earns_nothing_and_one_rewarded_twice_is_claimed_once()
    {
        // One video is shown, and the network then reports a close, two rewards and another close.
        // Together these signals may leave a single claim on the server.
        Component.ShowRewardedVideo(RewardedVideoType.Exhibition, null);
        Videos.Close();
        Videos.Reward();
        Videos.Reward();
        Videos.Close();
        Step(3);
        var claim = Decrypt(Assert.Single(Server.Requests, request => request.Path == "/cia/reward").Form["edata"]);
        Assert.Contains("\"reward_type\":\"exhibition_tickets\"", claim, StringComparison.Ordinal);
        Assert.Contains("\"provider\":\"11\"", claim, StringComparison.Ordinal);
        Assert.False(Component.IsWatchingVideo());
    }

    [Fact]
    public void The_pass_earns_a_sponsor_s_second_pay_without_an_ad_and_says_so()
    {
        // An end time a minute ahead of the server's clock makes the pass active, so the reward is
        // claimed with no video shown. The claim then names provider "0", where a watched video's
        // claim names "11".
        Context.TycoonData.Me!.Tycoon.VIPData = new VIPData { EndTimeInMs = Context.CurrentServerTime + 60_000 };
        Context.Invoke(this, new ShowRewardedVideoEventArgs(RewardedVideoType.AdAgencyReward, 3));
        RunUntil(() => Server.Paths.Contains("/cia/reward"));
        var claim = Decrypt(Server.Last.Form["edata"]);
        Assert.Equal(0, Videos.Shown);
        Assert.Contains("\"provider\":\"0\"", claim, StringComparison.Ordinal);
        Assert.Contains("\"agency_id\":3", claim, StringComparison.Ordinal);
    }

    [Fact]
    public void An_address_for_the_newsletter_is_sent_but_never_logged()
    {
        Server.Answer("/newsletter/subscribe", Reply.Envelope(""));
        Context.Invoke(this, new NewsletterSignupEventArgs("me", "mara@quayside.net"));
        RunUntil(() => Server.Paths.Contains("/newsletter/subscribe"));
        Step(5);
        // The address travels in the query string, and parsing it undoes any escaping before the
        // comparison.
        Assert.Equal("mara@quayside.net", HttpUtility.ParseQueryString(Server.Last.Url.Split('?')[1])["email"]);
        // Searching for a piece of the address that has no characters to escape finds it in a
        // logged URL as well as in plain text. The five frames before this also cover lines logged
        // after the request was sent.
        Assert.DoesNotContain(LogLines, line => line.Contains("quayside", StringComparison.Ordinal));
    }

    private const string WheelAlert = "'alrtlst':{'alrt':[{'tp':15,'rwlst':{'rw':[{'rwtp':5,'p1':10}]}}]}";

    /// <summary>Plays a spinner video to its reward, and runs until the server's answer has been taken.</summary>
    private void Watch(Func<bool> answered)
    {
        Component.ShowRewardedVideo(RewardedVideoType.Spinner, null);
        Videos.Reward();
        // The updates must already be held while the video is still open, before the server's
        // answer decides whether the hold stays.
        Assert.False(Context.TycoonData.UpdateOnChanges);
        Videos.Close();
        RunUntil(answered);
    }

    private void Buy() => Context.Invoke(this, new PurchaseProductEventArgs(GoldPack, IAPType.Gold));
}

public sealed class UnavailableStoreTests() : StoreComponentTest(new ScriptedStore { Opens = false })
{
    [Fact]
    public void Without_a_store_prices_read_unavailable_and_a_purchase_ends_in_its_error()
    {
        var states = Capture<PurchaseStateChangedEventArgs>();
        Assert.Equal("Unavailable", TycoonStringsHelper.FormatIAPCost(GoldPack, 0));

        // With no store the purchase never becomes pending: no state event is raised, nothing
        // stays locked, and the error popup is the one sign the user gets.
        Context.Invoke(this, new PurchaseProductEventArgs(GoldPack, IAPType.Gold));
        Step(2);
        Assert.Empty(states);
        Assert.False(TycoonHelper.IsPurchasingItem());
        Run(0.5);
        Assert.NotNull(ShownError);
    }
}
