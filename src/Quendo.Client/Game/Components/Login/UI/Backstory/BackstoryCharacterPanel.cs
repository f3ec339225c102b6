/*
 * Builds the page of one character from a Story, which maps the character to its text keys, skill
 * and plate colour. The constructor translates the keys once, so a page keeps its language for as
 * long as it lives. Layout puts the picture at the left and stacks name, story and bonus beside it
 * from the top down, each measured from the bottom of the one above, so their order matters.
 */
namespace Quendo.QRV.Components.Login.UI;

/// <summary>One page of the backstory form: a character's picture, name, story and bonus.</summary>
public sealed class BackstoryCharacterPanel : UIView
{
    private readonly UIImage _characterImg;
    private readonly UILabel _titleLbl;
    private readonly UILabel _descriptionLbl;
    private readonly BackstoryBonusControl _bonus1Ctrl;

    public BackstoryCharacterPanel(BackstoryCharacter character)
        : base($"{character}BackstroyPanel")
    {
        var story = Story.Of(character);
        // Cuts off what lies outside the page, which the picture does at the left when the side
        // padding is small.
        SceneObject.AddComponent<RectMask>();
        _characterImg = Add(new UIImage("Character", Assets.GetCharacterLargeAsset(character)));
        _titleLbl = CreateTitle(story);
        _descriptionLbl = CreateDescription(story);
        _bonus1Ctrl = CreateBonus(story);
    }

    protected override void Layout()
    {
        var (gutter, line) = (UIDefaults.GUTTER_SCALED, UIDefaults.LINE_SPACE_SCALED);
        _characterImg.Size = new Vector2(256.5f, 251).ScaleHiDpi();
        // Fixes the picture's right edge at 235 units plus the side padding. Without padding its
        // left edge falls at 235 - 256.5 = -21.5, and the mask hides that strip.
        _characterImg.LocalPosition = new(235.ScaleHiDpi() + ScreenHelper.SidePadding - _characterImg.Width, 0);

        var plateLeft = _characterImg.Right + gutter / 2;
        // The texts start one gutter inside the plate, in line with nothing of the picture but its
        // right edge, so a wider picture moves the whole column.
        var left = plateLeft + gutter;
        var width = Width - left - SmearFrameView.Margin;
        var (nameHeight, storyHeight, plateHeight) = (UIDefaults.TITLE_HEIGHT_SCALED, 58.ScaleHiDpi(), 58.ScaleHiDpi());
        _titleLbl.SetFrame(left, Height - 3 * line - nameHeight, width, nameHeight);
        _descriptionLbl.SetFrame(left, _titleLbl.Bottom - line / 2 - storyHeight, width, storyHeight);
        // The width has one gutter for the inset at the left and one for the strip that the bonus
        // control leaves empty at its right. The visible plate thus ends exactly where the name
        // and the story end.
        _bonus1Ctrl.SetFrame(plateLeft, _descriptionLbl.Bottom - line - plateHeight, width + 2 * gutter, plateHeight);
        base.Layout();
    }

    private UILabel CreateTitle(Story story)
    {
        var label = new UILabel("Title", UIDefaults.HeaderFont, Strings.Instance[story.NameKey])
        {
            Color = Colors.TitleColor,
            Alignment = UIDefaults.MiddleLeft,
            FontSize = UIDefaults.TITLE_SIZE,
            BestFit = true,
        };
        label.SetShadow(Colors.BlackColor);
        return Add(label);
    }

    private UILabel CreateDescription(Story story)
    {
        var label = new UILabel("Description", UIDefaults.BodyFont, Strings.Instance[story.DescriptionKey])
        {
            Alignment = UIDefaults.TopLeft,
            FontSize = UIDefaults.TEXT_SIZE,
            FontStyle = FontStyle.Bold,
            BestFit = true,
        };
        label.SetOutline(Colors.BlackColor);
        return Add(label);
    }

    private BackstoryBonusControl CreateBonus(Story story)
    {
        var bonus = new BackstoryBonusControl("Bonus1Ctrl")
        {
            TitleText = Strings.Instance[story.BonusTitleKey],
            DescriptionText = Strings.Instance[story.BonusKey],
        };
        // The icon comes from the skill, while its background is chosen separately in the Story,
        // so a change of skill does not change the colour.
        bonus.SetIcon(story.Skill.GetAsset());
        bonus.SetBackground(story.Plate);
        return Add(bonus);
    }

    /// <summary>
    /// Holds string keys rather than texts; they are looked up only when the views are created.
    /// </summary>
    private sealed record Story(
        string NameKey,
        string DescriptionKey,
        string BonusTitleKey,
        string BonusKey,
        SkillType Skill,
        SpriteAsset Plate
    )
    {
        /// <summary>
        /// The keys do not follow the enum's names: SOCIAL reads the CELEBRITY texts and FINANCE
        /// the SHEIKH ones. PRO has no case of its own and falls to the default, so a value added
        /// to the enum would show the PRO texts until it gets a case, though its picture is still
        /// looked up by its own value.
        /// </summary>
        public static Story Of(BackstoryCharacter character) =>
            character switch
            {
                BackstoryCharacter.MAFIA => new(
                    "BACKSTORY_MAFIA_NAME_STR",
                    "BACKSTORY_MAFIA_DESC_STR",
                    "BACKSTORY_MAFIA_BONUS2_TITLE_STR",
                    "BACKSTORY_MAFIA_BONUS2_STR",
                    SkillType.STEALTH,
                    SkillsSprite.RedSkillBack
                ),
                BackstoryCharacter.SOCIAL => new(
                    "BACKSTORY_CELEBRITY_NAME_STR",
                    "BACKSTORY_CELEBRITY_DESC_STR",
                    "BACKSTORY_CELEBRITY_BONUS2_TITLE_STR",
                    "BACKSTORY_CELEBRITY_BONUS2_STR",
                    SkillType.ESCAPIST,
                    SkillsSprite.YellowSkillBack
                ),
                BackstoryCharacter.FINANCE => new(
                    "BACKSTORY_SHEIKH_NAME_STR",
                    "BACKSTORY_SHEIKH_DESC_STR",
                    "BACKSTORY_SHEIKH_BONUS2_TITLE_STR",
                    "BACKSTORY_SHEIKH_BONUS2_STR",
                    SkillType.CONSPIRATOR,
                    SkillsSprite.RedSkillBack
                ),
                _ => new(
                    "BACKSTORY_PRO_NAME_STR",
                    "BACKSTORY_PRO_DESC_STR",
                    "BACKSTORY_PRO_BONUS1_TITLE_STR",
                    "BACKSTORY_PRO_BONUS1_STR",
                    SkillType.COACH,
                    SkillsSprite.GreenSkillBack
                ),
            };
    }
}
