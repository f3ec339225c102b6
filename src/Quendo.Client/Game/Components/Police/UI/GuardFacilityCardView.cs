using Quendo.QRV.Components.PawnShop.UI;

namespace Quendo.QRV.Components.Police.UI;

/// <summary>One facility at the police station: its picture, name and level, its officers and the defence they give.</summary>
public sealed class GuardFacilityCardView : UIImage
{
    private const int DefencePerOfficer = 10;

    private const float TitleBackgroundExtraWidth = 8;
    private const float TitleBackgroundHeight = 38;
    private const float TitleBackgroundDrop = 6;
    private const float ShieldSize = 40;
    private const float ShieldLeft = -8;
    private const float NameHeight = 30;

    /// <summary>
    /// The row's names share one size, so a compound breaks rather than shrink below it by more than the eye tells.
    /// </summary>
    public const float WholeNameShare = 0.98f;
    private const float NameGap = 5;
    private const float CounterInset = 8;
    private const float CounterHeight = 25;
    private const float CounterMiddle = 0.33f;
    private const float WidePictureInset = 15;
    private const float TallPictureHeight = 90;
    private const float OfficerWidth = 45;
    private const float OfficerHeight = 50.5f;
    private const float OfficerLeft = 6;
    private const float OfficerBottom = 5;
    private const float BonusHeight = 25;
    private const float BonusGap = 3;
    private const float BonusRightInset = 6;
    private const float CaptionInset = 4;
    private const float WorkHeight = 18;
    private const float WorkInset = 14;

    /// <summary>The colours of the city's countdowns of an upgrade and of a repair, which the card's caption shares.</summary>
    private static readonly Color UpgradeColor = Color.FromBytes(38, 117, 155);
    private static readonly Color RepairColor = Color.FromBytes(168, 23, 15);

    private static readonly ILog Log = LogManager.GetLogger(typeof(GuardFacilityCardView));

    private readonly UIImage _titleBackgroundImg;
    private readonly ShieldView _shieldImg;
    private readonly DoubleLineLabel _facilityNameLbl;
    private readonly UIImage _facilityImg;
    private readonly CounterControl _officersCounter;
    private readonly UIImage _officerImg;
    private readonly UILabel _defenceBonusLbl;
    private readonly UILabel _defenceLbl;
    private readonly TitleView _workTitle;
    private readonly Action<FacilityItem, int> _onValueChangeCallback;
    private bool _isUpdating;
    private FacilityItem? _facility;
    private int _maxAllocation;

