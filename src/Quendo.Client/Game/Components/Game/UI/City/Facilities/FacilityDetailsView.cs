namespace Quendo.QRV.Components.Game.UI;

/// <summary>The name plate at the foot of a building, with the level shield, the police badge and the countdown.</summary>
public sealed class FacilityDetailsView : UIView
{
    private const float ShieldSize = 27;
    private const float DefendSize = 13;
    private const float TextInset = (ShieldSize / 2) + 2.5f;

    /// <summary>Map pixels by which the plate is drawn onto its own plot, away from the roof in front.</summary>
    private const float PlateLift = 16;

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

    /// <summary>The name with its shield, on screen; empty for a plot that has no name.</summary>
    public Rect NameWorldRect =>
        !_nameTitle.Active ? Rect.Zero
        : _shieldImg.Active ? _nameTitle.Transform.WorldRect.Union(_shieldImg.Transform.WorldRect)
        : _nameTitle.Transform.WorldRect;

    /// <summary>The name with its countdown under it, on screen.</summary>
    public Rect PlateWorldRect =>
        _constructionTickingTitle.Active && !NameWorldRect.IsEmpty
            ? NameWorldRect.Union(_constructionTickingTitle.Transform.WorldRect)
            : NameWorldRect;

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
        _plate.LocalPosition = new Vector2(Width / 2, PlateLift);
        base.Layout();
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
        var lastBlank = name.LastIndexOf(' ');
        var text = lastBlank < 0 ? name : $"{name[..lastBlank]}\n{name[(lastBlank + 1)..]}";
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
