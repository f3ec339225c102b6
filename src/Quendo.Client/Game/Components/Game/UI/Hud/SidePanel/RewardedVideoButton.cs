/*
 * Shows the wheel's icon as a button and starts an endless wiggle as soon as it is built, with a
 * long pause between the rounds.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>The shortcut to the reward wheel. It wiggles now and then.</summary>
public sealed class RewardedVideoButton : UIView
{
    private const float PauseSeconds = 15;
    private const float StepSeconds = 0.1f;

    /// <summary>
    /// Degrees, one step each. The closing 0 sets the icon upright again for the pause. Seven steps
    /// of 0.1 seconds after a pause of 15 make a round of 15.7 seconds.
    /// </summary>
    private static readonly float[] WiggleAngles = [-15, 15, -15, 15, -15, 15, 0];

    private readonly UIImage _iconImg;

    public RewardedVideoButton(string name)
        : base(name)
    {
        _iconImg = Add(new UIImage("Icon", GeneralSprite.Reward));
        // Turns the icon about its middle, so that it wiggles on the spot.
        _iconImg.SetPivot(0.5f, 0.5f);
        Click = SceneObject.AddPlainButton().Clicked;
        StartAnimation();
    }

    public Signal Click { get; }

    protected override void Layout() => _iconImg.SetFrame(0, 0, Width, Height);

    private void StartAnimation()
    {
        var wiggle = new Sequence().AppendInterval(PauseSeconds);
        foreach (var angle in WiggleAngles)
        {
            wiggle.Append(_iconImg.Transform.TweenRotation(angle, StepSeconds).SetEase(Ease.Linear));
        }

        wiggle.SetLoops(Sequence.Endless).Play();
    }
}
