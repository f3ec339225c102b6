/*
 * Runs an endless tween from construction on, with no call needed to start it. Each round narrows
 * the badge, swaps the icon, widens it again and rests, which takes 0.3 + 0.3 + 0.4 = 1 second.
 * Plate and icon are children of the shadow, so scaling the shadow alone turns all three.
 */
namespace Quendo.QRV.UI;

/// <summary>The loading badge: a round plate that keeps flipping over to the next of six icons.</summary>
public sealed class LoadingImage : UIView
{
    private const float HalfFlipSeconds = 0.3f;
    private const float RestSeconds = 0.4f;
    private const float EdgeOnScale = 0.2f;
    private const float IconCenterShare = 0.62f;

    private static readonly LocalAsset[] Icons =
    [
        LoadingSprite.AttackIc,
        LoadingSprite.BrassKnuckleIc,
        LoadingSprite.CornerflagIc,
        LoadingSprite.FootballIc,
        LoadingSprite.VandalizeIc,
        LoadingSprite.WhistleIc,
    ];

    // Shared, so that each badge goes on where the last one stopped.
    private static int _iconIndex;

    private readonly UIImage _shadow;
    private readonly UIImage _plate;
    private readonly UIImage _icon;

    static LoadingImage() => StaticState.OnReset(() => _iconIndex = 0);

    public LoadingImage(string name)
        : base(name)
    {
        _shadow = new UIImage("BackgroundShadow", LoadingSprite.SpinnerBack) { Color = Color.Black };
        // Makes the badge narrow towards its middle; with the pivot at an edge it would shrink to
        // one side.
        _shadow.SetPivotX(0.5f);
        _plate = _shadow.Add(new UIImage("Background", LoadingSprite.SpinnerBack));
        _icon = _shadow.Add(new UIImage("Icon", Icons[_iconIndex]));
        AddChild(_shadow);

        // The icon changes between the two halves, when the badge is at a fifth of its width and
        // the swap is least seen.
        new Sequence()
            .Append(_shadow.Transform.TweenScaleX(EdgeOnScale, HalfFlipSeconds).SetEase(Ease.InExpo))
            .AppendCallback(ShowNextIcon)
            .Append(_shadow.Transform.TweenScaleX(1, HalfFlipSeconds).SetEase(Ease.OutExpo))
            .AppendInterval(RestSeconds)
            .SetLoops(Sequence.Endless)
            .SetTarget(_shadow.SceneObject)
            .Play();
    }

    protected override void Layout()
    {
        base.Layout();
        _shadow.SetFrame(0, 0, Width, Height);
        _plate.SetFrame(-1.ScaleHiDpi(), 2.ScaleHiDpi(), Width, Height);
        // The width is 0 until the plate has a sprite, and dividing by it would spoil the icon's
        // size. Otherwise the icon shrinks as the plate does: a plate 200 wide drawn at 100 halves
        // an 80 by 60 icon to 40 by 30.
        if (_plate.SpriteOriginalSize.X > 0)
        {
            _icon.Size = _icon.SpriteOriginalSize * (Width / _plate.SpriteOriginalSize.X);
        }

        var center = new Vector2(_plate.Left + (Width / 2), _plate.Bottom + (IconCenterShare * Height));
        _icon.LocalPosition = center - (_icon.Size / 2);
    }

    private void ShowNextIcon()
    {
        // Wraps round, so index 5 is followed by 0.
        _iconIndex = (_iconIndex + 1) % Icons.Length;
        _icon.LoadImageAsync(Icons[_iconIndex]);
        // Icons may differ in size, so the new one has to be measured and centred again.
        SetNeedsLayout();
    }
}
