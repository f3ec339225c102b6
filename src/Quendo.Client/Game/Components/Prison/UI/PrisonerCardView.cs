/*
 * Shows one prisoner in a prison's row of cells and asks for fresh prison data once his countdown
 * runs out. The page sets Tag and then calls Update, which fills the views, starts the countdown
 * and clears the waiting flag. From then on the frame handler watches the timer and sends a single
 * fetch for the player's own prison. Selection and drag highlighting share one frame image, so
 * both set its visibility and its colour together.
 */
namespace Quendo.QRV.Components.Prison.UI;

/// <summary>A cell door with the prisoner's face behind its bars, his level and the countdown to his release.</summary>
public sealed class PrisonerCardView : UIView, IUpdateHandler
{
    private const float PortraitSize = 66;
    private const float PortraitTopGap = 10;
    private const float LevelWidth = 44;
    private const float LevelHeight = 20;
    private const float ReleaseInset = 3;
    private const float ReleaseHeight = 30;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PrisonerCardView));

    private readonly GlobalStateToggle _selectableComponent;
    private readonly UIImage _selectedFrameImg;
    private readonly UIImage _cellDoorImg;
    private readonly TycoonPortraitView _tycoonImg;
    private readonly UITextBox _tycoonLvlTbx;
    private readonly TickingTitleView _releaseTimeTitle;
    /// <summary>
    /// True from the moment a fetch is sent until the next Update, so a finished timer does not
    /// send a request on each frame.
    /// </summary>
    private bool _waitingForUpdate;

    public PrisonerCardView(string name)
        : base(name)
    {
        _tycoonImg = Add(new TycoonPortraitView("Tycoon"));
        _selectedFrameImg = Add(new UIImage("SelectedFrame", PrisonSprite.PrisonDoorSelect) { PreserveAspect = false });
        _cellDoorImg = Add(new UIImage("Door", PrisonSprite.PrisonDoor) { PreserveAspect = false });
        _tycoonLvlTbx = Add(new UITextBox("TycoonLvl", Assets.GetXPIcon()));
        _releaseTimeTitle = Add(
            new TickingTitleView("ReleaseTime", iconAsset: null, showSmear: true)
            {
                BackgroundColor = Colors.OrangeColor,
            }
        );
        _selectableComponent = SceneObject.AddComponent<GlobalStateToggle>();
        // Attached after the frame image exists, because ToggleSelected writes to it.
        _selectableComponent.ValueChanged.AddListener(ToggleSelected);
    }

    /// <summary>The card's selection toggle, which the row's group switches.</summary>
    public GlobalStateToggle Toggle => _selectableComponent;

    public void Update(bool isSelected, PrisonerData prisonerData)
    {
        ArgChecker.AssertArgNotNull(prisonerData);
        _selectableComponent.IsOn = isSelected;
        // Called directly as well, so that a reused card gets the right frame and colour even if
        // assigning IsOn changes nothing.
        ToggleSelected(isSelected);
        if (prisonerData.TycoonSummary is { } prisoner)
        {
            _tycoonLvlTbx.Text = prisoner.CurrentLevel.ToString(CultureInfo.InvariantCulture);
            _tycoonImg.Update(prisoner);
        }

        _releaseTimeTitle.Update(prisonerData.PrisonTime);
        _waitingForUpdate = false;
    }

    public void ToggleSelected(bool selected)
    {
        _selectedFrameImg.Active = selected;
        _selectedFrameImg.Color = Color.White;
    }

    /// <summary>Marks the card as a place where a dragged item may be dropped.</summary>
    public void ToggleHighlight(bool toggle)
    {
        // Ending a drag falls back to the toggle's state: the chosen card keeps its frame, now
        // white, while the others hide theirs.
        _selectedFrameImg.Active = toggle || _selectableComponent.IsOn;
        _selectedFrameImg.Color = toggle ? Colors.CyanColor : Color.White;
    }

    void IUpdateHandler.Update()
    {
        // The Tag check keeps a card that has not yet been given a prisoner from asking for data.
        if (_releaseTimeTitle.IsTimerDone && !_waitingForUpdate && Tag is PrisonerData)
        {
            Log.Info("Prison end time reached. Refreshing...");
            _waitingForUpdate = true;
            Context.Invoke(
                this,
                new FetchDataEventArgs(
                    TycoonHelper.MyTycoon.Id,
                    FacilityType.PRISON,
                    isBlocking: false,
                    isPrefetch: false
                )
            );
        }
    }

    protected override void Layout()
    {
        // The frame is 2 units wider than the card, so centring puts it at -1 and it juts out one
        // unit on either side.
        _selectedFrameImg.Size = new Vector2(Width + 2.ScaleHiDpi(), Height);
        _selectedFrameImg.LocalPosition = new Vector2(
            (Width - _selectedFrameImg.Width) / 2,
            1.ScaleHiDpi() + ((Height - _selectedFrameImg.Height) / 2)
        );
        _tycoonImg.Size = new Vector2(PortraitSize).ScaleHiDpi();
        _tycoonImg.CenterAcross(Width, Height - PortraitTopGap.ScaleHiDpi() - _tycoonImg.Height);
        _cellDoorImg.SetFrame(0, 0, Width, Height);
        _tycoonLvlTbx.Size = new Vector2(LevelWidth, LevelHeight).ScaleHiDpi();
        // Each position builds on the view placed before it, so the order matters. Before scaling,
        // the level box drops 20 / 4 = 5 units below the portrait and overlaps it by 15; the
        // release bar then starts where the level box ends.
        _tycoonLvlTbx.CenterAcross(Width, _tycoonImg.Bottom - (_tycoonLvlTbx.Height / 4));
        _releaseTimeTitle.Size = new Vector2(Width - ReleaseInset.ScaleHiDpi(), ReleaseHeight.ScaleHiDpi());
        _releaseTimeTitle.CenterAcross(Width, _tycoonLvlTbx.Bottom - _releaseTimeTitle.Height);
        base.Layout();
    }
}
