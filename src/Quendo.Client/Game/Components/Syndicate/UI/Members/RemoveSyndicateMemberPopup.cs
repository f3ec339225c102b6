/*
 * Puts the choice between sacking a member and sacking and barring him, and turns the answer into
 * one RemoveSyndicateMemberEventArgs. Update must run before the popup is used: it stores the
 * syndicate and member that the click handler sends and fills in the texts that name him. Layout
 * then stacks the parts downwards from the title strip.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>Asks an officer whether to sack a member, or to sack and bar him from coming back.</summary>
public sealed class RemoveSyndicateMemberPopup : Popup
{
    private const float PortraitSize = 40;
    private const float PromptHeight = 30;

    private static readonly ILog Log = LogManager.GetLogger(typeof(RemoveSyndicateMemberPopup));
    private static readonly Vector2 PopupSize = new(380, 220);

    private readonly UILabel _promptLbl;
    private readonly TycoonView _tycoonImg;
    private readonly UILabel _detailsLbl;
    private readonly UILabel _warningLbl;
    private SyndicateData? _syndicate;
    private SyndicateMember? _member;

    public RemoveSyndicateMemberPopup(string name)
        : base(name, Assets.DarkPopupBackground)
    {
        Size = PopupSize.ScaleHiDpi();
        _promptLbl = Add(CreateText("Prompt", ""));
        _tycoonImg = Add(new TycoonView("Tycoon"));
        _detailsLbl = Add(CreateText("Details", Strings.Instance["SYN_MEMBERS_REMOVE_INFO2_STR"]));
        _warningLbl = Add(CreateText("Warning", Strings.Instance["SYN_MEMBERS_BAN_INFO_STR"]));
        _warningLbl.Color = Colors.YellowColor;
        // The order matters: OnPopupButtonClick reads index 1 as the ban, so the plain removal
        // must stay first.
        SetButtons([
            UIHelper.CreateButton("SYN_MEMBERS_REMOVE_STR", Assets.BlueStretchedButton),
            UIHelper.CreateButton("SYN_MEMBERS_REMOVE_BAN_STR", Assets.RedStretchedButton),
        ]);
    }

    public void Update(SyndicateData syndicate, SyndicateMember member)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        ArgChecker.AssertArgNotNull(member);
        (_syndicate, _member) = (syndicate, member);
        var tycoon = member.TycoonSummary;
        SetTitle(Strings.Instance["SYN_MEMBERS_REMOVE_TITLE_STR"].FormatSafe(tycoon.FirstName));
        _promptLbl.Text = Strings.Instance["SYN_MEMBERS_REMOVE_INFO1_STR"].FormatSafe(tycoon.FullName);
        _tycoonImg.Update(tycoon);
        SetNeedsLayout();
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        var ban = index == 1;
        Log.Info(ban ? "Sack and ban click" : "Sack click");
        // Both fields are set together by Update, so a null means that it has not run; the click
        // is logged and dropped.
        if (_syndicate is null || _member is null)
        {
            Log.Warn("Cannot remove a member before the popup was updated");
            return;
        }

        // The removal is left to whoever handles the event; this method does not touch the member.
        Context.Invoke(this, new RemoveSyndicateMemberEventArgs(_syndicate, _member, ban));
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        // Centred, this leaves two gutters on either side; the details and the warning take the
        // same width.
        _promptLbl.Size = new Vector2(Width - (4 * gutter), PromptHeight.ScaleHiDpi());
        _promptLbl.CenterAcross(Width, TitleStrip.Bottom - gutter - _promptLbl.Height);
        _tycoonImg.Size = new Vector2(PortraitSize).ScaleHiDpi();
        _tycoonImg.CenterAcross(Width, _promptLbl.Bottom - (gutter / 2) - _tycoonImg.Height);
        // The details may wrap, so their height is fitted to that width before they are placed,
        // and the warning hangs from the resulting bottom edge.
        _detailsLbl.FitHeight(_promptLbl.Width);
        _detailsLbl.CenterAcross(Width, _tycoonImg.Bottom - (gutter / 2) - _detailsLbl.Height);
        _warningLbl.Size = _promptLbl.Size;
        _warningLbl.CenterAcross(Width, _detailsLbl.Bottom - (gutter / 2) - _warningLbl.Height);
    }

    private static UILabel CreateText(string name, string text) =>
        new(name, UIDefaults.BodyFont, text)
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
        };
}
