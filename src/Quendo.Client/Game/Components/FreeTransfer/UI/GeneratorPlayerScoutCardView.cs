/*
 * Draws one scout as a card with two faces, chosen in Update by whether his offer holds a player.
 * Without one, ShowLocked puts up an anonymous player and the next level; with one, ShowPlayer
 * puts up the player and the costs of signing him. The level and the costs share the same strip,
 * so each method hides what the other shows. Signing is raised through Context, while a tap goes
 * to the CardClick subscribers with the scout and offer last stored.
 */
namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>
/// The card of a scout who brings a player at certain club levels: locked, a silhouette with the level of his next
/// find; unlocked, the player with what signing him costs.
/// </summary>
public sealed class GeneratorPlayerScoutCardView : UIImage
{
    private const float CardWidth = 80;
    private const float CardFromTop = 0.15f;
    private const float ButtonShare = 0.9f;
    private const float StripHeight = 32;
    private const float LockWidth = 17.5f;
    private const float LockHeight = 23;
    private const float CostWidth = 19;
    private const float CostGap = 7.5f;
    private const float SpinnerSize = 20;

    private static readonly ILog Log = LogManager.GetLogger(typeof(GeneratorPlayerScoutCardView));

    private readonly GlobalStateButton _cardButton;
    private readonly UIImage _borderImg;
    private readonly UIStretchableButton _generateBtn;
    private readonly UIStretchableButton _viewBtn;
    private readonly UILabel _nameLbl;
    private readonly PlayerView _playerView;
    private readonly UILabel _unlockLbl;
    private readonly TitleView _unlockLvlTitle;
    private readonly UIImage _lockImg;
    private readonly RewardView _moneyCostView;
    private readonly RewardView _budgetCostView;
    private readonly SpinnerView _spinnerView;
    private Tycoon? _tycoon;
    private StartupFreeTransferScoutData? _scoutData;
    /// <summary>
    /// The offer last given to Update, which may be null or empty; the card is locked in both
    /// cases.
    /// </summary>
    private FreeTransferScoutSummary? _scoutSummary;

