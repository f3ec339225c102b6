/*
 * Shows one syndicate's figures and offers buttons that raise events about it. The constructor
 * creates the child views with their captions; Update stores the syndicate, fills in the values,
 * decides whether the ranking and leave buttons are shown and asks for a new layout. Layout
 * spreads the shown buttons along the bottom, with y growing upwards, and LayoutBoxes then hangs
 * the boxes, captions and description on the frames of those buttons. The click handlers read the
 * stored syndicate, so before the first Update they only log; acting on a click is left to the
 * receivers of the events sent through Context.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>
/// A syndicate's statistics: its description, matches, wins, members, type and location, and the buttons to its
/// ranking, members, tactics, matches and, for a member, leaving.
/// </summary>
public sealed class SyndicateStatsTabView : UIView
{
    private const float ButtonWidth = 48;
    /// <summary>
    /// The most by which a button's label may be wider than the button; Layout gives less when the
    /// buttons stand close together.
    /// </summary>
    private const float LabelSpare = 18;

    /// <summary>What a label leaves of the gap between two buttons, and a caption of the space over its box.</summary>
    private const float Hairline = 1;
    /// <summary>
    /// Space kept free between the top of a label and the button over it.
    /// </summary>
    private const float LabelGap = 3;
    /// <summary>
    /// Taken off half of the inner width to get the width of the right-hand boxes: an inner width
    /// of 400 gives boxes of 178.
    /// </summary>
    private const float BoxInset = 22;
    private const float CaptionHeight = 10;
    /// <summary>
    /// Used across, between the description and the right column, and down, as the total taken off
    /// the text's height. In the second use it is twice DescriptionInset, which leaves equal space
    /// over and under the text; change the two together.
    /// </summary>
    private const float DescriptionGap = 10;
    private const float DescriptionInset = 5;
    private const float TooltipWidth = 200;
    private const float RightBoxHeight = 17;
    private static readonly Vector2 CountBoxSize = new(54, 28);

    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateStatsTabView));

    private readonly UILabel _descriptionLbl;
    private readonly UILabel _descriptionTextLbl;
    private readonly UILabel _matchesCountLbl;
    private readonly UITextBox _matchesCountTbx;
    private readonly UILabel _winsLbl;
    private readonly UITextBox _winsTbx;
    private readonly UILabel _membersCountLbl;
    private readonly UITextBox _membersCountTbx;
    private readonly UILabel _syndicateTypeLbl;
    private readonly UITextBox _syndicateTypeTbx;
    private readonly UILabel _locationLbl;
    private readonly UITextBox _locationTbx;
    private readonly UIButton _rankingBtn;
    private readonly UILabel _rankingLbl;
    private readonly UIButton _membersBtn;
    private readonly UILabel _membersLbl;
    private readonly UIButton _tacticsBtn;
    private readonly UILabel _tacticsLbl;
    private readonly UIButton _matchesBtn;
    private readonly UILabel _matchesLbl;
    private readonly UIButton _leaveBtn;
    private readonly UILabel _leaveLbl;
    /// <summary>
    /// Null until the first Update; the click handlers and MyMembership test for that.
    /// </summary>
    private ISyndicate? _syndicate;

    public SyndicateStatsTabView(string name)
        : base(name)
    {
        _descriptionLbl = Add(CreateCaption("Description", "SYN_DESC_LABEL_STR", UIDefaults.MiddleLeft));
        _descriptionTextLbl = Add(
            new UILabel("DescriptionText", UIDefaults.BodyFont, "")
            {
                Alignment = UIDefaults.TopLeft,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        (_matchesCountLbl, _matchesCountTbx) = AddPair("MatchesCount", "SYN_MATCHES_LABEL_STR", large: true);
        (_winsLbl, _winsTbx) = AddPair("Wins", "SYN_WINS_LABEL_STR", large: true);
        (_membersCountLbl, _membersCountTbx) = AddPair("MembersCount", "SYN_MEMBERS_LABEL_STR", large: false);
        (_syndicateTypeLbl, _syndicateTypeTbx) = AddPair("SyndicateType", "SYN_TYPE_LABEL_STR", large: false);
        (_locationLbl, _locationTbx) = AddPair("SyndicateLocation", "SYN_LOCATION_LABEL_STR", large: false);
        (_rankingBtn, _rankingLbl) = AddButton(
            "Ranking",
            GeneralSprite.RankingIc,
            "SYN_RANKING_TITLE_STR",
            OnRankingClick
        );
        (_membersBtn, _membersLbl) = AddButton(
            "Members",
            GeneralSprite.MembersIc,
            "SYN_MEMBERS_TITLE_STR",
            OnMembersClick
        );
        (_tacticsBtn, _tacticsLbl) = AddButton(
            "Tactics",
            GeneralSprite.TacticsIc,
            "SYN_TACTICS_TITLE_STR",
            OnTacticsClick
        );
        (_matchesBtn, _matchesLbl) = AddButton(
            "Matches",
            GeneralSprite.MatchesIc,
            "SYN_MATCHES_TITLE_STR",
            OnMatchesClick
        );
        // Built here and not through AddButton because it has its own red art, padding and icon
        // colour.
        _leaveBtn = Add(
            new UIButton("Leave", GeneralSprite.XMark, Assets.RedSmallButton)
            {
                Padding = new Padding(0, 3, 0, 3).ScaleHiDpi(),
                IconColor = UIDefaults.TEXT_COLOR,
            }
        );
        _leaveBtn.Click.AddListener(OnLeaveClick);
        _leaveLbl = Add(CreateButtonLabel("LeaveLbl", "SYN_MEMBERS_LEAVE_STR"));
    }

    /// <summary>Insets that the page holding the panel adds to the panel's own margins.</summary>
    public Padding Padding { get; set; }

    public ISyndicate? Syndicate => _syndicate;

    private static StartupSyndicateData Rules => TycoonHelper.Startup.SyndicateData;

    /// <summary>
    /// Null when there is no syndicate, when it is not a SyndicateData, or when that data has no
    /// MeMember. The leave button's visibility and its click both depend on this.
    /// </summary>
    private SyndicateMember? MyMembership => (_syndicate as SyndicateData)?.MeMember;

    /// <summary>
    /// Can be called again with newer data: the texts and the state of the ranking and leave
    /// buttons are set anew from the argument.
    /// </summary>
    public void Update(ISyndicate syndicate)
    {
        ArgChecker.AssertArgNotNull(syndicate);
        _syndicate = syndicate;
        var culture = CultureInfo.CurrentCulture;
        _membersCountTbx.Text = $"{syndicate.MembersCount}/{Rules.MaxMembers}";
        _locationTbx.Text = TycoonStringsHelper.GetLocationText(syndicate.Location, false);
        _syndicateTypeTbx.Text = TycoonStringsHelper.GetSyndicateTypeText(syndicate.Type) ?? "";
        _matchesCountTbx.Text = syndicate.MatchesCount.ToString("N0", culture);
        _winsTbx.Text = syndicate.Wins.ToString("N0", culture);
        // Line breaks become spaces so that the description runs on as one paragraph, and a null
        // description shows as empty text.
        _descriptionTextLbl.Text = (syndicate.Description ?? "").Replace('\n', ' ');

        // A syndicate without a ranking id has no place in the ranking to open.
        _rankingBtn.Active = _rankingLbl.Active = !string.IsNullOrEmpty(syndicate.InfoId);
        var membership = MyMembership;
        // Leaving is offered only to a member. For anyone else the button is hidden, so its
        // enabled state and text may stay as they were.
        _leaveBtn.Active = _leaveLbl.Active = membership is not null;
        if (membership is not null)
        {
            // A member who is already leaving still sees the button, but disabled and with a red
            // label that says so.
            var leaving = membership.IsLeavingSyndicate;
            _leaveBtn.Enabled = !leaving;
            _leaveLbl.Text = Strings
                .Instance[leaving ? "SYN_MEMBERS_LEAVING_STR" : "SYN_MEMBERS_LEAVE_STR"]
                .ToUpper(culture);
            _leaveLbl.Color = leaving ? Colors.RedTextColor : Colors.YellowColor;
        }

        // Showing or hiding the ranking or leave button changes how many buttons share the width,
        // so the frames have to be worked out again.
        SetNeedsLayout();
    }

    /// <summary>Explains why the leave button no longer reacts.</summary>
    public void ShowLeavingTooltip()
    {
        var balloon = new GeneralInfoPopup(
            "LeavingSynTooltip",
            TooltipWidth.ScaleHiDpi(),
            Strings.Instance["SYN_MEMBER_LEAVING_INFO_STR"]
        );
        // The popup gets its target before it is pushed, so it already points at the leave button
        // when it opens.
        balloon.UpdateTarget(_leaveBtn);
        UIHelper.PushForm(balloon, animated: true);
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var (left, right) = (gutter + Padding.Left, gutter + Padding.Right);
        // Holds three to five buttons, since members, tactics and matches are in it in every case.
        // The division by Count - 1 below therefore never divides by zero.
        var buttons = ShownButtons();
        var buttonSize = new Vector2(ButtonWidth.ScaleHiDpi(), UIDefaults.BUTTON_HEIGHT_SCALED);
        // The first button touches the left margin and the last one the right, with equal gaps
        // between. Five buttons of 48 in an inner width of 400 leave (400 - 240) / 4 = 40 for each
        // gap.
        var gap = (Width - left - right - (buttons.Count * buttonSize.X)) / (buttons.Count - 1);
        var x = left;
        // A label may be wider than its button, but neighbours must stay a hairline apart. With a
        // gap of 40 it is 48 + 18 = 66 wide; with a gap of 10 it is 48 + 9 = 57, and as buttons
        // then repeat every 58, one unit stays free.
        var labelSize = new Vector2(
            buttonSize.X + Math.Min(LabelSpare.ScaleHiDpi(), gap - Hairline.ScaleHiDpi()),
            (2 * gutter) - LabelGap.ScaleHiDpi()
        );
        foreach (var (button, label) in buttons)
        {
            button.SetFrame(x, Padding.Bottom + (2 * gutter), buttonSize.X, buttonSize.Y);
            // The label is centred on its button, so the offset is negative when the label is
            // wider: (48 - 66) / 2 starts it 9 to the left of the button.
            label.SetFrame(button.Left + ((buttonSize.X - labelSize.X) / 2), Padding.Bottom, labelSize.X, labelSize.Y);
            x = button.Right + gap;
        }

        // Comes after the loop because LayoutBoxes reads the frames that the loop has just set.
        // The first button may be ranking or members, and the last matches or leave.
        LayoutBoxes(left, right, buttons[0], buttons[^1].Button);
    }

    /// <summary>
    /// Stacks the three captioned boxes at the right first, then places the count boxes and the
    /// description by them; the order matters because each step reads frames set by the one before.
    /// </summary>
    private void LayoutBoxes(float left, float right, (UIButton Button, UILabel Label) first, UIButton lastButton)
    {
        var captionHeight = CaptionHeight.ScaleHiDpi();
        var hairline = Hairline.ScaleHiDpi();
        var box = new Vector2(((Width - left - right) / 2) - BoxInset.ScaleHiDpi(), RightBoxHeight.ScaleHiDpi());
        var buttonsTop = first.Button.Top;
        // The height between the buttons and the top margin, less three sets of box, hairline and
        // caption, is split into three equal spaces, one under each box. The top caption thus ends
        // exactly at the top margin.
        var space =
            (
                Height
                - ((UIDefaults.GUTTER_SCALED / 2) + Padding.Top)
                - buttonsTop
                - (3 * (hairline + captionHeight + box.Y))
            ) / 3;
        // Aligned with the right edge of the last button, so the column keeps its place whichever
        // buttons are shown.
        var boxLeft = lastButton.Right - box.X;
        var bottom = buttonsTop + space;
        // Runs from the bottom upwards: location is the lowest box and the member count the
        // highest.
        foreach (
            var (caption, textBox) in new[]
            {
                (_locationLbl, _locationTbx),
                (_syndicateTypeLbl, _syndicateTypeTbx),
                (_membersCountLbl, _membersCountTbx),
            }
        )
        {
            textBox.SetFrame(boxLeft, bottom, box.X, box.Y);
            caption.SetFrame(boxLeft, textBox.Top + hairline, box.X, captionHeight);
            // The next box starts one space above this caption.
            bottom = caption.Top + space;
        }

        var countBox = CountBoxSize.ScaleHiDpi();
        // Both count boxes stand on the same line as the location box, the lowest at the right.
        _matchesCountTbx.SetFrame(first.Button.Left, _locationTbx.Bottom, countBox.X, countBox.Y);
        // Centres the wins box between the matches box and the right column. With matches ending
        // at 54 and the column starting at 222, (222 - 54 - 54) / 2 = 57 stays free on each side.
        var winsLeft = _matchesCountTbx.Right + ((boxLeft - _matchesCountTbx.Right - countBox.X) / 2);
        _winsTbx.SetFrame(winsLeft, _locationTbx.Bottom, countBox.X, countBox.Y);
        foreach (var (caption, textBox) in new[] { (_matchesCountLbl, _matchesCountTbx), (_winsLbl, _winsTbx) })
        {
            // The captions take the width of the button labels, which can differ from that of the
            // box, and are centred over the box.
            var width = first.Label.Width;
            caption.SetFrame(textBox.Left + ((countBox.X - width) / 2), textBox.Top + hairline, width, captionHeight);
        }

        // Level with the caption of the member count, the highest of the right column, and ending
        // a gap before that column.
        _descriptionLbl.SetFrame(
            first.Button.Left,
            _membersCountLbl.Bottom,
            _membersCountLbl.Left - first.Button.Left - DescriptionGap.ScaleHiDpi(),
            captionHeight
        );
        // Fills the height between the matches caption and the description's own caption. It
        // starts 5 above the one and, being 10 shorter than the distance, ends 5 below the other.
        _descriptionTextLbl.SetFrame(
            _descriptionLbl.Left,
            _matchesCountLbl.Top + DescriptionInset.ScaleHiDpi(),
            _descriptionLbl.Width,
            _descriptionLbl.Bottom - _matchesCountLbl.Top - DescriptionGap.ScaleHiDpi()
        );
    }

    /// <summary>
    /// Gives the order from left to right. It goes by the Active flags that Update sets, and its
    /// first and last entries are the anchors for LayoutBoxes.
    /// </summary>
    private List<(UIButton Button, UILabel Label)> ShownButtons()
    {
        List<(UIButton, UILabel)> buttons = _rankingBtn.Active ? [(_rankingBtn, _rankingLbl)] : [];
        buttons.AddRange([(_membersBtn, _membersLbl), (_tacticsBtn, _tacticsLbl), (_matchesBtn, _matchesLbl)]);
        if (_leaveBtn.Active)
        {
            buttons.Add((_leaveBtn, _leaveLbl));
        }

        return buttons;
    }

    private void OnRankingClick()
    {
        Log.Info("Ranking click");
        // Needs a ranking id as well as a selected tycoon, whose id goes with the event; if either
        // is missing the click has no effect.
        if (_syndicate is { InfoId: { Length: > 0 } infoId } && TycoonHelper.Selected() is { } selected)
        {
            Context.Invoke(this, new ShowSyndicateRankingEventArgs(selected.Id, infoId));
        }
    }

    private void OnMembersClick()
    {
        Log.Info("Members click");
        if (_syndicate is { } syndicate)
        {
            Context.Invoke(this, new ShowSyndicateMembersEventArgs(syndicate));
        }
    }

    private void OnTacticsClick()
    {
        Log.Info("Tactics click");
        if (_syndicate is { } syndicate)
        {
            Context.Invoke(this, new ShowSyndicateTacticsEventArgs(syndicate));
        }
    }

    private void OnMatchesClick()
    {
        Log.Info("Matches click");
        if (_syndicate is { } syndicate)
        {
            Context.Invoke(this, new ShowSyndicateMatchesEventArgs(syndicate));
        }
    }

    private void OnLeaveClick()
    {
        Log.Info("Leave click");
        // Membership is read again at the click, from the syndicate stored last. The button itself
        // is not changed here; it shows the leaving state only after an Update with data that says
        // so.
        if (_syndicate is { } syndicate && MyMembership is { } membership)
        {
            Context.Invoke(this, new LeaveSyndicateEventArgs(syndicate, membership));
        }
    }

    /// <summary>
    /// The caption is named after its box with "Lbl" added. Large pairs are the matches and wins
    /// counts: their box allows bigger digits, and their caption shrinks to stay on one line.
    /// </summary>
    private (UILabel, UITextBox) AddPair(string boxName, string key, bool large)
    {
        var caption = Add(CreateCaption(boxName + "Lbl", key, TextAlignment.Center));
        var box = Add(new UITextBox(boxName));
        if (large)
        {
            caption.BestFit = true;
            caption.WordWrap = false;
            box.MaxTextSize = UIDefaults.TEXT_SIZE_LARGE;
        }

        return (caption, box);
    }

    /// <summary>
    /// The button is added before its label, and the two are returned together because Layout and
    /// Update treat them as a pair.
    /// </summary>
    private (UIButton, UILabel) AddButton(string name, SpriteAsset icon, string key, Action onClick)
    {
        var button = Add(new UIButton(name, icon, Assets.BlueSmallButton));
        button.Click.AddListener(onClick);
        return (button, Add(CreateButtonLabel(name + "Lbl", key)));
    }

    private static UILabel CreateCaption(string name, string key, TextAlignment alignment) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key].ToUpper(CultureInfo.CurrentCulture))
        {
            Alignment = alignment,
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            Color = Colors.YellowColor,
        };

    /// <summary>
    /// BestFit without word wrap keeps a long translation on one line within the width that Layout
    /// works out.
    /// </summary>
    private static UILabel CreateButtonLabel(string name, string key) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key].ToUpper(CultureInfo.CurrentCulture))
        {
            Alignment = TextAlignment.TopCenter,
            FontSize = UIDefaults.TEXT_SIZE_TINY,
            Color = Colors.YellowColor,
            BestFit = true,
            WordWrap = false,
        };
}
