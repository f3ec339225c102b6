/*
 * Shows the first player of a scouting offer and drives the actions around him. Update stores the
 * offer, the scout's data and the token cost. Without animation the card is usable at once; with
 * it the controls are locked and AnimateScouting starts as soon as the popup is on screen, whether
 * Update or OnScreen came first. The card then calls RandomizePlayerAttributes at each shuffle,
 * and the closing call fills in the real values and unlocks the controls. Clicks raise event args
 * through Context instead of signing or scouting here, and AnimatePlayerSigned swaps the sign
 * button for the lineup button.
 */
using Quendo.QRV.Components.Exhibition.UI;
using Quendo.QRV.Components.FreeTransfer;
using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Tactics;

namespace Quendo.QRV.Components.PlayerDevelopment.UI;

/// <summary>
/// The player whom a scout has found: his card, his attributes with the highest that his potential promises, and
/// what follows a scouting: sign him, compare him, scout again for tokens, and after signing, go to the lineup.
/// </summary>
/// <remarks>After a scouting it reveals him: faces, potentials and values shuffle until the card settles.</remarks>
public sealed partial class FreeTransferPlayerSummaryPopup : Popup, IScreenHandler, ITargetSource
{
    private const float PopupWidth = 380;
    private const float PopupHeight = 280;
    /// <summary>
    /// Milliseconds for which OnSignClick holds alerts back before it lets the postponed ones
    /// through.
    /// </summary>
    private const int SignAlertHoldMs = 800;
    /// <summary>
    /// The highest chance of a potential that still earns confetti: a find with a chance of 0.15
    /// does, one with 0.35 does not.
    /// </summary>
    private const double ConfettiChance = 0.2;
    private const float GridFadeSeconds = 0.6f;

    private static readonly ILog Log = LogManager.GetLogger(typeof(FreeTransferPlayerSummaryPopup));

    private readonly UIView _container;
    private readonly UIImage _bottomContainer;
    private readonly PlayerView _playerView;
    private readonly UIButton _maxLevelBtn;
    private readonly UIButton _compareBtn;
    private readonly UIStretchableButton _signBtn;
    private readonly UIStretchableButton _stadiumBtn;
    private readonly UILabelIconLabel _generateView;
    private readonly UIStretchableButton _generateBtn;
    private readonly ResourceComponentView _totalTokens;
    private readonly PlayerAttributesGridView _playerAttributesView;
    private readonly TitleView _signedTitle;
    private readonly UIView _flashBand;
    private readonly ParticleSystem _flashPS;
    private readonly UIView _confettiHolder;
    private ParticleSystem? _confettiPS;
    private FreeTransferScoutSummary? _scoutSummary;
    private StartupFreeTransferScoutData? _scoutData;
    private IPlayerSummary? _player;
    private bool _onScreen;
    private Sequence? _floatingSeq;
    /// <summary>
    /// The card's resting position. The bobbing is measured from it, and the card is put back on it
    /// before the shuffle and before each new bobbing, so that a bob cut short leaves no offset.
    /// </summary>
    private Vector2 _playerViewPos;
    /// <summary>
    /// True while a reveal is due but has not started. Update sets it and AnimateScouting clears
    /// it, so that a reveal asked for before the popup is on screen waits for OnScreen and is
    /// played once.
    /// </summary>
    private bool _shouldAnimateScouting;
    private int _currentCost;
    private UITimer? _alertHold;

