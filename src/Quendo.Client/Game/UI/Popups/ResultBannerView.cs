namespace Quendo.QRV.UI;

/// <summary>The slanted "success" or "failed" stamp that flashes on the target of an attack. It is the target's child.</summary>
public sealed class ResultBannerView : UIImage, IScreenHandler
{
    private const float FadeInSeconds = 0.2f;
    private const float StaySeconds = 0.2f;
    private const float ExitSeconds = 0.5f;
    private const float FlattenSeconds = 0.06f;
    private const float ExitY = 50;

    /// <summary>How far below its ceiling the banner keeps.</summary>
    private const float CeilingGap = 4;

    private readonly UILabel _textLbl;
    private readonly UIView _target;
    private readonly Padding _padding;
    private Action? _finishCallback;

    /// <param name="padding">Shifts the banner from the target's middle, in pixels.</param>
    /// <param name="finishCallback">Runs as the banner starts to leave, or when it is destroyed before that.</param>
    public ResultBannerView(string name, AttackResult result, UIView target, Padding padding, Action? finishCallback)
        : base(name, result == AttackResult.SUCCESS ? Assets.GreenBanner : Assets.RedBanner)
    {
        (_target, _padding, _finishCallback) = (target, padding, finishCallback);
        PreserveAspect = false;
        Size = new Vector2(80, 30).ScaleHiDpi();
        SetPivot(0.5f, 0.5f);
        RotateExperimental(-8);
        var group = this.GetCanvasGroup();
        (group.Alpha, group.BlocksTouches) = (0, false);

        var text = Strings.Instance[result == AttackResult.SUCCESS ? "QUEST_SUCCESS_STR" : "ATTACK_FAILED_STR"];
        _textLbl = Add(new UILabel("Text", UIDefaults.HeaderFont, text) { Color = Color.White, BestFit = true });
        _textLbl.WordWrap = false;
        _textLbl.SetShadow(Colors.TextShadowColor);
        _textLbl.SetPivot(0.5f, 0.5f);
        _textLbl.RotateExperimental(-5);
    }

    /// <summary>
    /// The highest point on the screen, counted from its foot, that the banner reaches, such as the foot of the top bar
    /// over a city, whose buildings may lie partly under it; none where the whole screen is open.
    /// </summary>
    public float? Ceiling { get; init; }

    public void OnScreen()
    {
        CenterOnTarget();
        Tween = new Sequence()
            .Append(this.GetCanvasGroup().TweenAlpha(1, FadeInSeconds))
            .AppendInterval(StaySeconds)
            .AppendCallback(Finish)
            .Append(Transform.TweenLocalY(ExitLocalY(), ExitSeconds).SetEase(Ease.OutBounce))
            .Append(Transform.TweenScaleY(0, FlattenSeconds))
            .OnComplete(() => Parent?.RemoveChild(this))
            .Play();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Finish();
    }

    protected override void Layout()
    {
        _textLbl.Size = Size * new Vector2(0.75f, 0.6f);
        _textLbl.CenterIn(Size);
        base.Layout();
    }

    private void CenterOnTarget()
    {
        var shift = new Vector2(_padding.Left - _padding.Right, _padding.Bottom - _padding.Top);
        var center = _target.Transform.WorldRect.Center + shift;
        var reach = Math.Min(Transform.WorldRect.Width, ScreenHelper.Width) / 2;
        Transform.WorldPosition = new Vector3(
            Math.Clamp(center.X, reach, ScreenHelper.Width - reach),
            Math.Min(center.Y, HighestMiddle),
            0
        );
    }

    /// <summary>Where the banner's middle may stand at the highest, its whole height a little below the ceiling.</summary>
    private float HighestMiddle =>
        (Ceiling ?? float.PositiveInfinity) - CeilingGap.ScaleHiDpi() - (Transform.WorldRect.Height / 2);

    /// <summary>Where the banner bounces to as it leaves, no higher than the ceiling lets it.</summary>
    private float ExitLocalY()
    {
        var exit = ExitY.ScaleHiDpi();
        var scale = Transform.Parent?.WorldScale.Y ?? 1;
        if (Ceiling is null || scale <= 0)
        {
            return exit;
        }

        var room = (HighestMiddle - Transform.WorldPosition.Y) / scale;
        return Math.Min(exit, Transform.LocalPosition.Y + Math.Max(0, room));
    }

    private void Finish() => Interlocked.Exchange(ref _finishCallback, null).SafeInvoke();
}
