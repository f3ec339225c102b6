/*
 * Shows a syndicate's emblem and name on a red plate whose width follows the name. Update stores
 * the syndicate, fills the emblem and the label and requests a layout; Refresh is the stricter way
 * in, which demands the same syndicate and then calls Update. Layout settles the plate's final
 * width, so TitlePlateRight is only meaningful to a derived page after the base Layout has run.
 */
using Quendo.QRV.Components.Game.UI;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>The base of the pages opened from a syndicate's page: a red plate at the top left with its emblem and name.</summary>
public class BaseSyndicateGamePageView : GamePageView, ISyndicateGamePageView
{
    private const float PlateLeft = -14;
    private const float PlateOverhang = 19;
    private const float NameWidth = 80;
    private const float NameInset = 6;
    private const float EmblemWidth = 50;
    private static readonly Vector2 PlateSize = new(80, 40);

    private static readonly ILog Log = LogManager.GetLogger(typeof(BaseSyndicateGamePageView));

    private readonly UIImage _titleBackground;
    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly DoubleLineLabel _titleView;
    private ISyndicate? _syndicate;

    public BaseSyndicateGamePageView(string name)
        : base(name, showBackground: true, showTopBackground: true)
    {
        _titleBackground = Add(
            new UIImage("TitleBackground", Assets.SmearFlat) { Color = Colors.RedColor, PreserveAspect = false }
        );
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _titleView = Add(new DoubleLineLabel("Title", UIDefaults.HeaderFont));
    }

    public ISyndicate? Syndicate => _syndicate;

    /// <summary>The right edge of the red title plate, for the controls that stand beside it.</summary>
    protected float TitlePlateRight => _titleBackground.Right;

    public void Refresh(ISyndicate syndicate)
    {
        Log.Info("Page refresh");
        ArgChecker.AssertArgNotNull(syndicate);
        // A null stored syndicate matches no real id, so Update has to come before the first
        // Refresh.
        ArgChecker.AssertIsTrue<InvalidOperationException>(
            _syndicate?.Id == syndicate.Id,
            "Cannot refresh with different syndicate or when not initialized"
        );
        Update(syndicate);
    }

    public virtual void Update(ISyndicate syndicate)
    {
        Log.Info("Update page");
        ArgChecker.AssertArgNotNull(syndicate);
        _syndicate = syndicate;
        _emblemCtrl.SetEmblem(syndicate.Emblem);
        _titleView.Text = syndicate.Name;
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var strip = TopStrip;
        var halfGutter = UIDefaults.GUTTER_SCALED / 2;
        // This first size matters for its height, which the name's height is taken from below; the
        // width is replaced once the name has been measured.
        _titleBackground.Size = PlateSize.ScaleHiDpi();
        PlaceInTopStrip(_titleBackground, PlateLeft.ScaleHiDpi());
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        PlaceInTopStrip(_emblemCtrl, halfGutter);
        _titleView.MaxWidth = NameWidth.ScaleHiDpi();
        _titleView.Size = new Vector2(NameWidth.ScaleHiDpi(), _titleBackground.Height - NameInset.ScaleHiDpi());
        PlaceInTopStrip(_titleView, _emblemCtrl.Right + halfGutter);
        // The label is laid out here so that its PreferredWidth fits the new size and text when
        // the plate is measured from it.
        _titleView.PerformLayout();
        // The plate starts at -14, so its width has to make up for that: 19 - (-14) = 33 is added,
        // and the right edge lands 19 past the end of the name, before scaling.
        _titleBackground.Size = new Vector2(
            _titleView.Left + _titleView.PreferredWidth + (PlateOverhang - PlateLeft).ScaleHiDpi(),
            _titleBackground.Height
        );
        PlaceInTopStrip(_titleBackground, PlateLeft.ScaleHiDpi());

        // Centres a view vertically in the strip from its current height, so a view must be sized
        // before it is placed.
        void PlaceInTopStrip(UIView view, float left) =>
            view.LocalPosition = new Vector2(left, strip.Y + ((strip.Height - view.Height) / 2));
    }
}
