/*
 * Draws one row of the member list, with its columns taken from the header cells given to the
 * constructor. Update fills in the texts for the chosen statistics period and lays the row out at
 * once. Layout needs exactly six header cells in the order name, facility, attacks, vandalism,
 * bribes and PR points; it splits the first between portrait and texts, and mirrors that part for
 * right-to-left languages.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>One member of a syndicate: portrait, name and role, headquarters level and four counters.</summary>
public sealed class SyndicateMemberItemView : UIView
{
    private const float PortraitSize = 34;
    private const float NameHeight = 15;
    private const float RoleMaxHeight = 27;
    private const float NameGap = 6;
    private const float ShieldSize = 38;

    /// <summary>
    /// Kept as views so that each layout reads the columns' current frames, which must be set
    /// before the row is updated.
    /// </summary>
    private readonly UIView[] _headerPanelCells;
    private readonly UIImage _backgroundImg;
    private readonly TycoonView _tycoonImg;
    private readonly UILabel _nameLbl;
    private readonly UILabel _roleLbl;
    private readonly ShieldView _facilityLvlImg;
    private readonly UILabel _attacksLbl;
    private readonly UILabel _vandaliseLbl;
    private readonly UILabel _bribesLbl;
    private readonly UILabel _prPointsLbl;

    public SyndicateMemberItemView(string name, IEnumerable<UIView> headerPanelCells)
        : base(name)
    {
        ArgChecker.AssertArgNotNullOrEmpty(headerPanelCells);
        _headerPanelCells = [.. headerPanelCells];
        _backgroundImg = Add(new UIImage("Background", Assets.WhiteBox) { PreserveAspect = false });
        _tycoonImg = Add(new TycoonView("TycoonImg"));
        _nameLbl = Add(
            new UILabel("Name", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
                Alignment = UIDefaults.MiddleLeft,
            }
        );
        _roleLbl = Add(
            new UILabel("Role", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Color = Colors.YellowColor,
                BestFit = true,
                Alignment = UIDefaults.MiddleLeft,
            }
        );
        _facilityLvlImg = Add(new ShieldView("Shield", 1));
        _attacksLbl = Add(CreateCounter("Attacks"));
        _vandaliseLbl = Add(CreateCounter("Vandalise"));
        _bribesLbl = Add(CreateCounter("Bribes"));
        _prPointsLbl = Add(CreateCounter("PrPoints"));
    }

    /// <summary>
    /// The first read adds the button component to the row if it has none; later reads find the
    /// same one, so listeners attach to a single signal.
    /// </summary>
    public Signal Click => SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked;

    public void Update(int idx, string? myTycoonId, SyndicateMembersStats stats, SyndicateMember member)
    {
        ArgChecker.AssertArgNotNull(member);
        // The player's own row is highlighted whatever its index; the others alternate, with even
        // indexes dark. A null myTycoonId highlights nobody who has an id.
        var isMe = member.TycoonSummary.Id == myTycoonId;
        // A row without its plate still takes taps.
        _backgroundImg.Color =
            isMe ? Colors.SelectedBarColor
            : idx % 2 == 0 ? Colors.DarkShadowBlackColor
            : Colors.AlmostClear;
        _tycoonImg.Update(member.TycoonSummary);
        _tycoonImg.ToggleTycoonActive(member.IsActive);
        _nameLbl.Text = member.TycoonSummary.FullName;
        _roleLbl.Text = TycoonStringsHelper.GetSyndicateRoleText(member.Role) ?? "";
        _facilityLvlImg.Level = member.FacilityLevel;
        // Each tuple keeps the order attacks, vandalism, bribes, PR, which the labels below rely
        // on. Any value other than Match or Weekly shows the totals.
        var counters = stats switch
        {
            SyndicateMembersStats.Match => (
                member.MatchAttacks,
                member.MatchVandalizes,
                member.MatchBribes,
                member.MatchPrTokens
            ),
            SyndicateMembersStats.Weekly => (
                member.WeeklyAttacks,
                member.WeeklyVandalizes,
                member.WeeklyBribes,
                member.WeeklyPrTokens
            ),
            _ => (member.TotalAttacks, member.TotalVandalizes, member.TotalBribes, member.TotalPrTokens),
        };
        var culture = CultureInfo.CurrentCulture;
        // N0 writes whole numbers with the culture's group separators, so 12345 reads 12,345 in US
        // English.
        _attacksLbl.Text = counters.Item1.ToString("N0", culture);
        _vandaliseLbl.Text = counters.Item2.ToString("N0", culture);
        _bribesLbl.Text = counters.Item3.ToString("N0", culture);
        _prPointsLbl.Text = counters.Item4.ToString("N0", culture);
        // The role's height depends on the text just set, so the row is laid out again now.
        PerformLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        // The pattern matches an array of six and no other length; with any other count the row's
        // parts are left unplaced.
        if (_headerPanelCells is not [var name, var facility, var attacks, var vandalizes, var bribes, var pr])
        {
            return;
        }

        var halfGutter = UIDefaults.GUTTER_SCALED / 2;
        _backgroundImg.SetFrame(0, 0, Width, Height);
        _tycoonImg.Size = new Vector2(PortraitSize.ScaleHiDpi());
        var portraitLeft = UIDefaults.IsRTL ? name.Right - halfGutter - _tycoonImg.Width : name.Left + halfGutter;
        _tycoonImg.CenterVertically(portraitLeft, Height);

        var textWidth = name.Width - _tycoonImg.Width - halfGutter;
        _nameLbl.Size = new Vector2(textWidth, NameHeight.ScaleHiDpi());
        _roleLbl.FitHeight(textWidth);
        // Wrapped to the width first, then capped at 27: a role that needs 24 keeps 24, while one
        // that needs 40 gets 27 and relies on its best fit.
        _roleLbl.Size = new Vector2(textWidth, Math.Min(_roleLbl.Height, RoleMaxHeight.ScaleHiDpi()));
        var textLeft = UIDefaults.IsRTL
            ? _tycoonImg.Left - NameGap.ScaleHiDpi() - textWidth
            : _tycoonImg.Right + NameGap.ScaleHiDpi();
        // Name and role are centred as one block, with the role underneath. In a row 48 high, a
        // name of 15 over a role of 27 leaves 6, so the role starts at 3 and the name at 30.
        var roleBottom = (Height - _nameLbl.Height - _roleLbl.Height) / 2;
        _roleLbl.LocalPosition = new Vector2(textLeft, roleBottom);
        _nameLbl.LocalPosition = new Vector2(textLeft, _roleLbl.Top);

        _facilityLvlImg.Size = new Vector2(ShieldSize.ScaleHiDpi());
        _facilityLvlImg.CenterVertically(facility.Left + ((facility.Width - _facilityLvlImg.Width) / 2), Height);
        foreach (
            var (label, column) in new[]
            {
                (_attacksLbl, attacks),
                (_vandaliseLbl, vandalizes),
                (_bribesLbl, bribes),
                (_prPointsLbl, pr),
            }
        )
        {
            label.SetFrame(column.Left, 0, column.Width, Height);
        }
    }

    private static UILabel CreateCounter(string name) =>
        new(name, UIDefaults.BodyFont, "0") { FontSize = UIDefaults.TEXT_SIZE, Alignment = TextAlignment.Center };
}
