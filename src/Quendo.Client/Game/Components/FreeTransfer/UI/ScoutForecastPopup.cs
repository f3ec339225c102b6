/*
 * Previews the players a scout might find and offers to send him out or to view what he already
 * brought. Two Update overloads feed it: the one with scout data sets the title, cost and visible
 * button, and the one with the forecast swaps the spinner for the content and fills the carousel.
 * Arrows, side cards and SelectPlayer move the shared _selectedPlayereIdx, and ShowSelection then
 * redraws the three cards and both attribute columns from it. The generate and view buttons only
 * raise ShowFreeTransferPlayersEventArgs through Context. SelectPlayer must come after the
 * forecast, because it throws without one.
 */
using Quendo.QRV.Components.Tactics.UI;
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.FreeTransfer.UI;

/// <summary>
/// What a scout could bring: a carousel of sample players, the chosen one's best attributes now and at his potential,
/// and the button that sends the scout out, or shows his current offer.
/// </summary>
public sealed partial class ScoutForecastPopup : Popup
{
    private const float PopupWidth = 420;
    private const float PopupHeight = 276;
    private const int FewestPlayers = 4;
    private const float CardFadeSeconds = 0.3f;
    private const float ContentFadeSeconds = 0.2f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ScoutForecastPopup));

    private readonly SpinnerView _spinnerView;
    private readonly UIView _contentView;
    private readonly UIImage _bottomBackgroundImg;
    private readonly UILabel _subtitleLbl;
    private readonly UIPaddedButton _infoBtn;
    private readonly UIImage _glowImg;
    private readonly PlayerView _player1View;
    private readonly PlayerView _player2View;
    private readonly PlayerView _player3View;
    private readonly UIPaddedButton _prevBtn;
    private readonly UIPaddedButton _nextBtn;
    private readonly PlayerAgeTitle _playerAgeTitle;
    private readonly UILabel _currAttrLbl;
    private readonly VerticalPlayerAttributesView _currAttrPnl;
    private readonly UILabel _forecastAttrLbl;
    private readonly VerticalPlayerAttributesView _forecastAttrPnl;
    private readonly UILabel _generateLbl;
    private readonly UIStretchableButton _generateBtn;
    private readonly UIStretchableButton _viewBtn;
    private readonly UIIconLabel _premiumTicketsIconLabel;
    private StartupFreeTransferScoutData? _scoutData;
    /// <summary>
    /// Null when FindScoutSummary has no result for the scout. In that case the popup offers
    /// generating instead of viewing.
    /// </summary>
    private FreeTransferScoutSummary? _scoutSummary;
    /// <summary>
    /// Null until the first forecast arrives. SelectedPlayer, Step, ShowSelection and OnInfoClick
    /// test for that, so early calls do nothing or give null.
    /// </summary>
    private FreeTransferScoutForecast? _forecastData;
    /// <summary>
    /// Index into _forecastData.Players. It outlives a change of forecast, so the forecast overload
    /// of Update clamps it before anything reads it.
    /// </summary>
    private int _selectedPlayereIdx;
    /// <summary>
    /// Set together with the button's face and sent with the click, so the price shown and the
    /// price in the event are the same number.
    /// </summary>
    private int _currentCost;
    /// <summary>
    /// True when ShowGenerateFace chose a token or ticket face, not only for premium tickets.
    /// OnGenerateClick passes it on.
    /// </summary>
    private bool _usePremiumTicket;

    public ScoutForecastPopup(string name)
        : base(name, Assets.ScoutPopupBackground)
    {
        Size = new Vector2(PopupWidth, PopupHeight).ScaleHiDpi();
        _spinnerView = Add(new SpinnerView("Spinner"));
        // Hidden until a forecast arrives. The scout overload of Update leaves this flag alone, so
        // buttons it activates stay unseen behind the spinner until then.
        _contentView = Add(new UIView("Content") { Active = false });
        _bottomBackgroundImg = _contentView.Add(ScoutPopupParts.CreateBottomBand());
        _subtitleLbl = _contentView.Add(CreateSubtitle());
        _infoBtn = _contentView.Add(new UIPaddedButton("Info", GeneralSprite.Info));
        _infoBtn.Click.AddListener(OnInfoClick);
        _glowImg = _contentView.Add(ScoutPopupParts.CreateGlow());
        _player1View = _contentView.Add(new PlayerView("Player1"));
        // The side cards act as larger arrows: pressing the left one steps back and pressing the
        // right one steps forward.
        _player1View.Click.AddListener(OnPrevClick);
        _player3View = _contentView.Add(new PlayerView("Player3"));
        _player3View.Click.AddListener(OnNextClick);
        // Added after both neighbours, which makes the middle card the later sibling. Keep this
        // order if the cards overlap.
        _player2View = _contentView.Add(new PlayerView("Player2"));
        _prevBtn = _contentView.Add(CreateArrow("PrevBtn", OnPrevClick));
        _nextBtn = _contentView.Add(CreateArrow("NextBtn", OnNextClick));
        // Both arrows come from the same CreateArrow call, so one is flipped to mirror the other.
        _nextBtn.FlipY();
        _playerAgeTitle = _contentView.Add(
            new PlayerAgeTitle("PlayerAgeTitle", UIDefaults.BodyFont)
            {
                BackgroundColor = Colors.BlackColor,
                FontStyle = FontStyle.Bold,
                FontSize = UIDefaults.TEXT_SIZE,
                Active = false,
            }
        );
        _currAttrLbl = _contentView.Add(CreateColumnLabel("CurrAttrLbl", "SCOUT_INFO_CORE_STR"));
        _currAttrPnl = _contentView.Add(new VerticalPlayerAttributesView("CurrAttrPnl"));
        _forecastAttrLbl = _contentView.Add(CreateColumnLabel("ForecastAttrLbl", "SCOUT_INFO_POTENTIAL_STR"));
        _forecastAttrPnl = _contentView.Add(new VerticalPlayerAttributesView("ForecastAttrPnl"));
        _generateLbl = _contentView.Add(
            new UILabel(
                "GenerateLbl",
                UIDefaults.BodyFont,
                Strings.Instance["SCOUT_INFO_BTN_STR"].ToUpper(CultureInfo.CurrentCulture)
            )
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        // Text, icon and background here are only placeholders for the first frame.
        // ShowGenerateFace replaces them on each scout update.
        _generateBtn = _contentView.Add(
            new UIStretchableButton(
                "GenerateBtn",
                GeneralSprite.Money,
                UIDefaults.ButtonFont,
                "",
                Assets.BlueStretchedButton
            )
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                OnClickSound = AudioEnum.scout_players,
                Active = false,
            }
        );
        _generateBtn.Click.AddListener(OnGenerateClick);
        _viewBtn = _contentView.Add(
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
        _viewBtn.Click.AddListener(OnViewClick);
        _premiumTicketsIconLabel = _contentView.Add(CreateTicketCounter());
    }

    /// <summary>
    /// Null before the first scout update, just as ScoutCategory is NONE then.
    /// </summary>
    public string? ScoutId => _scoutData?.Id;

    public FreeTransferCategory ScoutCategory => _scoutData?.Category ?? FreeTransferCategory.NONE;

    /// <summary>The forecast player in the middle.</summary>
    public PlayerSummary? SelectedPlayer =>
        _forecastData is { } forecast ? forecast.Players[_selectedPlayereIdx] : null;

    public UIStretchableButton GenerateButton => _generateBtn;

    public UIPaddedButton InfoButton => _infoBtn;

    public UIStretchableButton ViewButton => _viewBtn;

    /// <summary>
    /// Can be called again when tokens, tickets or costs change. It recomputes the buttons and the
    /// cost but leaves the forecast and the selected player as they are.
    /// </summary>
    public void Update(StartupFreeTransferScoutData scoutData, FreeTransferData freeTransferData)
    {
        _scoutData = ArgChecker.NotNull(scoutData);
        ArgChecker.AssertArgNotNull(freeTransferData);
        _scoutSummary = FreeTransferGameComponent.FindScoutSummary(freeTransferData, scoutData.Id, scoutData.Category);
        SetTitle(scoutData.Name);
        var isGold = scoutData.RefreshCredit >= 1;
        // A scout with a RefreshCredit of at least 1 can be viewed as soon as his summary holds a
        // player; for the others the summary's CanShowGeneratedPlayers decides. Without a summary
        // the result is false.
        _viewBtn.Active =
            _scoutSummary is { } summary && (isGold ? summary.Players.Count > 0 : summary.CanShowGeneratedPlayers);
        // Exactly one of the two buttons is visible, and the caption goes with the generate
        // button.
        _generateBtn.Active = _generateLbl.Active = !_viewBtn.Active;
        var me = TycoonHelper.Me();
        // Only token scouts can be disabled here, and both balances must cover their price. With 3
        // basic tokens held, a scout asking for 2 basic and 1 advanced stays disabled until an
        // advanced token is held too. A missing tycoon also disables a token scout.
        _generateBtn.Enabled =
            !scoutData.UsesTokens
            || (
                me is not null
                && me.BasicTokens >= scoutData.BasicTokens
                && me.AdvancedTokens >= scoutData.AdvanceTokens
            );
        _premiumTicketsIconLabel.Active = scoutData.RefreshTickets > 0;
        _premiumTicketsIconLabel.Text =
            $"x{freeTransferData.PremiumScoutTicket.ToString(CultureInfo.InvariantCulture)}";
        // An entry in ScoutingCostsMap wins over the scout's own price, even when it is 0. Without
        // a map or an entry, the cost is RefreshCredit for a gold scout and RefreshMoney for the
        // rest.
        _currentCost =
            freeTransferData.ScoutingCostsMap?.TryGetValue(scoutData.Id, out var mapped) == true ? mapped
            : isGold ? scoutData.RefreshCredit
            : scoutData.RefreshMoney;
        // Must follow the cost above, because the price faces format _currentCost.
        ShowGenerateFace(scoutData, freeTransferData, isGold);
        SetNeedsLayout();
    }

    public void Update(FreeTransferScoutForecast forecastData, bool animated)
    {
        ArgChecker.AssertArgNotNull(forecastData);
        // The check runs before any field is written, so a rejected forecast leaves the previous
        // one on show. With four or more players the previous, selected and next cards are also
        // three different players.
        if (forecastData.Players.Count < FewestPlayers)
        {
            throw new ArgumentOutOfRangeException(
                "forecastData.Players.Count",
                forecastData.Players.Count,
                "A forecast shows four players or more"
            );
        }

        _forecastData = forecastData;
        // The position is kept, not the player. If index 5 was selected and the new forecast has 4
        // players, the selection moves to index 3.
        _selectedPlayereIdx = Math.Min(_selectedPlayereIdx, forecastData.Players.Count - 1);
        _spinnerView.Active = false;
        _contentView.Active = true;
        if (animated)
        {
            _contentView.FadeIn(ContentFadeSeconds, Ease.Linear);
        }

        // The card itself does not fade here, since the whole content may already be fading in.
        ShowSelection(animated: false);
    }

    public void SelectPlayer(string playerId)
    {
        ArgChecker.AssertArgNotNullOrEmpty(playerId);
        if (_forecastData is not { } forecast)
        {
            throw new InvalidOperationException("forecastData must be set before selecting player");
        }

        // An unknown id is logged and the selection stays put. Only a missing forecast is treated
        // as a caller's error.
        var index = forecast.Players.ToList().FindIndex(player => player.Id == playerId);
        if (index < 0)
        {
            Log.InfoFormat("Could not find player to select [Id: {0}]", playerId);
            return;
        }

        _selectedPlayereIdx = index;
        ShowSelection(animated: true);
    }

    private void ShowGenerateFace(StartupFreeTransferScoutData scout, FreeTransferData data, bool isGold)
    {
        // The first matching arm wins, so basic tokens come before advanced ones, and both before
        // tickets. The ticket arm also needs enough tickets: a scout asking for 2 when 1 is held
        // falls through to the credit or money face, which shows _currentCost. The token arms
        // match whatever the balance is, because the caller disables the button when tokens are
        // short.
        var (premium, look, icon, text) = scout switch
        {
            { BasicTokens: >= 1 } => (
                true,
                Assets.BlueStretchedButton,
                GeneralSprite.ScoutNormalTicket,
                Count(scout.BasicTokens)
            ),
            { AdvanceTokens: >= 1 } => (
                true,
                Assets.BlueStretchedButton,
                GeneralSprite.ScoutPremiumTicket,
                Count(scout.AdvanceTokens)
            ),
            { RefreshTickets: >= 1 } when data.PremiumScoutTicket >= scout.RefreshTickets => (
                true,
                Assets.BlueStretchedButton,
                GeneralSprite.ScoutPremiumTicket,
                Count(scout.RefreshTickets)
            ),
            _ when isGold => (false, Assets.GreenStretchedButton, GeneralSprite.Credit, Price(_currentCost)),
            _ => (false, Assets.BlueStretchedButton, GeneralSprite.Money, Price(_currentCost)),
        };
        _usePremiumTicket = premium;
        _generateBtn.ChangeAssets(look);
        _generateBtn.Icon?.LoadImageAsync(icon);
        _generateBtn.Text = text;

        static string Count(int count) => count.ToString(CultureInfo.InvariantCulture);

        // A cost of 0 reads as the word for free instead of a number.
        static string Price(int cost) =>
            cost == 0 ? Strings.Instance["FREE_STR"] : CommonUtils.FormatPrettyNumber(cost, true, 2, -1);
    }

    private void ShowSelection(bool animated)
    {
        if (_forecastData is not { } forecast)
        {
            return;
        }

        var players = forecast.Players;
        var (count, index) = (players.Count, _selectedPlayereIdx);
        // Neighbours wrap round at both ends. With 4 players, index 0 shows 3, 0 and 1, and index
        // 3 shows 2, 3 and 0.
        _player1View.Update(players[index == 0 ? count - 1 : index - 1]);
        _player2View.Update(players[index]);
        _player3View.Update(players[(index + 1) % count]);
        if (animated)
        {
            _player2View.FadeIn(CardFadeSeconds, Ease.Linear);
            _glowImg.FadeIn(CardFadeSeconds, Ease.Linear);
        }

        ShowSelectedPlayer(players[index]);
    }

    private void ShowSelectedPlayer(PlayerSummary player)
    {
        // An age of 0 or less hides the title, though its text is still set.
        _playerAgeTitle.Active = player.Age > 0;
        _playerAgeTitle.Text = player.Age.ToString(CultureInfo.InvariantCulture);
        var forecast = player.PlayerPotentialForecast;
        _forecastAttrLbl.Text = Strings.Instance["SCOUT_INFO_POTENTIAL_STR"].FormatSafe(forecast?.BudgetLevel ?? 0);
        // One order, taken from the player, serves both columns, so the same attribute sits on the
        // same row in each and can be compared across.
        var order = TycoonHelper.GetRelevantAttributes(player);
        _currAttrPnl.Update(player.Attributes, order, animated: false);
        // A player without a potential forecast shows his current attributes in this column too,
        // with 0 as the budget level in its label.
        _forecastAttrPnl.Update(forecast?.Attributes ?? player.Attributes, order, animated: false);
        SetNeedsLayout();
    }

    private void Step(int by)
    {
        if (_forecastData is not { } forecast)
        {
            return;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        var count = forecast.Players.Count;
        // Adding count keeps the left side of the remainder from going negative, which C# would
        // carry into the result. With 4 players, stepping back from 0 gives (0 - 1 + 4) % 4 = 3,
        // and stepping on from 3 gives 8 % 4 = 0. This holds for steps no larger than count.
        _selectedPlayereIdx = (_selectedPlayereIdx + by + count) % count;
        ShowSelection(animated: true);
    }

    private void OnPrevClick() => Step(-1);

    private void OnNextClick() => Step(1);

    private void OnGenerateClick()
    {
        Log.Info("Generate click");
        if (_scoutData is not { } scout || TycoonHelper.Me() is not { } me)
        {
            return;
        }

        // Counts as a refresh only when nothing is charged and the scout has no ticket price. A
        // cost of 0 with RefreshTickets of 1 gives false.
        var isRefresh = _currentCost == 0 && scout.RefreshTickets == 0;
        // Passes null for the summary, as this asks for new players, while OnViewClick passes the
        // existing one. The popup is not closed here.
        Context.Invoke(
            this,
            new ShowFreeTransferPlayersEventArgs(me.Id, scout, null, isRefresh, _currentCost, _usePremiumTicket)
        );
    }

    private void OnViewClick()
    {
        Log.Info("View click");
        if (_scoutData is not { } scout || TycoonHelper.Me() is not { } me)
        {
            return;
        }

        // Viewing sends the stored summary with no refresh and no ticket use, then closes the
        // popup.
        Context.Invoke(this, new ShowFreeTransferPlayersEventArgs(me.Id, scout, _scoutSummary, false, -1, false));
        OnClosePopup();
    }

    private void OnInfoClick()
    {
        Log.Info("Info click");
        // The balloon needs both the scout and his forecast, so a press before either has arrived
        // does nothing.
        if (_scoutData is not { } scout || _forecastData is not { } forecast)
        {
            return;
        }

        var balloon = new ScoutForecastInfoPopup("ScoutForecastTooltip", scout, forecast);
        balloon.UpdateTarget(_infoBtn, 1, BalloonPopup.ForceTipPosition.Right);
        UIHelper.PushForm(balloon, animated: true);
    }

    private void OnTicketsClick()
    {
        Log.Info("scout tokens click");
        // Without a configured tooltip for scout tickets, the press is only logged.
        if (ConfigManager.Instance.AssetTooltipsConfig.TryGetValue(GameAsset.ScoutTickets, out var config))
        {
            var tooltip = new AssetInfoPopup("ScoutTicketsTooltip", config);
            tooltip.UpdateTarget(_premiumTicketsIconLabel);
            UIHelper.PushForm(tooltip, animated: true);
        }
    }
}
