/*
 * Shows up to four numbered texts on a blackboard that covers the screen with its backdrop. Update
 * sets the texts and the index of the last step, and OnScreen starts the first timer. From then on
 * OnNextStep reveals one step and arms the timer for the next, whether the timer or a tap called
 * it. Once the last step is out, time changes nothing more and the next tap closes the form. The
 * state is two indices, both -1 while there is nothing to show, and the one pending timer.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>A short lesson on a blackboard, whose numbered steps appear one by one, by time or by tap.</summary>
public sealed class MultiTextAlertPopup : Form, IScreenHandler, ISplunkViewLogger
{
    private const int FirstStepDelayMs = 500;
    private const int TIMER_DURATION_MS = 2500;
    /// <summary>
    /// Has to match the number of chalk images in the constructor: it limits the last step's index,
    /// which is used on the array made from them, and it also sets the row height.
    /// </summary>
    private const int MAX_STEPS = 4;

    private static readonly ILog Log = LogManager.GetLogger(typeof(MultiTextAlertPopup));

    private readonly UIImage _backgroundImg;
    private readonly UIImage _note1Img;
    private readonly UIImage _note2Img;
    private readonly UIImage _characterImg;
    private readonly TitleView _titleView;
    private readonly (UIImage Icon, UILabel Label)[] _steps;
    private UITimer? _stepTimer;
    private int _currentStep = -1;
    private int _lastStep = -1;

    public MultiTextAlertPopup(string name)
        : base(name)
    {
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
        Color = Colors.TransparentBackground;
        // The form is as large as the screen, so a tap anywhere on it counts, not just one on the
        // board.
        SceneObject.AddPlainButton().Clicked.AddListener(OnClick);
        _backgroundImg = Add(
            new UIImage("PopupBackground", Assets.BlackboardPopupBackground) { PreserveAspect = false }
        );
        _note1Img = Add(new UIImage("Note1", TutorialSprite.NoteIc));
        _note2Img = Add(new UIImage("Note2", TutorialSprite.NoteIc));
        _characterImg = Add(new UIImage("Character", Assets.VantorBat));
        _titleView = Add(
            new TitleView("Title", UIDefaults.HeaderFont, "")
            {
                BackgroundColor = Colors.BlueColor,
                Padding = new Padding(10, 2.5f, 10, 2.5f).ScaleHiDpi(),
            }
        );
        LocalAsset[] numbers =
        [
            TutorialSprite.Chalk1,
            TutorialSprite.Chalk2,
            TutorialSprite.Chalk3,
            TutorialSprite.Chalk4,
        ];
        _steps = [.. numbers.Select(CreateStep)];
    }

    public void Update(MultiTextAlert alert)
    {
        _titleView.Text = ArgChecker.NotNull(alert).Title ?? "";
        // Three texts give 2, and six give 3, as the rest are dropped. An empty list gives -1, so
        // no step appears and the first tap closes the form.
        _lastStep = Math.Min(alert.TextList.Count, MAX_STEPS) - 1;
        // Zip stops at the shorter side, so extra texts are ignored and steps without a text are
        // left as they are.
        foreach (var (step, text) in _steps.Zip(alert.TextList))
        {
            step.Label.Text = text;
        }
    }

    /// <summary>
    /// Starts a timer only if there has been none, so a second call neither restarts the lesson nor
    /// runs two timers at once.
    /// </summary>
    public void OnScreen() => _stepTimer ??= this.After(FirstStepDelayMs, OnNextStep);

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.alert;

    public Dictionary<string, string?> GetArguments() => new() { ["typ"] = "dev" };

    public IReadOnlyList<string> GetExceptionList() => AnalyticsFields.Identity;

    protected override void Layout()
    {
        var side = ScreenHelper.SidePadding;
        var safeWidth = Width - (2 * side);
        var board = _backgroundImg;
        board.Size = new Vector2(0.6f * safeWidth, 214.ScaleHiDpi());
        board.LocalPosition = new Vector2((0.13f * safeWidth) + side, Height - 66.ScaleHiDpi() - board.Height);

        _note1Img.Size = _note2Img.Size = new Vector2(15, 30).ScaleHiDpi();
        _note1Img.LocalPosition =
            new Vector2(board.Right - _note1Img.Width, board.Top) - new Vector2(20, 24).ScaleHiDpi();
        _note2Img.LocalPosition =
            new Vector2(board.Right - _note2Img.Width, board.Bottom) - new Vector2(110, 3).ScaleHiDpi();

        _characterImg.Size = new Vector2(244, 199).ScaleHiDpi();
        _characterImg.LocalPosition =
            new Vector2(Width - side - _characterImg.Width, 0) + new Vector2(45, -5).ScaleHiDpi();

        _titleView.Size = new Vector2(240, 34).ScaleHiDpi();
        _titleView.LocalPosition =
            new Vector2(board.Left + ((board.Width - _titleView.Width) / 2), board.Top)
            + new Vector2(0, -4).ScaleHiDpi();
        LayoutSteps(board);
        base.Layout();
    }

    private (UIImage Icon, UILabel Label) CreateStep(LocalAsset number) =>
        (
            Add(new UIImage("StepIcon", number) { Active = false }),
            Add(
                new UILabel("StepLbl", UIDefaults.BodyFont)
                {
                    FontSize = UIDefaults.TEXT_SIZE_SMALL,
                    BestFit = true,
                    Alignment = UIDefaults.MiddleLeft,
                    RichText = true,
                    Active = false,
                }
            )
        );

    private void LayoutSteps(UIView board)
    {
        var (frame, indent, numberWidth, gap) = (7.ScaleHiDpi(), 8.ScaleHiDpi(), 55.ScaleHiDpi(), 4.ScaleHiDpi());
        // With the board 214 units high and a frame of 7, each row gets (214 - 14) / 4 = 50,
        // however many steps are used.
        var rowHeight = (board.Height - (2 * frame)) / MAX_STEPS;
        var textWidth = board.Width - (2 * (frame + indent)) - numberWidth;
        foreach (var (index, (icon, label)) in _steps.Index())
        {
            // Rows count down from the top: the first has its lower edge one row below the frame,
            // hence index + 1.
            var bottom = board.Top - frame - ((index + 1) * rowHeight);
            icon.Size = (icon.SpriteOriginalSize / 2).ScaleHiDpi();
            icon.LocalPosition = new Vector2(board.Left + frame + indent, bottom + ((rowHeight - icon.Height) / 2));
            // Measured from the icon's left edge and not its right, so the texts line up although
            // the digits may differ in width.
            label.SetFrame(icon.Left + numberWidth, bottom + (gap / 2), textWidth, rowHeight - gap);
        }
    }

    private void OnNextStep()
    {
        // Also ends the chain: the timer armed by the last step comes here and arms no other.
        if (_currentStep >= _lastStep)
        {
            return;
        }

        // Drops the wait still running when a tap came early. Otherwise that timer would fire too,
        // and the following step would appear too soon.
        _stepTimer?.Dispose();
        // The increment sits inside the log call, and the lines below depend on it, so removing
        // the call would stop the steps from advancing.
        Log.InfoFormat("Next step [Step: {0}]", ++_currentStep);
        var (icon, label) = _steps[_currentStep];
        foreach (var part in (UIView[])[icon, label])
        {
            part.Active = true;
            part.FadeIn(0.2f, Ease.InOutSine);
        }

        // Without taps, three steps appear at about 500, 3000 and 5500 ms. A tap starts the 2500
        // ms afresh.
        _stepTimer = this.After(TIMER_DURATION_MS, OnNextStep);
    }

    private void OnClick()
    {
        Log.InfoFormat("Alert click [Step: {0}]", _currentStep);
        if (_currentStep < _lastStep)
        {
            OnNextStep();
        }
        else
        {
            UIHelper.DismissFormOnClickOnce(this, animated: true);
        }
    }
}
