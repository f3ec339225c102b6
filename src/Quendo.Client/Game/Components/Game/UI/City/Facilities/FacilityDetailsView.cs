namespace Quendo.QRV.Components.Game.UI;

/// <summary>The name plate at the foot of a building, with the level shield, the police badge and the countdown.</summary>
public sealed class FacilityDetailsView : UIView
{
    private const float ShieldSize = 27;
    private const float DefendSize = 13;
    private const float TextInset = (ShieldSize / 2) + 2.5f;

    /// <summary>Map pixels by which the plate is drawn onto its own plot, away from the roof in front.</summary>
    private const float PlateLift = 16;

    private const float FadeSeconds = 0.3f;

    /// <summary>Pixels below which the plate is left where it is.</summary>
    private const float SlideTolerance = 0.01f;

    /// <summary>Pixels that a plate keeps between itself and a control of the HUD.</summary>
    private const float ControlGap = 2;

    /// <summary>Times the plate is pushed off the controls that it still overlaps.</summary>
    private const int ClearingRounds = 3;

    private static readonly Vector2 CountdownSize = new(70, 15);
    private static readonly Color UpgradeColor = Color.FromBytes(38, 117, 155);
    private static readonly Color RepairColor = Color.FromBytes(168, 23, 15);

    /// <summary>Holds everything at its natural size, with its origin in the middle of the name plate.</summary>
    private readonly UIView _plate;
    private readonly TickingTitleView _constructionTickingTitle;
    private readonly TitleView _nameTitle;
    private readonly ShieldView _shieldImg;
    private readonly UIImage _defendImg;
    private readonly bool _isUpgradeable;
    private FacilityItem? _facility;

    /// <summary>Where the map shows, on screen; none until the city says.</summary>
    private Rect? _page;

    /// <summary>Where the HUD's controls stand over the page, on screen.</summary>
    private IReadOnlyList<Rect> _hudControls = [];

    /// <summary>How far the plate has moved in from the page's edge, in this view's units.</summary>
    private Vector2 _slide;

    /// <summary>Whether the middle of the name is on the page.</summary>
    private bool _isOnPage = true;
    private bool _fadesAtEdge;
    private Tween? _edgeFade;

    /// <summary>On screen, the bar open on this facility, with the room that the plate keeps above it; none if closed.</summary>
    private Rect? _bar;

    public FacilityDetailsView(FacilityType type)
        : base("FacilityDetails")
    {
        _isUpgradeable = TycoonHelper.IsUpgradeableBuilding(type);
        _plate = Add(new UIView("Plate"));
        _constructionTickingTitle = _plate.Add(CreateCountdown());
        _nameTitle = _plate.Add(CreateName(TycoonStringsHelper.GetFacilityName(type)));
        _shieldImg = _plate.Add(new ShieldView("Shield", 1) { Active = false });
        _defendImg = _plate.Add(new UIImage("Defend", GeneralSprite.Notoriety) { Active = false });
        LayoutPlate();
    }

    /// <summary>Keeps the plate readable against the map's zoom.</summary>
    public float ReadableScale
    {
        get => _plate.Transform.LocalScale.X;
        set => _plate.Transform.LocalScale = new Vector3(value, value, 1);
    }

    /// <summary>The name with its shield, on screen; empty for a plot that has no name, and off the page.</summary>
    public Rect NameWorldRect => _isOnPage ? ShieldedNameRect : Rect.Zero;

    /// <summary>The name with its countdown under it, on screen.</summary>
    public Rect PlateWorldRect => _isOnPage ? CountedDownNameRect : Rect.Zero;

    /// <summary>The height on screen of the middle of the name, about which the plate grows with its readable scale.</summary>
    public float PlateOriginWorldY => _plate.Transform.WorldPosition.Y;

    /// <summary>
    /// The top of the name and its shield where the plate stands now, moved in from the edges or not, in this view's
    /// units; the foot of the view for a plot that has no name.
    /// </summary>
    public float PlateTop =>
        _nameTitle.Active ? _plate.LocalPosition.Y + (Math.Max(_nameTitle.Top, _shieldImg.Top) * ReadableScale) : 0;

