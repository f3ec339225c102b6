/*
 * Builds the profile page and resets it for reuse from the pool. The constructor adds the card,
 * level bar, buttons, captions and effects, wires their clicks, and selects the first tab at the
 * end, when the views that SelectTab touches exist. The page then expects an Update with a player,
 * which sets texts and visibility, and OnScreen, which starts the effects and lets later updates
 * animate. InitializePooledObject drops the player and the syndicate, so that the next Update
 * treats its player as a new one.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>
/// The one page that shows a player in full: his card, level and state on the left with his attributes, and beside
/// them tabs of worn items, badges and career history. It is pooled and shows every profile in turn.
/// </summary>
public sealed partial class PlayerProfileV2GamePageView
    : PlayerProfileBaseGamePageView,
        ITargetSource,
        IScreenHandler,
        ISplunkViewLogger
{
    /// <summary>
    /// Divides the start sizes of the flashes: 5 becomes 2 before scaling for the display.
    /// </summary>
    private const float FlashSizeDivisor = 2.5f;
    private static readonly Color LevelBarColor = new(0.135f, 0.54f, 0.717f);

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerProfileV2GamePageView));

    private readonly UIImage _leftContainer;
    private readonly PlayerView _playerView;
    private readonly UIProgressBar _progressBar;
    private readonly UIImage _progressStarImg;
    private readonly UILabel _progressMinInticatorLbl;
    private readonly UILabel _progressMiddleInticatorLbl;
    private readonly UILabel _progressMaxInticatorLbl;
    private readonly UILabel _progressMaxLbl;
    private readonly UIStretchableButton _levelUpBtn;
    private readonly UIStretchableButton _speedUpLevelUpBtn;
    private readonly UIStretchableButton _watchBtn;
    private readonly UIStretchableButton _collectClubPointsBtn;
    private readonly UILabel _speedUpLbl;
    private readonly UILabel _watchVideoLbl;
    private readonly UILabel _collectClubPointsLbl;
    private readonly TickingTitleView _timeTitle;
    private readonly PlayerAttributesGridView _playerAttributesView;
    private readonly PlayerItemsV2Panel _itemsPanel;
    private readonly UIButton _releaseBtn;
    private readonly UIButton _compareBtn;
    private readonly UIButton _injuryBtn;
    private readonly UIButton _cardsBtn;
    private readonly UILabel _releaseLbl;
    private readonly UILabel _compareLbl;
    private readonly UILabel _syndicateNameLbl;
    private readonly SyndicateEmblemControl _syndicateEmblemImg;
    private readonly PaginationView _tabs;
    private readonly ParticleSystem _flashPS;
    /// <summary>
    /// Null on a weak device, so a use has to check it first.
    /// </summary>
    private readonly ParticleSystem? _confettiPS;
    /// <summary>
    /// Null until the badges tab is first opened, then kept; the same holds for the history panel
    /// below. Resetting the page for the pool does not drop them, so RefreshUI fills both again for
    /// the next player.
    /// </summary>
    private PlayerBadgesV2Panel? _badgesPnl;
    private PlayerHistoryPanel? _historyPnl;
    private PlayerProfileTab _selectedTab = PlayerProfileTab.Physical;
    /// <summary>
    /// True when the player's TycoonId is the user's own. SetPlayer hides releasing, comparing,
    /// levelling up and collecting otherwise.
    /// </summary>
    private bool _isMine;
    private Player? _player;
    private bool _requestBTeamData;
    /// <summary>
    /// The syndicate passed to UpdateSyndicateContext, or null. While set, it takes the place of
    /// the player's own syndicate in the name and emblem, and OnDropItem tells ApplyItemOnPlayer
    /// that there is one.
    /// </summary>
    private ISyndicateSummary? _syndicate;
    /// <summary>
    /// True while the player being set differs from the one before; RefreshUI clears it at the end
    /// of an update.
    /// </summary>
    private bool _changedPlayer = true;
    /// <summary>
    /// Set by OnScreen. Until then SetPlayer fills the views without their fades and value
    /// animations.
    /// </summary>
    private bool _onScreen;

    public PlayerProfileV2GamePageView(string name)
        : base(name)
    {
        ShowToolbox = true;
        UIDragAndDropHandler.HandleDrop(this);
        // The background has to stretch to the frame from Layout, whose shape follows the page
        // width and not the image.
        _leftContainer = Add(new UIImage("PitchBackground", Assets.ScoutPopupBackground) { PreserveAspect = false });
        _leftContainer.ApplyMask();
        (_flashPS, _confettiPS) = CreateEffects();
        _itemsPanel = Add(new PlayerItemsV2Panel("ItemsPanel") { ItemClick = OnItemClick });
        _playerView = _leftContainer.Add(CreatePlayerCard());

        _progressBar = _leftContainer.Add(new UIProgressBar("PlayerLevel") { ShowText = false, Color = LevelBarColor });
        _progressStarImg = _leftContainer.Add(new UIImage("ProgressStar"));
        _progressMinInticatorLbl = _leftContainer.Add(CreateMark("ProgressMinIndicator", UIDefaults.MiddleLeft));
        _progressMiddleInticatorLbl = _leftContainer.Add(CreateMark("ProgressMiddleIndicator", TextAlignment.Center));
        _progressMaxInticatorLbl = _leftContainer.Add(CreateMark("ProgressMaxIndicator", TextAlignment.Center));
        _progressMaxLbl = _leftContainer.Add(CreateMaxLabel());

        _injuryBtn = _leftContainer.Add(CreateStateButton("InjuryBtn", GeneralSprite.RedInjury, "INJURY_STR", 2.5f));
        _injuryBtn.Click.AddListener(OnPlayerInjuryClick);
        _cardsBtn = _leftContainer.Add(CreateStateButton("CardsBtn", GeneralSprite.RedCard, "CARDS_COUNT_STR", 4));
        _cardsBtn.Click.AddListener(OnRedCardClick);
        _playerAttributesView = _leftContainer.Add(
            new PlayerAttributesGridView(
                "Attributes",
                ShowPhysicalAttributesBreakdownPopup,
                ShowMentalAttributesBreakdownPopup
            )
        );

        _levelUpBtn = _leftContainer.Add(
            new UIStretchableButton(
                "LevelUp",
                UIDefaults.ButtonFont,
                Strings.Instance["PLAYER_DEV_DEVELOP_STR"],
                Assets.BlueStretchedButton
            )
        );
        _levelUpBtn.Click.AddListener(OnLevelUpClick);
        _speedUpLbl = _leftContainer.Add(CreateCaption("SpeedUp", Upper("PLAYER_DEV_SPEED_UP_STR"), TinyCaption));
        _watchVideoLbl = _leftContainer.Add(
            CreateCaption("Watch", Strings.Instance["TIME_MINUS_HOURS_STR"], TinyCaption)
        );
        _collectClubPointsLbl = _leftContainer.Add(
            CreateCaption("CollectClubPointsLbl", Strings.Instance["LEVEL_UP_COMPLETE_STR"], UIDefaults.TEXT_SIZE_SMALL)
        );
        // The text wraps so that LayoutLeftPanel can fit the label's height to the width of the
        // card column.
        _collectClubPointsLbl.WordWrap = true;
        _speedUpLevelUpBtn = _leftContainer.Add(
            new UIStretchableButton(
                "SpeedUpLevelUp",
                GeneralSprite.Credit,
                UIDefaults.ButtonFont,
                "-1",
                Assets.GreenStretchedButton
            )
        );
        _speedUpLevelUpBtn.Click.AddListener(OnSpeedUpClick);
        _watchBtn = _leftContainer.Add(
            new UIStretchableButton(
                "SpeedUpLevelUp",
                GeneralSprite.WatchAdIcon,
                UIDefaults.ButtonFont,
                Upper("EARN_REWARD_WATCH_STR"),
                Assets.BlueStretchedButton
            )
        );
        _watchBtn.Click.AddListener(OnWatchClick);
        _collectClubPointsBtn = _leftContainer.Add(
            new UIStretchableButton(
                "CollectClubPoints",
                UIDefaults.ButtonFont,
                Upper("QUEST_COLLECT_STR"),
                Assets.BlueStretchedButton
            )
        );
        _collectClubPointsBtn.Click.AddListener(OnCollectClubPointsClick);
        _timeTitle = _leftContainer.Add(CreateCountdown());

        _tabs = Add(CreateTabs());
        (_releaseBtn, _releaseLbl) = AddSmallAction("ReleaseBtn", GeneralSprite.Release, "ITEMS_SELL_STR", "Release");
        _releaseBtn.OnClickSound = AudioEnum.player_release;
        _releaseBtn.Click.AddListener(OnReleaseClick);
        (_compareBtn, _compareLbl) = AddSmallAction(
            "CompareSmall",
            GeneralSprite.ComparePlayers,
            "PLAYER_COMPARE_STR",
            "Compare"
        );
        _compareBtn.OnClickSound = AudioEnum.action_selection_click;
        _compareBtn.Click.AddListener(OnCompareClick);
        _syndicateNameLbl = Add(CreateSyndicateName());
        _syndicateEmblemImg = SyndicateEmblemControl.CreateEmblem("SyndicateEmblem", clickEnabled: true, this);
        _syndicateEmblemImg.OnClickCallback = OnSyndicateClick;
        _syndicateEmblemImg.Active = false;
        // Comes last, as it uses _tabs and _itemsPanel. There is no player yet, so it selects the
        // tab and shows the panel without filling it.
        SelectTab(PlayerProfileTab.Physical);
    }

    private static float TinyCaption => UIDefaults.TEXT_SIZE_TINY;

    public override string? Source { get; set; }

    public override Player? Player => _player;

    public void OnScreen()
    {
        // Set first, because RefreshPlayerDevAnimations below starts the level-up animation only
        // when it is true.
        _onScreen = true;
        _playerAttributesView.FadeIn(0.6f);
        _progressBar.Animate();
        // CreateEffects leaves the flashes switched off, so they begin here, with the page on
        // screen.
        _flashPS.SceneObject.SetActive(true);
        _itemsPanel.Animate();
        RefreshPlayerDevAnimations(updateImmidately: true);
    }

    public override SplunkAnalyticAction GetAction() => SplunkAnalyticAction.pa;

    Dictionary<string, string?>? ISplunkViewLogger.GetArguments() => new() { ["p"] = "plyr", ["src"] = Source };

    IReadOnlyList<string>? ISplunkViewLogger.GetExceptionList() => ["cl_time", "lang", "name", "signup", "log_typ"];

    /// <summary>
    /// Clears the state of the last profile. The player has to be null before SelectTab runs, or
    /// the items panel would be filled with the last player once more.
    /// </summary>
    protected override void InitializePooledObject()
    {
        (_changedPlayer, _isMine, _requestBTeamData) = (true, false, false);
        (_player, _syndicate) = (null, null);
        _playerView.ResetShirtColor();
        // Stopped directly, because the call that SelectTab leads to does nothing here:
        // RefreshPlayerDevAnimations returns at once when _player is null.
        _itemsPanel.AnimateLevelUp(toggle: false, immidately: true);
        _playerView.ForceShowManagerInactive = false;
        SelectTab(PlayerProfileTab.Physical);
    }

    /// <summary>
    /// Follows the current culture's rules for capitals; in Turkish, for example, a small i becomes
    /// a dotted capital.
    /// </summary>
    private static string Upper(string key) => Strings.Instance[key].ToUpper(CultureInfo.CurrentCulture);

    /// <summary>
    /// The lowest mark keeps the text 1, where the scale starts. SetPlayer writes the middle and
    /// highest marks from MaxLevel: 5 and 10 for a maximum of 10.
    /// </summary>
    private static UILabel CreateMark(string name, TextAlignment alignment)
    {
        var label = new UILabel(name, UIDefaults.BodyFont, "1")
        {
            FontStyle = FontStyle.Bold,
            FontSize = 7.5f.ScaleHiDpi(),
            Alignment = alignment,
        };
        label.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        return label;
    }

    private static UILabel CreateMaxLabel()
    {
        var label = new UILabel("ProgressMax", UIDefaults.BodyFont, Upper("MAX_STR"))
        {
            FontStyle = FontStyle.Bold,
            FontSize = 6.5f.ScaleHiDpi(),
            Alignment = TextAlignment.BottomCenter,
            // One word or two that must stay on one line: the layout widens the label to its text.
            WordWrap = false,
        };
        label.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        // Joined letters would overlap when drawn closer together.
        label.TextObj.CharacterSpacing = label.TextObj.IsRightToLeft ? 0 : -1.5f;
        return label;
    }

    /// <summary>
    /// Starts hidden, and SetPlayer shows it only while the state it stands for applies. The margin
    /// pads both sides by the same amount, before scaling.
    /// </summary>
    private static UIButton CreateStateButton(string name, LocalAsset icon, string key, float sideMargin)
    {
        var button = new UIButton(name, icon, UIDefaults.ButtonFont, Strings.Instance[key], Assets.TransparentButton)
        {
            Padding = new Padding(sideMargin, 0, sideMargin, 0).ScaleHiDpi(),
            Active = false,
        };
        button.IconLabelView.IconAlignment = UIIconLabel.IconPosition.Right;
        return button;
    }

    /// <summary>
    /// BestFit lets the text shrink below the given size when a translation is too long for the
    /// frame from the layout. The caption starts hidden, and SetPlayer or one of its helpers
    /// decides when it shows.
    /// </summary>
    private static UILabel CreateCaption(string name, string text, float fontSize)
    {
        var label = new UILabel(name, UIDefaults.BodyFont, text)
        {
            FontStyle = FontStyle.Bold,
            Alignment = TextAlignment.Center,
            FontSize = fontSize,
            BestFit = true,
            Active = false,
        };
        label.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        return label;
    }

    private static UILabel CreateSyndicateName() =>
        new("Syndicate", UIDefaults.BodyFont, clickable: true)
        {
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            FontStyle = FontStyle.Bold,
            Alignment = UIDefaults.MiddleRight,
            BestFit = true,
            Active = false,
        };

    /// <summary>
    /// The card's own click areas lead to the same handlers as the page's buttons for club points,
    /// cards and injury, so a change in one of those handlers affects both ways in.
    /// </summary>
    private PlayerView CreatePlayerCard()
    {
        var card = new PlayerView("Player")
        {
            FullPlayerName = true,
            ShowAway = true,
            ShowPlayerAgeWarning = false,
        };
        card.ClubPointsClick += OnCollectClubPointsClick;
        card.AwayStateClick += OnAwayStateClick;
        card.BribeClick += OnBribeClick;
        card.CardClick += OnRedCardClick;
        card.InjuryClick += OnPlayerInjuryClick;
        card.InactiveManagerClick += () => OnInactiveManagerClick(card);
        return card;
    }

    private TickingTitleView CreateCountdown()
    {
        var countdown = new TickingTitleView("DevTime", null, showSmear: true)
        {
            Active = false,
            BackgroundColor = Colors.BlueColor,
            Padding = new Padding(0, -1.5f, 0, -1.5f).ScaleHiDpi(),
        };
        countdown.SetTimerShadow();
        // When the time runs out, OnTimerComplete requests a fresh player instead of working out
        // the new state here.
        countdown.TimerTickingLbl.CompleteCallback = OnTimerComplete;
        return countdown;
    }

    /// <summary>
    /// The order of the items is a contract with SelectTab and OnTabSelected, which convert between
    /// an index and a PlayerProfileTab by its distance from Physical. A new item in the middle
    /// would shift the tabs after it.
    /// </summary>
    private PaginationView CreateTabs()
    {
        var tabs = new PaginationView(
            "Tabs",
            [
                new PaginationItem(GeneralSprite.PhysicalIcon, Strings.Instance["PLAYER_STATS_STR"]),
                new PaginationItem(GeneralSprite.MentalIcon, Strings.Instance["PLAYER_STATS_STR"]),
                new PaginationItem(GeneralSprite.BadgesIconPress, Strings.Instance["PLAYER_BADGES_STR"]),
                new PaginationItem(GeneralSprite.HistoryIcon, Strings.Instance["PLAYER_HISTORY_STR"]),
            ]
        );
        tabs.PageChanged = OnTabSelected;
        return tabs;
    }

    /// <summary>
    /// Button and caption are added to the page and not to the left panel, since LayoutActions puts
    /// them below that panel, in page coordinates. LayoutReleaseCaption relies on BestFit here when
    /// it reads the font size that was drawn.
    /// </summary>
    private (UIButton Button, UILabel Caption) AddSmallAction(string name, LocalAsset icon, string key, string caption)
    {
        var button = Add(new UIButton(name, icon, Assets.BlueSmallButton));
        var label = Add(
            new UILabel(caption, UIDefaults.BodyFont, Strings.Instance[key])
            {
                FontStyle = FontStyle.Bold,
                Alignment = TextAlignment.Center,
                BestFit = true,
            }
        );
        return (button, label);
    }

    /// <summary>Camera flashes round the card, and confetti where the device can afford it.</summary>
    private (ParticleSystem Flash, ParticleSystem? Confetti) CreateEffects()
    {
        var flash = AnimationManager.Instance.AddPlayerFlashesParticlesSystem(_leftContainer.Transform);
        var size = flash.Settings.StartSize;
        flash.Settings.StartSize = new FloatRange(
            (size.Min / FlashSizeDivisor).ScaleHiDpi(),
            (size.Max / FlashSizeDivisor).ScaleHiDpi()
        );
        flash.SceneObject.SetActive(false);
        // A weak device gets the flashes alone, and LayoutEffects skips the null confetti.
        if (QuendoContext.IsWeakDevice)
        {
            return (flash, null);
        }

        var confetti = AnimationManager.Instance.AddPlayerProfileConfettiParticlesSystem(_leftContainer.Transform);
        confetti.SceneObject.SetActive(false);
        // Sizes and gravity are both halved before scaling: a range of 4 to 8 becomes 2 to 4. The
        // emitter's own settings are overwritten, so a second pass over the same system would
        // halve them again.
        foreach (var emitter in confetti.Emitters)
        {
            var (start, gravity) = (emitter.Settings.StartSize, emitter.Settings.GravityModifier);
            emitter.Settings.StartSize = new FloatRange((start.Min / 2).ScaleHiDpi(), (start.Max / 2).ScaleHiDpi());
            emitter.Settings.GravityModifier = new FloatRange(
                (gravity.Min / 2).ScaleHiDpi(),
                (gravity.Max / 2).ScaleHiDpi()
            );
        }

        return (flash, confetti);
    }
}