    public FreeTransferPlayerSummaryPopup(string name)
        : base(name, Assets.ScoutPopupBackground)
    {
        // The size has to be set before ResetConfetti runs, because that method takes the
        // emitters' radius from Width.
        Size = new Vector2(PopupWidth, PopupHeight).ScaleHiDpi();
        BackgroundImg.ApplyMask();
        _confettiHolder = BackgroundImg.Add(new UIView("Confetti"));
        ResetConfetti();
        _container = Add(new UIView("Container"));
        _playerView = _container.Add(
            new PlayerView("Player")
            {
                FullPlayerName = true,
                ShowState = false,
                Active = false,
            }
        );
        _playerView.PlayerViewB.PivotAtCenter();
        _playerView.PlayerAvatarView.PivotAtCenter();
        _flashBand = BackgroundImg.Add(new UIView("Flashes"));
        _flashPS = AnimationManager.Instance.AddPlayerFlashesParticlesSystem(_flashBand.Transform);
        _flashPS.Settings.StartSize *= 0.5f * EffectExtensions.TemplateScale;
        _flashPS.SceneObject.SetActive(false);
        _playerAttributesView = BackgroundImg.Add(new PlayerAttributesGridView("Attributes", null, null));
        _maxLevelBtn = _container.Add(CreateMaxLevelButton());
        _compareBtn = _container.Add(CreateCompareButton());
        _signBtn = _container.Add(ViewParts.CreateBlueButton("Sign", "FREE_TRANSFER_SIGN_STR", OnSignClick));
        _stadiumBtn = _container.Add(ViewParts.CreateBlueButton("Stadium", "CHANGE_LINEUP_STR", OnStadiumClick));
        _stadiumBtn.Active = false;
        _bottomContainer = Add(
            new UIImage("BottomContainer", Assets.FreeTransferPopupBottom) { PreserveAspect = false }
        );
        _generateView = new UILabelIconLabel("GenerateView", UIDefaults.ButtonFont, GeneralSprite.ScoutNormalTicket)
        {
            FontSize = UIDefaults.TEXT_SIZE_SMALLER,
            Label1Text = Strings.Instance["SCOUT_ANOTHER_STR"],
            Label2Text = "0",
        };
        _generateBtn = _bottomContainer.Add(
            new UIStretchableButton("Generate", Assets.BlueStretchedButton) { CustomView = _generateView }
        );
        _generateBtn.Click.AddListener(OnGenerateClick);
        _totalTokens = _bottomContainer.Add(
            new ResourceComponentView("TotalTokens", GeneralSprite.ScoutNormalTicket, Assets.BuyMoreButtonAsset)
        );
        _totalTokens.AddClickListener(OnTokensClick);
        _signedTitle = _container.Add(CreateSignedStamp());
    }

    public FreeTransferCategory ScoutCategory => _scoutSummary?.Category ?? FreeTransferCategory.NONE;

    /// <summary>The player on show: always the first of the offer.</summary>
    public IPlayerSummary? Player => _player;

    public UIStretchableButton SignButton => _signBtn;

    public UIStretchableButton ScoutAgainButton => _generateBtn;

    public UIStretchableButton StadiumButton => _stadiumBtn;

    /// <summary>Whether the reveal is due or running, while the controls wait.</summary>
    public bool IsRevealing => !CloseButton.Active;

    /// <summary>
    /// False as long as there is no scout, in which case the premium icon and the advanced tokens
    /// apply.
    /// </summary>
    private bool UsesBasicTokens => _scoutData is { UsesBasicTokens: true };

    private LocalAsset TokenIcon =>
        UsesBasicTokens ? GeneralSprite.ScoutNormalTicket : GeneralSprite.ScoutPremiumTicket;

    /// <summary>
    /// Gives null for a player who is not a PlayerSummary or who has no forecast; the grid is then
    /// updated without one.
    /// </summary>
    private static IReadOnlyDictionary<PlayerAttributeType, long>? Forecast(IPlayerSummary player) =>
        (player as PlayerSummary)?.PlayerPotentialForecast?.Attributes;

    /// <summary>
    /// Reads the count afresh from the logged-in tycoon at each call, so no copy can go stale here;
    /// without a tycoon it gives Tycoon.NotSent.
    /// </summary>
    private static int TokensOf(bool basic) =>
        TycoonHelper.Me() is { } me ? (basic ? me.BasicTokens : me.AdvancedTokens) : Tycoon.NotSent;

