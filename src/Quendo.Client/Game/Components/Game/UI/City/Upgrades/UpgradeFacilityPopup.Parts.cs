/*
 * Creates the views of the upgrade popup and connects the buttons to their handlers. The
 * constructor calls the Create methods once, and then RefreshUI, which needs all the views, fills
 * them and decides which are shown. Nothing is placed here; Layout does that by the views' state.
 * The Add helpers at the end give labels, arrows and buttons their common look.
 */
namespace Quendo.QRV.Components.Game.UI;

public sealed partial class UpgradeFacilityPopup
{
    /// <summary>
    /// These fields are not nullable, yet the constructor sets them through the Create methods. The
    /// MemberNotNull attributes tell the compiler which method sets which, so a new field needs an
    /// entry there as well as its assignment.
    /// </summary>
    private UIImage _titleBackgroundImg;
    private UILabel _titleLbl;
    private UILabel _effectDescriptionLbl;
    private FacilityLevelView _currentLevel;
    private FacilityLevelView _nextLevel;
    private UIImage _currentDevelopmentImg;
    private UIImage _nextLevelDevelopmentImg;
    private UILabel _maxLevelLbl;
    private TickingTitleView _upgradeTimeTitle;
    private RewardsView _costsView;
    private AskForHelpView _askForHelpView;
    private FacilityVandalizeView _vandalizedView;
    private UILabel _speedUpLbl;
    private UILabel _creditBtnLbl;
    private UILabel _watchBtnLbl;
    private UILabel _collectClubPointLbl;
    private UIStretchableButton _collectClubPointsBtn;
    private UIStretchableButton _upgradeBtn;
    private UIStretchableButton _creditBtn;
    private UIStretchableButton _watchBtn;
    private SpinnerView _spinner;
    private UIImage _glowImg;
    private UIImage _clubPointsImg;

    [MemberNotNull(nameof(_titleBackgroundImg), nameof(_titleLbl), nameof(_effectDescriptionLbl))]
    private void CreateTitle()
    {
        _titleBackgroundImg = Add(
            new UIImage("TitleBackground", Assets.SmearFlat) { Color = Colors.BlackColor, PreserveAspect = false }
        );
        // Name and description belong to the facility type, which is fixed for the popup's life,
        // so no refresh writes them again.
        _titleLbl = AddLabel("Title", UIDefaults.HeaderFont, _facilityData.Name, UIDefaults.TITLE2_SIZE);
        _effectDescriptionLbl = AddLabel(
            "EffectDescription",
            UIDefaults.BodyFont,
            _facilityData.Description,
            UIDefaults.TEXT_SIZE_TINY
        );
        _titleLbl.Alignment = _effectDescriptionLbl.Alignment = UIDefaults.MiddleLeft;
    }

    [MemberNotNull(nameof(_currentLevel), nameof(_currentDevelopmentImg), nameof(_maxLevelLbl), nameof(_costsView))]
    [MemberNotNull(nameof(_nextLevel), nameof(_nextLevelDevelopmentImg), nameof(_upgradeTimeTitle))]
    private void CreateLevels()
    {
        _currentLevel = Add(new FacilityLevelView("CurrentLevel", Strings.Instance["UPGRADE_CURRENT_STR"]));
        _currentDevelopmentImg = AddArrow("CurrentDevelopment");
        _nextLevel = Add(new FacilityLevelView("NextLevel", Strings.Instance["UPGRADE_UNLOCKES_STR"]));
        // Setting this once is enough: FacilityLevelView.Update changes the shield's level and
        // leaves its colouring alone.
        _nextLevel.Shield.IsGrayscale = true;
        _nextLevelDevelopmentImg = AddArrow("NextLevelDevelopment");
        // Takes the place of the next level once there is none; ShowLevels switches between the
        // two.
        _maxLevelLbl = AddLabel(
            "MaxLevel",
            UIDefaults.HeaderFont,
            Strings.Instance["UPGRADE_FULLY_UPGRADED"],
            UIDefaults.TITLE4_SIZE
        );
        _maxLevelLbl.SetShadow(Colors.BlackColor);
        // ShowTime replaces the text and the colours on each refresh, since the same view serves
        // an offer, an upgrade and a repair.
        _upgradeTimeTitle = Add(
            new TickingTitleView("UpgradeTime", GeneralSprite.Timer, Strings.Instance["UPGRADE_TIME_REMAINING_STR"])
        );
        // ShowOffer fills this with the price, preceded by the gain in budget if that is at least
        // 1.
        _costsView = Add(
            new RewardsView("UpgradeCosts") { ShowGlow = false, TextPosition = RewardView.RewardTextPosition.Right }
        );
    }

    [MemberNotNull(nameof(_askForHelpView), nameof(_vandalizedView))]
    private void CreateDropdowns()
    {
        _askForHelpView = Add(new AskForHelpView("AskForHelpDropdown"));
        // The strip does not open the city itself: its click comes back to OnVisitTycoon, which
        // shows the city and closes this popup.
        _vandalizedView = Add(new FacilityVandalizeView("VandalizedDropdown", OnVisitTycoon));
    }