    public GuardFacilityCardView(string name, Action<FacilityItem, int> onValueChangeCallback)
        : base(name, PoliceSprite.CityCard)
    {
        PreserveAspect = false;
        _onValueChangeCallback = onValueChangeCallback;
        _titleBackgroundImg = Add(
            new UIImage("TitleBackground", Assets.SmearFlat) { Color = Colors.BlackColor, PreserveAspect = false }
        );
        _shieldImg = Add(new ShieldView("Shield", 1));
        _facilityNameLbl = Add(
            new DoubleLineLabel("FacilityName", UIDefaults.HeaderFont)
            {
                WholeCompoundShare = WholeNameShare,
                KeepsLargeSize = true,
            }
        );
        _facilityImg = Add(new UIImage("FacilityImg"));
        _officersCounter = Add(new CounterControl("OfficersCounter") { MinimumValue = 0 });
        _officersCounter.ValueChanged += OnOfficersValueChanged;
        _officersCounter.StepRefused = OnStepRefused;
        _officerImg = Add(new UIImage("Officer", PoliceSprite.CopEmpty));
        _defenceBonusLbl = Add(
            new UILabel("DefenceBonus", UIDefaults.HeaderFont, "+0")
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TITLE2_SIZE,
            }
        );
        _defenceLbl = Add(
            new UILabel("Defence", UIDefaults.BodyFont, Strings.Instance["POLICE_DEFENCE_STR"])
            {
                Alignment = TextAlignment.Center,
                BestFit = true,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _workTitle = Add(CreateWorkTitle());
    }

    public FacilityItem? Facility => _facility;

    /// <summary>
    /// Called with the plus button when a tap asks for an officer more than the card may take, and with whether the
    /// most that one facility may hold is what stops it, rather than the station's free officers.
    /// </summary>
    public Action<UIView, bool>? MoreRefused { get; set; }

    public UIButton MoreButton => _officersCounter.IncrementButton;

    /// <summary>The most type of the large line of the facility's name, the same on every card of the row.</summary>
    public float NameFontSize
    {
        get => _facilityNameLbl.LargeFontSize;
        set => _facilityNameLbl.LargeFontSize = value;
    }

    /// <summary>The room that a card of this width leaves for the facility's name beside its shield.</summary>
    public static float NameWidthFor(float cardWidth) => cardWidth - (ShieldLeft + ShieldSize + NameGap).ScaleHiDpi();

    public int Officers => _officersCounter.CurrentValue;

    public int MostOfficers => _officersCounter.MaximumValue;

    public void Update(FacilityItem facility, int defendUnits, bool allowEdit, int defendUnitsLeft, int maxAllocation)
    {
        _facility = ArgChecker.NotNull(facility);
        _facilityNameLbl.Text = TycoonHelper.GetFacilityData(facility)?.Name ?? "";
        _shieldImg.Level = facility.Level;
        ShowWork(facility);
        var tier = TycoonHelper.GetFacilityLevelData(facility.Type, facility.Level)?.Tier ?? 1;
        if (Assets.GetFacilityAsset(facility.Type, tier) is { } picture)
        {
            _facilityImg.LoadImageAsync(picture, _ => SetNeedsLayout());
        }

        _maxAllocation = maxAllocation;
        _isUpdating = true;
        try
        {
            _officersCounter.ShowButtons = allowEdit;
            if (maxAllocation > 0)
            {
                _officersCounter.MaximumValue = maxAllocation;
            }

            _officersCounter.MaximumValue = HeldLimit(
                Math.Min(defendUnits + defendUnitsLeft, _officersCounter.MaximumValue),
                defendUnits
            );
            _officersCounter.CurrentValue = defendUnits;
        }
        finally
        {
            _isUpdating = false;
        }

        ShowOfficers(defendUnits);
        SetNeedsLayout();
    }

    public void UpdateDefendUnitsLeft(int defendUnitsLeft, int maxAllocation)
    {
        _maxAllocation = maxAllocation;
        _isUpdating = true;
        try
        {
            if (maxAllocation > 0)
            {
                _officersCounter.MaximumValue = maxAllocation;
            }

            _officersCounter.MaximumValue = HeldLimit(
                Math.Min(_officersCounter.MaximumValue, defendUnitsLeft + _officersCounter.CurrentValue),
                _officersCounter.CurrentValue
            );
        }
        finally
        {
            _isUpdating = false;
        }
    }

    /// <summary>
    /// The most that the counter takes: never below the officers that stand here, whom a wreck of the station leaves
    /// in place though it has fewer until its repair ends; they may be taken off, and none added.
    /// </summary>
    private static int HeldLimit(int most, int held) => Math.Max(most, held);

    public void OnOfficersValueChanged(int officersCount)
    {
        if (_isUpdating || _facility is not { } facility)
        {
            return;
        }

        Log.InfoFormat("Officers changed [{0}] [{1}]", facility.Type, officersCount);
        ShowOfficers(officersCount);
        _onValueChangeCallback.SafeInvoke(facility, officersCount);
    }

    private void OnStepRefused(int step)
    {
        if (step > 0)
        {
            var atLimit = _maxAllocation > 0 && _officersCounter.CurrentValue >= _maxAllocation;
            Log.InfoFormat("No more officers [{0}] [At the limit: {1}]", _facility?.Type, atLimit);
            MoreRefused.SafeInvoke(MoreButton, atLimit);
        }
    }

    protected override void Layout()
    {
        LayoutTitle();
        _officersCounter.Size = new Vector2(Width - CounterInset.ScaleHiDpi(), CounterHeight.ScaleHiDpi());
        _officersCounter.LocalPosition = new Vector2(
            (Width - _officersCounter.Width) / 2,
            (CounterMiddle * Height) - (_officersCounter.Height / 2)
        );
        LayoutPicture();
        LayoutWork();
        LayoutDefence();
        base.Layout();
    }

    /// <summary>The work under way, if any, whose end the shield's level is.</summary>
    public string? Work => _workTitle.Active ? _workTitle.Text : null;

    /// <summary>
    /// The shield shows the level that the facility is built to. While work is under way the city's plate shows the
    /// level it works at, one lower, over the work's countdown; the card names the work, in the countdown's colour,
    /// so that its level reads as the one the work leads to rather than as the plate's contradiction.
    /// </summary>
    private void ShowWork(FacilityItem facility)
    {
        var (key, colour) = facility switch
        {
            { IsRepairing: true } => ("REPAIRING_STR", RepairColor),
            { IsUpgrading: true } => ("UPGRADING_STR", UpgradeColor),
            _ => ((string?)null, default(Color)),
        };
        _workTitle.Active = key is not null;
        if (key is not null)
        {
            (_workTitle.Text, _workTitle.BackgroundColor) = (Strings.Instance[key], colour);
        }
    }

    private static TitleView CreateWorkTitle()
    {
        var title = new TitleView("Work", Assets.TabBottom, UIDefaults.BodyFont, "")
        {
            Active = false,
            PreserveAspect = false,
            Alignment = TextAlignment.Center,
            FontStyle = FontStyle.Bold,
            MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
        };
        title.SetShadow();
        return title;
    }

    /// <summary>Across the foot of the picture, just above the counter.</summary>
    private void LayoutWork()
    {
        var inset = WorkInset.ScaleHiDpi();
        _workTitle.SetFrame(inset, _officersCounter.Top + 2.ScaleHiDpi(), Width - (2 * inset), WorkHeight.ScaleHiDpi());
    }

    private void ShowOfficers(int officers)
    {
        _defenceBonusLbl.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", officers * DefencePerOfficer);
        _officerImg.LoadImageAsync(officers != 0 ? PoliceSprite.CopBig : PoliceSprite.CopEmpty);
    }

    private void LayoutTitle()
    {
        _titleBackgroundImg.Size = new Vector2(
            Width + TitleBackgroundExtraWidth.ScaleHiDpi(),
            TitleBackgroundHeight.ScaleHiDpi()
        );
        var titleMiddle = Height - TitleBackgroundDrop.ScaleHiDpi();
        _titleBackgroundImg.LocalPosition = new Vector2(
            ((Width - _titleBackgroundImg.Width) / 2) + 1.ScaleHiDpi(),
            titleMiddle - (_titleBackgroundImg.Height / 2)
        );
        _shieldImg.Size = new Vector2(ShieldSize, ShieldSize).ScaleHiDpi();
        _shieldImg.LocalPosition = new Vector2(ShieldLeft.ScaleHiDpi(), titleMiddle - (_shieldImg.Height / 2));
        var nameWidth = NameWidthFor(Width);
        _facilityNameLbl.MaxWidth = nameWidth;
        _facilityNameLbl.Size = new Vector2(nameWidth, NameHeight.ScaleHiDpi());
        _facilityNameLbl.LocalPosition = new Vector2(
            _shieldImg.Right + 1.ScaleHiDpi(),
            titleMiddle - (_facilityNameLbl.Height / 2)
        );
    }

    private void LayoutPicture()
    {
        var sprite = _facilityImg.SpriteOriginalSize;
        if (sprite.X <= 0 || sprite.Y <= 0)
        {
            return;
        }

        var roomBottom = _officersCounter.Top;
        var room = _titleBackgroundImg.Bottom - roomBottom;
        Vector2 size;
        if (sprite.X > sprite.Y)
        {
            var width = Width - WidePictureInset.ScaleHiDpi();
            size = new Vector2(width, width * sprite.Y / sprite.X);
            if (size.Y > room)
            {
                size = new Vector2(room * sprite.X / sprite.Y, room);
            }
        }
        else
        {
            var height = TallPictureHeight.ScaleHiDpi();
            size = new Vector2(height * sprite.X / sprite.Y, height);
        }

        _facilityImg.Size = size;
        _facilityImg.LocalPosition = new Vector2((Width - size.X) / 2, roomBottom + ((room - size.Y) / 2));
    }

    private void LayoutDefence()
    {
        _officerImg.Size = new Vector2(OfficerWidth, OfficerHeight).ScaleHiDpi();
        _officerImg.LocalPosition = new Vector2(OfficerLeft, OfficerBottom).ScaleHiDpi();
        var bonusWidth = Width - _officerImg.Right - BonusRightInset.ScaleHiDpi();
        _defenceBonusLbl.Size = new Vector2(bonusWidth, BonusHeight.ScaleHiDpi());
        _defenceLbl.Size = new Vector2(bonusWidth, _defenceLbl.PreferredSize.Y);
        var gap = BonusGap.ScaleHiDpi();
        var roomLeft = _officerImg.Right;
        var roomWidth = Width - roomLeft - CaptionInset.ScaleHiDpi();
        var bottom =
            _officerImg.Bottom + ((_officerImg.Height - (_defenceLbl.Height + gap + _defenceBonusLbl.Height)) / 2);
        _defenceLbl.LocalPosition = new Vector2(roomLeft + ((roomWidth - _defenceLbl.Width) / 2), bottom);
        _defenceBonusLbl.LocalPosition = new Vector2(_defenceLbl.Left, _defenceLbl.Top + gap);
    }
}
