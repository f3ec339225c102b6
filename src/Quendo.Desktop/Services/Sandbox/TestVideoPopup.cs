using Quendo.Common;
using Quendo.Common.UI;
using Quendo.QRV;
using Quendo.QRV.Resources;
using Quendo.QRV.UI;
using Quendo.Utilities;

namespace Quendo.Desktop;

/// <summary>
/// The test clip of the stand-in ad network: a marked bar that runs for a few seconds, and may be closed at any time.
/// Closing it says whether it had run to its end when the player closed it.
/// </summary>
internal sealed class TestVideoPopup : Popup
{
    public const int ClipMs = 5_000;

    private const int TickMs = 100;
    private const float TitleWidth = 300;
    private static readonly Vector2 PopupSize = new(360, 170);
    private static readonly Vector2 BarSize = new(240, 18);

    private readonly Action _ended;
    private readonly Action<bool> _closed;
    private readonly UILabel _messageLbl;
    private readonly UIProgressBar _progressBar;
    private readonly UITimer _ticker;
    private int _playedMs;
    private bool _isPaused;

    public TestVideoPopup(Action ended, Action<bool> closed)
        : base(nameof(TestVideoPopup), Assets.DarkPopupBackground, enableClose: true, addBehindContainer: false)
    {
        _ended = ended;
        _closed = closed;
        Size = PopupSize.ScaleHiDpi();
        AllowAlerts = false;
        // Wide enough for the longest title on one line, as German's "Testvideo – es wird keine Werbung gezeigt".
        SetTitle(Strings.Instance["TEST_VIDEO_TITLE_STR"], width: TitleWidth);
        _messageLbl = Add(
            new UILabel("Message", UIDefaults.BodyFont, Strings.Instance["TEST_VIDEO_PLAYING_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
            }
        );
        _progressBar = Add(new UIProgressBar("Clip") { Progress = 0, Color = Colors.YellowColor });
        _ticker = UITimer.SetInterval(TickMs, _ => Tick());
    }

    public bool IsFinished => _playedMs >= ClipMs;

    public void SetPaused(bool isPaused) => _isPaused = isPaused;

    protected override void Layout()
    {
        base.Layout();
        var bar = BarSize.ScaleHiDpi();
        var top = HasTitle ? TitleStrip.Bottom : Height;
        _progressBar.SetFrame((Width - bar.X) / 2, 2 * UIDefaults.GUTTER_SCALED, bar.X, bar.Y);
        _messageLbl.SetFrame(
            2 * UIDefaults.GUTTER_SCALED,
            _progressBar.Top + UIDefaults.GUTTER_SCALED,
            Width - (4 * UIDefaults.GUTTER_SCALED),
            top - _progressBar.Top - (2 * UIDefaults.GUTTER_SCALED)
        );
    }

    protected override void Dispose(bool disposing)
    {
        _ticker.Dispose();
        base.Dispose(disposing);
        if (disposing)
        {
            _closed(IsFinished);
        }
    }

    private void Tick()
    {
        // A clip closed early stops where it was closed, however long its exit takes.
        if (_isPaused || IsFinished || IsAnimatingOut)
        {
            return;
        }

        _playedMs += TickMs;
        _progressBar.Progress = Math.Min(1, (float)_playedMs / ClipMs);
        if (IsFinished)
        {
            _messageLbl.Text = Strings.Instance["TEST_VIDEO_DONE_STR"];
            _ended();
        }
    }
}
