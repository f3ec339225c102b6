namespace Quendo.QRV.Components.Chat.UI;

/// <summary>A speech bubble with its sender's portrait and a time line, mirrored for the player's own rows.</summary>
public class ChatBubbleView : UIView
{
    private const float TimeHeight = 10;
    private const float TimeInset = 45;
    private const float PortraitSize = 36;
    private static readonly Vector2 ArrowSize = new(33, 14);
    private const float ArrowGap = 5;

    /// <summary>How far the arrow reaches under the balloon.</summary>
    private const float ArrowOverlap = 11;

    private readonly UIImage _bubbleBackgroundImg;
    private readonly TycoonView _tycoonImg;
    private readonly UILabel _timeLbl;
    private readonly UIImage _bubbleArrowImg;
    private bool _isMine;

    public ChatBubbleView(string name)
        : base(name)
    {
        _bubbleBackgroundImg = Add(
            new UIImage("Background", Assets.ChatPopupBackground)
            {
                Color = UIDefaults.TEXT_COLOR,
                PreserveAspect = false,
            }
        );
        _bubbleArrowImg = Add(new UIImage("Arrow", GeneralSprite.ChatPoint) { Color = UIDefaults.TEXT_COLOR });
        _tycoonImg = Add(new TycoonView("Tycoon") { ShowCityOnClick = true });
        _timeLbl = Add(
            new UILabel("Time", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_TINYER,
                Color = Colors.YellowColor,
                Alignment = TextAlignment.MiddleLeft,
            }
        );
    }

    /// <summary>Never shows the portrait; the inbox's conversation sets it on every row.</summary>
    public bool HideTycoonImage { get; set; }

    protected UILabel TimeLabel => _timeLbl;

    protected UIImage Balloon => _bubbleBackgroundImg;

    protected bool IsMine => _isMine;

    /// <summary>Sets the side, the time, the tints and the portrait; the time is the server's, in epoch milliseconds.</summary>
    public void Update(long time, ITycoonSummary? tycoonSummary)
    {
        _isMine = tycoonSummary is not null && tycoonSummary.Id == TycoonHelper.Me()?.Id;
        _timeLbl.Text = TycoonStringsHelper.FormatChatTime(Context.ToCurrentTime(time), false);
        // The time stays on the outer side in either writing direction.
        _timeLbl.Alignment = _isMine ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight;
        _tycoonImg.Active = tycoonSummary is not null && !HideTycoonImage;
        _bubbleBackgroundImg.Color = _bubbleArrowImg.Color = _isMine
            ? Colors.ChatBalloonColor
            : Colors.DefaultTextColor;
        if (_bubbleArrowImg.IsFlippedY != _isMine)
        {
            _bubbleArrowImg.FlipY();
        }

        if (_tycoonImg.Active)
        {
            _tycoonImg.Update(tycoonSummary!);
        }
    }

    /// <summary>Fits the balloon around a block of content, with half a gutter above and below it.</summary>
    public void LayoutBackgroundImage(float contentTop, float contentBottom)
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _bubbleBackgroundImg.SetFrame(
            _bubbleBackgroundImg.Left,
            contentBottom - gutter / 2,
            _bubbleBackgroundImg.Width,
            contentTop - contentBottom + gutter
        );
    }

    /// <summary>The proposed width and the bubble's height; the portrait's place counts even when it is hidden.</summary>
    public Vector2 GetPreferredSize(Vector2 proposedSize) =>
        new(proposedSize.X, Math.Max(_timeLbl.Top - _bubbleBackgroundImg.Bottom, _timeLbl.Top - _tycoonImg.Bottom));

    protected override void Layout()
    {
        base.Layout();
        var (w, h) = (Width, Height);
        var gutter = UIDefaults.GUTTER_SCALED;
        var timeHeight = TimeHeight.ScaleHiDpi();
        var portrait = PortraitSize.ScaleHiDpi();
        var arrow = ArrowSize.ScaleHiDpi();
        var overlap = ArrowOverlap.ScaleHiDpi();
        var gap = ArrowGap.ScaleHiDpi();
        var timeWidth = w - TimeInset.ScaleHiDpi();
        _timeLbl.SetFrame(w - gutter / 2 - timeWidth, h - timeHeight, timeWidth, timeHeight);
        var timeMiddle = _timeLbl.Bottom + timeHeight / 2;
        _tycoonImg.SetFrame(0, timeMiddle - portrait, portrait, portrait);
        var arrowLeft = _tycoonImg.Active ? _tycoonImg.Right + gap : 0;
        _bubbleArrowImg.SetFrame(arrowLeft, _timeLbl.Bottom - arrow.Y, arrow.X, arrow.Y);
        var balloonWidth = w - arrowLeft - overlap;
        _bubbleBackgroundImg.SetFrame(arrowLeft + overlap, 0, balloonWidth, _timeLbl.Bottom);
        if (!_isMine)
        {
            return;
        }

        _timeLbl.SetFrame(gutter / 2, _timeLbl.Bottom, timeWidth, timeHeight);
        var arrowRight = w;
        if (_tycoonImg.Active)
        {
            _tycoonImg.SetFrame(w - portrait, _tycoonImg.Bottom, portrait, portrait);
            arrowRight = _tycoonImg.Left - gap;
        }

        _bubbleArrowImg.SetFrame(arrowRight - arrow.X, _bubbleArrowImg.Bottom, arrow.X, arrow.Y);
        _bubbleBackgroundImg.SetFrame(arrowRight - overlap - balloonWidth, 0, balloonWidth, _timeLbl.Bottom);
    }
}
