namespace Quendo.QRV.Components.Debug;

/// <summary>A ribbon across the bottom right corner that names the build's environment, until its "X" is pressed.</summary>
public sealed class EnvironmentWidget : Form, IUpdateHandler
{
    private const float Turn = 45;

    private static readonly Color QaColor = new(0, 0, 0.5f, 0.8f);
    private static readonly Color StagingColor = new(0, 0.5f, 0, 0.8f);
    private static readonly Color OtherColor = new(0.5f, 0, 0, 0.8f);

    private readonly UILabel _environmentLbl;
    private readonly UILabel _closeLbl;
    private bool _fontApplied;

    public EnvironmentWidget(string name)
        : base(name)
    {
        AllowAlerts = true;
        LoadImageAsync(Assets.WhiteBox);
        ImageObj.IsTouchTarget = false;
        Size = new Vector2(200, 20).ScaleHiDpi();
        var tag = AppDefs.AppTag;
        Color =
            tag.Contains("QA", StringComparison.OrdinalIgnoreCase) ? QaColor
            : tag.Contains("Staging", StringComparison.OrdinalIgnoreCase) ? StagingColor
            : OtherColor;
        _environmentLbl = Add(
            new UILabel("Environment", UIDefaults.BodyFont, tag)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        _closeLbl = Add(
            new UILabel("Close", UIDefaults.BodyFont, "X", clickable: true)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        _closeLbl.SceneObject.AddPlainButton().Clicked.AddListener(OnCloseClick);

        // About its bottom left corner, across the screen's bottom right one. The engine turns the hit test with the
        // drawing, so the "X" takes clicks where it is seen.
        Transform.Rotate(Turn);
        SetNeedsLayout();
    }

    public string Environment => _environmentLbl.Text;

    public void OnCloseClick() => Dispose();

    public void Update()
    {
        if (!_fontApplied && UIDefaults.BodyFont is { } font)
        {
            _environmentLbl.TextObj.Font = _closeLbl.TextObj.Font = font;
            _fontApplied = true;
        }
    }

    protected override void Layout()
    {
        _environmentLbl.SetFrame(0, 0, Width, Height);
        _closeLbl.SetFrame((Width / 2) + 20.ScaleHiDpi(), 0, 20.ScaleHiDpi(), Height);
        Position = new Vector2(ScreenHelper.Width - 90.ScaleHiDpi(), -50.ScaleHiDpi());
    }
}
