/*
 * Plays the short shot that introduces a goal: ball and swoosh fly in over a dark background, the
 * net stretches under the hit, and all three pieces fade together. Shoot sets the starting
 * positions and returns the sequence without playing it, so the caller can append steps of its own
 * first. The view needs its final size before that call, since the path is worked out from Width
 * once.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A ball that flies in from the left and bulges a net.</summary>
internal sealed class BallInNetView : UIView
{
    private const float NetAtShare = 0.7f;
    private const float SlackNetWidth = 10;
    private const float Bulge = 3;
    private const float FlightSeconds = 0.45f;
    private const float HitTime = 0.17f;
    private const float BulgeSeconds = 0.2f;
    private const float BounceSeconds = 0.04f;
    private const float HoldSeconds = 0.8f;
    private const float FadeSeconds = 0.2f;

    private static readonly Vector2 SwooshSize = new(55, 19);
    private static readonly Vector2 BallSize = new(25, 24);
    private static readonly Vector2 NetSize = new(32, 32);

    private readonly UIImage _animBackgroundImg;
    private readonly UIView _pieces;
    private readonly UIImage _swooshImg;
    private readonly UIImage _ballImg;
    private readonly UIImage _netImg;

    public BallInNetView(string name)
        : base(name)
    {
        _animBackgroundImg = Add(
            new UIImage("AnimationBackground", Assets.SmearFlat) { Color = Color.Black, PreserveAspect = false }
        );
        _pieces = Add(new UIView("Pieces"));
        _swooshImg = CreatePiece("Swoosh", MatchSprite.MatchAnimSwish, SwooshSize);
        _ballImg = CreatePiece("Ball", MatchSprite.MatchAnimBall, BallSize);
        _netImg = CreatePiece("Net", MatchSprite.MatchAnimNet, NetSize);
    }

    /// <summary>The whole shot up to its fading, not yet playing.</summary>
    public Sequence Shoot()
    {
        var (slack, netWidth, bulge) = (SlackNetWidth.ScaleHiDpi(), NetSize.X.ScaleHiDpi(), Bulge.ScaleHiDpi());
        var netCenter = (NetAtShare * Width) + (slack / 2);
        var ballStart = -_swooshImg.Width - _ballImg.Width;
        // The ball's right edge stops where the net's does at full bulge. Unscaled, in a width of
        // 100, the net is centred on 75 and reaches 92.5, so the ball, 25 wide, ends at 67.5.
        var ballEnd = netCenter + ((netWidth + bulge) / 2) - _ballImg.Width;

        // The last run faded the pieces out and left them at their end positions, so all of it is
        // set back before the next.
        _pieces.GetCanvasGroup().Alpha = 1;
        PlaceBall(ballStart);
        StretchNet(slack);
        // The net starts to stretch at 0.17 s, during the flight, and is done by 0.37 s. The
        // bounce runs from 0.45 to 0.49 s, the hold to 1.29 s and the fade to 1.49 s.
        return new Sequence()
            .Append(Between(ballStart, ballEnd, FlightSeconds, PlaceBall, Ease.OutExpo))
            .Insert(HitTime, Between(slack, netWidth + bulge, BulgeSeconds, StretchNet, Ease.OutExpo))
            .Append(Between(ballEnd, ballEnd - bulge, BounceSeconds, PlaceBall, Ease.InQuint))
            .Join(Between(netWidth + bulge, netWidth, BounceSeconds, StretchNet, Ease.InQuint))
            .AppendInterval(HoldSeconds)
            .Append(_pieces.GetCanvasGroup().TweenAlpha(0, FadeSeconds).SetEase(Ease.Linear))
            .SetTarget(SceneObject);

        // Moves the left edge by half the width, so that the net grows evenly about its centre.
        void StretchNet(float width)
        {
            _netImg.Size = new Vector2(width, _netImg.Height);
            _netImg.CenterVertically(netCenter - (width / 2), Height);
        }
    }

    protected override void Layout() => _animBackgroundImg.Size = Size;

    private static Tween Between(float from, float to, float seconds, Action<float> set, Ease ease) =>
        Engine.Tweening.Tween.Between(from, to, seconds, set).SetEase(ease);

    private UIImage CreatePiece(string name, LocalAsset picture, Vector2 size)
    {
        var piece = new UIImage(name, picture) { PreserveAspect = false, Size = size.ScaleHiDpi() };
        piece.FlipY();
        return _pieces.Add(piece);
    }

    /// <summary>
    /// The swoosh trails the ball, its right end under the ball's middle.
    /// </summary>
    private void PlaceBall(float left)
    {
        _ballImg.CenterVertically(left, Height);
        _swooshImg.CenterVertically(left + (_ballImg.Width / 2) - _swooshImg.Width, Height);
    }
}
