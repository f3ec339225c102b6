/*
 * Shows one syndicate as a row whose columns line up with a header panel. The constructor builds
 * the child views with empty texts and keeps references to the header's cells. Update fills in one
 * syndicate and requests a layout, and Layout then copies the left edge and width of each header
 * cell to the matching child. The header cells must therefore have their frames before the row is
 * laid out.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>One syndicate of a search or a ranking: place, emblem and name, members, type, location and score.</summary>
public sealed class SyndicateListItemView : UIView
{
    private const float DisabledAlpha = 0.6f;
    private const float EmblemWidth = 50;
    private const float EmblemInset = 5;
    private const float NameOverhang = 5;
    /// <summary>
    /// The 55 equals EmblemInset plus EmblemWidth (5 + 50), the strip that the emblem covers, so
    /// these three values have to change together.
    /// </summary>
    private static readonly Padding NameTextPadding = new(55, 0, 15, 0);
    private static readonly Vector2 NameTextShift = new(2.5f, 0);

    private readonly UIView[] _headerPanelCells;
    private readonly UIImage _backgroundImg;
    private readonly UILabel _rankingLbl;
    private readonly TitleView _nameTitle;
    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly UILabel _membersLbl;
    private readonly UILabel _typeLbl;
    private readonly UILabel _locationLbl;
    private readonly UILabel _scoreLbl;

    public SyndicateListItemView(string name, IEnumerable<UIView> headerPanelCells)
        : base(name)
    {
        ArgChecker.AssertArgNotNullOrEmpty(headerPanelCells);
        // The array is a copy but its elements are the header's own views, so Layout reads their
        // current frames. The check above rejects an empty sequence, not a wrong count.
        _headerPanelCells = [.. headerPanelCells];
        _backgroundImg = Add(new UIImage("Background", Assets.WhiteBox) { PreserveAspect = false });
        _rankingLbl = Add(
            new UILabel("Ranking", UIDefaults.BodyFont, "", clickable: true)
            {
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                FontStyle = FontStyle.Bold,
                Alignment = TextAlignment.Center,
                WordWrap = false,
            }
        );
        _nameTitle = Add(new TitleView("Name", UIDefaults.HeaderFont, "") { MaxTextSize = UIDefaults.TEXT_SIZE_SMALL });
        _nameTitle.LabelObj.TextObj.IsTouchTarget = true;
        if (UIDefaults.IsRTL)
        {
            _nameTitle.FlipY();
        }

        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        // The emblem takes its own clicks, so they are passed on to the row's signal.
        _emblemCtrl.OnClickCallback = () => Click.Invoke();
        _membersLbl = Add(CreateValue("Members", UIDefaults.TEXT_SIZE));
        _typeLbl = Add(CreateValue("Type", UIDefaults.TEXT_SIZE_SMALL));
        _locationLbl = Add(CreateValue("Location", UIDefaults.TEXT_SIZE));
        _scoreLbl = Add(CreateValue("Score", UIDefaults.TEXT_SIZE));
    }

    /// <summary>
    /// The first read adds the button component to the scene object; later reads find the same one.
    /// </summary>
    public Signal Click => SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked;

    /// <param name="position">The place in the ranking; below 1 in a search.</param>
    /// <param name="enabled">Drawn fully only when it matters to the player; it reacts to taps all the same.</param>
    public void Update(
        int idx,
        string? selectedSyndicateInfoId,
        ISyndicate syndicate,
        int position,
        bool enabled,
        bool showType
    )
    {
        ArgChecker.AssertArgNotNull(syndicate);
        // Without the null check, a syndicate without an InfoId would be highlighted whenever
        // nothing is selected, since null equals null.
        var highlighted = syndicate.InfoId is not null && syndicate.InfoId == selectedSyndicateInfoId;
        // A row without its plate still takes taps.
        _backgroundImg.Color =
            highlighted ? Colors.SelectedBarColor
            : idx % 2 == 0 ? Colors.DarkShadowBlackColor
            : Colors.AlmostClear;
        this.GetCanvasGroup().Alpha = enabled ? 1 : DisabledAlpha;
        var culture = CultureInfo.CurrentCulture;
        // Position 0 gives "--", while 1234 gives "1,234" under an English culture.
        _rankingLbl.Text = position < 1 ? "--" : position.ToString("N0", culture);
        _nameTitle.Text = syndicate.Name;
        _emblemCtrl.SetEmblem(syndicate.Emblem);
        _membersLbl.Text = $"{syndicate.MembersCount}/{TycoonHelper.Startup.SyndicateData.MaxMembers}";
        // Hiding the label does not close the gap: Layout still gives each column its header
        // cell's place.
        _typeLbl.Active = showType;
        _typeLbl.Text = TycoonStringsHelper.GetSyndicateTypeText(syndicate.Type) ?? "";
        _locationLbl.Text = TycoonStringsHelper.GetLocationText(syndicate.Location, false);
        _scoreLbl.Text = syndicate.EloRating.ToString("N0", culture);
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        // The pattern matches exactly six cells in this order. With any other count the children
        // get no frames here.
        if (_headerPanelCells is not [var rank, var name, var members, var type, var location, var score])
        {
            return;
        }

        _backgroundImg.SetFrame(0, 0, Width, Height);
        foreach (
            var (label, column) in new[]
            {
                (_rankingLbl, rank),
                (_membersLbl, members),
                (_typeLbl, type),
                (_locationLbl, location),
                (_scoreLbl, score),
            }
        )
        {
            label.SetFrame(column.Left, 0, column.Width, Height);
        }

        var overhang = NameOverhang.ScaleHiDpi();
        _nameTitle.Size = new Vector2(name.Width + overhang, _nameTitle.Height);
        // The extra width goes to the side of the emblem. For a column from 100 to 300, unscaled,
        // the title spans 95 to 300, or 100 to 305 in right-to-left.
        var nameLeft = UIDefaults.IsRTL ? name.Left : name.Left - overhang;
        _nameTitle.CenterVertically(nameLeft, Height);
        // Top and Bottom keep the title's present values, so only the horizontal padding changes.
        _nameTitle.Padding = NameTextPadding.ScaleHiDpi() with
        {
            Top = _nameTitle.Padding.Top,
            Bottom = _nameTitle.Padding.Bottom,
        };
        _nameTitle.ShiftTextPosition = NameTextShift.ScaleHiDpi();
        _nameTitle.PerformLayout();
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        var inset = EmblemInset.ScaleHiDpi();
        // Inset and overhang are both 5, so the emblem ends flush with the column: in the example
        // above it spans 100 to 150, or 250 to 300 in right-to-left. It must be sized first,
        // because its width is subtracted here.
        var emblemLeft = UIDefaults.IsRTL ? _nameTitle.Right - inset - _emblemCtrl.Width : _nameTitle.Left + inset;
        _emblemCtrl.CenterVertically(emblemLeft, Height);
    }

    private static UILabel CreateValue(string name, float fontSize) =>
        new(name, UIDefaults.BodyFont, "", clickable: true)
        {
            FontSize = fontSize,
            BestFit = true,
            Alignment = TextAlignment.Center,
        };
}
