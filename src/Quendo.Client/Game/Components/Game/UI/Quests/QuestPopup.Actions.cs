/*
 * Holds what the quest popup does when its buttons are pressed and when it closes. A click is
 * looked up by index in the list of button actions, which leads to one of the handlers here.
 * Collecting and dropping a quest both go through RequestCollection, while changing one first asks
 * the player, in gold or for free depending on the server's clock.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class QuestPopup
{
    /// <summary>Closes the popup, and shows the player where in his city an open quest is done.</summary>
    public override void OnClosePopup()
    {
        // Looks the quest up again by its id, because its state may have changed since the popup
        // opened. A quest that is no longer found fails the pattern, and the view also stays put
        // while another player's city is selected.
        if (
            TycoonHelper.TryGetQuest(Quest.Id) is { SlideToFacility: > 0, IsFailed: false, IsCompleted: false } current
            && TycoonHelper.Selected() is { IsMe: true }
        )
        {
            Context.GameComponent.TopCityView?.CenterToFacility(current.SlideToFacility, zoomIn: false, animated: true);
        }

        base.OnClosePopup();
    }

    /// <summary>
    /// The actions must stand in the same order as the buttons, since the index is the one link
    /// between them.
    /// </summary>
    protected override void OnPopupButtonClick(object sender, int index) => _buttonActions[index]();

    // The quest itself was started when the popup appeared.
    private void OnAcceptClick()
    {
        Log.Info("Quest accept click");
        ShowRunningQuest();
        Follow(_completedBeforeAccept);
    }

    private void OnShareClick()
    {
        Log.Info("Share quest click");
        Context.Invoke(this, new SocialShareEventArgs(SocialEventType.ShareFinishQuest));
    }

    private void OnCollectClick()
    {
        Log.Info("Collect click");
        Context.AudioComponent.PlaySFX(AudioEnum.action_collect);
        RequestCollection();
        // Disables the last button, so the collect button has to stay last in the row; with share
        // and collect shown, that is index 1.
        Buttons[^1].Enabled = false;
        AnimateRewards(_rewardsView);
    }

    private void OnDismissClick()
    {
        Log.Info("Dismiss click");
        Dismiss();
    }

    private void OnVisitClick(string targetId)
    {
        Log.Info("Visit opponent city click");
        Context.Invoke(this, new ShowCityEventArgs(targetId, TycoonType.HUMAN));
        // Calls the base directly to skip the override above, which could move the view to a
        // facility in the player's own city just after a visit was requested.
        base.OnClosePopup();
    }

    private void OnChangeClick()
    {
        Log.Info("Change quest click");
        // The same limit as in QuestDismissPopup: before the dismiss time the offer costs gold,
        // and from that moment on a plain question is enough.
        if (Context.CurrentServerTime < Quest.DismissTime)
        {
            var offer = new QuestDismissPopup("QuestDismissPopup", Dismiss);
            offer.Update(Quest);
            UIHelper.PushForm(offer, animated: true);
            return;
        }

        UIHelper.ShowMessagePopup(
            Strings.Instance["QUEST_DISMISS_CONFIRM_STR"],
            [BlueButton("QUEST_DISMISS_QUEST_STR"), UIHelper.CreateButton("FORGET_IT_STR", Assets.RedStretchedButton)],
            OnChangeAnswered
        );
    }

    private void OnChangeAnswered(int answer)
    {
        // Zero is the first button in the list passed by OnChangeClick, the one that agrees. Any
        // other answer leaves the quest alone.
        if (answer == 0)
        {
            Log.Info("Confirmed quest dismiss click");
            Dismiss();
        }
        else
        {
            Log.Debug("Canceled quest dismiss click");
        }
    }

    // To the server, dropping a quest is collecting it unfinished.
    private void Dismiss()
    {
        RequestCollection();
        OnClosePopup();
    }

    /// <summary>
    /// The event names the player and the quest but not whether the quest is finished, so
    /// collecting and dropping look the same from here.
    /// </summary>
    private void RequestCollection() =>
        Context.Invoke(this, new CollectQuestEventArgs(TycoonHelper.MyTycoon.Id, Quest.Id));
}
