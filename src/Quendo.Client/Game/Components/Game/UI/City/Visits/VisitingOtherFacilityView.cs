namespace Quendo.QRV.Components.Game.UI;

/// <summary>The gold strip in the title of a facility page that belongs to another tycoon.</summary>
public sealed class VisitingOtherFacilityView : UIView
{
    private const float EmblemWidth = 45;
    private const float PlateWidth = 125;
    private const float EmptyPlateWidth = 75;

    private readonly TitleView _titleView;
    private readonly EmblemControl _emblemCtrl;

    public VisitingOtherFacilityView(string name)
        : base(name)
    {
        _titleView = Add(
            new TitleView("TitleView", UIDefaults.BodyFont, Caption)
            {
                Color = Colors.BlackColor,
                BackgroundColor = Colors.GoldTextColor,
                MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
                Padding = PlatePadding,
                ShiftTextPosition = new Vector2(-25.ScaleHiDpi(), 0),
            }
        );
        _emblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
    }

    private static Padding PlatePadding => HiDpiUtils.ScaleValue(new Padding(25, 0, 36, 0));

    private static float EmblemGap => 2.ScaleHiDpi();

    /// <summary>The plate's slanted left end, which the text keeps off.</summary>
    private static float SlantWidth => 8.ScaleHiDpi();

    private static string Caption => Strings.Instance["FACILITY_VISITING_STR"].ToUpper(CultureInfo.CurrentCulture);

    public void Update(ClubEmblem? emblem, VisitingDisplayMode displayMode)
    {
        _emblemCtrl.SetEmblem(emblem);
        _emblemCtrl.Active = displayMode is VisitingDisplayMode.EmblemAndText or VisitingDisplayMode.EmblemOnly;
        _titleView.Text = displayMode is VisitingDisplayMode.EmblemAndText or VisitingDisplayMode.TextOnly
            ? Caption
            : "";
        SetNeedsLayout();
    }

    /// <summary>The right padding that ends the text, shifted as it is, short of the emblem: a long word shrinks instead.</summary>
    private float TextClearOfEmblem() =>
        Math.Max(PlatePadding.Right, _titleView.Right + _titleView.ShiftTextPosition.X - _emblemCtrl.Left + EmblemGap);

    protected override void Layout()
    {
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        _emblemCtrl.CenterVertically(Width - _emblemCtrl.Width - 2.ScaleHiDpi(), Height);

        // The rest of the plate runs off the right edge.
        var (width, shownShare) =
            _titleView.Text == "" ? (EmptyPlateWidth.ScaleHiDpi(), 0.7f) : (PlateWidth.ScaleHiDpi(), 0.8f);
        var shift = _emblemCtrl.Active ? 0 : 0.7f * _emblemCtrl.Width;
        _titleView.SetFrame(Width - (shownShare * width) + shift, 0, width, Height);
        _titleView.Padding = PlatePadding with
        {
            Left = PlatePadding.Left + SlantWidth,
            Right = _emblemCtrl.Active ? TextClearOfEmblem() : PlatePadding.Right,
        };
        base.Layout();
    }
}