    /// <summary>
    /// Binds the popup to an offer and may be called again while it is open. The offer must hold at
    /// least one player and the scout must not be null, or it throws. With animate set, the close,
    /// sign, compare, lineup and scout-again controls stay locked until the reveal settles.
    /// </summary>
    public void Update(
        FreeTransferScoutSummary scoutSummary,
        StartupFreeTransferScoutData scoutData,
        FreeTransferData? freeTransferData,
        bool animate
    )
    {
        ArgumentNullException.ThrowIfNull(scoutSummary);
        if (scoutSummary.Players.Count == 0)
        {
            throw new ArgumentNullException("scoutSummary.Players");
        }

        AllowAlerts = !animate;
        _shouldAnimateScouting = animate;
        ResetAnimation();
        // The close button doubles as the reveal's state, since IsRevealing reads it. Hiding it
        // for another reason would also keep the scout-again button disabled when the tokens
        // change.
        CloseButton.Active = _signBtn.Enabled = !animate;
        (_scoutSummary, _scoutData, _player) = (scoutSummary, ArgChecker.NotNull(scoutData), scoutSummary.Players[0]);
        _playerView.Update(_player);
        // The popup may be drawn once before its reveal starts, which shows "?" until the card settles.
        ShowMaxLevel(known: !animate);
        _playerAttributesView.Update(_player.Attributes, null, Forecast(_player), fadeIn: !animate, animate: false);
        var cost = scoutData.TokenCost;
        // A cost mapped for the offer's category wins over the scout's own: with a TokenCost of 3
        // and a mapped 5 the price is 5. Without the data, the map or an entry for the category it
        // stays 3.
        if (freeTransferData?.ScoutingTokenCostsMap?.TryGetValue(scoutSummary.Category, out var mapped) == true)
        {
            cost = mapped;
        }

        // Has to be stored before RefreshTokens below, which weighs the owned tokens against it.
        _currentCost = cost;
        _generateView.Label2Text =
            cost < 1 ? Strings.Instance["FREE_SIMPLE_STR"] : cost.ToString(CultureInfo.InvariantCulture);
        _generateView.SetIcon(TokenIcon);
        RefreshTokens(enabled: !animate);
        var ready = TycoonHelper.Me()?.State == TycoonState.READY;
        // Decides for the lineup button too, because AnimatePlayerSigned copies this state to it
        // after a signing.
        _compareBtn.Active = ready;
        _compareBtn.Enabled = _stadiumBtn.Enabled = !animate;
        _stadiumBtn.Active = false;
        if (_onScreen)
        {
            _playerAttributesView.FadeIn(GridFadeSeconds);
        }

        _bottomContainer.Active = !scoutData.IsGeneratable;
        if (animate)
        {
            // The grid was just given the real values, so they are cleared before the shuffle;
            // otherwise they would show the find before the reveal. If the popup is not yet on
            // screen, the next call returns at once and OnScreen repeats it.
            _playerAttributesView.ClearValues();
            AnimateScouting();
        }
        else
        {
            _playerView.AnimateGlow();
        }

        SetNeedsLayout();
    }

    /// <summary>Shows the tokens after they changed; the counts are the logged-in tycoon's.</summary>
    public void Update(Tycoon tycoon) => RefreshTokens(enabled: !IsRevealing);

    public void AnimateScouting()
    {
        if (!_onScreen || !_shouldAnimateScouting)
        {
            return;
        }

        _floatingSeq?.Kill();
        _playerView.LocalPosition = _playerViewPos;
        ShowMaxLevel(known: false);
        // ToggleMaxValues flips the state, so it may be called only while the highest values are
        // showing; otherwise it would switch them on.
        if (_playerAttributesView.MaxValuesActive)
        {
            _playerAttributesView.ToggleMaxValues();
        }

        _shouldAnimateScouting = false;
        // The card drives the rest: it calls RandomizePlayerAttributes back with false while it
        // shuffles and with true when it settles, and that last call is what unlocks the controls.
        _playerView.AnimateScouting(RandomizePlayerAttributes, ScoutablePotentials());
    }

