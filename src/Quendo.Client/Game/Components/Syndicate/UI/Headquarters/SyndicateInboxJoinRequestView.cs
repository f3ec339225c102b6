/*
 * Draws a join request as a row with a portrait, a name, a fixed message and two buttons. Update
 * fills the row from a message, finding the applicant's details in the best source at hand, and
 * asks for a new layout because the name's size may change. The buttons only report the answer
 * through ReplyRequest; the row neither sends it nor removes itself. Layout works inwards from
 * both ends, so the text gets the width between the portrait and the reject button.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>One tycoon's request to join, with the officer's accept and reject buttons.</summary>
public sealed class SyndicateInboxJoinRequestView : EmptyCellView
{
    private const float PortraitSize = 40;
    private const float ButtonWidth = 50;

    private readonly TycoonView _tycoonImg;
    private readonly UILabel _tycoonNameLbl;
    private readonly UILabel _messageLbl;
    private readonly UIButton _acceptBtn;
    private readonly UIButton _rejectBtn;

    public SyndicateInboxJoinRequestView(string name)
        : base(name)
    {
        _tycoonImg = Add(new TycoonView("Tycoon") { ShowCityOnClick = true });
        _tycoonNameLbl = Add(
            new UILabel("Name", UIDefaults.HeaderFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
                BestFit = true,
            }
        );
        _messageLbl = Add(
            new UILabel("Message", UIDefaults.BodyFont, Strings.Instance["MESSAGES_SYNDICATE_REQUEST_STR"])
            {
                Alignment = UIDefaults.MiddleLeft,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        _acceptBtn = Add(CreateButton("Accept", GeneralSprite.CheckMarkWhite, Assets.BlueSmallButton));
        _acceptBtn.Click.AddListener(OnAcceptClick);
        _rejectBtn = Add(CreateButton("Reject", GeneralSprite.XMark, Assets.RedSmallButton));
        _rejectBtn.Click.AddListener(OnRejectClick);
    }

    /// <summary>Called with true for accept and false for reject.</summary>
    public Action<bool>? ReplyRequest { get; set; }

    public void Update(int idx, MessageItem message, SyndicateData syndicate)
    {
        ArgChecker.AssertArgNotNull(message);
        // Alternates the rows' look by index: rows 0, 2 and 4 get a dark background, rows 1 and 3
        // an almost clear one.
        Update(withBackground: idx % 2 == 0, idx % 2 == 0 ? Colors.DarkShadowBlackColor : Colors.AlmostClear);
        // Tries three sources in turn: the summary carried by the message, the summary of a listed
        // member with the same id, and last a summary made from the message's own fields. Missing
        // ids and names become empty strings there, so the row can still be drawn.
        var applicant =
            message.TycoonSummary
            ?? syndicate
                .Members.FirstOrDefault(member => member.TycoonSummary.Id == message.FriendTycoonId)
                ?.TycoonSummary
            ?? new TycoonSummary
            {
                Id = message.FriendTycoonId ?? "",
                SocialId = message.FriendTycoonFBId,
                FirstName = "",
                LastName = "",
                ClubName = "",
                FullName = message.FriendTycoonName ?? "",
                Type = TycoonType.HUMAN,
                State = TycoonState.READY,
                LoginType = message.FriendLoginType,
            };
        _tycoonImg.Update(applicant);
        // The summary made from the message's fields is given no level, so the level is shown only
        // when it is above zero.
        _tycoonImg.ShowLevel = applicant.Level > 0;
        _tycoonNameLbl.Text = applicant.FullName;
        SetNeedsLayout();
    }

    public void OnAcceptClick() => ReplyRequest.SafeInvoke(true);

    public void OnRejectClick() => ReplyRequest.SafeInvoke(false);

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _tycoonImg.Size = new Vector2(PortraitSize.ScaleHiDpi());
        _tycoonImg.CenterVertically(gutter, Height);
        var buttonSize = new Vector2(ButtonWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        _acceptBtn.Size = _rejectBtn.Size = buttonSize;
        // Keeps the larger of the gutter and the screen's side padding free at the right edge.
        _acceptBtn.CenterVertically(Width - buttonSize.X - Math.Max(gutter, ScreenHelper.SidePadding), Height);
        _rejectBtn.CenterVertically(_acceptBtn.Left - (gutter / 2) - buttonSize.X, Height);
        // One whole gutter is taken off, and the text starts half a gutter after the portrait,
        // which leaves the other half before the buttons. With the portrait ending at 60, the
        // reject button at 300 and a gutter of 20, the text is 220 wide and runs from 70 to 290.
        var textWidth = _rejectBtn.Left - _tycoonImg.Right - gutter;
        _messageLbl.FitHeight(textWidth);
        _tycoonNameLbl.FitHeight(textWidth);
        // Centres the two labels as one block, which needs the heights fitted just above. In a row
        // of 55 with a message of 15 and a name of 20, the block starts at 10: the message fills
        // 10 to 25 and the name 25 to 45.
        var blockBottom = (Height - _messageLbl.Height - _tycoonNameLbl.Height) / 2;
        _messageLbl.LocalPosition = new Vector2(_tycoonImg.Right + (gutter / 2), blockBottom);
        _tycoonNameLbl.LocalPosition = new Vector2(_messageLbl.Left, _messageLbl.Top);
        // A Hebrew or Arabic reader meets the portrait first, at the right, and the answers last.
        ReadingOrder.MirrorRow(this);
    }

    private static UIButton CreateButton(string name, SpriteAsset icon, MultiStateButtonAsset look) =>
        new(name, icon, look) { Padding = new Padding(3, 3, 3, 3).ScaleHiDpi(), IconColor = UIDefaults.TEXT_COLOR };
}
