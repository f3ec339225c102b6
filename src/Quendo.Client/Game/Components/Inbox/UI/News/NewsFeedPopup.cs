using Quendo.QRV.Components.PlatformAndroid;

namespace Quendo.QRV.Components.Inbox.UI;

/// <summary>A whole news story, with a button to its link when it has one.</summary>
public sealed class NewsFeedPopup : Popup
{
    private static readonly Vector2 PopupSize = new(400, 220);
    private static readonly Vector2 LogoSize = new(222, 46.5f);
    private const float ScrollInsetWidth = 50;
    private const float ScrollInsetHeight = 55;

    private static readonly ILog Log = LogManager.GetLogger(typeof(NewsFeedPopup));

    private readonly UIImage _titleImg;
    private readonly UIScrollView _scrollView;
    private readonly UILabel _headerLbl;
    private readonly UILabel _messageLbl;
    private string? _url;

    public NewsFeedPopup(string name)
        : base(name, Assets.WhitePopupBackground)
    {
        Size = PopupSize.ScaleHiDpi();
        _titleImg = Add(new UIImage("Title", Assets.NewsFeedLogo));
        _scrollView = Add(
            new UIScrollView("ScrollView")
            {
                ScrollVertical = true,
                ScrollHorizontal = false,
                Color = Colors.AlmostClear,
            }
        );
        _headerLbl = new UILabel("Header", UIDefaults.HeaderFont)
        {
            Alignment = UIDefaults.MiddleLeft,
            Color = Colors.RedColor,
            FontSize = UIDefaults.TITLE4_SIZE,
        };
        _scrollView.AddChild(_headerLbl);
        _messageLbl = new UILabel("Message", UIDefaults.BodyFont)
        {
            Alignment = UIDefaults.MiddleLeft,
            Color = Colors.BlackColor,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
        };
        _scrollView.AddChild(_messageLbl);
        SetButtons([UIHelper.OkButton]);
    }

    public string HeaderText => _headerLbl.Text;

    public string MessageText => _messageLbl.Text;

    public void Update(MessageItem msg)
    {
        ArgChecker.AssertArgNotNull(msg);
        var time = Context.ToCurrentTime(msg.Time);
        // The dash keeps the date a run of its own: after a bare space, a headline that ends in a Latin name or a score
        // would take the date into its own left-to-right stretch in Hebrew and Arabic. Left to right, a no-break space
        // keeps the dash at the end of the headline, so that a headline of two lines never starts its second with it.
        var beforeDash = UIDefaults.IsRTL ? " " : "\u00A0";
        _headerLbl.Text = $"{msg.Title}{beforeDash}- {CommonUtils.DateTimeToString(time, "d")}";
        _messageLbl.Text = msg.Param1 ?? "";
        PerformLayout();
        if (!string.IsNullOrEmpty(msg.Url))
        {
            _url = msg.Url;
            SetButtons([UIHelper.OkButton, UIHelper.CreateButton("CHECK_IT_OUT_STR", Assets.BlueStretchedButton)]);
        }

        _scrollView.ScrollTo(new Vector2(0, _scrollView.Height - _scrollView.ContentSize.Y), animated: false);
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        switch (index)
        {
            case 0:
                Log.Info("Ok click");
                OnClosePopup();
                break;
            case 1 when _url is { } url:
                Log.Info("Learn more click");
                OpenLink(url);
                break;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _titleImg.Size = LogoSize.ScaleHiDpi();
        _titleImg.LocalPosition = new Vector2((Width - _titleImg.Width) / 2, Height - (_titleImg.Height / 2));
        _scrollView.Size = new Vector2(Width - ScrollInsetWidth.ScaleHiDpi(), Height - ScrollInsetHeight.ScaleHiDpi());
        _scrollView.LocalPosition = new Vector2(
            (Width - _scrollView.Width) / 2,
            _titleImg.Bottom - (gutter / 2) - _scrollView.Height
        );
        var width = _scrollView.Width;
        _headerLbl.Size = new Vector2(width, _headerLbl.GetPreferredHeight(new Vector2(width, 0)).Y);
        _messageLbl.Size = new Vector2(width, _messageLbl.GetPreferredHeight(new Vector2(width, 0)).Y);
        var height = Math.Max(_scrollView.Height, _headerLbl.Height + _messageLbl.Height + (gutter / 2));
        _scrollView.ContentSize = new Vector2(width, height);
        _headerLbl.LocalPosition = new Vector2(0, height - _headerLbl.Height);
        _messageLbl.LocalPosition = new Vector2(0, _headerLbl.Bottom - (gutter / 2) - _messageLbl.Height);
    }

    // A story's link comes from the server: only web pages are handed to the system.
    private static void OpenLink(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
        {
            AndroidHelper.OpenURL(link.AbsoluteUri);
        }
        else
        {
            Log.WarnFormat("Not a web link: {0}", url);
        }
    }
}
