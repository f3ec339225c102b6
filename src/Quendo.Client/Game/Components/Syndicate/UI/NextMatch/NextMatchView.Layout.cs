/*
 * Places the children of the next-match card and holds the factory methods with which its
 * constructor creates most of them. Y grows upwards from the card's bottom edge, so an element is
 * put below another by subtracting its own height from the other's Bottom. Layout works in a fixed
 * order because later steps read the edges that earlier ones set: the message, the buttons, the
 * member's panel, the match and finally the members box with the spinner. Which arrangement
 * applies depends on the Active flags, so these must be up to date before a layout is requested.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

public sealed partial class NextMatchView
{
    /// <summary>
    /// A share of the card's width, unlike the constants and sizes below, which are unscaled and
    /// pass through ScaleHiDpi where they are used.
    /// </summary>
    private const float HeaderShare = 0.6f;
    private const float ButtonWidth = 120;
    private const float EmblemWidth = 45;
    private const float MemberPanelHeight = 144.5f;

    private static readonly Vector2 InactiveIconSize = new(44.5f, 40);
    private static readonly Vector2 EmblemShadowSize = new(35, 10);
    private static readonly Vector2 MembersBoxSize = new(90, 25);
    private static readonly Vector2 SpinnerSize = new(42, 54);

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        _headerTitle.Size = new Vector2(Width * HeaderShare, 14.ScaleHiDpi());
        _headerTitle.CenterAcross(Width, Height - _headerTitle.Height);
        // Goes first because LayoutMembers centres the spinner against the message's lower edge.
        LayoutMessage(gutter);
        LayoutButtons();
        // The panel gets its frame even while hidden. It has to precede LayoutMatch, which sets
        // the countdown by the panel's Top.
        _myNextMatchView.SetFrame(0, 0, Width, MemberPanelHeight.ScaleHiDpi());
        LayoutMatch(gutter);
        LayoutMembers(gutter);
        base.Layout();
    }

    private void LayoutMessage(float gutter)
    {
        // An icon or spinner below the message needs room, so the text gets less height: 60
        // instead of 100 on a card 200 high.
        var share = _inactiveImg.Active || _loadingImg.Active ? 0.3f : 0.5f;
        _messageLbl.Size = new Vector2(Width - (2 * gutter), Height * share);
        _messageLbl.CenterAcross(Width, Height - gutter - _messageLbl.Height);
        _inactiveImg.Size = InactiveIconSize.ScaleHiDpi();
        _inactiveImg.CenterAcross(Width, _messageLbl.Bottom - _inactiveImg.Height);
        // FitHeight must run before the label is placed, as the resulting height goes into its
        // position.
        _inactiveDescLbl.FitHeight(Width - (2 * gutter));
        _inactiveDescLbl.CenterAcross(Width, _inactiveImg.Bottom - 2.ScaleHiDpi() - _inactiveDescLbl.Height);
        _descriptionLbl.FitHeight(Width - (2 * gutter));
        _descriptionLbl.CenterAcross(Width, gutter);
    }

    private void LayoutButtons()
    {
        var width = ButtonWidth.ScaleHiDpi();
        // Both buttons can share the bottom edge: reactivating needs an inactive syndicate, and
        // UpdateJoinInfo hides the join button for one.
        foreach (var button in new[] { _joinBtn, _reactiveBtn })
        {
            button.Size = new Vector2(width, button.Height);
            button.CenterAcross(Width, 0);
        }

        _inviteButton.Size = new Vector2(width, 29.ScaleHiDpi());
        _inviteButton.CenterAcross(Width, 0);
        // Copies the size that the loop above has just given the join button, and stands higher
        // than the bottom row.
        _moreBtn.Size = _joinBtn.Size;
        _moreBtn.CenterAcross(Width, 30.ScaleHiDpi());
    }

    private void LayoutMatch(float gutter)
    {
        // The size comes first, since the emblem's height decides its position on both paths
        // below.
        _opponentEmblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        // Over the member's panel the emblem hangs 25 units below the top edge; otherwise it
        // stands above the middle. With a height of 300 and an emblem 45 high, unscaled, its
        // bottom is at 230 or at 195.
        var emblemBottom = _myNextMatchView.Active
            ? Height - 25.ScaleHiDpi() - _opponentEmblemCtrl.Height
            : (Height / 2) + _opponentEmblemCtrl.Height;
        _opponentEmblemCtrl.LocalPosition = new Vector2(gutter, emblemBottom);
        _emblemShadowImg.Size = EmblemShadowSize.ScaleHiDpi();
        // The shadow's centre lies 2 units below the emblem's bottom edge, in the middle of its
        // width.
        _emblemShadowImg.LocalPosition = new Vector2(
            _opponentEmblemCtrl.Left + ((_opponentEmblemCtrl.Width - _emblemShadowImg.Width) / 2),
            _opponentEmblemCtrl.Bottom - 2.ScaleHiDpi() - (_emblemShadowImg.Height / 2)
        );
        // Taking off Left as well as Right keeps a margin on the far side. With a width of 300 and
        // an emblem from 10 to 55, the label is 235 wide; starting at 58, it ends at 293.
        _opponentLbl.Size = new Vector2(Width - _opponentEmblemCtrl.Right - _opponentEmblemCtrl.Left, 45.ScaleHiDpi());
        _opponentLbl.CenterBeside(_opponentEmblemCtrl, _opponentEmblemCtrl.Right + 3.ScaleHiDpi());

        if (_myNextMatchView.Active)
        {
            LayoutCountdownBesideLabel();
        }
        else
        {
            _nextMatchTimerTitle.Size = new Vector2(Width * 0.55f, 25.ScaleHiDpi());
            // The countdown goes below the middle and its caption directly on top of it. With a
            // height of 300 and a gutter of 10, the countdown spans 105 to 130 and the caption
            // begins at 130.
            _nextMatchTimerTitle.CenterAcross(Width, (Height / 2) - (2 * gutter) - _nextMatchTimerTitle.Height);
            _nextMatchTimerLbl.Size = new Vector2(_nextMatchTimerTitle.Width, 15.ScaleHiDpi());
            _nextMatchTimerLbl.CenterAcross(Width, _nextMatchTimerTitle.Top);
        }
    }

    /// <summary>The caption and the countdown side by side over the member's panel, the caption first in reading order.</summary>
    private void LayoutCountdownBesideLabel()
    {
        var gap = 3.ScaleHiDpi();
        _nextMatchTimerTitle.Size = new Vector2(Width * 0.3f, 16.ScaleHiDpi());
        // The width is measured from the localized text, so that the pair can be centred without
        // slack on one side.
        _nextMatchTimerLbl.Size = new Vector2(_nextMatchTimerLbl.GetPreferredWidth(Vector2.Zero).X, 15.ScaleHiDpi());
        var bottom = _myNextMatchView.Top + 5.ScaleHiDpi();
        // On a card 300 wide, a countdown of 90, a gap of 3 and a caption of 60 make 153, so the
        // pair starts at 73.5.
        var left = (Width - (_nextMatchTimerTitle.Width + gap + _nextMatchTimerLbl.Width)) / 2;
        // Despite the names, _nextMatchTimerTitle is the ticking countdown and _nextMatchTimerLbl
        // the caption. Left to right the caption takes the left place; right to left it takes the
        // right one.
        var (first, second) = UIDefaults.IsRTL
            ? ((UIView)_nextMatchTimerTitle, (UIView)_nextMatchTimerLbl)
            : (_nextMatchTimerLbl, _nextMatchTimerTitle);
        first.LocalPosition = new Vector2(left, bottom);
        second.LocalPosition = new Vector2(first.Right + gap, bottom);
        // Lines the caption up with the slightly taller countdown; passing its own Left keeps its
        // horizontal place.
        _nextMatchTimerLbl.CenterBeside(_nextMatchTimerTitle, _nextMatchTimerLbl.Left);
    }

    private void LayoutMembers(float gutter)
    {
        // The base line for the members box. The last active element in this chain wins: invite
        // button, then description, then join button, then the bare gutter. An invite button with
        // its top at 29 and a gutter of 10 give 39.
        var line = gutter;
        line = _joinBtn.Active ? _joinBtn.Top + (gutter / 2) : line;
        line = _descriptionLbl.Active ? _descriptionLbl.Top : line;
        line = _inviteButton.Active ? _inviteButton.Top + gutter : line;
        _membersBackgroundImg.Size = MembersBoxSize.ScaleHiDpi();
        _membersBackgroundImg.CenterAcross(Width, line);
        _membersIconLbl.CenterOn(
            _membersBackgroundImg,
            new Vector2(_membersBackgroundImg.Width * 0.95f, 24.ScaleHiDpi())
        );
        _currentMembersLbl.FitHeight(Width - (2 * gutter));
        _currentMembersLbl.CenterAcross(Width, _membersIconLbl.Top + 2.ScaleHiDpi());
        _loadingImg.Size = SpinnerSize.ScaleHiDpi();
        // Midway between the base line and the message, raised by one gutter. With 10 and 200 as
        // limits and a spinner 54 high, its bottom is at 105 - 27 + 10 = 88.
        _loadingImg.CenterAcross(Width, ((line + _messageLbl.Bottom) / 2) - (_loadingImg.Height / 2) + gutter);
    }

    /// <summary>
    /// Created without text; ShowMessage sets text, size and alignment for the state at hand.
    /// </summary>
    private static UILabel CreateMessage()
    {
        var label = new UILabel("Message", UIDefaults.HeaderFont) { BestFit = true };
        label.SetShadow(Colors.BlackColor);
        return label;
    }

    private static UILabel CreateSmallText(string name)
    {
        var label = new UILabel(name, UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_TINY };
        label.SetShadow(Colors.TextShadowColor);
        return label;
    }

    private static UIStretchableButton CreateButton(string name, string key, StretchButtonAsset asset) =>
        new(name, UIDefaults.ButtonFont, Strings.Instance[key], asset);

    /// <summary>
    /// These buttons start hidden and have the sound of an applied action; ShowParts and ShowTexts
    /// decide when they appear.
    /// </summary>
    private static UIStretchableButton CreateActionButton(string name, string key, StretchButtonAsset asset) =>
        new(name, UIDefaults.ButtonFont, Strings.Instance[key], asset)
        {
            MaxFontSize = UIDefaults.TEXT_SIZE,
            OnClickSound = AudioEnum.action_apply,
            Active = false,
        };

    private static TitleView CreateHeader() =>
        new("NextMatch", Assets.BlueGrayOutlineBox, UIDefaults.BodyFont, Strings.Instance["COMPETITION_NEXT_MATCH_STR"])
        {
            FontStyle = FontStyle.Bold,
            BackgroundColor = Color.White,
            MaxTextSize = UIDefaults.TEXT_SIZE_TINY,
            Padding = Padding.Empty,
        };

    /// <summary>
    /// A white sprite tinted black; with the aspect not preserved it can be flattened to the
    /// shadow's 35 by 10.
    /// </summary>
    private static UIImage CreateShadow(string name) =>
        new(name, GeneralSprite.WhiteShadow) { Color = Colors.BlackColor, PreserveAspect = false };

    private static UILabel CreateOpponentName()
    {
        var label = new UILabel("OpponentName", UIDefaults.HeaderFont)
        {
            FontSize = UIDefaults.TITLE3_SIZE,
            BestFit = true,
        };
        label.SetShadow(Colors.BlackColor);
        return label;
    }

    private static TickingTitleView CreateCountdown()
    {
        var countdown = new TickingTitleView("NextMatchTitle", GeneralSprite.Timer, showSmear: false)
        {
            IconColor = UIDefaults.TEXT_COLOR,
            BackgroundColor = Color.White,
        };
        countdown.SetTimerShadow();
        return countdown;
    }

    /// <summary>
    /// The caption beside or above the countdown. Upper-casing follows the current culture, because
    /// the text is localized.
    /// </summary>
    private static UILabel CreateStartsIn()
    {
        var label = new UILabel(
            "StartsIn",
            UIDefaults.BodyFont,
            Strings.Instance["SYN_MATCH_STARTS_STR"].ToUpper(CultureInfo.CurrentCulture)
        )
        {
            Color = Colors.YellowColor,
            FontSize = UIDefaults.TEXT_SIZE_TINY,
        };
        label.SetShadow(Colors.BlackColor);
        return label;
    }

    /// <summary>
    /// The tint and half opacity turn the plain white box into a dark backing for the member count.
    /// </summary>
    private static UIImage CreateMembersBox() =>
        new("MembersBackground", Assets.WhiteBox)
        {
            Color = Colors.BlackColor,
            Alpha = 0.5f,
            PreserveAspect = false,
        };

    private static UIIconLabel CreateMembersCount() =>
        new("MembersCount", UIDefaults.BodyFont, GeneralSprite.MembersIc)
        {
            FontSize = UIDefaults.TEXT_SIZE_LARGE,
            Spacing = 0.75f * UIDefaults.GUTTER_SCALED,
        };

    /// <summary>
    /// Without word wrap the caption stays on one line, and BestFit adapts the font to the width
    /// instead.
    /// </summary>
    private static UILabel CreateMembersCaption()
    {
        var label = new UILabel(
            "CurrentMembers",
            UIDefaults.BodyFont,
            Strings.Instance["SYN_MEMBERS_CURRENT_STR"].ToUpper(CultureInfo.CurrentCulture)
        )
        {
            Color = Colors.YellowColor,
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            BestFit = true,
            WordWrap = false,
        };
        label.SetShadow(Colors.TextShadowColor);
        return label;
    }
}
