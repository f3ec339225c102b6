/*
 * Builds a popup about a bribed player once, in its constructor, and fills it anew on each Update.
 * Update checks its input, lets ShowOpponent choose the club or syndicate side of the match, then
 * fills the heat, player, item, competition and time controls. It also stores whether the heat
 * should move, and OnScreen reads that flag, so Update has to come before the popup is shown.
 * Clicks arrive in OnPopupButtonClick as indexes into the button row: one shares the bribe, the
 * other closes the popup.
 */
namespace Quendo.QRV.Components.PawnShop.UI;

/// <summary>Reports a bribe that a rival's player took: the player, the item, the match he throws, and the user's heat.</summary>
public sealed partial class SuccessfulPlayerBribePopup : Popup, IScreenHandler
{
    private const float PopupWidth = 378;
    private const float PopupHeight = 212;
    private const float ButtonRowLeft = 130;
    /// <summary>
    /// ShareIndex and OkIndex are positions in the array given to SetButtons, so a change of the
    /// button order there must be made here too.
    /// </summary>
    private const int ShareIndex = 0;
    private const int OkIndex = 1;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SuccessfulPlayerBribePopup));

    private readonly PlayerView _playerView;
    private readonly UIImage _topBubble;
    private readonly UIImage _itemImg;
    private readonly UILabel _effect1Lbl;
    private readonly UIImage _effect1Img;
    private readonly UIImage _bottomBubble;
    private readonly UILabel _vsLbl;
    private readonly EmblemControl _emblemCtrl;
    private readonly SyndicateEmblemControl _syndicateEmblemCtrl;
    private readonly UILabel _clubLbl;
    private readonly UILabel _competitionLbl;
    private readonly UIIconLabel _matchTimeIconLbl;
    private readonly UILabel _matchDateLbl;
    private readonly UILabel _notorietyLbl;
    private readonly NotorietyComponentView _notorietyView;
    /// <summary>
    /// Written by Update and read by OnScreen; it is false until the first Update, so a popup shown
    /// without one plays only its sound.
    /// </summary>
    private bool _animateNotoriety;

    public SuccessfulPlayerBribePopup(string name)
        : base(name, Assets.PitchPopupBackground, enableClose: true, addBehindContainer: false)
    {
        AllowAlerts = false;
        Size = new Vector2(PopupWidth, PopupHeight).ScaleHiDpi();
        SetTitle(Strings.Instance["BRIBE_SUCCESS_STR"], Colors.GreenColor);
        _playerView = Add(new PlayerView("Player") { ShowState = false });
        _topBubble = Add(new UIImage("TopBubble", Assets.GrayBubble) { PreserveAspect = false });
        _itemImg = Add(new UIImage("Item"));
        _effect1Lbl = Add(
            new UILabel("Effect1", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _effect1Img = Add(new UIImage("Effect1Img", ItemEffectsSprite.Bribe0));
        _bottomBubble = Add(
            new UIImage("BottomBubble", Assets.GrayBubbleWithBottomBlackBar) { PreserveAspect = false }
        );
        _vsLbl = Add(
            new UILabel("Vs", UIDefaults.HeaderFont, Strings.Instance["VS_STR"])
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TITLE4_SIZE,
            }
        );
        // Both emblem controls are created up front with this popup as their parent, and
        // ShowOpponent later switches each on or off by the kind of match.
        _emblemCtrl = EmblemControl.CreateEmblem("ClubEmblem", clickEnabled: true, this);
        _syndicateEmblemCtrl = SyndicateEmblemControl.CreateEmblem("SyndicateEmblem", clickEnabled: true, this);
        _clubLbl = Add(
            new UILabel("ClubName", UIDefaults.HeaderFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _competitionLbl = Add(
            new UILabel("Competition", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                Color = Colors.GoldTextColor,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _matchTimeIconLbl = Add(
            new UIIconLabel("MatchTime", UIDefaults.BodyFont, GeneralSprite.Timer)
            {
                Alignment = UIDefaults.AlignmentRight,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                IconColor = UIDefaults.TEXT_COLOR,
                FontStyle = FontStyle.Bold,
            }
        );
        _matchDateLbl = Add(
            new UILabel("MatchDate", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                FontStyle = FontStyle.Bold,
            }
        );
        _notorietyLbl = Add(
            new UILabel(
                "HeatLbl",
                UIDefaults.BodyFont,
                Strings.Instance["TOOLTIP_HEAT_TITLE_STR"].ToUpper(CultureInfo.CurrentCulture)
            )
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                FontStyle = FontStyle.Bold,
            }
        );
        _notorietyView = Add(new NotorietyComponentView("Notoriety"));
        // Share is index 0 and OK is index 1, as ShareIndex and OkIndex expect in
        // OnPopupButtonClick.
        SetButtons([UIHelper.ShareButton, UIHelper.OkButton]);
        ButtonsPadding = new Padding(ButtonRowLeft.ScaleHiDpi(), 0, 0, 0);
    }

    public bool AnimatesNotoriety => _animateNotoriety;

    /// <summary>
    /// All three objects are required, and the bribe must carry its player; otherwise this throws
    /// before any control has changed. ShowOpponent runs next because it can throw too, when the
    /// player belongs to neither side, and then the flag, heat, player and item still hold their
    /// earlier values.
    /// </summary>
    public void Update(Tycoon myTycoon, BribeData bribeData, InGameEvent match, bool animateNotoriety)
    {
        ArgChecker.AssertArgNotNull(myTycoon);
        ArgChecker.AssertArgNotNull(bribeData);
        ArgChecker.AssertArgNotNull(match);
        var player = bribeData.Player ?? throw new ArgumentException("The bribed player is missing", nameof(bribeData));
        ShowOpponent(match, player);
        _animateNotoriety = animateNotoriety;
        // Draws the heat at rest even when an animation was asked for; the movement is left to
        // OnScreen, so that it does not run before the popup can be seen.
        _notorietyView.Update(myTycoon, animated: false);
        _playerView.Update(player);
        // An item id that the lookup does not know leaves the image, effect icon and text as they
        // were. A known item without a first effect still gets its image and text, while the icon
        // keeps its last picture, at first the Bribe0 sprite set in the constructor.
        if (TycoonHelper.GetItem(bribeData.ItemTypeId) is { } item)
        {
            _itemImg.LoadImageAsync(Assets.GetItemImage(item.Category, item.Id));
            if (Assets.GetItemEffect1(item) is { } effect)
            {
                _effect1Img.LoadImageAsync(effect);
            }

            _effect1Lbl.Text = TycoonStringsHelper.GetItemEffect1Description(item);
        }

        _competitionLbl.Text = match.Name?.ToUpper(CultureInfo.CurrentCulture) ?? "";
        // Converted once and used for both labels, so the time and the date come from the same
        // moment, even for a match close to midnight.
        var local = Context.ToCurrentTime(match.Time);
        _matchTimeIconLbl.Text = CommonUtils.DateTimeToString(local, "t");
        _matchDateLbl.Text = CommonUtils.DateTimeToString(local, "m");
        SetNeedsLayout();
    }

    /// <summary>
    /// Plays the sound on each call, but moves the heat's last level only if the latest Update
    /// asked for it.
    /// </summary>
    void IScreenHandler.OnScreen()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.action_buy);
        if (_animateNotoriety)
        {
            _notorietyView.AnimateLastLevel();
        }
    }

    /// <summary>
    /// OK closes the popup. Share only raises the share event and leaves the popup open, and any
    /// other index does nothing here.
    /// </summary>
    protected override void OnPopupButtonClick(object sender, int index)
    {
        switch (index)
        {
            case OkIndex:
                Log.Info("Ok click");
                OnClosePopup();
                break;
            case ShareIndex:
                Log.Info("Share click");
                Context.Invoke(this, new SocialShareEventArgs(SocialEventType.ShareSuccessfullyBribePlayer));
                break;
        }
    }

    /// <summary>The side of the match that is not the bribed player's club, or not his syndicate.</summary>
    private void ShowOpponent(InGameEvent match, Player player)
    {
        // Both flags are set on each call, so a popup filled a second time does not keep the
        // emblem of the earlier match. For a match of neither kind both are off and the default
        // case blanks the name.
        _emblemCtrl.Active = match is ITycoonsMatchEvent;
        _syndicateEmblemCtrl.Active = match is SyndicateMatchEvent;
        switch (match)
        {
            case ITycoonsMatchEvent clubMatch:
                // The bribed player's own club id selects the other side: if club A plays club B
                // and he belongs to A, B is shown. A null answer means that no opponent was found
                // for that id, and it is treated as a caller's error rather than shown as a blank.
                var opponent =
                    TycoonHelper.GetOpponentTycoon(clubMatch, player.TycoonId)
                    ?? throw new InvalidOperationException("Given id is not related to the match");
                _emblemCtrl.SetEmblem(opponent.ClubEmblem);
                _clubLbl.Text = opponent.ClubName ?? "";
                break;
            case SyndicateMatchEvent syndicateMatch:
                // Works as for clubs but by syndicate id. A player without a syndicate is looked
                // up with an empty id, and a lookup that finds nothing throws.
                var syndicate =
                    TycoonHelper.GetOpponentSyndicate(syndicateMatch, player.SyndicateId ?? "")
                    ?? throw new InvalidOperationException("Given id is not related to the match");
                _syndicateEmblemCtrl.SetEmblem(syndicate.Emblem);
                _clubLbl.Text = syndicate.Name ?? "";
                break;
            default:
                _clubLbl.Text = "";
                break;
        }
    }
}
