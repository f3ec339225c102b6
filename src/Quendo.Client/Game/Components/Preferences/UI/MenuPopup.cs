/*
 * The constructor builds all entries, whichever form of the menu is wanted, and _buttons fixes
 * which of them the grid may hold and in what order. Update then switches entries on or off for
 * the tycoon and asks for a layout, in which Layout picks the window's size and LayoutEntries
 * places the active entries. Click handlers open nothing themselves: they raise an event through
 * Context, most add an analytics record, and some close the menu. Update has to run before the
 * menu is shown, since it is what turns off the entries that the minimal form leaves out.
 */
using Quendo.QRV.Components.Analytics;
using Quendo.QRV.Components.Monetization.UI;

namespace Quendo.QRV.Components.Preferences.UI;

/// <summary>The game's main menu: a grid of entries, each of which opens another screen.</summary>
public sealed class MenuPopup : Popup
{
    /// <summary>
    /// Together with the window's width this decides the columns: 320 / 135 gives two, and the
    /// minimal form's 230 / 135 gives one. Changing either number can change the grid.
    /// </summary>
    private const float CellWidth = 135;
    private const float RowGap = 12;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MenuPopup));

    private readonly UIStretchableButton _buyGoldBtn;
    private readonly UIStretchableButton _buyChestsBtn;
    private readonly UIStretchableButton _languageBtn;
    private readonly UIStretchableButton _notificationsBtn;
    private readonly UIStretchableButton _settingsBtn;
    private readonly UIStretchableButton _feedbackBtn;
    private readonly UIStretchableButton _rankingBtn;
    private readonly UIStretchableButton _freeStuffBtn;
    private readonly UIStretchableButton _addFriendsBtn;
    private readonly UIStretchableButton _referralCodeBtn;
    private readonly bool _minimalState;
    /// <summary>
    /// The candidates for the grid in reading order, filled left to right and then downwards. An
    /// entry missing here gets no frame from LayoutEntries, even if it is active.
    /// </summary>
    private readonly UIView[] _buttons;
    /// <summary>
    /// Kept from Update because Layout needs it too, for the taller window.
    /// </summary>
    private bool _showReferralCode;
    /// <summary>
    /// Null until Update has run; OnRankingClick allows for that.
    /// </summary>
    private Tycoon? _tycoon;

    public MenuPopup(string name, bool minimalState)
        : base(name, Assets.PopupBg)
    {
        _minimalState = minimalState;
        // A starting size; Layout sets the real one from the menu's form.
        Size = new Vector2(310, 215).ScaleHiDpi();
        SetTitle(Strings.Instance["MENU_TITLE_STR"]);
        _buyGoldBtn = CreateEntry("BuyGold", GeneralSprite.Credit, "MENU_BUY_GOLD_STR", OnBuyGoldClick);
        _buyChestsBtn = CreateEntry("BuyChests", MenuSprite.Chest, "MONETIZATION_BUY_CHESTS_STR", OnBuyChestsClick);
        // Uses CreateTextEntry because the language's title is ready text, not a key of the string
        // table.
        _languageBtn = CreateTextEntry(
            "Language",
            MenuSprite.Language,
            PlayerPrefsUtil.CurrentLanguageAsset.Title,
            OnLanguageClick
        );
        _notificationsBtn = CreateEntry(
            "Notifications",
            MenuSprite.Notifications,
            "MENU_NOTIFICATIONS_SETTINGS_STR",
            OnNotificationsClick
        );
        _settingsBtn = CreateEntry("Settings", MenuSprite.Settings, "MENU_SETTINGS_STR", OnSettingsClick);
        _feedbackBtn = CreateEntry("Feedback", MenuSprite.Feedback, "MENU_FEEDBACK_STR", OnFeedbackClick);
        _rankingBtn = CreateEntry("Ranking", MenuSprite.Ranking, "MENU_RANKING_STR", OnRankingClick);
        _freeStuffBtn = CreateEntry("FreeStuff", GeneralSprite.Reward, "MONETIZATION_FREE_STUFF_STR", OnFreeStuffClick);
        _addFriendsBtn = CreateEntry("AddFriends", MenuSprite.AddFriends, "MENU_INVITE_STR", OnAddFriendsClick);
        _referralCodeBtn = CreateEntry("ReferralCode", MenuSprite.Code, "MENU_REFERRAL_STR", OnReferralCodeClick);
        // The minimal form has its own order, with the settings first.
        _buttons = minimalState
            ? [_settingsBtn, _languageBtn, _feedbackBtn]
            :
            [
                _buyGoldBtn,
                _buyChestsBtn,
                _languageBtn,
                _notificationsBtn,
                _settingsBtn,
                _feedbackBtn,
                _rankingBtn,
                _freeStuffBtn,
                _addFriendsBtn,
                _referralCodeBtn,
            ];
    }

    /// <summary>Chooses the entries that the tycoon is shown. Called before the menu is first shown.</summary>
    public void Update(Tycoon tycoon)
    {
        _tycoon = ArgChecker.NotNull(tycoon);
        _showReferralCode = tycoon.ReferralAwardOption;
        // The language, settings and feedback entries are not touched below, as they belong to
        // both forms.
        var full = !_minimalState;
        _buyGoldBtn.Active = _buyChestsBtn.Active = full;
        _notificationsBtn.Active = full && QuendoContext.NotificationsEnabled;
        _rankingBtn.Active = _freeStuffBtn.Active = _addFriendsBtn.Active = full;
        _referralCodeBtn.Active = full && _showReferralCode;
        // The active entries decide the number of rows, and the referral flag the window's height,
        // so the old layout no longer holds.
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        // The size is set ahead of the base layout and the grid, because the grid is worked out
        // from Width and the title strip's place.
        Size = (_minimalState ? new Vector2(230, 170) : new Vector2(320, _showReferralCode ? 290 : 250)).ScaleHiDpi();
        base.Layout();
        LayoutEntries();
    }

    private void LayoutEntries()
    {
        var cell = new Vector2(CellWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        var (gutter, rowGap) = (UIDefaults.GUTTER_SCALED, RowGap.ScaleHiDpi());
        var shown = _buttons.Where(button => button.Active).ToList();
        // Gutters are not part of this division, so they have to fit in what the cells leave: at
        // 320 wide, two cells of 135 leave 50. The lower limit of 1 keeps the division for the
        // rows valid in a narrow window.
        var columns = Math.Max(1, (int)(Width / cell.X));
        // Rounds up, so that a part-filled row counts: 9 entries in 2 columns give (9 + 1) / 2 = 5
        // rows.
        var rows = (shown.Count + columns - 1) / columns;
        var blockWidth = (columns * cell.X) + ((columns - 1) * gutter);
        var blockHeight = (rows * cell.Y) + ((rows - 1) * rowGap);
        var titleBottom = TitleStrip.Bottom;
        var blockLeft = (Width - blockWidth) / 2;
        // Centres the block between the window's bottom and the title strip, then steps down one
        // cell, as a frame starts at its lower edge. With the title's bottom at 200, a block of
        // 160 and cells of 32, the block's top is at 180 and the first row at 148.
        var position = new Vector2(blockLeft, titleBottom - ((titleBottom - blockHeight) / 2) - cell.Y);
        foreach (var entry in shown)
        {
            // Tested before an entry is placed, so a full last row opens no empty one. The
            // allowance of 1 keeps a cell in its row when rounding pushes it slightly past the
            // edge.
            if (position.X + cell.X > Width + 1)
            {
                position = new Vector2(blockLeft, position.Y - cell.Y - rowGap);
            }

            entry.SetFrame(position.X, position.Y, cell.X, cell.Y);
            position.X += cell.X + gutter;
        }

        // The entries' captions read in one size, however long one of them is in a language.
        SharedTextSize.Apply(
            [
                .. shown
                    .OfType<UIStretchableButton>()
                    .Select(entry => (entry.CustomView as UIIconLabel)?.Label)
                    .OfType<UILabel>(),
            ],
            shown
        );
    }

    private UIStretchableButton CreateEntry(string name, LocalAsset icon, string key, Action onClick) =>
        CreateTextEntry(name, icon, Strings.Instance[key], onClick);

    private UIStretchableButton CreateTextEntry(string name, LocalAsset icon, string text, Action onClick)
    {
        var button = Add(new UIStretchableButton(name, icon, UIDefaults.ButtonFont, text, Assets.BlueStretchedButton));
        button.TextAlignment = TextAlignment.MiddleLeft;
        // Alignment and spacing belong to the icon label; a button with another kind of content
        // keeps its own.
        if (button.CustomView is UIIconLabel iconLabel)
        {
            iconLabel.Alignment = UIDefaults.AlignmentLeft;
            iconLabel.Spacing = UIDefaults.GUTTER_SCALED;
        }

        button.Click.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// The menu closes last, after the shop event and the record have been raised from it. The
    /// chests and ranking entries do the same, while the others leave the menu open.
    /// </summary>
    private void OnBuyGoldClick()
    {
        Log.Info("Buy gold click");
        Context.Invoke(this, new ShowIAPEventArgs(IAPTab.Gold, "menu"));
        Record(SplunkAnalyticAction.men_buy);
        OnClosePopup();
    }

    private void OnBuyChestsClick()
    {
        Log.Info("Buy chests click");
        Context.Invoke(this, new ShowIAPEventArgs(IAPTab.Chests, "menu"));
        Record(SplunkAnalyticAction.men_chest);
        OnClosePopup();
    }

    /// <summary>
    /// Makes no record here; the event carries "men" as a mark of where it came from. The referral
    /// entry works the same way with "menu".
    /// </summary>
    private void OnLanguageClick()
    {
        Log.Info("Change language click");
        Context.Invoke(this, new ShowLanguagesPopupEventArgs("men"));
    }

    private void OnNotificationsClick()
    {
        Log.Info("Notifications click");
        Context.Invoke(this, new ShowNotificationsPopupEventArgs());
        Record(SplunkAnalyticAction.men_nset);
    }

    private void OnSettingsClick()
    {
        Log.Info("Settings click");
        Context.Invoke(this, new ShowSettingsPopupEventArgs());
        Record(SplunkAnalyticAction.men_set);
    }

    private void OnFeedbackClick()
    {
        Log.Info("Feedback click");
        // SettingsPopup raises the same event with true from its button for sending logs.
        Context.Invoke(this, new ShowFeedbackPopupEventArgs(false));
        Record(SplunkAnalyticAction.men_fee);
    }

    private void OnRankingClick()
    {
        Log.Info("Ranking click");
        // Falls back to the player's own id if Update has not yet given a tycoon.
        Context.Invoke(this, new ShowRankingEventArgs(_tycoon?.Id ?? TycoonHelper.MyTycoon.Id));
        Record(SplunkAnalyticAction.men_ran);
        OnClosePopup();
    }

    /// <summary>
    /// Raises the same event as the two shop entries, with another tab, but leaves the menu open.
    /// </summary>
    private void OnFreeStuffClick()
    {
        Log.Info("Free stuff click");
        Context.Invoke(this, new ShowIAPEventArgs(IAPTab.FreeStuff, "menu"));
        Record(SplunkAnalyticAction.men_gift);
    }

    private void OnAddFriendsClick()
    {
        Log.Info("Add friends click");
        Context.Invoke(this, new ShowAddFriendsEventArgs());
        Record(SplunkAnalyticAction.men_add);
    }

    private void OnReferralCodeClick()
    {
        Log.Info("Referral code click");
        Context.Invoke(this, new ShowReferralCodePopupEventArgs("menu"));
    }

    private void Record(SplunkAnalyticAction action) => Context.Invoke(this, new SplunkAnalyticLogEventArgs(action));
}
