/*
 * Runs quests, daily challenges and level rewards from the player's tap to the server's answer.
 * SubscribeToProgression binds the events, and the handlers send their requests through
 * QuestService or ClubService for the player's tycoon. While a request is in flight its id is kept
 * in _startingQuestId or one of the two collecting sets, which the popups and pages consult to
 * show the wait. The answer must take the id out again before anything is redrawn, and errors go
 * to UIErrorHelper.
 */
namespace Quendo.QRV.Components.Game;

public sealed partial class GameComponent
{
    /// <summary>The quest that introduces the league.</summary>
    private const int LeagueQuestId = 41;

    /// <summary>
    /// An id enters before its request is sent and leaves with the answer, whether that is a
    /// success or an error. CollectingQuests exposes this same set as read-only, so readers see
    /// changes at once.
    /// </summary>
    private readonly HashSet<int> _collectingQuests = [];
    /// <summary>
    /// Follows the same rule as the quests' set, but is handed to the daily challenge page with
    /// each Update, so that the page can tell which challenges are still waiting.
    /// </summary>
    private readonly HashSet<int> _collectingChallenges = [];

    /// <summary>The quest whose start request is in flight.</summary>
    private int? _startingQuestId;

    /// <summary>Covers the wait when a quest's popup is closed before the quest has started.</summary>
    private IPopupHandler? _loadingPopupHandler;

    /// <summary>The ids of the quests whose collect request is in flight.</summary>
    public IReadOnlySet<int> CollectingQuests => _collectingQuests;

    private static void OnShowQuestEvent(ShowQuestEventArgs e) =>
        UIHelper.PushForm(CreateQuestPopup(e.Quest, fromAlert: false), animated: true);

    private static void OnStartTutorialStoryFlowEvent(StartTutorialStoryFlowEventArgs e) =>
        SendBlocking(done => Context.QuestService.StartTutorialStory(SelectedId, e.TutorialStoryId, done));

    private void SubscribeToProgression()
    {
        Subscriptions.Add<ShowQuestEventArgs>(OnShowQuestEvent);
        Subscriptions.Add<StartQuestEventArgs>(OnStartQuestEvent);
        Subscriptions.Add<CollectQuestEventArgs>(OnCollectQuestEvent);
        Subscriptions.Add<RefreshQuestsEventArgs>(OnRefreshQuestsEvent);
        Subscriptions.Add<ShowDailyChallengeEventArgs>(OnShowDailyChallengeEvent);
        Subscriptions.Add<CollectDailyChallengeEventArgs>(OnCollectDailyChallengeEvent);
        Subscriptions.Add<CollectDailyChallengePrizesEventArgs>(OnCollectDailyChallengePrizesEvent);
        Subscriptions.Add<StartTutorialStoryFlowEventArgs>(OnStartTutorialStoryFlowEvent);
        Subscriptions.Add<CollectLevelRewardsEventArgs>(OnCollectLevelRewardsEvent);
    }

    private void OnStartQuestEvent(StartQuestEventArgs e)
    {
        // Set before the request goes out, so that OnQuestPopupClosed recognises the quest however
        // soon its popup closes. There is room for one id: a second start overwrites the first.
        _startingQuestId = e.QuestId;
        Context.QuestService.StartQuest(SelectedId, e.QuestId, OnQuestStarted);
        // The league's tooltip is raised without waiting for the server's answer, as a postponed
        // alert for the city.
        if (e.QuestId == LeagueQuestId)
        {
            var tooltip = new Alert(AlertType.LEAGUE_TOOLTIP_ALERT)
            {
                Context = AlertContext.TYCOON_CITY,
                Mode = AlertMode.POSTPONED,
            };
            Context.Invoke(this, new ReceivedAlertsEventArgs([tooltip]));
        }
    }

    private void OnQuestPopupClosed(QuestPopup popup)
    {
        // Closing the popup of any other quest, or of this one after the answer has come, shows
        // nothing. The assignment keeps a loading popup that is already up, so there is never a
        // second one without an owner.
        if (popup.Quest.Id == _startingQuestId)
        {
            Log.Info("Closing quest popup before it started, showing loading circle");
            _loadingPopupHandler ??= UIHelper.ShowLoadingPopup();
        }
    }

