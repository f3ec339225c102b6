namespace Quendo.QRV.Components.PastEvents.UI;

/// <summary>A row of the past-events list: when it happened, a title, a short description and an action button.</summary>
public class PastEventCellView : EmptyCellView
{
    private const float DateWidth = 95;
    private const float DateHeight = 40;
    private const float ButtonWidth = 80;
    private const float MaxDescriptionHeight = 30;

    protected readonly DoubleLineTitleView _dateTitle;
    protected readonly UILabel _titleLbl;
    protected readonly UILabel _descriptionLbl;
    protected readonly UIStretchableButton _actionBtn;
    private InGameEvent? _evnt;

    public PastEventCellView(string name)
        : base(name)
    {
        _dateTitle = Add(
            new DoubleLineTitleView("DateTitle", UIDefaults.BodyFont, "", "") { BackgroundColor = Colors.BlackColor }
        );
        _titleLbl = Add(
            new UILabel("Title", UIDefaults.HeaderFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                BestFit = true,
            }
        );
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        _actionBtn = Add(
            new UIStretchableButton("Action", UIDefaults.ButtonFont, "MISSING", Assets.BlueStretchedButton)
            {
                MaxFontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _actionBtn.Click.AddListener(OnActionClick);
    }

    public InGameEvent? InGameEvent => _evnt;

    public string TitleText => _titleLbl.Text;

    public string DescriptionText => _descriptionLbl.Text;

    public UIStretchableButton ActionButton => _actionBtn;

    public virtual void Update(int index, InGameEvent evnt)
    {
        ArgChecker.AssertArgNotNull(evnt);
        _evnt = evnt;
        Update(withBackground: index % 2 == 0);
        var time = Context.ToCurrentTime(evnt.Time);
        _dateTitle.Subtext = CommonUtils.DateTimeToString(time, "m");
        _dateTitle.Text = CommonUtils.DateTimeToString(time, "t").ToUpper(CultureInfo.CurrentCulture);
    }

    protected virtual void OnActionClick() { }

    /// <summary>The left edge of the room after the date.</summary>
    protected float DateRight => _dateTitle.Right;

    /// <summary>
    /// Lays the row out from the left, the date first and the action at the right end, and mirrors it for a Hebrew or
    /// Arabic reader, whose row starts with the date at the right.
    /// </summary>
    protected sealed override void Layout()
    {
        base.Layout();
        var side = UIDefaults.GUTTER_SCALED + ScreenHelper.SidePaddingSmall;
        _dateTitle.Size = new Vector2(DateWidth, DateHeight).ScaleHiDpi();
        _dateTitle.CenterVertically(side, Height);
        _actionBtn.Size = new Vector2(ButtonWidth.ScaleHiDpi(), _actionBtn.Height);
        _actionBtn.CenterVertically(Width - _actionBtn.Width - side, Height);
        LayoutEvent();
        ReadingOrder.MirrorRow(this, KeptLeftToRight);
    }

    /// <summary>Places the pictures and texts of a kind of event, from the left, between the date and the action.</summary>
    protected virtual void LayoutEvent() { }

    /// <summary>The parts that keep their order from left to right in every language, as a match's two sides do.</summary>
    protected virtual IReadOnlyList<UIView> KeptLeftToRight => [];

    /// <summary>Stacks the title over the description between two x positions, the pair in the middle of the row.</summary>
    protected void LayoutTextsBetween(float start, float end) =>
        StackTexts(_titleLbl, _descriptionLbl, start, end, MaxDescriptionHeight);

    /// <summary>A round portrait of a tycoon, whose tap opens his city.</summary>
    protected TycoonView AddPortrait() => Add(new TycoonView("Tycoon") { ShowLevel = false, ShowCityOnClick = true });

    /// <summary>A player's face, the default one until an event's player is shown.</summary>
    protected PlayerAvatarView AddFace() =>
        Add(new PlayerAvatarView("Avatar", PlayerSummary.Default.Avatar, Colors.BlackColor));

    protected PlayerReleasedView AddReleasedMarker() => Add(new PlayerReleasedView("ReleasedPlayer"));

    /// <summary>The facility level that an event's target names; none for a target that is not a level id.</summary>
    protected static StartupFacilityLevel? FindFacilityLevel(InGameEvent evnt, ILog log)
    {
        if (!int.TryParse(evnt.TargetId, NumberStyles.Any, CultureInfo.InvariantCulture, out var id))
        {
            log.WarnFormat("Failed to parse facility id: {0}", evnt.TargetId);
            return null;
        }

        return TycoonHelper.Startup.FacilitiesData.GetFacilityLevelData(id);
    }

    /// <summary>The picture of an item type; none when the tables lack it.</summary>
    protected static LocalAsset? ItemPicture(int itemTypeId) =>
        TycoonHelper.GetItemsData()?.GetItem(itemTypeId) is { } item
            ? Assets.GetItemImage(item.Category, item.Id)
            : null;
}
