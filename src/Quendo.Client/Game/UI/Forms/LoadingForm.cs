/*
 * Covers the screen from the moment it is created, but reveals itself in steps. OnScreen starts
 * two timers, one that fades in the shade with its spinner and a later one that turns on the text.
 * Apart from these, Update redraws the upload bar from the request last given to UpdateProgress.
 */
namespace Quendo.QRV.UI;

/// <summary>Swallows taps while requests run, and shows a spinner when they take long enough to be noticed.</summary>
public sealed class LoadingForm : Form, IScreenHandler, IUpdateHandler
{
    private const float RevealDelaySeconds = 0.25f;
    private const float RevealSeconds = 0.2f;
    private const int StillLoadingDelayMs = 5000;

    /// <summary>
    /// The plate, spinner and text are children of the shade, so its alpha fades them all together;
    /// the progress bar hangs on the form itself and does not wait for the fade.
    /// </summary>
    private readonly UIImage _shade;
    private readonly UIImage _plate;
    private readonly SpinnerView _spinner;
    private readonly TitleView _stillLoading;
    private readonly UIImage _progressBar;
    private RequestState? _upload;

    public LoadingForm()
        : base("LoadingPopup")
    {
        Size = new Vector2(ScreenHelper.Width, ScreenHelper.Height);
        Color = Colors.AlmostClear;

        _shade = Add(new UIImage("Shade") { Color = Colors.ShadowBlackColor });
        _shade.GetCanvasGroup().Alpha = 0;
        _plate = _shade.Add(new UIImage("Plate", Assets.RoundedBlackBox) { PreserveAspect = false });
        _spinner = _plate.Add(new SpinnerView("LoadingSpinner"));
        _stillLoading = _shade.Add(
            new TitleView("StillLoading", UIDefaults.BodyFont, Strings.Instance["LOADING_STILL_WORKING_STR"], true)
            {
                MaxTextSize = UIDefaults.TEXT_SIZE,
                Active = false,
            }
        );
        _progressBar = Add(new UIImage("Progress") { Color = Colors.YellowColor, Size = Vector2.Zero });
    }

    /// <summary>Shows how much of a request's body has been sent, as a thin bar along the foot of the screen.</summary>
    public void UpdateProgress(RequestState? request) => _upload = request;

    public void Update()
    {
        // Progress counts as 0 while there is no request or no engine request behind it, which
        // gives the bar no width. At 0.25 on a form 1000 wide, the bar is 250 wide.
        var progress = _upload?.EngineRequestObj?.UploadProgress ?? 0;
        _progressBar.Size = new Vector2(Width * progress, 4.ScaleHiDpi());
    }

    public void OnScreen()
    {
        // The shade is fully visible 0.45 seconds after the form comes on screen: 0.25 of delay
        // and 0.2 of fading.
        _shade.GetCanvasGroup().TweenAlpha(1, RevealSeconds).SetDelay(RevealDelaySeconds).Play();
        this.After(StillLoadingDelayMs, () => _stillLoading.Active = true);
    }

    protected override void Layout()
    {
        _shade.SetFrame(0, 0, Width, Height);
        _plate.Size = new Vector2(56).ScaleHiDpi();
        _plate.CenterIn(Size);
        _spinner.Size = new Vector2(34).ScaleHiDpi();
        _spinner.CenterIn(_plate.Size);
        _stillLoading.Size = new Vector2(220, 24).ScaleHiDpi();
        // The text hangs one gutter below the plate, so the plate must be placed and the text's
        // height set before this.
        _stillLoading.CenterAcross(Width, _plate.Bottom - _stillLoading.Height - UIDefaults.GUTTER_SCALED);
        base.Layout();
    }
}
