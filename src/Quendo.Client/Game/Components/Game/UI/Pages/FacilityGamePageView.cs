namespace Quendo.QRV.Components.Game.UI;

/// <summary>The page of one facility in one tycoon's city, with the facility's name on a plate at the top left.</summary>
public class FacilityGamePageView : GamePageView, ITycoonGamePageView
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(FacilityGamePageView));

    private const float PlateLeft = -24;
    private const float PlateHeight = 43;
    private const float PlateOverhang = 19;
    private const float EmptyPlateWidth = 85;

    /// <param name="showBackground">When false, <see cref="GamePageView.BackgroundImg"/> is left to be filled.</param>
    /// <param name="showTopBackground">Darkens the strip along the top edge behind the title plate.</param>
    public FacilityGamePageView(
        string name,
        FacilityType facilityType,
        bool showBackground = true,
        bool showTopBackground = false
    )
        : base(name, showBackground, showTopBackground)
    {
        FacilityType = facilityType;
        BackgroundImg ??= Add(new UIImage("Background") { PreserveAspect = false });
        TitleViewBackground = Add(
            new UIImage("TitleBackground", Assets.SmearFlat) { Color = Colors.BlackColor, PreserveAspect = false }
        );
    }

    public FacilityType FacilityType { get; }

    /// <summary>Whether this is the page that a tap on the facility opens, rather than one of its other pages.</summary>
    public virtual bool IsFacilityHome => true;

    /// <summary>The facility's owner; null until the first update.</summary>
    public TycoonData? TycoonData { get; private set; }

    public UIImage TitleViewBackground { get; }

    public override IEnumerable<UIView> KeptInSight => [TitleViewBackground];

    public DoubleLineLabel? TitleView { get; private set; }

    /// <summary>The strip that marks another tycoon's facility; null until one is shown.</summary>
    public VisitingOtherFacilityView? NowVisitingView { get; private set; }

    public VisitingDisplayMode VisitingDisplayMode { get; set; } = VisitingDisplayMode.EmblemAndText;

    /// <summary>Asks the auction page to open its future players once it is on the screen.</summary>
    public bool ShowFuturePlayers { get; set; }

    /// <summary>True while the page shows cached data and fresh data is on its way.</summary>
    public bool RefreshingData
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RefreshDataState();
            }
        }
    }

    public string? Title
    {
        get => TitleView?.Text;
        set
        {
            if ((Title ?? "") == (value ?? ""))
            {
                return;
            }

            TitleView ??= Add(new DoubleLineLabel("Title", UIDefaults.HeaderFont));
            TitleView.Text = value ?? "";
            SetNeedsLayout();
        }
    }

    /// <summary>A picture left of the title.</summary>
    public UIView? CustomTitleImage
    {
        get;
        set
        {
            if (field is not null)
            {
                RemoveChild(field);
            }

            field = value is null ? null : Add(value);
            SetNeedsLayout();
        }
    }

    /// <summary>What the facility offers at the level that its owner has built it to.</summary>
    protected StartupFacilityLevel? FacilityLevelData =>
        TycoonData?.FacilitiesData.GetFacility(FacilityType) is { } facility
            ? TycoonHelper.GetFacilityLevelData(FacilityType, facility.CurrentLevel)
            : null;

    /// <summary>Opens nothing while the data lack what the popup shows, as a reply that lost it can leave them.</summary>
    public static void OpenUpgradeFacilityPopup(FacilityType facilityType, TycoonData tycoonData)
    {
        if (!UpgradeFacilityPopup.CanShow(tycoonData, facilityType))
        {
            Log.WarnFormat("No upgrade popup for a facility that the data lack [Type: {0}]", facilityType);
            Context.Invoke(null, new ScreenRefusedEventArgs(typeof(UpgradeFacilityPopup)));
            Context.Invoke(
                null,
                new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh: true, isBlocking: true)
            );
            return;
        }

        UIHelper.PushForm(
            new UpgradeFacilityPopup($"UpgradeFacility{facilityType}", tycoonData, facilityType),
            animated: true
        );
    }

    /// <summary>Binds the page to a tycoon for good. An override calls this first and then fills its content.</summary>
    public virtual void Update(TycoonData tyd)
    {
        if (TycoonData is not null && TycoonData.Tycoon.Id != tyd?.Tycoon.Id)
        {
            throw new InvalidOperationException("Cannot initialize tycoon data when already set different tycoon data");
        }

        TycoonData = tyd;
        if (string.IsNullOrEmpty(Title))
        {
            Title = TycoonHelper.GetFacilityData(FacilityType)?.Name;
        }

        UpdateVisitingStrip();
    }

    /// <summary>Shows or hides the page's loading state after <see cref="RefreshingData"/> has changed.</summary>
    protected virtual void RefreshDataState() { }

    protected override void Layout()
    {
        base.Layout();
        var left = Math.Max(ScreenHelper.SidePadding, UIDefaults.GUTTER_SCALED);
        var plateWidth = left + EmptyPlateWidth.ScaleHiDpi();
        if (CustomTitleImage is { } picture)
        {
            PlaceInTopStrip(picture, left);
            left = picture.Active ? picture.Right + 8.ScaleHiDpi() : left;
        }

        if (TitleView is { } title)
        {
            title.Size = new Vector2(title.MaxWidth, (PlateHeight - 6).ScaleHiDpi());
            title.PerformLayout();
            PlaceInTopStrip(title, left);
            plateWidth = left + title.PreferredWidth + (PlateOverhang - PlateLeft).ScaleHiDpi();
        }

        TitleViewBackground.Size = new Vector2(plateWidth, PlateHeight.ScaleHiDpi());
        PlaceInTopStrip(TitleViewBackground, PlateLeft.ScaleHiDpi());
        if (NowVisitingView is { } strip)
        {
            strip.Size = new Vector2(125, 40).ScaleHiDpi();
            strip.PerformLayout();
            PlaceInTopStrip(strip, Width - strip.Width);
        }
    }

    private void UpdateVisitingStrip()
    {
        if (TycoonData is not { Tycoon: { IsMe: false } owner })
        {
            NowVisitingView?.Active = false;
            return;
        }

        NowVisitingView ??= Add(new VisitingOtherFacilityView("Visiting"));
        NowVisitingView.Active = VisitingDisplayMode != VisitingDisplayMode.None;
        NowVisitingView.Update(owner.ClubEmblem, VisitingDisplayMode);
        SetNeedsLayout();
    }

    private void PlaceInTopStrip(UIView view, float left) =>
        view.LocalPosition = new Vector2(left, PageTop + (TopStrip.Height - view.Height) / 2);
}
