/*
 * Opens player profiles on request and keeps the open page and the cached players in step with
 * later changes. Initialize must run first, since everything else is reached through the events it
 * subscribes to. A full player is pushed at once, while a summary is first loaded through the
 * player service, passed through the cache by Keep and then pushed. The cache holds only my own
 * players, by tycoon id and player id, and its versions let a request say what is already known.
 * Update events write to the cache first and then redraw the page that shows the player.
 */
using Quendo.QRV.Components.BTeam.UI;
using Quendo.QRV.Components.PlayerProfile.UI;

namespace Quendo.QRV.Components.PlayerProfile;

/// <summary>Opens a player's profile from any screen, keeps it current and carries out its actions.</summary>
public sealed partial class PlayerProfileGameComponent : ComponentBase
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerProfileGameComponent));

    /// <summary>My own players, under my tycoon data's version at the time they came.</summary>
    private TycoonDataCache _cacheHandler = new();

    public override string Name => "PlayerProfileGameComponent";

    public override void Initialize()
    {
        // A new cache on each initialisation keeps players of an earlier run from being found.
        _cacheHandler = new TycoonDataCache();
        Subscriptions.Add<ShowPlayerProfileEventArgs>(OnShowPlayerProfile);
        Subscriptions.Add<ReleasePlayerEventArgs>(OnReleasePlayer);
        Subscriptions.Add<PlayerUpdatedEventArgs>(OnPlayerUpdated);
        Subscriptions.Add<TacticsUpdatedEventArgs>(OnTacticsUpdated);
        Subscriptions.Add<RemovePlayerItemEventArgs>(OnRemovePlayerItem);
        Subscriptions.Add<CardAppealEventArgs>(OnCardAppeal);
        Subscriptions.Add<AttackedPlayerEventArgs>(OnAttackedPlayer);
        Subscriptions.Add<BribedPlayerEventArgs>(OnBribedPlayer);
        Subscriptions.Add<ShowPlayerTextMessageEventArgs>(OnShowPlayerTextMessage);
        Subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(OnBeforeActionTrackingAlertExecute);
        Subscriptions.Add<ClearTycoonDataEventArgs>(_ => _cacheHandler.Clear());
        Subscriptions.Add<VideoRewardedEventArgs>(OnVideoRewarded);
        Subscriptions.Add<CollectPlayerClubPointsEventArgs>(OnCollectPlayerClubPoints);
        Subscriptions.Add<RequestPlayerUpdateEventArgs>(OnRequestPlayerUpdate);
        Subscriptions.Add<RewardedVideoStatusChangedEventArgs>(_ => RefreshTopPage());
    }

    /// <summary>Builds the one profile page, for the view pool.</summary>
    public static PlayerProfileBaseGamePageView CreatePlayerProfilePageView()
    {
        Log.Info("Create player profile page");
        return new PlayerProfileV2GamePageView("PlayerProfile");
    }

    /// <summary>Asks whether to release a player, naming what he cost and, when he earned any, his club points.</summary>
    public static void ConfirmPlayerRelease(
        string playerFullName,
        long totalCost,
        int clubPoints,
        Action releaseConfirmedCallback
    )
    {
        var message = Strings
            .Instance["PLAYER_RELEASE_CONFIRMATION_V2_STR"]
            .FormatSafe(playerFullName, totalCost, clubPoints);
        // With no club points the text is cut at its first line feed, which drops the lines after
        // it: "Release him?\nHe earned 0" becomes "Release him?". IndexOf gives -1 when there is
        // no line feed, the range test fails and the text stays whole.
        if (clubPoints == 0 && message.IndexOf('\n') is >= 0 and var lineFeed)
        {
            message = message[..lineFeed];
        }

        UIHelper.ShowMessagePopup(
            message,
            UIHelper.YesNoButtons,
            answer =>
            {
                // Only answer 0 confirms; any other answer ends the matter without calling back.
                if (answer == 0)
                {
                    releaseConfirmedCallback();
                }
            }
        );
    }

    /// <summary>
    /// Read anew at each use, and null while there is no tycoon of mine. Comparing a player's
    /// tycoon id with it then gives false, so he is treated as somebody else's.
    /// </summary>
    private static string? MyId => TycoonHelper.Me()?.Id;

    /// <summary>The profile page on the stack that shows a player, or null.</summary>
    private static PlayerProfileBaseGamePageView? FindPage(string playerId) =>
        Context.GameComponent.GetPage<PlayerProfileBaseGamePageView>(page => page.Player?.Id == playerId);

    private void OnShowPlayerProfile(object? sender, ShowPlayerProfileEventArgs e)
    {
        // The flag depends on who raised the event: only a request from the B team page sets it,
        // and it is passed on to the new page's first update.
        var requestBTeamData = sender is BTeamGamePageView;
        if (e.Player is Player player)
        {
            // No loading popup exists on this path, so the handler from BlockEvents takes its
            // place when the page is pushed.
            PushPlayerProfilePage(player, e, requestBTeamData, UIHelper.BlockEvents());
            return;
        }

        var summary = e.Player;
        UIHelper.ShowLoadingPopup(loading =>
        {
            var mine = summary.TycoonId == MyId;
            // For my own player the cached version is sent, so that the server can answer without
            // a player when it is current; Keep then supplies the stored one. Others are not
            // cached and go with 0.
            var version = mine ? _cacheHandler.GetVersion<Player>(summary.TycoonId, summary.Id) : 0;
            Context.PlayerService.GetPlayerProfile(
                summary.TycoonId,
                summary.Id,
                version,
                MyId ?? "",
                (reply, loaded, error) =>
                {
                    // This can be null without an error, for instance when no player comes back
                    // for somebody else's player. No page is opened then.
                    var shown = UIErrorHelper.IsNullOrSilent(error) ? Keep(summary.TycoonId, loaded, summary.Id) : null;
                    if (shown is not null)
                    {
                        // The loading popup is handed over with the page and so is not disposed
                        // here; the other branch has to close it itself.
                        PushPlayerProfilePage(shown, e, requestBTeamData, loading);
                    }
                    else
                    {
                        loading.SafeDispose();
                    }

                    UIErrorHelper.HandleError(error);
                }
            );
        });
    }

    /// <summary>Stores a player of mine, or hands back the stored one when the server sent none because it is current.</summary>
    private Player? Keep(string tycoonId, Player? player, string playerId) =>
        tycoonId == MyId ? _cacheHandler.UpsertByTycoon(tycoonId, player, playerId) : player;

    /// <summary>
    /// Replaces a profile that is already open, then fills a pooled page before it goes on the
    /// stack. The handler, either a loading popup or an event block, ends up with PushGamePage.
    /// </summary>
    private void PushPlayerProfilePage(
        Player player,
        ShowPlayerProfileEventArgs e,
        bool requestBTeamData,
        IPopupHandler handler
    )
    {
        ArgChecker.AssertArgNotNull(player);
        var game = Context.GameComponent;
        if (game.GetPage<PlayerProfileBaseGamePageView>() is { } open)
        {
            // Popped without animation, because another profile takes its place straight away.
            game.PopGamePage(open, animated: false);
        }

        var page = Context.SceneObjectPoolComponent.GetGamePageView<PlayerProfileBaseGamePageView>(
            CreatePlayerProfilePageView
        );
        page.Active = true;
        page.Source = e.Source;
        // The player is set first, so that the tab, badge and syndicate chosen below apply to a
        // page that already has its content.
        page.Update(player, requestBTeamData);
        if (e.Tab is { } tab)
        {
            page.SelectTab(tab);
        }

        if (e.SelectedBadge is { } badge)
        {
            page.SelectPlayerBadge(badge);
        }

        if (e.Syndicate is { } syndicate)
        {
            page.UpdateSyndicateContext(syndicate);
        }

        // Pushed last, when the page is completely filled.
        game.PushGamePage(page, handler);
    }

    private void OnPlayerUpdated(PlayerUpdatedEventArgs e)
    {
        var player = e.Player;
        // Only an entry that is already cached is replaced. This keeps players of other tycoons,
        // who come through the same event, out of the cache.
        if (_cacheHandler.Get<Player>(player.TycoonId, player.Id) is not null)
        {
            _cacheHandler.UpsertByTycoon(player.TycoonId, player, player.Id);
        }

        FindPage(player.Id)?.Update(player);
        Context.ScreenManager.GetForm<PlayerAgeInfoPopup>()?.Update(player);
    }

    private void OnTacticsUpdated(TacticsUpdatedEventArgs e)
    {
        // The list is copied because updating a page could change the stack during the loop.
        foreach (var page in Context.GameComponent.Pages.OfType<PlayerProfileBaseGamePageView>().ToList())
        {
            // The copy may hold a page that has been disposed of since it was made. Pages without
            // a player, or whose player is not in the new tactics, keep what they show.
            if (page.IsDisposed || page.Player is not { } shown || e.Tactics.GetPlayerById(shown.Id) is not { } player)
            {
                continue;
            }

            if (_cacheHandler.Get<Player>(player.TycoonId, player.Id) is not null)
            {
                _cacheHandler.UpsertByTycoon(player.TycoonId, player, player.Id);
            }

            page.Update(player);
        }
    }

    private void OnAttackedPlayer(AttackedPlayerEventArgs e)
    {
        // A PRISON result is not shown on the profile page; all other results are.
        if (e.Result != AttackResult.PRISON)
        {
            FindPage(e.Player.Id)?.ShowAttackResult(e.Result);
        }
    }

    private void OnBribedPlayer(BribedPlayerEventArgs e)
    {
        // Only a failed bribe is reported on the page.
        if (e.Result == AttackResult.FAILURE)
        {
            FindPage(e.Player.Id)?.ShowBribeFailed();
        }
    }

    private void OnShowPlayerTextMessage(ShowPlayerTextMessageEventArgs e)
    {
        if (e.ShowInPlayerProfile)
        {
            FindPage(e.PlayerId)?.ShowPlayerResponse(e.Message, e.DurationInSec);
        }
    }

    /// <summary>Redraws the top profile, whose watch button follows whether a video can be shown.</summary>
    private static void RefreshTopPage()
    {
        // The pattern also passes over a page that has no player yet, since there is nothing to
        // redraw.
        if (Context.GameComponent.GetPage<PlayerProfileBaseGamePageView>() is { Player: { } player } page)
        {
            page.Update(player);
        }
    }

    private static void OnBeforeActionTrackingAlertExecute(BeforeActionTrackingAlertExecuteEventArgs e)
    {
        // Names the screen that must be up before one of these alerts runs. For the profile it has
        // to be the concrete type that CreatePlayerProfilePageView builds. Types not listed give
        // null and leave WaitForScreen untouched.
        var screen = e.Context.Type switch
        {
            ActionTrackingType.EXPLAIN_MENTAL_ITEMS_1
            or ActionTrackingType.EXPLAIN_REMOVE_RED_CARD_4
            or ActionTrackingType.EXPLAIN_MENTAL_ITEMS_CAPS_1 => typeof(PlayerProfileV2GamePageView),
            ActionTrackingType.EXPLAIN_REMOVE_RED_CARD_5 => typeof(PlayerRedCardsPopup),
            _ => null,
        };
        if (screen is not null)
        {
            e.Context.WaitForScreen = screen;
        }
    }
}
