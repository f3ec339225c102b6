/*
 * Asks whether a quest should be changed, for gold before its dismiss time and free from then on.
 * Update stores the price and the time and picks the matching state; if the popup is still open
 * when the countdown ends, the label's callback switches it over. A click checks the server's
 * clock again, then either confirms at once or opens the gold question. Both ways end in
 * OnConfirmed, which runs the owner's callback and closes the popup.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>
/// Offers to change a quest for gold while the time until the free change runs. When that time comes the gold offer
/// goes: the popup turns into the free change's question, and a gold question still open over it closes unanswered.
/// </summary>
public sealed class QuestDismissPopup : Popup
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(QuestDismissPopup));

    private readonly Action _onConfirmCallback;
    private readonly UILabel _messageLbl;
    private readonly UITickingLabel _dismissLbl;
    private int _cost;
    private long _dismissTime;

    public QuestDismissPopup(string name, Action onConfirmCallback)
        : base(name, Assets.DarkPopupBackground)
    {
        _onConfirmCallback = onConfirmCallback;
        Size = new Vector2(300, 150).ScaleHiDpi();
        ButtonsWidth = 130.ScaleHiDpi();
        _messageLbl = Add(
            new UILabel("Message", UIDefaults.BodyFont, Strings.Instance["QUEST_DISMISS_QUEST_IN_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _dismissLbl = Add(
            new UITickingLabel("Dismiss", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TITLE4_SIZE,
                CompleteCallback = OfferFreeChange,
            }
        );
    }

    /// <summary>
    /// Worked out afresh on each read, so it can turn true while the popup is open. The exact
    /// moment counts as free: with a dismiss time of 1000, 999 costs gold and 1000 does not.
    /// </summary>
    private bool IsFree => Context.CurrentServerTime >= _dismissTime;

    public void Update(Quest quest)
    {
        _cost = ArgChecker.NotNull(quest).DismissCreditCost;
        _dismissTime = quest.DismissTime;
        _dismissLbl.EndTime = quest.DismissTime;
        // A change that is already due goes straight to the free question, without waiting for the
        // countdown to report its end.
        if (IsFree)
        {
            OfferFreeChange();
            return;
        }

        SetButtons([
            new PopupButton(
                Strings.Instance["QUEST_DISMISS_POPUP_STR"],
                GeneralSprite.Credit,
                _cost.ToString("N0", CultureInfo.CurrentCulture),
                Assets.GreenStretchedButton,
                UIDefaults.ButtonFont
            ),
        ]);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        // Goes by the clock and not by the button on show, so a click that comes after the time
        // but before the label's callback does not lead to the gold question.
        if (IsFree)
        {
            Log.Info("Free quest change click");
            OnConfirmed();
            return;
        }

        Log.Info("Use gold to dismiss quest click");
        // The popup stays open underneath while the question is asked, and closes through
        // OnConfirmed if the player agrees.
        TycoonHelper.ConfirmGoldSpend(
            _cost,
            Strings.Instance.ForCount("QUEST_DISMISS_CONFIRM_FOR_GOLD_STR", _cost).FormatSafe(_cost),
            Strings.Instance["QUEST_DISMISS_QUEST_STR"],
            OnConfirmed,
            endsAt: _dismissTime,
            sayWhenEnded: false
        );
    }

    // The server charges nothing once the free change is due, so the popup no longer asks for gold.
    private void OfferFreeChange()
    {
        _messageLbl.Text = Strings.Instance["QUEST_DISMISS_CONFIRM_STR"];
        // Layout reads this flag: with the countdown hidden, the message is centred alone. That is
        // why a new layout is requested at the end.
        _dismissLbl.Active = false;
        SetButtons([
            new PopupButton(
                Strings.Instance["QUEST_DISMISS_QUEST_STR"],
                Assets.GreenStretchedButton,
                UIDefaults.ButtonFont
            ),
        ]);
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        _messageLbl.FitHeight(Width - 40.ScaleHiDpi());
        _dismissLbl.FitHeight(_messageLbl.Width);
        if (!_dismissLbl.Active)
        {
            _messageLbl.CenterAcross(Width, (Height + UIDefaults.GUTTER_SCALED - _messageLbl.Height) / 2);
            return;
        }

        // Centres the two texts as a pair, with the countdown below. If height and gutter add up
        // to 160, a countdown of 20 and a message of 40 put the countdown at 50 and the message at
        // 70 + 7 = 77, at scale 1.
        _dismissLbl.CenterAcross(
            Width,
            (Height + UIDefaults.GUTTER_SCALED - _dismissLbl.Height - _messageLbl.Height) / 2
        );
        _messageLbl.CenterAcross(Width, _dismissLbl.Top + 7.ScaleHiDpi());
    }

    private void OnConfirmed()
    {
        Log.Info("Confirmed gold spend for quest change");
        // The callback runs before this popup closes. When the quest popup opened it, the callback
        // is its Dismiss, which sends the request and closes the quest popup first.
        _onConfirmCallback.SafeInvoke();
        OnClosePopup();
    }
}