    public GeneratorPlayerScoutCardView(string name)
        : base(name, Assets.CardBlack)
    {
        PreserveAspect = false;
        // The card itself, the player on it and the view button all lead to RaiseCardClick, so a
        // tap means the same wherever it lands.
        _cardButton = SceneObject.AddPlainButton();
        _cardButton.Clicked.AddListener(RaiseCardClick);
        _borderImg = Add(new UIImage("Border", Assets.BorderGold) { PreserveAspect = false });
        _playerView = Add(new PlayerView("Player") { IsAnonymous = true });
        _playerView.Click.AddListener(RaiseCardClick);
        _nameLbl = Add(
            new UILabel("NameLbl", UIDefaults.HeaderFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _unlockLbl = Add(
            new UILabel("UnlockLbl", UIDefaults.BodyFont, Strings.Instance["FREE_TRANSFER_UNLOCK_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
                Color = Colors.GrayColor,
            }
        );
        _unlockLvlTitle = Add(
            new TitleView("UnlockLevel", UIDefaults.HeaderFont, null, withSmear: true)
            {
                BackgroundColor = Colors.BlackColor,
                Color = Colors.YellowColor,
                MaxTextSize = UIDefaults.TEXT_SIZE,
            }
        );
        // Makes room on the left of the strip for the lock that Layout places there.
        _unlockLvlTitle.Padding = _unlockLvlTitle.Padding with { Left = 20.ScaleHiDpi() };
        _unlockLvlTitle.ShiftTextPosition = new Vector2(2.5f.ScaleHiDpi(), 0);
        _lockImg = Add(new UIImage("Lock", GeneralSprite.LockGold));
        _lockImg.FlipY();
        _moneyCostView = Add(new RewardView("Money") { ZeroAsFree = true });
        _budgetCostView = Add(new RewardView("Budget") { ZeroAsFree = true });
        _generateBtn = Add(CreateButton("GenerateBtn", "FREE_TRANSFER_SIGN_STR", AudioEnum.sign));
        _generateBtn.Click.AddListener(OnSignClick);
        _viewBtn = Add(CreateButton("ViewBtn", "FREE_TRANSFER_VIEW_STR", AudioEnum.action_selection_click));
        _viewBtn.Click.AddListener(RaiseCardClick);
        _spinnerView = Add(new SpinnerView("Spinner"));
    }

    /// <summary>A tap on the card, its player or its view button, with the scout and his offer.</summary>
    public event Action<StartupFreeTransferScoutData, FreeTransferScoutSummary?>? CardClick;

    public PlayerView PlayerView => _playerView;

    public UIStretchableButton ViewBtn => _viewBtn;

    public UIStretchableButton SignBtn => _generateBtn;

    /// <summary>The strip under the player: the level of the next find while locked.</summary>
    public string LevelText => _unlockLvlTitle.Text;

    /// <summary>
    /// Rebuilds the card from the data given and can be called repeatedly. The scout, the tycoon
    /// and the transfer data must not be null; the offer may be. While data is refreshing, the
    /// spinner takes the sign button's place and the card's own button is disabled.
    /// </summary>
    public void Update(
        StartupFreeTransferScoutData scoutData,
        Tycoon tycoon,
        FreeTransferData freeTransferData,
        FreeTransferScoutSummary? scoutSummary,
        bool refreshingData
    )
    {
        _scoutData = ArgChecker.NotNull(scoutData);
        _tycoon = ArgChecker.NotNull(tycoon);
        ArgChecker.AssertArgNotNull(freeTransferData);
        _scoutSummary = scoutSummary;
        _nameLbl.Text = scoutData.Name;
        // The pattern fails for a null offer as well as for one with no players, so both count as
        // locked.
        var locked = scoutSummary is not { Players.Count: > 0 };
        _playerView.IsAnonymous = locked;
        _lockImg.Active = locked;
        _nameLbl.Color = locked ? Colors.GrayColor : Colors.YellowColor;
        _unlockLbl.Color = locked ? Colors.GrayColor : UIDefaults.TEXT_COLOR;
        _unlockLbl.Text = Strings.Instance[locked ? "FREE_TRANSFER_UNLOCK_STR" : "FREE_TRANSFER_COST_STR"];
        _spinnerView.Active = refreshingData;
        _generateBtn.Active = !refreshingData;
        _generateBtn.Enabled = !locked;
        _viewBtn.Active = !locked;
        _cardButton.Enabled = !refreshingData;
        if (locked)
        {
            ShowLocked(scoutData, tycoon);
        }
        else
        {
            // Takes the last player of the offer: of three, the third. The offer cannot be null
            // here, because a null one was counted as locked.
            ShowPlayer(scoutSummary!.Players[^1]);
        }

        // The label's preferred height and the card's size may differ with the new content, so the
        // places are worked out again.
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        _borderImg.SetFrame(0, 0, width, height);
        // Sets the height along with the width, and the placing below needs both.
        _playerView.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        // Heights count from the lower edge, so this leaves 0.15 of the height free above the
        // player: 30 on a card 200 high.
        _playerView.LocalPosition = new Vector2(
            (width - _playerView.Width) / 2 - _playerView.PaddingX / 2,
            height - _playerView.Height - CardFromTop * height
        );
        var button = new Vector2(ButtonShare * width, _generateBtn.Height);
        _generateBtn.SetFrame((width - button.X) / 2, 6.ScaleHiDpi(), button.X, button.Y);
        _viewBtn.SetFrame((width - button.X) / 2, 6.ScaleHiDpi(), button.X, button.Y);
        _nameLbl.SetFrame((width - button.X) / 2, 0.4f * height, button.X, UIDefaults.LABEL_HEIGHT_SCALED);
        // The label's height is measured from its current text at the button's width, since the
        // locked and unlocked texts differ. The strip hangs below the label and moves with it.
        var unlockHeight = _unlockLbl.GetPreferredHeight(new Vector2(button.X, 0)).Y;
        _unlockLbl.SetFrame(
            (width - button.X) / 2,
            _nameLbl.Bottom - unlockHeight - 8.ScaleHiDpi(),
            button.X,
            unlockHeight
        );
        var strip = new Vector2(width - 4.ScaleHiDpi(), StripHeight.ScaleHiDpi());
        _unlockLvlTitle.SetFrame((width - strip.X) / 2, _unlockLbl.Bottom - strip.Y - 2.ScaleHiDpi(), strip.X, strip.Y);
        var stripLeft = _unlockLvlTitle.LocalPosition.X;
        var lockSize = new Vector2(LockWidth, LockHeight).ScaleHiDpi();
        // The lock and the costs lie on the same strip but are not shown together: the lock
        // belongs to the locked card, the costs to the unlocked one.
        _lockImg.SetFrame(
            stripLeft + 6.ScaleHiDpi(),
            _unlockLvlTitle.Bottom + (strip.Y - lockSize.Y) / 2,
            lockSize.X,
            lockSize.Y
        );
        var cost = CostWidth.ScaleHiDpi();
        var centre = stripLeft + strip.X / 2;
        // The costs stand on either side of the strip's centre, each 7.5 away from it, so 15 apart
        // before scaling. The places are fixed, so a single cost stays on its own side and is not
        // centred.
        _moneyCostView.SetFrame(centre - cost - CostGap.ScaleHiDpi(), _unlockLvlTitle.Bottom, cost, strip.Y);
        _budgetCostView.SetFrame(centre + CostGap.ScaleHiDpi(), _unlockLvlTitle.Bottom, cost, strip.Y);
        var spinner = SpinnerSize.ScaleHiDpi();
        _spinnerView.SetFrame((width - spinner) / 2, 10.ScaleHiDpi(), spinner, spinner);
    }

    private static UIStretchableButton CreateButton(string name, string key, AudioEnum sound) =>
        new(name, UIDefaults.ButtonFont, Strings.Instance[key], Assets.BlueStretchedButton)
        {
            FontSize = UIDefaults.TEXT_SIZE,
            OnClickSound = sound,
        };

    private void ShowLocked(StartupFreeTransferScoutData scout, Tycoon tycoon)
    {
        var quality = scout.GeneratorQuality;
        _playerView.Update(PlayerSummary.getAnnonymousPlayer(quality, youngTalent: quality == PlayerQuality.BASIC));
        // Worked out from the tycoon's level at this Update, so the card has to be updated again
        // when the level changes. A negative result means that no level is left; a result of 12 is
        // put into the level text.
        var next = TycoonHelper.NextLevelToGenerate(scout, tycoon.Level);

        // A scout past his last level has no next find: the strip then tells only that he is done.
        _unlockLvlTitle.Text =
            next < 0
                ? Strings.Instance["FREE_TRANSFER_NO_MORE_STR"]
                : Strings.Instance["FREE_TRANSFER_TYCOON_LEVEL_STR"].FormatSafe(next);
        _unlockLvlTitle.Active = _unlockLbl.Active = true;
        _moneyCostView.Active = _budgetCostView.Active = false;
    }

    private void ShowPlayer(IPlayerSummary player)
    {
        // The strip now serves as the ground for the costs, so the level left from a locked state
        // has to go; LevelText is empty from here on.
        _unlockLvlTitle.Text = "";
        _playerView.Update(player);
        _moneyCostView.Update(new Reward { Type = RewardType.Money, Count = player.Price });
        // A cost is shown only when it is above zero: a price of 5000 and a budget of 0 show the
        // money alone.
        _moneyCostView.Active = player.Price > 0;
        _budgetCostView.Update(new Reward { Type = RewardType.Budget, Count = player.Budget });
        _budgetCostView.Active = player.Budget > 0;
        // With neither cost there is nothing to put on the strip, so it and its label are hidden
        // together.
        _unlockLvlTitle.Active = _unlockLbl.Active = _moneyCostView.Active || _budgetCostView.Active;
    }

    private void OnSignClick()
    {
        Log.Info("Sign player click");
        // The player is taken from the view, so the one signed is the one on show. Nothing is
        // raised before Update has stored a tycoon and an offer.
        if (_tycoon is { } tycoon && _scoutSummary is { } summary && _playerView.Player is { } player)
        {
            Context.Invoke(this, new FreeTransferSignPlayerEventArgs(tycoon.Id, summary.Id, summary.Category, player));
        }
    }

    private void RaiseCardClick()
    {
        // A locked card raises the event too, with a null or empty offer, so subscribers have to
        // be ready for both. Before the first Update there is no scout and the tap is dropped.
        if (_scoutData is { } scout)
        {
            CardClick.SafeInvoke(scout, _scoutSummary);
        }
    }
}