    private void OnQuestStarted(TycoonMessage? reply, Exception? ex)
    {
        // Runs on success and failure alike. Resetting the id ends the wait, so a popup closed
        // from now on brings up no loading circle that nobody would remove. The handler is null if
        // the quest's popup stayed open throughout.
        _startingQuestId = null;
        _loadingPopupHandler.SafeDispose();
        _loadingPopupHandler = null;
        UIErrorHelper.HandleError(ex);
    }

    private void OnCollectQuestEvent(CollectQuestEventArgs e)
    {
        // Added before the redraw, so that the form already draws the quest as being collected
        // when the request leaves.
        _collectingQuests.Add(e.QuestId);
        RedrawGameForm();
        Context.QuestService.CollectQuest(SelectedId, e.QuestId, OnCollected);

        void OnCollected(TycoonMessage? reply, Exception? ex)
        {
            // Removed before the redraw, or a refused quest would still be drawn as in flight.
            // Only a failure redraws here; success leaves the form as it is.
            _collectingQuests.Remove(e.QuestId);
            if (ex is not null)
            {
                UIErrorHelper.HandleError(ex);
                RedrawGameForm();
            }
        }
    }

    private void OnRefreshQuestsEvent(RefreshQuestsEventArgs e)
    {
        var rules = TycoonHelper.Startup.CustomData;
        // The cost serves three times: as the price, as the count that selects the wording and as
        // the second value in the text, after the number of new quests. On failure the form is
        // redrawn from the data at hand.
        TycoonHelper.ConfirmGoldSpend(
            rules.RegenerateQuestsCost,
            Strings
                .Instance.ForCount("REGEN_QUESTS_V2_CONFIRM_STR", rules.RegenerateQuestsCost)
                .FormatSafe(rules.NumOfRegeneratedQuests, rules.RegenerateQuestsCost),
            Strings.Instance["REFRESH_STR"],
            () =>
                SendBlocking(
                    done => Context.QuestService.RegenerateQuests(TycoonHelper.MyTycoon.Id, done),
                    failed: RedrawGameForm
                )
        );
    }

    private void OnShowDailyChallengeEvent(ShowDailyChallengeEventArgs e)
    {
        // An open page is updated and uncovered by closing what lies above it, so a second one is
        // not stacked on top.
        if (GetPage<DailyChallengeGamePageView>() is { } open)
        {
            Log.Info("Already open");
            open.Update(TycoonHelper.MyTycoon, _collectingChallenges);
            PopToGamePage(open, animated: true);
            return;
        }

        // Input is blocked until the page can be drawn. PushGamePage takes the blocker over and
        // disposes it once the assets are there, so a return before that call has to dispose it
        // itself.
        var blocker = UIHelper.BlockEvents();
        var me = TycoonHelper.MyTycoon;
        if (me.DailyChallengeInfo is null)
        {
            // A set can be missing from a short update: opening nothing beats a page that cannot be drawn.
            Log.Warn("No daily challenge to show");
            blocker.SafeDispose();
            return;
        }

        var page = new DailyChallengeGamePageView($"DailyChallenge{me.Id}", e.AnimateRewards, e.IsNewChallenge);
        // The page gets its data before it is pushed, so that it does not open empty.
        page.Update(me, _collectingChallenges);
        PushGamePage(page, blocker);
    }

    private void OnCollectDailyChallengeEvent(CollectDailyChallengeEventArgs e)
    {
        // Marks the challenge as waiting before the request leaves. An open page is not redrawn
        // here; it receives the set with its next Update.
        _collectingChallenges.Add(e.Challenge.Id);
        Context.QuestService.CollectDailyChallenge(SelectedId, e.Challenge.Id, OnCollected);

        void OnCollected(TycoonMessage? reply, Exception? ex)
        {
            // Taken out before the page is updated, since Update receives this set and would
            // otherwise show the challenge as still waiting. If the page has been closed
            // meanwhile, only the error handling remains.
            _collectingChallenges.Remove(e.Challenge.Id);
            if (GetPage<DailyChallengeGamePageView>() is { } page)
            {
                // A refusal only redraws the card: playing the reward's flight would show it as won.
                if (ex is null)
                {
                    page.Update(TycoonHelper.MyTycoon, _collectingChallenges, e.Challenge);
                }
                else
                {
                    page.Update(TycoonHelper.MyTycoon, _collectingChallenges);
                }
            }

            UIErrorHelper.HandleError(ex);
        }
    }

