/*
 * Finds the pictures that describe a player: attributes, position, quality, injuries, badges,
 * development and scouting. Most lookups switch over an enum, while stars by tier, badges and
 * scout cards by id build the name of a sprite part from a number or string. The order of arms
 * matters in two of them. GetPlayerAwayIcon shows only the first state that applies, so a player
 * who is both in development and in the lineup gets the development marker.
 * GetTargetconByProbability tests rising limits, so 33 is red, 34 yellow, 67 green and 101 null.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    /// <summary>
    /// Throws for an unlisted attribute instead of showing a substitute. GetRewardIcon calls this
    /// with a number cast to the enum, so an unknown number in such a reward fails here as well.
    /// </summary>
    public static SpriteAsset GetPlayerAttributeAsset(PlayerAttributeType type) =>
        type switch
        {
            PlayerAttributeType.GOALKEEPING => PlayerAttributesSprite.Goalkeeping,
            PlayerAttributeType.PASSING => PlayerAttributesSprite.Passing,
            PlayerAttributeType.TACKLING => PlayerAttributesSprite.Tackling,
            PlayerAttributeType.SPEED => PlayerAttributesSprite.Speed,
            PlayerAttributeType.CREATIVITY => PlayerAttributesSprite.Creativity,
            PlayerAttributeType.SHOOTING => PlayerAttributesSprite.Shooting,
            PlayerAttributeType.LOYALTY => PlayerAttributesSprite.Loyalty,
            PlayerAttributeType.TEMPERAMENT => PlayerAttributesSprite.Temper,
            PlayerAttributeType.FITNESS => PlayerAttributesSprite.Fitness,
            PlayerAttributeType.INTELLIGENCE => PlayerAttributesSprite.Intel,
            PlayerAttributeType.LEADERSHIP => PlayerAttributesSprite.Leadership,
            PlayerAttributeType.TALENT => PlayerAttributesSprite.Talent,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };

    /// <summary>
    /// Colours go by area of the field, not by single position. Passing false for
    /// goalkeeperAsDefence keeps goalkeepers in their own area, which the purple arm relies on. The
    /// exception reports the position that was passed in, not the area.
    /// </summary>
    public static LocalAsset GetPlayerPosition(PlayerPosition position) =>
        TycoonHelper.PositionToFieldArea(position, goalkeeperAsDefence: false) switch
        {
            FieldArea.GK => AvatarSprite.PositionPurple,
            FieldArea.DF => AvatarSprite.PositionGreen,
            FieldArea.MF => AvatarSprite.PositionBlue,
            FieldArea.FW => AvatarSprite.PositionBlack,
            _ => throw new ArgumentOutOfRangeException(nameof(position), position, null),
        };

    /// <summary>
    /// Qualities other than bronze, silver and gold get the basic shield; GetPlayerStar by quality
    /// falls back in the same way, so frame and star stay matched.
    /// </summary>
    public static LocalAsset GetPlayerFrame(PlayerQuality quality) =>
        quality switch
        {
            PlayerQuality.BRONZE => AvatarSprite.ShieldBronze,
            PlayerQuality.SILVER => AvatarSprite.ShieldSilver,
            PlayerQuality.GOLD => AvatarSprite.ShieldGold,
            _ => AvatarSprite.ShieldBasic,
        };

    public static LocalAsset GetPlayerStar(PlayerQuality quality) =>
        quality switch
        {
            PlayerQuality.BRONZE => AvatarSprite.StarBronze,
            PlayerQuality.SILVER => AvatarSprite.StarSilver,
            PlayerQuality.GOLD => AvatarSprite.StarGold,
            _ => AvatarSprite.StarBasic,
        };

    /// <summary>
    /// Both sheets are asked for the same StarKey name, so a new tier needs a part of that name in
    /// each of them.
    /// </summary>
    public static LocalAsset GetPlayerStar(int tier, bool fromGeneralSprite) =>
        fromGeneralSprite ? GeneralSprite.GetImagePart(StarKey(tier)) : AvatarSprite.GetImagePart(StarKey(tier));

    /// <summary>
    /// P5 has no arm of its own: it and any unlisted potential get Shield5.
    /// </summary>
    public static LocalAsset GetPlayerShield(PlayerPotential potential) =>
        potential switch
        {
            PlayerPotential.P1 => AvatarSprite.Shield1,
            PlayerPotential.P2 => AvatarSprite.Shield2,
            PlayerPotential.P3 => AvatarSprite.Shield3,
            PlayerPotential.P4 => AvatarSprite.Shield4,
            _ => AvatarSprite.Shield5,
        };

    /// <summary>The marker of a player who is busy elsewhere; null for a free one.</summary>
    public static LocalAsset? GetPlayerAwayIcon(
        IPlayerSummary player,
        bool showInBTeam,
        bool showSyndicatePlayerAsAway
    ) =>
        player switch
        {
            { IsInDevelopment: true } => AvatarSprite.AwayDevelop,
            { IsInBTeamTraining: true } when showInBTeam => AvatarSprite.AwayBteam,
            { IsInSyndicate: true } => AvatarSprite.AwaySyndicate,
            { IsSyndicatePlayer: true } when showSyndicatePlayerAsAway => AvatarSprite.AwaySyndicate,
            { IsInLineup: true } => AvatarSprite.AwayLineup,
            _ => null,
        };

    /// <summary>
    /// Uses the same two icons as GetMatchEventIcon does for injuries; change both together to keep
    /// a match report and the player's card alike. Null means there is no injury to show.
    /// </summary>
    public static LocalAsset? GetInjuryIcon(InjuryType injury) =>
        injury switch
        {
            InjuryType.SLIGHT => GeneralSprite.OrangeInjury,
            InjuryType.BIG => GeneralSprite.RedInjury,
            _ => null,
        };

    public static LocalAsset GetSkillBackground(SkillFamily family) =>
        family switch
        {
            SkillFamily.MONEY => SkillsSprite.YellowSkillBack,
            SkillFamily.TEAM => SkillsSprite.GreenSkillBack,
            _ => SkillsSprite.RedSkillBack,
        };

    /// <summary>
    /// Null for a group without an icon, although GetDevelopmentGroupBackgroundBtn still gives such
    /// a group a green button.
    /// </summary>
    public static LocalAsset? GetDevelopmentGroupIcon(DevelopmentGroup group) =>
        group switch
        {
            DevelopmentGroup.ATTACK => PlayerDevelopmentSprite.AttackIcon,
            DevelopmentGroup.DEFENSE => PlayerDevelopmentSprite.DefenseIcon,
            DevelopmentGroup.STRATEGY => PlayerDevelopmentSprite.ChessIcon,
            DevelopmentGroup.FITNESS => PlayerDevelopmentSprite.FitnessIcon,
            DevelopmentGroup.MENTAL => PlayerDevelopmentSprite.BrainIcon,
            DevelopmentGroup.LUXURY => PlayerDevelopmentSprite.StarsIcon,
            _ => null,
        };

    /// <summary>
    /// Fitness, mental and luxury are orange; attack, defence, strategy and any group added later
    /// are green.
    /// </summary>
    public static MultiStateButtonAsset GetDevelopmentGroupBackgroundBtn(DevelopmentGroup group) =>
        group is DevelopmentGroup.FITNESS or DevelopmentGroup.MENTAL or DevelopmentGroup.LUXURY
            ? OrangeSquareButtonAsset
            : GreenSquareButtonAsset;

    /// <summary>
    /// The numeric value of the enum member selects the part, so renumbering PlayerBadgeType
    /// changes which badge is drawn.
    /// </summary>
    public static LocalAsset GetBadgeIcon(PlayerBadgeType type) => PlayerBadgesSprite.GetImagePart(Key((int)type));

    /// <summary>
    /// The part name is "lv" followed by the key of the level; the level is not limited here, so
    /// the sheet must hold a part for it.
    /// </summary>
    public static LocalAsset GetBadgeShield(int level) => PlayerBadgesSprite.GetImagePart($"lv{Key(level)}");

    /// <summary>
    /// The id goes into the name unchanged: "3" asks for "sc_3".
    /// </summary>
    public static LocalAsset GetScoutCardImage(string id) => FreeTransferSprite.GetImagePart($"sc_{id}");

    /// <summary>
    /// Card numbers do not follow the order of the categories, so they cannot be worked out from
    /// the enum value. A category without a card gives null.
    /// </summary>
    public static LocalAsset? GetScoutCardImage(FreeTransferCategory category) =>
        category switch
        {
            FreeTransferCategory.BASIC => FreeTransferSprite.Sc1,
            FreeTransferCategory.DEFENSIVE => FreeTransferSprite.Sc2,
            FreeTransferCategory.MIDFIELD => FreeTransferSprite.Sc6,
            FreeTransferCategory.OFFENSIVE => FreeTransferSprite.Sc5,
            FreeTransferCategory.GENERATOR => FreeTransferSprite.Sc8,
            _ => null,
        };

    /// <summary>The crosshair over a target, by the chance of success in per cent.</summary>
    public static LocalAsset? GetTargetconByProbability(int probability) =>
        probability switch
        {
            < 34 => GeneralSprite.AttackTargetRed,
            < 67 => GeneralSprite.AttackTargetYellow,
            <= 100 => GeneralSprite.AttackTargetGreen,
            _ => null,
        };
}
