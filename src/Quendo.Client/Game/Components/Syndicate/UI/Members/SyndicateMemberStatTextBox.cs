/*
 * Lays out a caption and four counters in a row and fills them from one member's figures. Update
 * picks the total or the weekly set and writes the texts, while Layout places the labels and
 * mirrors them for right-to-left languages. The label rectangles are exposed for a caller to line
 * things up with, and they hold what the last Layout set.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>One line of a member's four counters, this week's or all time's, on a dark box.</summary>
public sealed class SyndicateMemberStatTextBox : UIImage
{
    private const float CaptionWidth = 80;
    private const float CounterWidth = 61;
    private const float Inset = 5;

    private readonly UILabel _statsLbl;
    private readonly UILabel _attacksLbl;
    private readonly UILabel _vandalizesLbl;
    private readonly UILabel _bribesLbl;
    private readonly UILabel _prPointsLbl;

    public SyndicateMemberStatTextBox(string name)
        : base(name, Assets.BlackBox)
    {
        PreserveAspect = false;
        _statsLbl = Add(
            new UILabel("Stats", UIDefaults.BodyFont, Strings.Instance["SYN_MEMBERS_TOTAL_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                Color = Colors.YellowColor,
                Alignment = UIDefaults.MiddleLeft,
            }
        );
        _attacksLbl = Add(CreateCounter("Attacks"));
        _vandalizesLbl = Add(CreateCounter("Vandalizes"));
        _bribesLbl = Add(CreateCounter("Bribes"));
        _prPointsLbl = Add(CreateCounter("PrPoints"));
    }

    public Rect AttacksLabelRect => _attacksLbl.Rect;

    public Rect VandalizesLabelRect => _vandalizesLbl.Rect;

    public Rect BribesLabelRect => _bribesLbl.Rect;

    public Rect PrPointsLabelRect => _prPointsLbl.Rect;

    public void Update(SyndicateMembersStats stats, SyndicateMember member)
    {
        ArgChecker.AssertArgNotNull(member);
        // Only Overall selects the totals. Any other value, Match included, gives the weekly
        // caption and weekly numbers.
        var overall = stats == SyndicateMembersStats.Overall;
        _statsLbl.Text = Strings.Instance[overall ? "SYN_MEMBERS_TOTAL_STR" : "SYN_MEMBERS_WEEKLY_STR"];
        var culture = CultureInfo.CurrentCulture;
        // N0 groups thousands by the player's culture and drops decimals, so 12345 reads 12,345 in
        // US English.
        _attacksLbl.Text = (overall ? member.TotalAttacks : member.WeeklyAttacks).ToString("N0", culture);
        _vandalizesLbl.Text = (overall ? member.TotalVandalizes : member.WeeklyVandalizes).ToString("N0", culture);
        _bribesLbl.Text = (overall ? member.TotalBribes : member.WeeklyBribes).ToString("N0", culture);
        _prPointsLbl.Text = (overall ? member.TotalPrTokens : member.WeeklyPrTokens).ToString("N0", culture);
    }

    protected override void Layout()
    {
        base.Layout();
        var inset = Inset.ScaleHiDpi();
        var captionWidth = CaptionWidth.ScaleHiDpi();
        _statsLbl.SetFrame(UIDefaults.IsRTL ? Width - inset - captionWidth : inset, 0, captionWidth, Height);
        var width = CounterWidth.ScaleHiDpi();
        UILabel[] counters = [_attacksLbl, _vandalizesLbl, _bribesLbl, _prPointsLbl];
        for (var i = 0; i < counters.Length; i++)
        {
            // The last counter ends at the reading end.
            var fromEnd = inset + ((counters.Length - i) * width);
            counters[i].SetFrame(UIDefaults.IsRTL ? fromEnd - width : Width - fromEnd, 0, width, Height);
        }
    }

    private static UILabel CreateCounter(string name) =>
        new(name, UIDefaults.BodyFont, "0") { FontSize = UIDefaults.TEXT_SIZE_TINY, Alignment = TextAlignment.Center };
}
