/*
 * Puts the newspaper's logo above a list of messages and hangs a newsletter offer beside the logo.
 * Update passes the messages to the list, sends it back to its top and decides whether the offer
 * is shown; ShowNewsletterSignup can be called alone when only the subscription has changed. A
 * click on the offer raises a reward claim through Context and changes nothing here, so the offer
 * goes away only when one of those two runs with the new status.
 */
namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>The news tab: the paper's masthead, the newsletter sign-up while the player has none, and the news.</summary>
public sealed class NewsFeedView : UIMaskView
{
    private static readonly Vector2 LogoSize = new(180, 38);
    private const float LogoDrop = 3;
    private const float GoldSide = 28;
    private const float StripWidth = 170;
    private const float StripHeight = 40;
    private const float GoldInset = 8;
    private const float TextAfterGold = 20;

    private readonly UIImage _logoImg;
    private readonly TitleView _newsletterSignupTitle;
    private readonly UIImage _goldImg;
    private readonly MessagesScrollView _scrollView;

    public NewsFeedView(string name)
        : base(name)
    {
        _logoImg = Add(new UIImage("Logo", Assets.NewsFeedLogo));
        _newsletterSignupTitle = Add(
            new TitleView("NewsletterSignup", UIDefaults.BodyFont, Strings.Instance["MESSAGES_NEWSLETTER_STR"])
            {
                Alignment = UIDefaults.MiddleLeft,
                BackgroundColor = Colors.BlueColor,
                MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
                Active = false,
            }
        );
        _newsletterSignupTitle.SetShadow();
        _newsletterSignupTitle.SceneObject.AddComponent<GlobalStateButton>().Clicked.AddListener(OnNewsletterClicked);
        _goldImg = Add(new UIImage("Gold", GeneralSprite.Credit) { Active = false });
        _scrollView = Add(new MessagesScrollView("ScrollView"));
    }

    public Vector2 CellSize
    {
        get => _scrollView.CellSize;
        set => _scrollView.CellSize = value;
    }

    public bool IsInitialized { get; set; }

    public MessagesScrollView List => _scrollView;

    public bool ShowsNewsletterSignup => _newsletterSignupTitle.Active;

    public void Update(TycoonData tycoonData, IEnumerable<MessageItem> messages)
    {
        ArgChecker.AssertArgNotNull(tycoonData);
        ArgChecker.AssertArgNotNull(messages);
        _scrollView.Update(tycoonData, messages);
        // The list alone would keep the place of a player who has scrolled down; a full update of
        // the news starts at the top whatever he was looking at.
        _scrollView.ScrollToStart(animated: false);
        ShowNewsletterSignup(tycoonData);
        IsInitialized = true;
    }

    /// <summary>Offers the newsletter only to a player who has not signed up, also once he has while the feed is open.</summary>
    public void ShowNewsletterSignup(TycoonData tycoonData)
    {
        _newsletterSignupTitle.Active = tycoonData.Tycoon.NewsletterSubscriptionStatus == NewsletterSubscription.NONE;
        // The gold is a separate image and not a child of the strip, so it has to be switched
        // along with it.
        _goldImg.Active = _newsletterSignupTitle.Active;
    }

    public void OnNewsletterClicked() => Context.Invoke(this, new ClaimFreeRewardEventArgs(FreeRewardType.Newsletter));

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var side = ScreenHelper.SidePadding;
        _logoImg.Size = LogoSize.ScaleHiDpi();
        _logoImg.LocalPosition = new Vector2(
            (Width - _logoImg.Width) / 2,
            Height - LogoDrop.ScaleHiDpi() - _logoImg.Height
        );
        // Sized before the padding below, which is worked out from the gold's width.
        _goldImg.Size = new Vector2(GoldSide).ScaleHiDpi();
        _newsletterSignupTitle.Size = new Vector2(StripWidth.ScaleHiDpi() + side, StripHeight.ScaleHiDpi());
        var padding = _newsletterSignupTitle.Padding;
        // The strip stands out of the reading start, its gold first: at the left, and at the right in Hebrew and Arabic.
        var (beforeText, afterText) = (side + gutter + _goldImg.Width + TextAfterGold.ScaleHiDpi(), gutter);
        // The strip begins a gutter outside the view, so the gutter in the larger padding cancels
        // out. Before scaling, the gold covers side + 8 to side + 36 and the text starts at side +
        // 28 + 20 = side + 48, leaving 12 between them. The top and bottom padding stay as they
        // were.
        _newsletterSignupTitle.Padding = UIDefaults.IsRTL
            ? padding with
            {
                Left = afterText,
                Right = beforeText,
            }
            : padding with
            {
                Left = beforeText,
                Right = afterText,
            };
        // Centres the strip on the logo: at 40 high against 38, it begins 1 below the logo's
        // bottom.
        var stripBottom = _logoImg.Bottom + ((_logoImg.Height - _newsletterSignupTitle.Height) / 2);
        _newsletterSignupTitle.LocalPosition = new Vector2(
            ReadingOrder.FromStart(Width, -gutter, _newsletterSignupTitle.Width),
            stripBottom
        );
        _goldImg.LocalPosition = new Vector2(
            ReadingOrder.FromStart(Width, side + GoldInset.ScaleHiDpi(), _goldImg.Width),
            stripBottom + ((_newsletterSignupTitle.Height - _goldImg.Height) / 2)
        );
        // The list fills what is below the logo, so the logo must have been placed first.
        _scrollView.SetFrame(0, 0, Width, _logoImg.Bottom);
    }
}