    public void AnimatePlayerSigned()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.alert_receive_rewards);
        _signedTitle.Active = true;
        _stadiumBtn.Active = _compareBtn.Active;
        // Made transparent before the sign button fades, so that the lineup button is unseen until
        // the callback below fades it in. The two fades run one after the other, not together.
        _stadiumBtn.GetCanvasGroup().Alpha = 0;
        _playerAttributesView.FlashValues();
        _signBtn.FadeOut(
            0.4f,
            Ease.InOutSine,
            () =>
            {
                _signBtn.Active = false;
                _stadiumBtn.FadeIn(0.4f, Ease.InOutSine);
            }
        );
    }

    void IScreenHandler.OnScreen()
    {
        _onScreen = true;
        _flashPS.SceneObject.SetActive(true);
        _flashPS.Play();
        _playerView.Active = true;
        _playerAttributesView.FadeIn(GridFadeSeconds);
        // A reveal starts the bobbing itself when it settles, so only a card shown without one
        // begins to bob here.
        if (_shouldAnimateScouting)
        {
            AnimateScouting();
        }
        else
        {
            _playerView.AnimateGlow();
            AnimatePlayerFloat();
        }
    }

    public void TargetSearch(TargetSearchContext context)
    {
        if (context.Target == ActionTrackingTarget.FreeTransferSignBtn)
        {
            context.View = _signBtn;
        }
    }

    protected override void Dispose(bool disposing)
    {
        // A timer still pending would raise its event for a disposed popup, and the bobbing is an
        // endless sequence that would not stop by itself.
        _alertHold?.Dispose();
        _floatingSeq?.Kill();
        base.Dispose(disposing);
    }

    private void RefreshTokens(bool enabled)
    {
        var owned = TokensOf(UsesBasicTokens);
        // Owning exactly the cost is enough: at a cost of 3, three tokens enable the button and
        // two do not.
        _generateBtn.Enabled = enabled && owned >= _currentCost;
        _totalTokens.Icon.LoadImageAsync(TokenIcon);
        _totalTokens.Text = owned.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowMaxLevel(bool known)
    {
        // A potential that is missing from the map shows as 0, not as "?", which stands only for
        // no player or a reveal that has not settled.
        var level =
            _player is { } player && known
                ? TycoonHelper
                    .Startup.CustomData.PlayerPotentialToMaxLevel.GetValueOrDefault(player.Potential)
                    .ToString(CultureInfo.InvariantCulture)
                : "?";
        _maxLevelBtn.Text = Strings.Instance["MAX_LEVEL_STR"].FormatSafe(level);
    }

    /// <summary>
    /// The stars that the shuffle shows: those that the scout can find, as his card promises, so that the shuffle
    /// shows no find that he never makes.
    /// </summary>
    private PlayerPotential[] ScoutablePotentials() =>
        [
            .. (_scoutData?.PlayerPotentialMap ?? new Dictionary<PlayerPotential, float>())
                .Where(chance => chance.Value > 0 && chance.Key != PlayerPotential.NONE)
                .Select(chance => chance.Key)
                .Order(),
        ];

    /// <summary>
    /// Shuffles the values with each shuffle of the card, and shows the real ones when it settles. The made-up values
    /// keep between the find's lowest value and his highest, so that none is beyond what this scouting found.
    /// </summary>
    private void RandomizePlayerAttributes(bool done)
    {
        if (!done)
        {
            // For attributes of 34, 51 and 78 the grid gets the bounds 34 and 78. Without a player
            // or attributes both bounds are 0, as Min and Max would throw on an empty list.
            var values = _player?.Attributes.Values.ToList() ?? [];
            _playerAttributesView.Randomize((int)values.DefaultIfEmpty(0).Min(), (int)values.DefaultIfEmpty(0).Max());
            return;
        }

        if (_player is not { } player || _scoutData is not { } scout)
        {
            return;
        }

        _playerAttributesView.Update(player.Attributes, null, Forecast(player), false, false);
        ShowMaxLevel(known: true);
        CloseButton.Active = true;
        _compareBtn.Enabled = _stadiumBtn.Enabled = _signBtn.Enabled = true;
        // Scouting again depends on the tokens as well as on the end of the reveal, so this button
        // is not simply enabled with the others.
        RefreshTokens(enabled: true);
        AnimatePlayerFloat();
        // Lets through the alerts that Update held back for the reveal. The check keeps the event
        // from being raised again when alerts are already allowed.
        if (!AllowAlerts)
        {
            AllowAlerts = true;
            Context.Invoke(this, new ShowPostponedAlertsEventArgs());
        }

        // A potential without an entry in the scout's map gets no confetti.
        if (scout.PlayerPotentialMap.TryGetValue(player.Potential, out var chance) && (double)chance <= ConfettiChance)
        {
            _confettiPS?.SceneObject.SetActive(true);
            _confettiPS?.Play();
        }
    }

    private void AnimatePlayerFloat()
    {
        // The sequence loops endlessly, so the earlier one has to be killed, or two would move the
        // same card.
        _floatingSeq?.Kill();
        var card = _playerView.Transform;
        _playerView.LocalPosition = _playerViewPos;
        _floatingSeq = new Sequence()
            .Append(card.TweenLocalY(_playerViewPos.Y + 5.ScaleHiDpi(), 1).SetEase(Ease.InOutSine))
            .Append(card.TweenLocalY(_playerViewPos.Y, 1).SetEase(Ease.InOutSine))
            .SetLoops(Sequence.Endless)
            .Play();
    }

    private void ResetAnimation()
    {
        _signedTitle.Active = false;
        _stadiumBtn.Active = false;
        _signBtn.Active = true;
        _signBtn.GetCanvasGroup().Alpha = 1;
        if (_confettiPS is { } confetti && confetti.SceneObject.ActiveSelf)
        {
            var group = _confettiHolder.GetCanvasGroup();
            // Confetti still showing from the last reveal fades out before it is cleared. The
            // holder's alpha then goes back to 1, because the next confetti is drawn in the same
            // holder and would otherwise be invisible.
            group
                .TweenAlpha(0, 0.5f)
                .OnComplete(() =>
                {
                    confetti.Stop(clear: true);
                    group.Alpha = 1;
                    confetti.SceneObject.SetActive(false);
                })
                .Play();
        }
    }

    private void ResetConfetti()
    {
        if (_confettiPS is { } old)
        {
            old.Stop(clear: true);
            old.SceneObject.Destroy();
        }

        _confettiPS = AnimationManager.Instance.AddConfettiParticleSystem(_confettiHolder.Transform);
        _confettiPS.SceneObject.SetActive(false);
        foreach (var emitter in _confettiPS.Emitters)
        {
            emitter.Settings.EmissionRate = 30;
            // Half the popup's width less a margin: at a width of 380 the radius is (380 - 20) *
            // 0.5 = 180, before scaling.
            emitter.Settings.Radius = (Width - 20.ScaleHiDpi()) * 0.5f;
            emitter.Settings.StartSize = new FloatRange(7.5f.ScaleHiDpi(), 12.5f.ScaleHiDpi());
            emitter.Settings.GravityModifier *= 0.5f.ScaleHiDpi();
        }
    }

    private void OnSignClick()
    {
        Log.Info("Sign player click");
        if (_scoutSummary is not { } summary || _player is not { } player || TycoonHelper.Me() is not { } me)
        {
            return;
        }

        // The hold begins before the sign event is raised, so that alerts caused by its handlers
        // are postponed too. Disposing the earlier timer makes a second click start the full hold
        // anew.
        AllowAlerts = false;
        _alertHold?.Dispose();
        _alertHold = UITimer.SetTimeout(
            SignAlertHoldMs,
            _ =>
            {
                AllowAlerts = true;
                Context.Invoke(this, new ShowPostponedAlertsEventArgs());
            }
        );
        Context.Invoke(this, new FreeTransferSignPlayerEventArgs(me.Id, summary.Id, summary.Category, player));
    }

    private void OnGenerateClick()
    {
        Log.Info("generate player click");
        if (_scoutData is { } scout && TycoonHelper.Me() is { } me)
        {
            // Hands on the cost that the button shows, so that the price asked is the one on
            // screen, including a cost mapped for the category.
            Context.Invoke(
                this,
                new ShowFreeTransferPlayersEventArgs(me.Id, scout, _scoutSummary, true, _currentCost, true)
            );
        }
    }

    private void OnCompareClick()
    {
        Log.Info("Compare player click");
        if (_player is { } player)
        {
            Context.Invoke(this, new ComparePlayersEventArgs(player, PlayerCompareContext.Tactics, _scoutSummary));
            Context.ScreenManager.PopForm(this, animated: false);
        }
    }

    private void OnStadiumClick()
    {
        Log.Info("go to stadium click");
        if (TycoonHelper.Me() is { } me)
        {
            Context.Invoke(
                this,
                new ShowFacilityEventArgs(me.Id, FacilityType.TACTICS, new BenchOpening(_player?.Id), false)
            );
            Context.ScreenManager.PopForm(this, animated: false);
        }
    }

    private void OnTokensClick()
    {
        var kind = UsesBasicTokens ? TokenTypeEnum.BASIC : TokenTypeEnum.ADVENCED;
        if (TycoonHelper.MeData() is { } mine)
        {
            var shop = new FreeTransferPurchaseTokensPopup("popup", kind);
            // The shop ignores its buy button until it has the tycoon's data, so it is filled
            // before it is pushed.
            shop.Update(mine);
            Context.ScreenManager.PushFormUnsafe(shop, animated: false);
        }
    }
}