    /// <summary>
    /// This overload takes no challenge id: it collects the prizes of the daily challenge rather
    /// than a single challenge.
    /// </summary>
    private void OnCollectDailyChallengePrizesEvent(CollectDailyChallengePrizesEventArgs e) =>
        Context.QuestService.CollectDailyChallenge(
            SelectedId,
            (_, ex) =>
            {
                if (GetPage<DailyChallengeGamePageView>() is { } page)
                {
                    page.Update(TycoonHelper.MyTycoon, _collectingChallenges);
                    // The page is updated wherever it lies, but the rewards are animated only
                    // after a success and with the page on top, where the player can see them.
                    if (ex is null && TopGamePageView is DailyChallengeGamePageView top)
                    {
                        top.AnimateRewards();
                    }
                }

                UIErrorHelper.HandleError(ex);
            }
        );

    private void OnCollectLevelRewardsEvent(CollectLevelRewardsEventArgs e)
    {
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.CollectLevelRewards(
                SelectedId,
                (reply, ex) =>
                {
                    // The loading popup goes first, so that neither an error message nor whatever
                    // the callback opens has to share the screen with it.
                    loading.SafeDispose();
                    OnCollected(reply, ex);
                }
            )
        );

        void OnCollected(TycoonMessage? reply, Exception? ex)
        {
            // After an error the callback is not invoked, so whoever raised the event hears of
            // success only.
            if (ex is not null)
            {
                UIErrorHelper.HandleError(ex);
                return;
            }

            GetPage<LevelRoadPage>()?.Update(TycoonHelper.MyTycoon);
            // The callback runs only with at least one reward. An answer without any is logged,
            // though an open level road page has been updated by then.
            if (reply?.Extra?.Rewards is { Count: > 0 } rewards)
            {
                e.Callback.SafeInvoke(rewards);
            }
            else
            {
                Log.Warn("Could not find level rewardws!");
            }
        }
    }

    private void RedrawGameForm()
    {
        // Does nothing when the player's data or the live form is missing, so it may be called
        // from an answer that arrives after the form has closed.
        if (TycoonHelper.MeData() is { } data)
        {
            LiveForm?.Update(data);
        }
    }

    /// <summary>The popup of a quest, on the background of its character.</summary>
    /// <param name="fromAlert">Whether it brings the news of the quest's end, rather than being asked for.</param>
    public static QuestPopup CreateQuestPopup(Quest quest, bool fromAlert)
    {
        ArgChecker.AssertArgNotNull(quest);
        // The check runs in debug environments and only writes to the log; the popup is made from
        // the given quest whatever it finds.
        if (AppDefs.IsDebugEnvironment)
        {
            CheckQuestIsCurrent(quest);
        }

        // The PRO and SOCIAL characters get the blue background, and every other value the red
        // one.
        var background = quest.Character is BackstoryCharacter.PRO or BackstoryCharacter.SOCIAL
            ? Assets.QuestBluePopupBackground
            : Assets.QuestRedPopupBackground;
        return new QuestPopup($"QuestPopup{quest.Id}", quest, fromAlert, background);
    }

    private static void CheckQuestIsCurrent(Quest quest)
    {
        // Looks up the held quest by its id and compares the two by their text, so only
        // differences that ToString shows are noticed. A missing quest and a differing one are
        // logged separately.
        if (TycoonHelper.TryGetQuest(quest.Id) is not { } held)
        {
            Log.ErrorFormat("Cannot find tycoon quest: {0}", quest.Id);
        }
        else if (held.ToString() != quest.ToString())
        {
            Log.ErrorFormat("Failed to update tycoon quests? [Quest: {0}] [TycoonsQuest: {1}]", quest, held);
        }
    }
}
