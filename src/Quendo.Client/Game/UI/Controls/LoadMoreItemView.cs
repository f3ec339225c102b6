namespace Quendo.QRV.UI;

/// <summary>The last or first row of a paged list: a tap loads more rows, and a spinner turns while they come.</summary>
public sealed class LoadMoreItemView : UIView
{
    private const float IconSize = 18;
    private const float SpinnerSize = 26;

    private readonly EmptyCellView _plate;
    private readonly UIIconLabel _textLbl;
    private readonly SpinnerView _spinner;

    public LoadMoreItemView(string name)
        : base(name)
    {
        _plate = Add(new EmptyCellView("Plate"));
        _textLbl = Add(
            new UIIconLabel("Text", UIDefaults.HeaderFont, GeneralSprite.BallIcon)
            {
                Text = Strings.Instance["RANKING_LOAD_MORE_STR"],
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                Color = Colors.YellowColor,
                Alignment = HorizontalAlignment.Center,
                Spacing = 6.ScaleHiDpi(),
                IconSize = new Vector2(IconSize).ScaleHiDpi(),
            }
        );
        _spinner = Add(new SpinnerView("Spinner") { Active = false });
        Click = SceneObject.AddPlainButton().Clicked;
    }

    public Signal Click { get; }

    /// <summary>Shows the plate only on an even row, as the list's rows alternate.</summary>
    public void Update(int idx, bool loading)
    {
        _plate.Update(withBackground: idx >= 0 && idx % 2 == 0);
        Update(loading);
    }

    public void Update(bool loading)
    {
        _spinner.Active = loading;
        _textLbl.Active = !loading;
    }

    protected override void Layout()
    {
        base.Layout();
        _plate.SetFrame(0, 0, Width, Height);
        _textLbl.SetFrame(0, 0, Width, Height);
        var spinner = SpinnerSize.ScaleHiDpi();
        _spinner.SetFrame((Width - spinner) / 2, (Height - spinner) / 2, spinner, spinner);
    }
}
