/*
 * Keeps a single overlay that AddMessage creates on first use and brings back to the front for
 * each later message. Messages are stored newest first, and one index says which of them is on
 * screen. The paging buttons move that index and RefreshMsg redraws the text and the counter from
 * it. Closing hides the overlay but keeps its messages, while a reset of the static state lets go
 * of both.
 */
namespace Quendo.QRV.Components.Debug;

/// <summary>A layer over the whole screen that collects the developer's messages and pages through them.</summary>
public sealed class DebugMessageForm : Form
{
    private static DebugMessageForm? _instance;

    /// <summary>
    /// Index 0 is the latest message, so "Next" goes back in time.
    /// </summary>
    private readonly List<string> _messages = [];
    private readonly UILabel _messageLbl;
    private readonly UILabel _counterLbl;
    private readonly UILabel _nextLbl;
    private readonly UILabel _previousLbl;
    private readonly UILabel _closeLbl;
    /// <summary>
    /// Once a message is in, stays from 0 to the count less one.
    /// </summary>
    private int _currentIndex;

    /// <summary>
    /// Registered once, before the class is first used; after a reset the next AddMessage builds a
    /// new overlay with an empty list.
    /// </summary>
    static DebugMessageForm() => StaticState.OnReset(() => _instance = null);

    private DebugMessageForm(string name)
        : base(name)
    {
        SetFrame(0, 0, ScreenHelper.Width, ScreenHelper.Height);
        DebugCanvas.Show(this);
        LoadImageAsync(Assets.WhiteBox);
        Color = new Color(0, 0, 0, 0.8f);
        _messageLbl = Add(Label("Message", "", UIDefaults.MiddleLeft, bestFit: true));
        _counterLbl = Add(Label("Counter", "1/1", TextAlignment.Center, bestFit: true));
        _nextLbl = Add(Label("Next", ">", TextAlignment.Center, bestFit: false));
        _previousLbl = Add(Label("Previous", "<", TextAlignment.Center, bestFit: false));
        _closeLbl = Add(Label("Close", "X", TextAlignment.Center, bestFit: false));
        Wire(_nextLbl, OnNextClick);
        Wire(_previousLbl, OnPreviousClick);
        Wire(_closeLbl, OnCloseClick);
    }

    /// <summary>The overlay, once a message has come.</summary>
    public static DebugMessageForm? Instance => _instance;

    public string Counter => _counterLbl.Text;

    public string Message => _messageLbl.Text;

    public static void AddMessage(string message)
    {
        var form = _instance ??= new DebugMessageForm("DebugMessages");
        form.Active = true;
        // Repeated for each message, since other views may have been put on the canvas above it.
        form.Transform.SetAsLastSibling();
        var time = Time.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        form._messages.Insert(0, $"{time}\n{message}");
        // The new message takes over the screen, even while an older one is being read.
        form._currentIndex = 0;
        form.RefreshMsg();
    }

    /// <summary>
    /// Needs at least one message, as indexing an empty list throws; AddMessage inserts before it
    /// calls this.
    /// </summary>
    public void RefreshMsg()
    {
        _counterLbl.Text = $"{_currentIndex + 1}/{_messages.Count}";
        _messageLbl.Text = _messages[_currentIndex];
    }

    public void OnNextClick()
    {
        // Stops at the oldest message without wrapping round: of three, index 2 is the last.
        if (_currentIndex + 1 < _messages.Count)
        {
            _currentIndex++;
            RefreshMsg();
        }
    }

    public void OnPreviousClick()
    {
        if (_currentIndex - 1 >= 0)
        {
            _currentIndex--;
            RefreshMsg();
        }
    }

    public void OnCloseClick() => Active = false;

    protected override void Layout()
    {
        var (width, height, gutter) = (Width, Height, UIDefaults.GUTTER_SCALED);
        var side = new Vector2(30, 30).ScaleHiDpi();
        // Placed first, because the others line up leftwards from it and share its lower edge.
        // With a width of 1000, a gutter of 10 and sides of 60, "X" starts at 930, ">" at 870 and
        // "<" at 810.
        _closeLbl.SetFrame(width - side.X - gutter, height - side.Y, side.X, side.Y);
        _nextLbl.SetFrame(_closeLbl.Left - side.X, _closeLbl.Bottom, side.X, side.Y);
        _previousLbl.SetFrame(_nextLbl.Left - side.X, _closeLbl.Bottom, side.X, side.Y);
        var counter = new Vector2(50, 30).ScaleHiDpi();
        _counterLbl.SetFrame(_previousLbl.Left - counter.X, _closeLbl.Bottom, counter.X, counter.Y);
        _messageLbl.Size = new Vector2(width - (2 * gutter), height - gutter);
        _messageLbl.CenterIn(Size);
    }

    private static UILabel Label(string name, string text, TextAlignment alignment, bool bestFit) =>
        new(name, UIDefaults.BodyFont, text)
        {
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            Alignment = alignment,
            BestFit = bestFit,
        };

    // A plain button, which the app-wide lock of the game's buttons leaves alone.
    private static void Wire(UILabel label, Action onClick)
    {
        // The button sits on the label's own object, so the label's text has to take the touches
        // for it.
        label.TextObj.IsTouchTarget = true;
        label.SceneObject.AddComponent<Button>().Clicked.AddListener(onClick);
    }
}
