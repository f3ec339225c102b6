namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The strip with running dots that stands in for the comparison while a team is being fetched.</summary>
public sealed class CalculatingTitleView : TitleView
{
    private const int TickMs = 300;
    private const int MostDots = 3;

    private readonly string _caption = Strings.Instance["EXHIBITION_COMPARE_CALCULATING_STR"];
    private readonly UITimer _timer;
    private int _dots = 1;

    public CalculatingTitleView(string name)
        : base(name, UIDefaults.BodyFont, text: null)
    {
        Text = _caption + new string('.', MostDots);
        (Alignment, BackgroundColor, MaxTextSize) = (UIDefaults.MiddleLeft, Colors.BlueColor, UIDefaults.TEXT_SIZE);
        SetShadow();

        // The full text is centred once, so that the caption stands still while the dots come and go.
        Size = new Vector2(150, 45).ScaleHiDpi();
        var inset = Math.Max(((Width - LabelObj.PreferredSize.X) / 2) - 5.ScaleHiDpi(), 10.ScaleHiDpi());
        Padding = Padding with { Left = inset, Right = inset };
        _timer = UITimer.SetInterval(TickMs, _ => UpdateCalculating());
    }

    public override void OnDestroy()
    {
        _timer.Dispose();
        base.OnDestroy();
    }

    private void UpdateCalculating()
    {
        if (ActiveInHierarchy)
        {
            _dots = (_dots + 1) % (MostDots + 1);
            Text = _caption + new string('.', _dots);
        }
    }
}
