/*
 * Draws a card from two records of one tournament and three flags. Update sets what depends on
 * them and can be called again on the same card. Selection can also change on its own through the
 * toggle, whose ValueChanged leads to ToggleSelected. Animate moves only the icon, up from its
 * resting place and back to it.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>One tournament of the sign-up strip: its icon and name, the best trophy won, and a lock until it opens.</summary>
public sealed class TournamentCardView : UIView
{
    private const float IconSize = 72;
    private const float IconRaise = 6;
    private const float NameInset = 8;
    private const float NameHeight = 18;
    private const float NameBottom = 4;
    private const float HopHeight = 5;
    private const int PodiumPlaces = 3;
    /// <summary>
    /// The overhang of both sides together, so half of it shows on each: 1.5 left and right, 0.75
    /// above and below.
    /// </summary>
    private static readonly Vector2 FrameOverhang = new(3, 1.5f);
    private static readonly Vector2 LockSize = new(88, 45);
    private static readonly Vector2 TrophySize = new(28, 25);

    private readonly UIImage _selectedFrameImg;
    private readonly UIColorscaleImage _backgroundImg;
    private readonly UIColorscaleImage _tournamentImg;
    private readonly UILabel _nameLbl;
    private readonly UIImage _trophyImg;
    private readonly UIImage _lockedImg;
    private readonly GlobalStateToggle _selectableComponent;

    public TournamentCardView(string name)
        : base(name)
    {
        _selectableComponent = SceneObject.AddComponent<GlobalStateToggle>();
        _selectableComponent.ValueChanged.AddListener(ToggleSelected);
        _selectedFrameImg = Add(
            new UIImage("SelectedFrame", Assets.SelectTourCard) { Active = false, PreserveAspect = false }
        );
        _backgroundImg = Add(new UIColorscaleImage("CardBackground") { PreserveAspect = false });
        _backgroundImg.LoadImageAsync(Assets.TourCard);
        _tournamentImg = Add(new UIColorscaleImage("TournamentIcon"));
        _tournamentImg.LoadImageAsync(TournamentIconSprite.Img1);
        _nameLbl = Add(
            new UILabel("NameLbl", UIDefaults.HeaderFont)
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _trophyImg = Add(new UIImage("BestPlaceTrophy", GeneralSprite.TrophyGold));
        _lockedImg = Add(new UIImage("Lock", GeneralSprite.Locked));
    }

    public void Update(
        bool isLocked,
        bool isSelected,
        bool isRegistered,
        StartupTournamentData tournamentStartupData,
        TournamentData tournamentData
    )
    {
        ArgChecker.AssertArgNotNull(tournamentStartupData, nameof(tournamentStartupData));
        ArgChecker.AssertArgNotNull(tournamentData, nameof(tournamentData));
        var place = tournamentData.BestPlace;
        _trophyImg.Active = place is >= 1 and <= PodiumPlaces;
        // Without an asset the earlier picture stays, and it is hidden if the place is outside 1
        // to 3.
        if (Assets.GetTournamentTrophy(place) is { } trophy)
        {
            _trophyImg.LoadImageAsync(trophy);
        }

        _backgroundImg.LoadImageAsync(isRegistered ? Assets.TourCardRegistered : Assets.TourCard);
        _selectableComponent.IsOn = isSelected;
        // Called directly as well, so that the frame is right even when setting IsOn changes
        // nothing and raises no event.
        ToggleSelected(isSelected);
        _backgroundImg.IsGrayscale = _tournamentImg.IsGrayscale = isLocked;
        _lockedImg.Active = isLocked;
        // Icon and name come from the startup data, the best place from the other record, so the
        // caller must pass both for the same tournament.
        _tournamentImg.LoadImageAsync(Assets.GetTournamentIcon(tournamentStartupData.Id));
        // A locked card gives the facility level that opens it in place of the name.
        _nameLbl.Text = isLocked
            ? Strings
                .Instance["TOURNAMENT_REGISTERATION_UNLOCK_STR"]
                .FormatSafe(tournamentStartupData.UnlockFacilityLevel)
            : tournamentStartupData.ShortName;
    }

    public void ToggleSelected(bool selected) => _selectedFrameImg.Active = selected;

    /// <summary>The hop of a card that has just been signed up for.</summary>
    public void Animate()
    {
        // The resting height is read when the hop is set up and both moves aim at fixed heights,
        // so the icon ends where it began.
        var rest = _tournamentImg.Transform.LocalPosition.Y;
        var hop = HopHeight.ScaleHiDpi();
        // Waits 0.1 seconds, rises for 0.15 and drops in 0.05, so the hop is over after 0.3
        // seconds.
        new Sequence()
            .AppendInterval(0.1f)
            .Append(_tournamentImg.Transform.TweenLocalY(rest + hop, 0.15f).SetEase(Ease.OutCirc))
            .Append(_tournamentImg.Transform.TweenLocalY(rest, 0.05f).SetEase(Ease.InCirc))
            .SetTarget(_tournamentImg.SceneObject)
            .Play();
    }

    protected override void Layout()
    {
        base.Layout();
        _backgroundImg.SetFrame(0, 0, Width, Height);
        var icon = IconSize.ScaleHiDpi();
        // The raise shifts the icon up from the middle: in a card 100 high at a scale of 1, it
        // starts at 20, not 14.
        _tournamentImg.SetFrame((Width - icon) / 2, ((Height - icon) / 2) + IconRaise.ScaleHiDpi(), icon, icon);
        var overhang = FrameOverhang.ScaleHiDpi();
        _selectedFrameImg.SetFrame(-overhang.X / 2, -overhang.Y / 2, Width + overhang.X, Height + overhang.Y);
        var nameWidth = Width - NameInset.ScaleHiDpi();
        _nameLbl.SetFrame((Width - nameWidth) / 2, NameBottom.ScaleHiDpi(), nameWidth, NameHeight.ScaleHiDpi());
        var lockSize = LockSize.ScaleHiDpi();
        _lockedImg.SetFrame(
            (Width - lockSize.X) / 2,
            ((Height - lockSize.Y) / 2) + 7.ScaleHiDpi(),
            lockSize.X,
            lockSize.Y
        );
        var trophy = TrophySize.ScaleHiDpi();
        // The trophy straddles the card's left edge: being 28 wide, it runs from -14 to 14, with
        // its centre 9 below the upper edge.
        _trophyImg.SetFrame(-trophy.X / 2, Height - 9.ScaleHiDpi() - (trophy.Y / 2), trophy.X, trophy.Y);
    }
}
