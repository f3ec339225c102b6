/*
 * Draws two fills side by side whose widths show how a whole divides between two sides. ShareOf
 * turns two counts into a share, and UpdateProgress stores it as the target, then either places
 * the fills at once or slides them there. Both ways, like each layout pass, go through PlaceFills,
 * which records the split on screen so that a later slide or layout can start from it. Setting
 * Size may also swap the sprites to suit the new height.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A bar that is split between the home side on the left and the away side on the right.</summary>
public sealed class ComparisonProgressBar : UIImage
{
    private const float Even = 0.5f;
    private const float SmallestShare = 0.1f;
    private const float FillBottomShare = 0.23f;
    private const float FillHeightShare = 0.55f;
    private const float SlideSeconds = 0.2f;
    private const float BigAboveHeight = 35;
    private const float MediumAboveHeight = 25;

    private readonly UIImage _leftSideProgressImg;
    private readonly UIImage _rightSideProgressImg;
    /// <summary>
    /// Remembers which sprite set was last chosen, so that sprites load again only when the height
    /// crosses the limit. CreateFill reads it in the constructor, after field initializers have
    /// run.
    /// </summary>
    private bool _isLoadedBigBackgroundAsset = HiDpiUtils.IsHighDpi;
    /// <summary>
    /// The split as drawn at this moment, which trails Progress, the target, while a slide runs.
    /// </summary>
    private float _shownProgress = Even;
    private Tween? _slide;

    public ComparisonProgressBar(string name)
        : base(name, Assets.BlackBox)
    {
        PreserveAspect = false;
        _leftSideProgressImg = CreateFill("LeftSide", Colors.BlueColor);
        _leftSideProgressImg.FlipY();
        _rightSideProgressImg = CreateFill("RightSide", Colors.RedTextColor);
    }

    /// <summary>The home side's share, from 0 to 1.</summary>
    public float Progress { get; private set; } = Even;

    /// <summary>The room between the two fills.</summary>
    public float Gap { get; set; } = 2.ScaleHiDpi();

    public float SidePadding { get; set; } = 3.ScaleHiDpi();

    public Color LeftSideColor
    {
        get => _leftSideProgressImg.Color;
        set => _leftSideProgressImg.Color = value;
    }

    public Color RightSideColor
    {
        get => _rightSideProgressImg.Color;
        set => _rightSideProgressImg.Color = value;
    }

    /// <summary>The fill becomes a button when this is first read.</summary>
    public Signal LeftClick => _leftSideProgressImg.SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked;

    /// <inheritdoc cref="LeftClick"/>
    public Signal RightClick => _rightSideProgressImg.SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked;

    public override Vector2 Size
    {
        get => base.Size;
        set
        {
            // The size goes in first because the sprite choice reads Height.
            base.Size = value;
            FitSpritesToHeight();
        }
    }

    /// <summary>The home side's share of two counts; even while both are 0.</summary>
    public static float ShareOf(int home, int away) => home + away < 1 ? Even : (float)home / (home + away);

    public void UpdateProgress(float progress, bool animated)
    {
        progress = Math.Clamp(progress, 0, 1);
        // An unchanged target returns early, which lets a slide already on its way to it finish
        // undisturbed.
        if (progress == Progress)
        {
            return;
        }

        Progress = progress;
        if (animated)
        {
            SlideFrom(_shownProgress);
        }
        else
        {
            // A slide left running would move the fills again on its next step, so it ends before
            // they are placed.
            _slide?.Kill();
            PlaceFills(progress);
        }
    }

    /// <summary>Lets the split slide from the middle to its place.</summary>
    public void Animate() => SlideFrom(Even);

    protected override void Layout()
    {
        base.Layout();
        // Uses the drawn split and not Progress, so a layout in mid-slide does not jump to the
        // end.
        PlaceFills(_shownProgress);
    }

    private UIImage CreateFill(string name, Color color) =>
        Add(
            new UIImage(name, _isLoadedBigBackgroundAsset ? Assets.ProgressBoxBig : Assets.ProgressBox)
            {
                Color = color,
                PreserveAspect = false,
            }
        );

    private void SlideFrom(float start)
    {
        _slide?.Kill();
        _slide = Engine
            .Tweening.Tween.Between(start, Progress, SlideSeconds, PlaceFills)
            .SetEase(Ease.OutCirc)
            .SetTarget(SceneObject)
            .Play();
    }

    private void PlaceFills(float progress)
    {
        _shownProgress = progress;
        var room = Width - (2 * SidePadding);
        // The split keeps within 0.1 and 0.9 of the room, so both colours stay in view: with a
        // room of 100, shares of 0, 0.5 and 1 split at 10, 50 and 90. The gap is then taken from
        // the left fill alone.
        var split = room * float.Lerp(SmallestShare, 1 - SmallestShare, progress);
        var (bottom, height) = (FillBottomShare * Height, FillHeightShare * Height);
        _leftSideProgressImg.SetFrame(SidePadding, bottom, split - Gap, height);
        _rightSideProgressImg.SetFrame(SidePadding + split, bottom, room - split, height);
    }

    private void FitSpritesToHeight()
    {
        var isBig = Height > BigAboveHeight.ScaleHiDpi();
        if (isBig == _isLoadedBigBackgroundAsset)
        {
            return;
        }

        _isLoadedBigBackgroundAsset = isBig;
        var smallFill = Height > MediumAboveHeight.ScaleHiDpi() ? Assets.ProgressBox : Assets.ProgressBoxSmall;
        var fill = isBig ? Assets.ProgressBoxBig : smallFill;
        LoadImageAsync(isBig ? Assets.BlackBoxBig : Assets.BlackBox);
        _leftSideProgressImg.LoadImageAsync(fill);
        _rightSideProgressImg.LoadImageAsync(fill);
    }
}
