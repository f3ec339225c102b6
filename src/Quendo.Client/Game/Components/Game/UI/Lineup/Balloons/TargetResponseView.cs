/*
 * Runs a balloon from invisible to removed. OnScreen plays a sequence that shows it, waits and
 * calls AnimateOut, which fades it upwards and ends in Remove. Subclasses supply Content and set
 * Size, from which Layout fits the content.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>A speech balloon that pops up over a card, stays for a moment and removes itself.</summary>
public abstract class TargetResponseView : BalloonView, IScreenHandler
{
    private const float StartScale = 0.5f;
    private const float FadeInSeconds = 0.2f;
    private const float GrowSeconds = 0.4f;
    private const float LeaveSeconds = 0.3f;
    private const float Rise = 10;

    private readonly float _durationInSec;

    protected TargetResponseView(string name, float durationInSec)
        : base(name, Assets.WhiteBalloonPopup)
    {
        _durationInSec = durationInSec;
        this.GetCanvasGroup().Alpha = 0;
        this.GetCanvasGroup().BlocksTouches = false;
    }

    protected abstract UIView Content { get; }

    public void AnimateOut()
    {
        // A disposed balloon has nothing left to animate.
        if (IsDisposed)
        {
            return;
        }

        Tween = new Sequence()
            .Append(this.GetCanvasGroup().TweenAlpha(0, LeaveSeconds))
            .Join(Transform.TweenLocalY(Transform.LocalPosition.Y + Rise.ScaleHiDpi(), LeaveSeconds))
            .OnComplete(Remove)
            .Play();
    }

    void IScreenHandler.OnScreen()
    {
        // A sequence still running would fight the new one over the same alpha and scale.
        Tween?.Kill();
        Transform.LocalScale = new Vector3(StartScale, StartScale, 1);
        // The wait begins when the longer of the two joined tweens ends. With a duration of 2 s
        // the balloon starts to leave after 0.4 + 2 = 2.4 s and is removed at 2.7 s.
        Tween = new Sequence()
            .Append(this.GetCanvasGroup().TweenAlpha(1, FadeInSeconds))
            .Join(Transform.TweenScale(1, GrowSeconds).SetEase(Ease.OutBack))
            .AppendInterval(_durationInSec)
            .OnComplete(AnimateOut)
            .Play();
    }

    protected override void Layout()
    {
        base.Layout();
        Content.Size = Size - new Vector2(UIDefaults.GUTTER_SCALED);
        Content.CenterIn(Size);
    }

    private void Remove()
    {
        // Without a parent there is nothing to be removed from, so the balloon disposes itself.
        if (Parent is null)
        {
            Dispose();
        }
        else
        {
            Parent.RemoveChild(this);
        }
    }
}