    /// <summary>
    /// The name with its countdown where it would stand had it not moved in from the edges or up off the bar, on
    /// screen, shown or not; empty for a plot that has no name.
    /// </summary>
    public Rect HomePlateWorldRect
    {
        get
        {
            var plate = CountedDownNameRect;
            return plate.IsEmpty ? plate : new Rect(plate.Position - (_slide * Transform.WorldScale.XY()), plate.Size);
        }
    }

    /// <summary>
    /// The bar open on this facility, on screen, with the room that the plate keeps above it: a plate above or below
    /// the bar stays above it, however low the map's edge holds the building; null lets it be.
    /// </summary>
    public Rect? Bar
    {
        get => _bar;
        set
        {
            if (value != _bar)
            {
                _bar = value;
                FitToPage();
            }
        }
    }

    private Rect ShieldedNameRect => _nameTitle.Active ? Grown(_nameTitle.Transform.WorldRect, _shieldImg) : Rect.Zero;

    private Rect CountedDownNameRect => Grown(ShieldedNameRect, _constructionTickingTitle);

    /// <summary>All that the plate draws, on screen; the police badge pokes out over the shield's corner.</summary>
    private Rect DrawnRect => Grown(CountedDownNameRect, _defendImg);

    /// <summary>
    /// Keeps the plate whole in the open: on the page, the part of the screen where the map shows, and clear of the
    /// HUD's controls over it. While the middle of the name and that of its plot are in the open, a plate that an edge
    /// or a control would hide moves the least way until it is whole, as far as it still stands by its own building;
    /// once either middle has gone off the page or under a control, or the plate could only come clear farther off,
    /// it fades out, and it comes back as they do.
    /// </summary>
    /// <param name="animated">Whether a plate fades, rather than going or coming at once.</param>
    public void KeepWithin(Rect page, IReadOnlyList<Rect> hudControls, bool animated)
    {
        (_page, _hudControls, _fadesAtEdge) = (page, hudControls, animated);
        FitToPage();
    }

    public void Update(FacilityItem? facility)
    {
        if (!_isUpgradeable)
        {
            return;
        }

        _facility = facility;
        _nameTitle.Active = _shieldImg.Active = facility is not null;
        _defendImg.Active = facility is { DefendUnits: > 0 };
        _constructionTickingTitle.Active = facility is { IsBuilding: true };
        if (facility is not null)
        {
            (_shieldImg.Level, _shieldImg.IsBroken) = (facility.CurrentLevel, facility.UnderAttack);
            _constructionTickingTitle.BackgroundColor = facility.UnderAttack ? RepairColor : UpgradeColor;
            _constructionTickingTitle.Update(facility.BuildEndTime);
        }

        FitToPage();
    }

    /// <summary>Takes the countdown away once the work is marked as done, which may be ahead of new data.</summary>
    public void EndFinishedCountdown()
    {
        if (_facility is { IsBuilding: false } && _constructionTickingTitle.Active)
        {
            _constructionTickingTitle.Active = false;
            (_shieldImg.Level, _shieldImg.IsBroken) = (_facility.Level, false);
        }
    }

    protected override void Layout()
    {
        _plate.LocalPosition = PlateHome + _slide;
        FitToPage();
        base.Layout();
    }

    /// <summary>Where the middle of the name sits on the plot, in this view's units.</summary>
    private Vector2 PlateHome => new(Width / 2, PlateLift);

    /// <summary>A part's rectangle added to a plate's while the part shows; a plate without a name stays empty.</summary>
    private static Rect Grown(Rect plate, UIView part) =>
        part.Active && !plate.IsEmpty ? plate.Union(part.Transform.WorldRect) : plate;

    /// <summary>The least move that brings a rectangle that is smaller than the page wholly onto it.</summary>
    private static Vector2 ShiftInto(Rect page, Rect rect) =>
        Vector2.Max(page.Min - rect.Min, Vector2.Zero) + Vector2.Min(page.Max - rect.Max, Vector2.Zero);