    [MemberNotNull(nameof(_speedUpLbl), nameof(_collectClubPointLbl), nameof(_creditBtnLbl), nameof(_watchBtnLbl))]
    private void CreateCaptions()
    {
        // This headline goes with the credit button and the next one with the Collect button, so
        // they never show together.
        _speedUpLbl = AddHeadline("SpeedText", Strings.Instance["UPGRADE_INSTANT_UPGRADE_STR"]);
        _collectClubPointLbl = AddHeadline("CollectText", Strings.Instance["UPGRADE_COMPLETE_STR"]);
        var instant = Strings.Instance["TIME_INSTANT_STR"];
        _creditBtnLbl = AddLabel("CreditBtnTopText", UIDefaults.BodyFont, instant, UIDefaults.TEXT_SIZE_TINY);
        // ShowWork overwrites this text with the minutes that a video takes off, while the credit
        // button keeps the word for an instant finish.
        _watchBtnLbl = AddLabel("WatchBtnTopText", UIDefaults.BodyFont, instant, UIDefaults.TEXT_SIZE_TINY);
    }

    [MemberNotNull(nameof(_collectClubPointsBtn), nameof(_upgradeBtn), nameof(_creditBtn), nameof(_watchBtn))]
    [MemberNotNull(nameof(_spinner))]
    private void CreateButtons()
    {
        var (font, blue) = (UIDefaults.ButtonFont, Assets.BlueStretchedButton);
        _collectClubPointsBtn = AddButton(
            new("CollectClubPoints", font, Strings.Instance["QUEST_COLLECT_STR"], blue),
            OnCollectClubPointsClick
        );
        // OnUpgradeClick drops a press that follows Collect within the time of a double click,
        // because both buttons have the same frame.
        _upgradeBtn = AddButton(new("UpgradeBtn", font, Strings.Instance["UPGRADE_BUTTON_STR"], blue), OnUpgradeClick);
        // ShowWork writes the price on each refresh; at a price of 0 it shows the word for free
        // and hides the credit icon.
        _creditBtn = AddButton(
            new("CreditBtn", GeneralSprite.Credit, font, "0", Assets.GreenStretchedButton),
            OnCreditClick
        );
        // This must come after AddButton, which gives each button the small size.
        _creditBtn.FontSize = UIDefaults.TEXT_SIZE_LARGE;
        var watch = Strings.Instance["EXHIBITION_POPUP_WATCH_BUTTON_STR"];
        // A click disables the button until a refresh enables it again, so one video is asked for
        // at a time.
        _watchBtn = AddButton(new("WatchBtn", GeneralSprite.WatchAdIcon, font, watch, blue), OnWatchClick);
        // Shown when the time of the work is up but the data do not yet say that it can be
        // collected; then neither Upgrade nor Collect is offered.
        _spinner = Add(new SpinnerView("Spinner"));
    }

    [MemberNotNull(nameof(_glowImg), nameof(_clubPointsImg))]
    private void CreateClubPoint()
    {
        _glowImg = Add(new UIImage("Glow", GeneralSprite.Shine) { PreserveAspect = false });
        // A click on Collect starts the reward's flight from this image and hides it;
        // ShowCollection sets its state again on the next refresh.
        _clubPointsImg = Add(new UIImage("ClubPoints", GeneralSprite.ClubPoints));
        _clubPointsImg.SetPivot(0.5f, 0.5f);
    }

    /// <summary>
    /// Both arrows get the same turn, and it is set once: a change of reading direction shows in a
    /// new popup, not in an open one.
    /// </summary>
    private UIImage AddArrow(string name)
    {
        var arrow = Add(new UIImage(name, GeneralSprite.DevelopmentIcon));
        // The picture points up: a quarter turn makes it point from the current level to the next.
        arrow.RotateExperimental(ReadingOrder.PointsRight(forward: true) ? 270 : 90);
        return arrow;
    }

    /// <summary>
    /// The size is an upper limit: BestFit lets a long translation shrink into the frame that
    /// Layout gives the label.
    /// </summary>
    private UILabel AddLabel(string name, FontAsset? font, string text, int largestSize) =>
        Add(new UILabel(name, font, text) { FontSize = largestSize, BestFit = true });

    private UILabel AddHeadline(string name, string text)
    {
        var label = AddLabel(name, UIDefaults.BodyFont, text, UIDefaults.TEXT_SIZE_SMALL);
        (label.Color, label.FontStyle) = (Colors.YellowColor, FontStyle.Bold);
        // The dark outline keeps the yellow text readable on a light background.
        label.SetOutline(Colors.BlackColor, strongOutline: true);
        return label;
    }

    /// <summary>
    /// Sets the common font size, connects the handler and adds the button to the popup; a caller
    /// that wants another size sets it on the result.
    /// </summary>
    private UIStretchableButton AddButton(UIStretchableButton button, Action onClick)
    {
        button.FontSize = UIDefaults.TEXT_SIZE_SMALL;
        button.Click.AddListener(onClick);
        return Add(button);
    }
}
