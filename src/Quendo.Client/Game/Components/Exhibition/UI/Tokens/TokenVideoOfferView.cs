/*
 * Shows the video offer in one of three looks: the tokens to win, a countdown to the next video,
 * or a note that no videos are available. Update derives the look from a TokenVideoState handed in
 * by the refill popup, which sets its watch button from the same state. The views for these looks
 * overlap in the layout, so Update must leave just one of them active.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Offers tokens for a video, or tells why there is none.</summary>
public sealed class TokenVideoOfferView : TokenOfferView
{
    private readonly UIImage _tokensImg;
    private readonly UILabel _noVideosLbl;
    private readonly UILabel _tryAgainLbl;
    private readonly TickingTitleView _nextVideoView;

    public TokenVideoOfferView()
        : base("VideoBackground", "Watch", Strings.Instance["EXHIBITION_POPUP_WATCH_INFO_STR"])
    {
        _tokensImg = Add(new UIImage("VideoToken", IAPSprite.TicketsLarge).PivotAtCenter());
        _noVideosLbl = Add(
            new UILabel("NoVideos", UIDefaults.HeaderFont, Strings.Instance["EXHIBITION_POPUP_NO_VIDEOS_STR"])
            {
                FontSize = UIDefaults.TITLE3_SIZE,
            }
        );
        _tryAgainLbl = Add(
            new UILabel("TryAgainLater", UIDefaults.BodyFont, Strings.Instance["EXHIBITION_POPUP_TRY_LATER_STR"])
            {
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _nextVideoView = Add(
            new TickingTitleView("NextVideo", GeneralSprite.Timer, Strings.Instance["EXHIBITION_POPUP_NEXT_VIDEOS_STR"])
            {
                BackgroundColor = Colors.BlueColor,
                IconColor = UIDefaults.TEXT_COLOR,
            }
        );
    }

    public void Update(TokenVideoState video, int tokensPerVideo)
    {
        // The popup gives its watch button the same visibility, which keeps card and button
        // together.
        Active = video.IsVisible;
        AmountLbl.Text = FormatAmount(tokensPerVideo);
        // Being out of videos requires CanWatch and waiting requires its absence, so the note and
        // the countdown cannot appear together.
        AmountLbl.Active = !video.IsOutOfVideos;
        _noVideosLbl.Active = _tryAgainLbl.Active = video.IsOutOfVideos;
        _nextVideoView.Active = video is { IsWaitingForVideo: true, IsWatching: false };
        _nextVideoView.Update(video.CycleEndTime);
        // Reads the countdown's activity, so it has to come after that is set. While the server's
        // confirmation is awaited, neither the note nor the countdown applies and the tokens stay
        // in view.
        _tokensImg.Active = !video.IsOutOfVideos && !_nextVideoView.Active;
    }

    protected override void LayoutPicture()
    {
        PlaceAsPicture(_tokensImg, 71.5f, 69);
        PlaceAsPicture(_nextVideoView, 122, 36);
        _noVideosLbl.Size = new Vector2(TextWidth, 60.ScaleHiDpi());
        // Centred in the whole card and not under the amount, which is hidden while this note
        // shows.
        _noVideosLbl.CenterIn(Size);
        _tryAgainLbl.FitHeight(TextWidth);
        // Hangs directly below the note, with its height fitted to the text first.
        _tryAgainLbl.CenterAcross(Width, _noVideosLbl.Bottom - _tryAgainLbl.Height);
    }
}