    /// <summary>
    /// Whether a plate moved this far from home still reads as its own building's: by up to half its width aside, the
    /// most that an edge of the page moves it, and up to its height up or down. Its neighbours' names stand about
    /// twice as far off.
    /// </summary>
    private static bool IsWithinReach(Vector2 shift, Vector2 plateSize) =>
        Math.Abs(shift.X) <= (plateSize.X / 2) + SlideTolerance && Math.Abs(shift.Y) <= plateSize.Y + SlideTolerance;

    /// <summary>
    /// The least move, along one axis, that takes a rectangle off a control, keeps it within reach of its home, leaves
    /// it on the page and lands it on no other control; failing that, the least that does the most of those, in that
    /// order. A plate between two controls one above the other so goes aside, rather than from one onto the other, and
    /// a plate is never carried across the map to the open on another building.
    /// </summary>
    /// <param name="shift">How far the plate has moved from home before this move.</param>
    private Vector2 ShiftOff(Rect page, Rect control, Rect rect, Vector2 shift)
    {
        var gap = ControlGap.ScaleHiDpi();
        Span<Vector2> moves =
        [
            new(control.XMin - gap - rect.XMax, 0),
            new(control.XMax + gap - rect.XMin, 0),
            new(0, control.YMin - gap - rect.YMax),
            new(0, control.YMax + gap - rect.YMin),
        ];
        var (best, bestRank) = (moves[0], -1);
        foreach (var move in moves)
        {
            var moved = Moved(rect, move);
            var onPage = ShiftInto(page, moved).LengthSquared() <= SlideTolerance * SlideTolerance;
            var rank =
                (IsWithinReach(shift + move, rect.Size) ? 4 : 0)
                + (onPage ? 2 : 0)
                + (IsClearOfControls(moved) ? 1 : 0);
            if (rank > bestRank || (rank == bestRank && move.LengthSquared() < best.LengthSquared()))
            {
                (best, bestRank) = (move, rank);
            }
        }

        return best;
    }

    private bool IsClearOfControls(Rect rect)
    {
        foreach (var control in _hudControls)
        {
            if (rect.Overlaps(control))
            {
                return false;
            }
        }

        return true;
    }

    private static Rect Moved(Rect rect, Vector2 move) => new(rect.Position + move, rect.Size);

    /// <summary>
    /// The move that keeps a plate that is measured at home whole on the page and clear of the controls. A control
    /// pushes it along the shorter way; a few rounds settle a plate between two of them. None, where no move within
    /// the plate's reach clears them: such a plate goes out of sight where it stands.
    /// </summary>
    private Vector2? ShiftIntoTheOpen(Rect page, Rect home)
    {
        var shift = ShiftInto(page, home);
        for (var round = 0; round < ClearingRounds; round++)
        {
            var moved = false;
            foreach (var control in _hudControls)
            {
                if (Moved(home, shift).Overlaps(control))
                {
                    shift += ShiftOff(page, control, Moved(home, shift), shift);
                    moved = true;
                }
            }

            if (!moved)
            {
                break;
            }
        }

        return IsWithinReach(shift, home.Size) && IsClearOfControls(Moved(home, shift)) ? shift : null;
    }

    /// <summary>Whether a point is on the page and under none of the HUD's controls.</summary>
    private bool IsInTheOpen(Rect page, Vector2 point)
    {
        if (!page.Contains(point))
        {
            return false;
        }

        foreach (var control in _hudControls)
        {
            if (control.Contains(point))
            {
                return false;
            }
        }

        return true;
    }

