/*
 * Shows a title and three pairs of heading and description in a balloon whose height follows its
 * texts. The constructor creates the labels with a provisional size, and Layout then stacks them
 * from the bottom edge upwards and resizes the balloon to what they took. The width stays fixed,
 * since the texts wrap to it and their heights depend on it.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>The balloon that tells how one joins an open, an invite-only and a closed syndicate.</summary>
public sealed class SyndicateTypeInfoPopup : BalloonPopup
{
    private const float BottomMargin = 14;
    private const float TopMargin = 14;
    private const float TitleGap = 2;
    private const float SectionGap = 8;
    private const float HeadingGap = 10;
    /// <summary>
    /// Only the width is final; Layout replaces the height once the texts have been measured.
    /// </summary>
    private static readonly Vector2 StartSize = new(360, 100);

    private readonly UILabel _titleLbl;
    private readonly UILabel _openTitleLbl;
    private readonly UILabel _openLbl;
    private readonly UILabel _inviteOnlyTitleLbl;
    private readonly UILabel _inviteOnlyLbl;
    private readonly UILabel _closedTitleLbl;
    private readonly UILabel _closedLbl;

    public SyndicateTypeInfoPopup(string name)
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: true)
    {
        Size = StartSize.ScaleHiDpi();
        _titleLbl = Add(Text("Title", UIDefaults.HeaderFont, "SYN_TOOLTIP_TYPE_TITLE_STR", Colors.RedColor));
        _titleLbl.FontSize = UIDefaults.TEXT_SIZE;
        _openTitleLbl = Add(Heading("OpenTitle", "SYN_TYPE_OPEN_STR"));
        _openLbl = Add(Text("OpenLbl", UIDefaults.BodyFont, "SYN_OPEN_DESC_STR", Colors.BlackColor));
        _inviteOnlyTitleLbl = Add(Heading("InviteOnlyTitle", "SYN_TYPE_INVITE_ONLY_STR"));
        _inviteOnlyLbl = Add(Text("InviteOnlyLbl", UIDefaults.BodyFont, "SYN_INVITATION_DESC_STR", Colors.BlackColor));
        _closedTitleLbl = Add(Heading("ClosedTitle", "SYN_TYPE_CLOSED_STR"));
        _closedLbl = Add(Text("ClosedLbl", UIDefaults.BodyFont, "SYN_CLOSED_DESC_STR", Colors.BlackColor));
    }

    protected override void Layout()
    {
        base.Layout();
        var width = Width - (2 * UIDefaults.GUTTER_SCALED);
        // The lowest label comes first in the stack, and each gap lies above its own label, so a
        // description is followed by the small gap to its heading. The title ends the stack with
        // 0, because TopMargin is added afterwards.
        var y = BottomMargin.ScaleHiDpi();
        (UILabel Label, float GapAbove)[] stack =
        [
            (_closedLbl, TitleGap),
            (_closedTitleLbl, SectionGap),
            (_inviteOnlyLbl, TitleGap),
            (_inviteOnlyTitleLbl, SectionGap),
            (_openLbl, TitleGap),
            (_openTitleLbl, HeadingGap),
            (_titleLbl, 0),
        ];
        foreach (var (label, gapAbove) in stack)
        {
            // The height must be fitted first, since Top, where the next label starts, depends on
            // it.
            label.FitHeight(width);
            label.CenterAcross(Width, y);
            y = label.Top + gapAbove.ScaleHiDpi();
        }

        // The stack starts at the balloon's lower edge, so the title's top plus the margin is the
        // full height. Margins and gaps make up 14 + 3 * 2 + 2 * 8 + 10 + 14 = 60 of it before
        // scaling; the rest is the seven labels.
        var height = _titleLbl.Top + TopMargin.ScaleHiDpi();
        // The tolerance of half a unit keeps rounding differences from causing another resize.
        // After a real change the base layout runs again for the new size, while the labels can
        // stay, being measured from the bottom at an unchanged width.
        if (Math.Abs(Height - height) > 0.5f)
        {
            Size = new Vector2(Width, height);
            base.Layout();
        }
    }

    private static UILabel Heading(string name, string key)
    {
        var label = Text(name, UIDefaults.BodyFont, key, Colors.BlackColor);
        label.FontStyle = FontStyle.Bold | FontStyle.Underline;
        return label;
    }

    private static UILabel Text(string name, FontAsset? font, string key, Color color) =>
        new(name, font, Strings.Instance[key])
        {
            Alignment = TextAlignment.Center,
            FontSize = UIDefaults.TEXT_SIZE_SMALL,
            Color = color,
        };
}
