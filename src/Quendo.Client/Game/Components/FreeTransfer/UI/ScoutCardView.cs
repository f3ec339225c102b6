/*
 * Draws a scout's card and turns taps on it into events for the rest of the game. The long Update
 * takes the data, picks which of three buttons in the same place is shown, and stores the cost and
 * any token shortage that the click handlers read later. The parameterless Update runs as the
 * update handler and swaps the view button for the scouting one once the current offer has
 * expired. Layout places everything from the bottom up, and the handlers do nothing useful until
 * data has been given. Scouting, viewing and forecasts are raised through Context, not carried out
 * here.
 */
using Quendo.QRV.Components.Exhibition.UI;

namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>
/// One scout on the scouting office's page: his picture, name and chances, and one button: scout for his price, or
/// view his current offer (for a gold scout, his forecast).
/// </summary>
public sealed class ScoutCardView : UIView, IUpdateHandler
{
    /// <summary>
    /// Lengths here are unscaled and go through ScaleHiDpi in Layout. ButtonShare is a fraction of
    /// the card's width, and BannerTurn is an angle.
    /// </summary>
    private const float PictureWidth = 79;
    private const float PictureHeight = 110;
    private const float BannerWidth = 90;
    private const float BannerHeight = 19.5f;
    private const float BannerTurn = -45;
    private const float InfoWidth = 26.5f;
    private const float InfoHeight = 26;
    private const float NameHeight = 15;
    private const float SubtitleHeight = 12;
    private const float ButtonShare = 0.9f;
    private const float ButtonBottom = 6;
    private const float SpinnerSize = 20;
    private const float SpinnerBottom = 10;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ScoutCardView));

    private readonly GlobalStateButton _cardButton;
    private readonly UIImage _backgroundImg;
    private readonly UIImage _borderImg;
    private readonly UIColorscaleImage _flagImg;
    private readonly TitleView _bannerView;
    private readonly UIButton _infoBtn;
    private readonly UILabel _nameLbl;
    private readonly UILabel _potentialLbl;
    private readonly ScoutPotentialView _potentialView;
    private readonly UIStretchableButton _generateBtn;
    /// <summary>
    /// This is the content of the token button, handed over as its CustomView, so it is not added
    /// to the card itself.
    /// </summary>
    private readonly UILabelIconLabel _tokensContent;
    private readonly UIStretchableButton _generateWithTokensBtn;
    private readonly UIStretchableButton _viewBtn;
    private readonly SpinnerView _spinnerView;
    private StartupFreeTransferScoutData? _scoutData;
    private FreeTransferScoutSummary? _scoutSummary;
    private Tycoon? _tycoon;
    /// <summary>
    /// Set by ShowTokenCost or ShowPrice, whichever ran last, and sent along with the scouting
    /// event, so the price asked is the price that was on show.
    /// </summary>
    private int _currentCost;

    /// <summary>The kind of token that the player lacks for this scout, or null when he has enough.</summary>
    private TokenTypeEnum? _missingTokens;

    public ScoutCardView(string name)
        : base(name)
    {
        // The whole card is a button too: a tap outside the smaller buttons asks for the forecast.
        _cardButton = SceneObject.AddPlainButton();
        _cardButton.Clicked.AddListener(OnCardClick);
        _backgroundImg = Add(new UIImage("Background", Assets.CardBlack) { PreserveAspect = false });
        _borderImg = Add(new UIImage("Border", Assets.BorderGold) { PreserveAspect = false, Active = false });
        _flagImg = Add(new UIColorscaleImage("Flag"));
        _bannerView = Add(CreateBanner());
        _infoBtn = Add(new UIButton("Info", GeneralSprite.PremuimHelp));
        _infoBtn.Click.AddListener(OnInfoClick);
        _nameLbl = Add(
            new UILabel("NameLbl", UIDefaults.HeaderFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
            }
        );
        _potentialLbl = Add(
            new UILabel("PotentialDescription", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
                Color = Colors.YellowColor,
            }
        );
        _potentialView = Add(new ScoutPotentialView("Potential"));
        _generateBtn = Add(
            new UIStretchableButton(
                "GenerateBtn",
                GeneralSprite.Money,
                UIDefaults.ButtonFont,
                "",
                Assets.BlueStretchedButton
            )
            {
                FontSize = UIDefaults.TEXT_SIZE,
                OnClickSound = AudioEnum.scout_players,
            }
        );
        _generateBtn.Click.AddListener(OnGenerateBtnClick);
        _tokensContent = new UILabelIconLabel("Generate", UIDefaults.ButtonFont, GeneralSprite.ScoutNormalTicket)
        {
            Label1Text = Strings.Instance["SCOUT_STR"],
            FontSize = UIDefaults.TEXT_SIZE_SMALLER,
            Padding = 2.ScaleHiDpi(),
            Label2Text = "0",
        };
        _generateWithTokensBtn = Add(
            new UIStretchableButton("GenerateBtn", Assets.BlueStretchedButton)
            {
                CustomView = _tokensContent,
                OnClickSound = AudioEnum.scout_players,
            }
        );
        _generateWithTokensBtn.Click.AddListener(OnGenerateBtnClick);
        _viewBtn = Add(
            new UIStretchableButton(
                "ViewBtn",
                UIDefaults.ButtonFont,
                Strings.Instance["FREE_TRANSFER_VIEW_STR"],
                Assets.BlueStretchedButton
            )
            {
                FontSize = UIDefaults.TEXT_SIZE,
                Active = false,
            }
        );
        _viewBtn.Click.AddListener(OnViewGeneratedPlayersClick);
        _spinnerView = Add(new SpinnerView("Spinner"));
    }

    /// <summary>The scouting button on show: for money or gold, or else for tokens.</summary>
    public UIView GenerateBtn => _generateBtn.Active ? _generateBtn : _generateWithTokensBtn;

    public UIStretchableButton ViewBtn => _viewBtn;

    public StartupFreeTransferScoutData? ScoutData => _scoutData;

    /// <summary>The sizes that this card's name and subtitle share with the other scouts' in the row.</summary>
    public (SharedCaptionSize Names, SharedCaptionSize Subtitles)? RowTitles { get; set; }

    /// <summary>
    /// Takes a complete new state for the card. The scout, tycoon and transfer data are required; a
    /// null summary means there are no generated players to view, so the view button then stays
    /// hidden except for a gold scout.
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
        var own = tycoon.IsMe;
        var isGold = scoutData.RefreshCredit >= 1;
        _borderImg.Active = isGold;
        // The picture for the category comes first, and the one for the scout's own id is used
        // when the category has none.
        _flagImg.LoadImageAsync(Assets.GetScoutCardImage(scoutData.Category) ?? Assets.GetScoutCardImage(scoutData.Id));
        // Only the player's own locked scouts turn grey; on another tycoon's page the picture
        // keeps its colours whatever the level.
        _flagImg.IsGrayscale = own && tycoon.Level < scoutData.UnlockTycoonLevel;
        _nameLbl.Text = scoutData.Name;
        _potentialLbl.Text = scoutData.Subtitle ?? "";
        _potentialView.Update(scoutData);
        _infoBtn.Active = own && tycoon.State == TycoonState.READY;
        _generateBtn.ChangeAssets(isGold ? Assets.GreenStretchedButton : Assets.BlueStretchedButton);
        _generateBtn.Icon?.LoadImageAsync(isGold ? GeneralSprite.Credit : GeneralSprite.Money);
        // This must be settled before ShowTokenCost or ShowPrice, since both read it to decide
        // whether the scouting button shows. A gold scout has it even during a refresh, because
        // there it opens the forecast, which needs no generated players.
        _viewBtn.Active = isGold || (!refreshingData && scoutSummary is { CanShowGeneratedPlayers: true });
        // Another tycoon's scout counts as locked here, which disables the price button and hides
        // the banner on his page.
        var unlocked = own && tycoon.Level >= scoutData.UnlockTycoonLevel;
        if (scoutData.UsesTokens)
        {
            ShowTokenCost(scoutData, tycoon, freeTransferData);
        }
        else
        {
            ShowPrice(scoutData, freeTransferData, refreshingData, unlocked);
        }

        var banner = scoutData.Banner;
        _bannerView.Active = !banner.IsNullOrEmpty() && unlocked;
        if (_bannerView.Active)
        {
            _bannerView.LoadImageAsync(isGold ? FreeTransferSprite.RibbonYellow : FreeTransferSprite.RibbonOrange);
            _bannerView.Text = banner!;
        }

        // During a refresh the card ignores taps. Otherwise the player's own card accepts them,
        // even when locked, and another's does so if there is something to view.
        _cardButton.Enabled = !refreshingData && (own || _viewBtn.Active);
        _spinnerView.Active = refreshingData;
        SetNeedsLayout();
    }

    /// <summary>
    /// Polls for the end of the current offer, so the button changes without new data arriving.
    /// Once swapped, the view button is off and the condition fails, so the work is done once for
    /// each expiry. An offer whose end time equals the server time still counts as running.
    /// </summary>
    public void Update()
    {
        if (
            _scoutSummary is { RefreshTime: > 0 } summary
            && summary.EndTime < Context.CurrentServerTime
            && _viewBtn.Active
            && _scoutData is { } scout
        )
        {
            // No new layout is needed after the swap, because Layout gives all three buttons the
            // same frame. The scouting button's text and enabled state were already prepared by
            // the last data update.
            var scouting = scout.UsesTokens ? _generateWithTokensBtn : _generateBtn;
            if (!scouting.Active)
            {
                _viewBtn.Active = false;
                scouting.Active = true;
            }
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var (width, height) = (Width, Height);
        _backgroundImg.SetFrame(0, 0, width, height);
        _borderImg.SetFrame(0, 0, width, height);
        var picture = new Vector2(PictureWidth, PictureHeight).ScaleHiDpi();
        // The gold border needs one unit more room above the picture than the plain card.
        var pictureTop = height - (_borderImg.Active ? 2 : 1).ScaleHiDpi();
        _flagImg.SetFrame((width - picture.X) / 2, pictureTop - picture.Y, picture.X, picture.Y);
        _bannerView.Padding = new Padding(16, 2, 15, 3).ScaleHiDpi();
        var banner = new Vector2(BannerWidth, BannerHeight).ScaleHiDpi();
        // The ribbon starts 63.5 units in from the right edge, three quarters of its 90 less 4, at
        // the height of the card's top. It was turned in CreateBanner, so part of its unrotated
        // frame reaches beyond the card.
        _bannerView.SetFrame(width - 0.75f * banner.X + 4.ScaleHiDpi(), height, banner.X, banner.Y);
        var info = new Vector2(InfoWidth, InfoHeight).ScaleHiDpi();
        _infoBtn.SetFrame(-1.ScaleHiDpi(), height - info.Y + 1.ScaleHiDpi(), info.X, info.Y);
        var nameHeight = NameHeight.ScaleHiDpi();
        // The name overlays the foot of the picture, so the picture must be placed first; the
        // subtitle then hangs from the name in the same way.
        _nameLbl.SetFrame(4.ScaleHiDpi(), _flagImg.Bottom - nameHeight, width - 8.ScaleHiDpi(), nameHeight);
        // Without RowTitles the name and subtitle keep their own sizes instead of matching the
        // neighbouring cards.
        RowTitles?.Names.Fit(_nameLbl);
        var subtitleHeight = SubtitleHeight.ScaleHiDpi();
        _potentialLbl.SetFrame(
            3.ScaleHiDpi(),
            _nameLbl.Bottom - 2.ScaleHiDpi() - subtitleHeight,
            width - 6.ScaleHiDpi(),
            subtitleHeight
        );
        RowTitles?.Subtitles.Fit(_potentialLbl);
        // The price button keeps its own height and lends it to the other two, even while it is
        // hidden.
        var button = new Vector2(ButtonShare * width, _generateBtn.Height);
        foreach (var view in new UIView[] { _generateBtn, _generateWithTokensBtn, _viewBtn })
        {
            view.SetFrame((width - button.X) / 2, ButtonBottom.ScaleHiDpi(), button.X, button.Y);
        }

        var spinner = SpinnerSize.ScaleHiDpi();
        _spinnerView.SetFrame((width - spinner) / 2, SpinnerBottom.ScaleHiDpi(), spinner, spinner);
        // The potentials fill what is left between the subtitle and the buttons, with 4 units
        // spare above and below: a gap of 40 gives rows 32 high.
        var gap = _potentialLbl.Bottom - _generateBtn.Top;
        var rows = new Vector2(width - 8.ScaleHiDpi(), gap - 8.ScaleHiDpi());
        _potentialView.SetFrame((width - rows.X) / 2, _generateBtn.Top + (gap - rows.Y) / 2, rows.X, rows.Y);
    }

    private static TitleView CreateBanner()
    {
        var banner = new TitleView("Banner", FreeTransferSprite.RibbonOrange, UIDefaults.ASCIISignsFont, null)
        {
            MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
            FontStyle = FontStyle.Bold,
            Color = Color.White,
            Active = false,
        };
        banner.Transform.Rotate(BannerTurn);
        return banner;
    }

    private void ShowTokenCost(StartupFreeTransferScoutData scout, Tycoon tycoon, FreeTransferData data)
    {
        // The default of -1 marks a category missing from the map. A missing entry or a null map
        // falls back to the scout's own cost, while a mapped 0 is kept and shown as free.
        var cost = data.ScoutingTokenCostsMap?.GetValueOrDefault(scout.Category, -1) is { } mapped and >= 0
            ? mapped
            : scout.TokenCost;
        _currentCost = cost;
        _tokensContent.Label2Text =
            cost < 1 ? Strings.Instance["FREE_SIMPLE_STR"] : cost.ToString(CultureInfo.InvariantCulture);
        _tokensContent.SetIcon(
            scout.UsesBasicTokens ? GeneralSprite.ScoutNormalTicket : GeneralSprite.ScoutPremiumTicket
        );
        // View and scout share one spot, so the token button gives way whenever the view button is
        // on.
        _generateWithTokensBtn.Active = !_viewBtn.Active;
        // Basic tokens are checked first, so when both kinds are short the player is offered basic
        // ones.
        _missingTokens =
            tycoon.BasicTokens < scout.BasicTokens ? TokenTypeEnum.BASIC
            : tycoon.AdvancedTokens < scout.AdvanceTokens ? TokenTypeEnum.ADVENCED
            : null;

        // Short of tokens, the player's own button only looks disabled: its tap offers the tokens that it lacks.
        _generateWithTokensBtn.Enabled = _missingTokens is null || tycoon.IsMe;
        if (_generateWithTokensBtn.Enabled)
        {
            _generateWithTokensBtn.LooksDisabled = _missingTokens is not null;
        }

        _generateBtn.Active = false;
    }

    private void ShowPrice(
        StartupFreeTransferScoutData scout,
        FreeTransferData data,
        bool refreshingData,
        bool unlocked
    )
    {
        // The price map, keyed by scout id, wins over the scout's own figures. Without an entry, a
        // gold price of 1 or more is used, and the money price comes last.
        var cost =
            data.ScoutingCostsMap?.TryGetValue(scout.Id, out var mapped) == true ? mapped
            : scout.RefreshCredit >= 1 ? scout.RefreshCredit
            : scout.RefreshMoney;
        _currentCost = cost;
        _generateBtn.Text =
            cost == 0 ? Strings.Instance["FREE_STR"] : CommonUtils.FormatPrettyNumber(cost, true, 2, -1);
        // During a refresh the spinner stands in this button's place. A gold scout's view button
        // is on at all times in the data update, so this one stays hidden for him.
        _generateBtn.Active = !refreshingData && !_viewBtn.Active;
        _generateBtn.Enabled = unlocked;
        // The click handler looks at this button before the token shortage, so a shortage left
        // from earlier data cannot block a scout with a price.
        _generateWithTokensBtn.Active = false;
    }

    private void OnInfoClick()
    {
        Log.Info("Info click");
        if (_scoutData is { } scout && _tycoon is { } tycoon)
        {
            Context.Invoke(
                this,
                new ShowFreeTransferForecastEventArgs(tycoon.Id, scout.Id, scout.Category, scout.Tier, false)
            );
        }
    }

    /// <summary>
    /// The sound is played by hand here, and the rest is the same as a tap on the info button.
    /// </summary>
    private void OnCardClick()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        OnInfoClick();
    }

    private void OnViewGeneratedPlayersClick()
    {
        Log.Info("View players click");
        if (_scoutData is not { } scout || _tycoon is not { } tycoon)
        {
            return;
        }

        // A gold scout leads to the forecast. For the others the event carries the stored summary
        // and a cost of -1, where scouting sends a null summary and the cost on show.
        if (scout.RefreshCredit >= 1)
        {
            OnInfoClick();
        }
        else
        {
            Context.Invoke(
                this,
                new ShowFreeTransferPlayersEventArgs(tycoon.Id, scout, _scoutSummary, false, -1, false)
            );
        }
    }

    private void OnGenerateBtnClick()
    {
        Log.Info("Generate click");
        // A token shortage ends the tap in the purchase popup, and no scouting event is raised.
        // The popup gets the player's own data before it is pushed, so it opens filled.
        if (_generateWithTokensBtn.Active && _missingTokens is { } missing && TycoonHelper.MyData is { } mine)
        {
            Log.InfoFormat("Not enough tokens [Type: {0}]", missing);
            var popup = new FreeTransferPurchaseTokensPopup("popup", missing);
            popup.Update(mine);
            Context.ScreenManager.PushFormUnsafe(popup, animated: false);
            return;
        }

        if (_scoutData is { } scout && _tycoon is { } tycoon)
        {
            Context.Invoke(
                this,
                new ShowFreeTransferPlayersEventArgs(tycoon.Id, scout, null, false, _currentCost, false)
            );
        }
    }
}