    private void FitToPage()
    {
        if (_page is not { } page)
        {
            return;
        }

        // Measured where it would be had it not moved in, the plate moves in as far as the edges ask.
        var scale = Transform.WorldScale.XY();
        var slid = (new Vector2(_plate.Left, _plate.Bottom) - PlateHome) * scale;
        var drawn = DrawnRect;
        var home = new Rect(drawn.Position - slid, drawn.Size);
        var open = drawn.IsEmpty ? Vector2.Zero : ShiftIntoTheOpen(page, home);
        var shift = open ?? ShiftInto(page, home);
        if (_bar is { } bar && !home.IsEmpty && home.XMax + shift.X > bar.XMin && home.XMin + shift.X < bar.XMax)
        {
            shift.Y = Math.Max(shift.Y, bar.YMax - home.YMin);
        }

        if (Vector2.Distance(shift, slid) > SlideTolerance)
        {
            _slide = shift / scale;
            _plate.LocalPosition = PlateHome + _slide;
        }

        // A name whose building has gone off the page or under a control would read as the next plot's.
        var building = Transform.Parent?.WorldRect.Center ?? Transform.WorldRect.Center;
        ShowOnPage(
            open is not null
                && IsInTheOpen(page, _plate.Transform.WorldPosition.XY() - shift)
                && IsInTheOpen(page, building)
        );
    }

    private void ShowOnPage(bool isOnPage)
    {
        if (isOnPage == _isOnPage)
        {
            return;
        }

        _isOnPage = isOnPage;
        _edgeFade?.Kill();
        _edgeFade = null;
        var group = _plate.GetCanvasGroup();
        if (!_fadesAtEdge)
        {
            (group.Alpha, _plate.Active) = (isOnPage ? 1 : 0, isOnPage);
            return;
        }

        _plate.Active = true;
        _edgeFade = group
            .TweenAlpha(isOnPage ? 1 : 0, FadeSeconds)
            .OnComplete(() => (_plate.Active, _edgeFade) = (isOnPage, null))
            .Play();
    }

    private static TickingTitleView CreateCountdown()
    {
        var countdown = new TickingTitleView("ConstructionTitle", iconAsset: null)
        {
            Active = false,
            PreserveAspect = false,
            BackgroundColor = UpgradeColor,
            TimerFontSize = 8.5f.ScaleHiDpi(),
            TimerFontStyle = FontStyle.Bold,
        };
        countdown.LoadImageAsync(Assets.TabBottom);
        countdown.TimerTickingLbl.BestFit = false;
        countdown.SetTimerShadow();
        return countdown;
    }

    private static TitleView CreateName(string name)
    {
        var text = BreakName(name);
        var title = new TitleView("Name", Assets.BgFacility, UIDefaults.BodyFont, text)
        {
            Alignment = TextAlignment.MiddleLeft,
            MaxTextSize = UIDefaults.TEXT_SIZE_SMALLER,
            FontStyle = FontStyle.Bold,
            Padding = HiDpiUtils.ScaleValue(new Padding(TextInset, 1, 0, 1)),
        };
        title.LabelObj.BestFit = false;
        title.LabelObj.TextObj.LineSpacing = -20;
        title.SetShadow();
        return title;
    }

    /// <summary>
    /// The name on two lines, broken at its last space; a language that writes no spaces marks the break with a zero
    /// width space ("聯賽\u200B辦公室").
    /// </summary>
    /// <summary>Breaks a name before its last word, as a title does.</summary>
    public static string BreakName(string name) =>
        DoubleLineLabel.BreakOf(name, NameBreaks) is >= 0 and var last ? $"{name[..last]}\n{name[(last + 1)..]}" : name;

    private static readonly char[] NameBreaks = [' ', '\u200B'];

    private void LayoutPlate()
    {
        var text = _nameTitle.LabelObj.TextObj.Measure(0);
        var size = text + HiDpiUtils.ScaleValue(new Vector2(ShieldSize, 4));
        _nameTitle.SetFrame(-size.X / 2, -size.Y / 2, size.X, size.Y);

        _shieldImg.Size = new Vector2(ShieldSize.ScaleHiDpi());
        _shieldImg.LocalPosition = new Vector2(_nameTitle.Left, 0) - (_shieldImg.Size / 2);

        var badge = DefendSize.ScaleHiDpi();
        _defendImg.SetFrame(_shieldImg.Left - (badge / 4), _nameTitle.Top - (badge / 2), badge, badge);

        var countdown = HiDpiUtils.ScaleValue(CountdownSize);
        var top = _nameTitle.Bottom + 1.ScaleHiDpi();
        _constructionTickingTitle.SetFrame(-countdown.X / 2, top - countdown.Y, countdown.X, countdown.Y);
    }
}
