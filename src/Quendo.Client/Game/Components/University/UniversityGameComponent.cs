/*
 * Handles the events for skill upgrades, backstory changes and hints about the university, and
 * gives the base class the request, creation and refresh of the page. Initialize makes the
 * subscriptions through which the event handlers are reached, so nothing but the page overrides
 * works before it has run. After a successful server reply the cached SkillsData is changed,
 * handed to Store and drawn on the player's own page if there is one. The price of a backstory
 * change is read from that same record, so its count must keep up with the changes the server
 * accepts.
 */
using Quendo.QRV.Components.Login.UI;
using Quendo.QRV.Components.University.UI;

namespace Quendo.QRV.Components.University;

/// <summary>Runs the university: its page, skill upgrades, the change of backstory and the hints that lead there.</summary>
public sealed class UniversityGameComponent() : FacilityGameComponent<UniversityGamePageView, SkillsData>
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(UniversityGameComponent));

    public override void Initialize()
    {
        base.Initialize();
        Subscriptions.Add<UpgradeSkillEventArgs>(OnUpgradeSkillEvent);
        Subscriptions.Add<BeforeActionTrackingAlertExecuteEventArgs>(OnBeforeActionTrackingAlertExecuteEvent);
        Subscriptions.Add<PerformAlertEventArgs>(OnPerformAlertEvent);
        Subscriptions.Add<ShowBackstoryEventArgs>(OnShowBackstoryEvent);
    }

    protected override void Request(
        string tycoonId,
        bool isPrefetch,
        int version,
        Action<TycoonMessage?, SkillsData?, Exception?> callback
    ) => Context.ClubService.GetSkills(tycoonId, MyId, isPrefetch, version, callback);

    protected override UniversityGamePageView CreatePage(TycoonData tycoonData, SkillsData data)
    {
        // The tycoon's id is part of the name, so the pages of two tycoons never share one. The
        // page is filled before it is returned, by the same Update that later refreshes use.
        var page = new UniversityGamePageView($"University{tycoonData.Tycoon.Id}");
        page.Update(tycoonData, data);
        return page;
    }

    protected override void UpdatePage(UniversityGamePageView page, TycoonData tycoonData, SkillsData data) =>
        page.Update(tycoonData, data);

    private void OnUpgradeSkillEvent(UpgradeSkillEventArgs e)
    {
        var me = TycoonHelper.MyTycoon;
        // Without a cached record the level counts as 0, so level 1 is looked up. With a cached
        // level of 3 the lookup is for 4, and if there is no such level, or too few skill points
        // for it, no request is sent.
        var level = Cache.Get<SkillsData>(me.Id)?.GetSkillLevel(e.Type) ?? 0;
        if (
            TycoonHelper.GetSkillLevel(e.Type, level + 1) is not { } next
            || !TycoonHelper.ValidateEnoughSkillPoints(next.SkillPoints)
        )
        {
            return;
        }

        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.UpgradeSkill(
                me.Id,
                e.Type,
                TycoonHelper.MyTycoon.SkillPoints,
                (message, error) =>
                {
                    if (error is null && message?.Extra?.SkillUpdateInfo is { } update)
                    {
                        OnSkillUpgraded(message, update);
                    }

                    // Runs on success too, with a null error. The popup is disposed after both
                    // outcomes, otherwise it would stay over the game.
                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );
    }

    private void OnSkillUpgraded(TycoonMessage message, TyMsgExtraSkillUpdate update)
    {
        // The server names the level it reached, which need not be the one after the cached level.
        if (TycoonHelper.GetSkillLevel(update.SkillLevelId) is { } reached && Cache.Get<SkillsData>(MyId) is { } skills)
        {
            // Changes the cached object itself before storing it. The page then draws what Store
            // returns, or this same object if Store returns null.
            skills.SetSkillLevel(update.SkillType, reached.Level);
            var current = Store(MyId, skills) ?? skills;
            if (FindPage(MyId) is { } page && (message.TycoonData ?? TycoonHelper.MeData()) is { } tycoonData)
            {
                page.Update(tycoonData, current);
            }
        }

        // Raised outside the check above, so listeners hear of the upgrade even when no skills are
        // cached or the level is unknown here.
        Context.Invoke(this, new SkillUpgradedEventArgs(update));
    }

    private static void OnBeforeActionTrackingAlertExecuteEvent(BeforeActionTrackingAlertExecuteEventArgs e)
    {
        if (
            e.Context.Type
            is ActionTrackingType.UNLOCKED_SKILL_ALERT
                or ActionTrackingType.CHOOSE_BACKSTORY_IN_UNIVERSITY
        )
        {
            // Makes these two hints wait for the university page. OnPerformAlertEvent relies on a
            // page being there and does nothing when it finds none.
            e.Context.WaitForScreen = typeof(UniversityGamePageView);
        }
    }

    private void OnPerformAlertEvent(PerformAlertEventArgs e)
    {
        if (
            e.Alert
                is not ActionTrackingAlert
                {
                    Type: AlertType.ACTION_TRACKING_ALERT,
                    ActionTrackingType: ActionTrackingType.UNLOCKED_SKILL_ALERT,
                } hint
            || TycoonHelper.Me() is not { } me
            || FindPage(me.Id) is not { } page
        )
        {
            return;
        }

        // The hint carries the skill type as a number in text, so "2" slides to the skill type
        // whose value is 2. Text that is no integer is only logged, and the page stays where it
        // is.
        if (int.TryParse(hint.Param, NumberStyles.Any, CultureInfo.InvariantCulture, out var type))
        {
            page.SlideToSkillType((SkillType)type);
        }
        else
        {
            Log.WarnFormat("Couldn't parse skill type: {0}", hint.Param);
        }
    }

    /// <summary>
    /// Opens the backstory chooser at the price of the next change. Only the skills record counts the changes made, so
    /// one opened before the university since the start fetches it first: without it the chooser would offer a change
    /// as free that the server charges for.
    /// </summary>
    private void OnShowBackstoryEvent(object? sender, ShowBackstoryEventArgs e)
    {
        if (IsCached(MyId) && Cache.Get<SkillsData>(MyId) is { } skills)
        {
            PushBackstoryForm(sender, e, skills, loading: null);
        }
        else
        {
            // FetchThen supplies both the record and its loading popup, which goes on to PushForm
            // together with the new form. The cached path has no popup to pass.
            FetchThen(MyId, (_, fetched, loading) => PushBackstoryForm(sender, e, fetched, loading));
        }
    }

    private void PushBackstoryForm(object? sender, ShowBackstoryEventArgs e, SkillsData skills, IPopupHandler? loading)
    {
        // With 0 changes made the price is 0; from 1 on it is the credit cost in the start-up
        // data.
        var price = skills.BackstoryChanges > 0 ? Context.StartupData?.CreditCostsData.BackstoryChange ?? 0 : 0;
        var form = new BackstoryForm(e.SelectedCharacter, price, e.EditMode, OnCharacterSelected)
        {
            CallingPage = sender as UIView,
        };
        UIHelper.PushForm(form, loading, animated: true);
    }

    private void OnCharacterSelected(Form form, BackstoryCharacter selectedCharacter, long creditCost)
    {
        // Picking the present character closes the form before any confirmation, so it costs
        // nothing and sends no request.
        if (selectedCharacter == TycoonHelper.MyTycoon.BackstoryCharacter)
        {
            Log.Info("No changes made, dismissing the page");
            Context.ScreenManager.PopForm(form, animated: true);
            return;
        }

        TycoonHelper.ConfirmGoldSpend(
            creditCost,
            Strings.Instance.ForCount("BACKSTORY_CHANGE_CONFIRMATION_STR", creditCost).FormatSafe(creditCost),
            Strings.Instance["BACKSTORY_CHANGE_STR"],
            () => ChangeCharacter(form, selectedCharacter)
        );
    }

    private void ChangeCharacter(Form form, BackstoryCharacter selectedCharacter) =>
        UIHelper.ShowLoadingPopup(loading =>
            Context.ClubService.EditBackstory(
                TycoonHelper.Selected()?.Id ?? MyId,
                selectedCharacter,
                (message, error) =>
                {
                    // The form closes only when the reply brings tycoon data. After a failure it
                    // stays open beneath the error, and the player can choose again.
                    if (message?.TycoonData is { } tycoonData)
                    {
                        OnCharacterChanged(tycoonData);
                        Context.ScreenManager.PopForm(form, animated: true);
                    }

                    UIErrorHelper.HandleError(error);
                    loading.Dispose();
                }
            )
        );

    private void OnCharacterChanged(TycoonData tycoonData)
    {
        if (Cache.Get<SkillsData>(MyId) is not { } skills)
        {
            Log.Warn("Skill data was null after character change");
            return;
        }

        // Counts the change locally, so that the next chooser is priced correctly without a new
        // fetch: going from 0 to 1 ends the free change.
        skills.BackstoryChanges++;
        var current = Store(MyId, skills) ?? skills;
        FindPage(MyId)?.Update(tycoonData, current);
    }
}
