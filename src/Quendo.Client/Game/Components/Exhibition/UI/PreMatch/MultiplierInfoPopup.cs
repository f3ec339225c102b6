/*
 * Compares the tycoon's level with the one that unlocks the mathematician skill, and from that
 * picks the text and decides whether the skill's picture is there at all. Both choices are made
 * once, in the constructor, so a balloon that is already built doesn't follow a later level-up.
 * LayoutContent then stacks from the bottom up: the frequency section, the effect section, the
 * text and, while the skill is locked, its picture. LayoutSection does the work for both sections
 * and returns the height from which the next piece starts.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The balloon that tells what the reward multiplier does and which skill raises it.</summary>
public sealed class MultiplierInfoPopup : ExplanationBalloon
{
    private const float IconSize = 25;
    private const float CaptionHeight = 14;
    private const float SkillSize = 36;
    private const float LineHeight = 30;
    private const float LineGap = 4;
    private const float LineInset = 48;
    /// <summary>
    /// Wider than the column icons, which get the width of their column and a height of 25.
    /// </summary>
    private static readonly Vector2 LineIconSize = new(31.5f, 25);

    /// <summary>
    /// Null once the skill is unlocked; LayoutContent then ends at the text.
    /// </summary>
    private readonly SkillView? _skillView;
    private readonly UILabel _textLbl;
    private readonly Section _effect;
    private readonly Section _frequency;

    public MultiplierInfoPopup(string name, Tycoon tycoon)
        : base(name, Strings.Instance["TOOLTIP_MULTIPLIER_TITLE_STR"], width: 240)
    {
        ArgChecker.NotNull(tycoon);
        // Without data for the skill, a blank one stands in, so that the level check and the texts
        // below still have an object to read.
        var skill = TycoonHelper.GetSkillData(SkillType.MATHEMATICIAN) ?? new StartupSkillData();
        // Reaching the unlock level is enough: with an unlock level of 5, a tycoon at 4 sees the
        // unlock text and one at 5 the skill text.
        var isLocked = tycoon.Level < skill.UnlockTycoonLevel;
        _skillView = isLocked ? Add(new SkillView("SkillView", SkillType.MATHEMATICIAN)) : null;
        _textLbl = AddText(
            "Text",
            isLocked ? UnlockText(skill) : Strings.Instance["TOOLTIP_MULTIPLIER_SKILL_STR"].FormatSafe(skill.Name)
        );
        _effect = new Section(
            AddText("EffectTitle", Strings.Instance["TOOLTIP_MULTIPLIER_MULTIPLY_STR"], FontStyle.Bold),
            AddPlate("EffectBg"),
            [
                AddColumn("Xp", GeneralSprite.Xp, "TOOLTIP_MULTIPLIER_XP_STR"),
                AddColumn("Money", GeneralSprite.Money, "TOOLTIP_MULTIPLIER_MONEY_STR"),
            ]
        )
        {
            Line = AddColumn("Stats", GeneralSprite.MatchStat, "TOOLTIP_MULTIPLIER_STATS_STR"),
        };
        _frequency = new Section(
            AddText("FrequencyTitle", Strings.Instance["TOOLTIP_MULTIPLIER_FREQUENCY_STR"], FontStyle.Bold),
            AddPlate("FrequencyBg"),
            [
                AddColumn("Pr", GeneralSprite.Pr, "TOOLTIP_MULTIPLIER_PR_STR"),
                AddColumn("Item", GeneralSprite.BlueGiftIcon, "TOOLTIP_MULTIPLIER_ITEMS_STR"),
            ]
        );
    }

    protected override float LayoutContent()
    {
        var top = LayoutSection(_frequency, 16.ScaleHiDpi());
        top = LayoutSection(_effect, top + 10.ScaleHiDpi());
        top = Stack(_textLbl, top, gap: 6);
        // The size comes first, since centring across the balloon depends on the picture's width.
        _skillView?.Size = new Vector2(SkillSize.ScaleHiDpi());
        _skillView?.CenterAcross(Width, top + 4.ScaleHiDpi());
        return _skillView?.Top ?? top;
    }

    private static string UnlockText(StartupSkillData skill) =>
        Strings
            .Instance["TOOLTIP_MULTIPLIER_UNLOCK_STR"]
            .Fill("{skill_name}", skill.Name)
            .Fill("{facility_name}", TycoonHelper.GetFacilityData(FacilityType.SKILLS)?.Name)
            .Fill("{level}", ViewParts.FormatLevel(skill.UnlockTycoonLevel));

    private (UIImage, UILabel) AddColumn(string name, LocalAsset picture, string captionKey)
    {
        var icon = Add(new UIImage(name, picture).PivotAtCenter());
        var caption = AddText($"{name}Lbl", Strings.Instance[captionKey]);
        // The caption's frame is fixed at one column by 14 units, so a long translation has to
        // shrink to fit.
        caption.BestFit = true;
        return (icon, caption);
    }

    /// <summary>
    /// Lays the section out upwards from the bottom given and returns the top of its title. With a
    /// bottom of 16, the captions span 16 to 30 and the icons 30 to 55; a section with a line of
    /// its own goes on to 91 before the plate is drawn round it. These are units before scaling.
    /// </summary>
    private float LayoutSection(Section section, float bottom)
    {
        // The columns share the inner width equally, so a section needs at least one.
        var columnWidth = InnerWidth / section.Columns.Length;
        foreach (var (index, (icon, caption)) in section.Columns.Index())
        {
            var left = UIDefaults.GUTTER_SCALED + (index * columnWidth);
            caption.SetFrame(left, bottom, columnWidth, CaptionHeight.ScaleHiDpi());
            icon.SetFrame(left, caption.Top, columnWidth, IconSize.ScaleHiDpi());
        }

        var top = bottom + (CaptionHeight + IconSize).ScaleHiDpi();
        if (section.Line is var (lineIcon, lineCaption))
        {
            // A line of its own above the columns, its icon beside a caption that has the room of the whole line.
            var iconSize = LineIconSize.ScaleHiDpi();
            var captionWidth = InnerWidth - iconSize.X - LineInset.ScaleHiDpi();
            var gap = LineGap.ScaleHiDpi();
            // Icon, gap and caption are centred as one block. The caption gave up 48 units and the
            // gap takes back 4, which leaves 22 free on either side within the inner width.
            var left = (Width - iconSize.X - gap - captionWidth) / 2;
            lineCaption.SetFrame(left + iconSize.X + gap, top + 6.ScaleHiDpi(), captionWidth, LineHeight.ScaleHiDpi());
            lineIcon.SetFrame(
                left,
                lineCaption.Bottom + ((lineCaption.Height - iconSize.Y) / 2),
                iconSize.X,
                iconSize.Y
            );
            // Raises the top to the line's, so that the plate encloses the line as well as the
            // columns.
            top = lineCaption.Top;
        }

        return Stack(section.Title, Enclose(section.Plate, bottom, top), gap: 3);
    }

    /// <summary>
    /// Holds views that are already added to the balloon; LayoutSection only positions them.
    /// </summary>
    private sealed record Section(UILabel Title, UIImage Plate, (UIImage Icon, UILabel Caption)[] Columns)
    {
        /// <summary>What the section tells first, on a line across it above the columns.</summary>
        public (UIImage Icon, UILabel Caption)? Line { get; init; }
    }
}
