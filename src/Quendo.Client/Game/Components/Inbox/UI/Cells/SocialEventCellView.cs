namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>A row of the inbox: the date, the tycoon that the message is about, what it says, and its answers.</summary>
public class SocialEventCellView : EmptyCellView
{
    private const float DateWidth = 95;
    private const float DateHeight = 40;
    private const float PortraitSize = 40;
    private const float MaxDescriptionHeight = 31;

    protected readonly DoubleLineTitleView _dateTitle;
    protected readonly TycoonView _tycoonImg;
    protected readonly UILabel _headerLbl;
    protected readonly UILabel _descriptionLbl;
    protected float _sidePadding;
    protected MessageItem? _message;

    public SocialEventCellView(string name)
        : base(name)
    {
        _dateTitle = Add(
            new DoubleLineTitleView("DateTitle", UIDefaults.BodyFont, "", "") { BackgroundColor = Colors.BlackColor }
        );
        _tycoonImg = Add(new TycoonView("Tycoon") { ShowCityOnClick = true });
        _headerLbl = Add(
            new UILabel("Header", UIDefaults.HeaderFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
            }
        );
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                Color = Colors.GoldTextColor,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
    }

    /// <summary>The message shown last.</summary>
    public MessageItem? Message => _message;

    public string HeaderText => _headerLbl.Text;

    public string DescriptionText => _descriptionLbl.Text;

    /// <summary>The tycoon that a message is about: its sender's summary, else the player's own or a friend's.</summary>
    public static ITycoonSummary GetTycoonSummarySafe(MessageItem msg)
    {
        ArgChecker.AssertArgNotNull(msg);
        if (msg.TycoonSummary is { } summary)
        {
            return summary;
        }

        if (string.IsNullOrEmpty(msg.FriendTycoonId))
        {
            return TycoonHelper.MyTycoon;
        }

        return TycoonHelper.MeData()?.FriendsData?.GetTycoonById(msg.FriendTycoonId)
            ?? new TycoonSummary
            {
                Id = msg.FriendTycoonId,
                SocialId = msg.FriendTycoonFBId,
                FirstName = "",
                LastName = "",
                ClubName = "",
                FullName = msg.FriendTycoonName ?? "",
                Type = TycoonType.HUMAN,
                State = TycoonState.READY,
                LoginType = msg.FriendLoginType,
            };
    }

    public virtual void Update(int idx, MessageItem msg)
    {
        ArgChecker.AssertArgNotNull(msg);
        _message = msg;
        Update(withBackground: idx % 2 == 0);
        var time = Context.ToCurrentTime(msg.Time);
        _dateTitle.Text = CommonUtils.DateTimeToString(time, "t");
        _dateTitle.Subtext = CommonUtils.DateTimeToString(time, "m");
        var tycoon = GetTycoonSummarySafe(msg);
        _tycoonImg.Update(tycoon);
        _headerLbl.Text = tycoon.FullName;
    }

    /// <summary>
    /// Lays the row out from the left, the date first and the answers at the right end, and mirrors it for a Hebrew or
    /// Arabic reader, whose row starts with the date at the right.
    /// </summary>
    protected sealed override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _sidePadding = Math.Max(gutter, ScreenHelper.SidePadding);
        _dateTitle.Size = new Vector2(DateWidth, DateHeight).ScaleHiDpi();
        _dateTitle.CenterVertically(Math.Max(gutter / 2, ScreenHelper.SidePadding), Height);
        _tycoonImg.Size = new Vector2(PortraitSize).ScaleHiDpi();
        _tycoonImg.CenterVertically(_dateTitle.Right + (gutter / 4), Height);
        LayoutAnswers();
        ReadingOrder.MirrorRow(this);
    }

    /// <summary>Places the texts and the answers of a kind of message, from the left, after the date and portrait.</summary>
    protected virtual void LayoutAnswers() { }

    /// <summary>Stacks the header over the description in the room between two views, the pair in the middle.</summary>
    public void LayoutTextsBetween(UIView rightView, UIView leftView)
    {
        ArgChecker.AssertArgNotNull(rightView);
        StackTexts(_headerLbl, _descriptionLbl, rightView.Right, leftView.Left, MaxDescriptionHeight);
    }

    /// <summary>Places a control with its right edge at the cell's right margin, in the middle of the row.</summary>
    protected void PlaceRight(UIView view) => view.CenterVertically(Width - _sidePadding - view.Width, Height);

    /// <summary>Places a control half a gutter to the left of another, on the same bottom line.</summary>
    protected static void PlaceLeftOf(UIView view, UIView other) =>
        view.LocalPosition = new Vector2(other.Left - (UIDefaults.GUTTER_SCALED / 2) - view.Width, other.Bottom);

    /// <summary>A small square button with an icon: accept, decline or withdraw.</summary>
    protected static UIButton CreateIconButton(string name, LocalAsset icon, MultiStateButtonAsset look, bool tinted)
    {
        var button = new UIButton(name, icon, look)
        {
            Padding = new Padding(3.ScaleHiDpi()),
            OnClickSound = AudioEnum.action_selection_click,
        };
        if (tinted)
        {
            button.IconColor = UIDefaults.TEXT_COLOR;
        }

        return button;
    }

    protected static UIStretchableButton CreateTextButton(string name, string key) =>
        new(name, UIDefaults.ButtonFont, Strings.Instance[key], Assets.BlueStretchedButton);

    /// <summary>A word in place of the answers, such as "Accepted".</summary>
    protected static UILabel CreateStatus(string text = "") =>
        new("Status", UIDefaults.HeaderFont, text)
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TITLE4_SIZE,
            Color = Colors.YellowColor,
        };

    /// <summary>Sizes the status word to its text, right-aligned in the middle of the row.</summary>
    protected void PlaceStatus(UILabel status)
    {
        status.Size = new Vector2(status.GetPreferredWidth(new Vector2(0, Height)).X, Height);
        PlaceRight(status);
    }

    protected static bool IsExpired(MessageItem msg) =>
        msg.ExpirationTime >= 1 && msg.ExpirationTime < Context.CurrentServerTime;
}
