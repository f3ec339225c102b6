namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    // Chances, skill effects, toughness and the strength of items are all in percentage points.
    private const int BaseAttackChance = 65;
    private const int BaseVandalizeChance = 75;
    private const int ChancePerOfficer = 10;
    private const float ChancePerLoyaltyPoint = 0.5f;
    private const int LowestChance = 1;
    private const int HighestChance = 95;

    /// <summary>The per cent that notoriety takes off a crime's chance, by notoriety level.</summary>
    public static readonly IReadOnlyList<int> NotorietyEffects = [0, 5, 10, 20, 30, 50];

    /// <summary>The chance in per cent that the user's attack on a rival's player succeeds.</summary>
    public static int GetAttackProbability(Player player) =>
        ToCrimeChance(
            BaseAttackChance
                + SkillEffect(MyTycoon.AttackPlayerSkillEffect)
                - SkillEffect(player.DefendSkillEffect, Selected()?.DefendPlayerSkillEffect)
                - player.Toughness
                - GetProtection(player)
        );

    /// <summary>The chance in per cent that the user vandalizes this facility of the visited city.</summary>
    public static int GetAttackProbability(FacilityItem facilityItem) =>
        ToCrimeChance(
            BaseVandalizeChance
                + SkillEffect(MyTycoon.AttackFacilitySkillEffect)
                - SkillEffect(Selected()?.DefendFacilitySkillEffect)
                - ChancePerOfficer * facilityItem.DefendUnits
        );

    /// <summary>The chance in per cent that a rival's player takes this bribe from the user.</summary>
    public static int GetBribeProbability(Player player, Item item) =>
        ToCrimeChance(
            100 * Startup.CustomData.BribeBase
                + item.Param2Value
                + SkillEffect(MyTycoon.BribePlayerSkillEffect)
                - SkillEffect(player.LoyaltySkillEffect, Selected()?.LoyaltySkillEffect)
                - ChancePerLoyaltyPoint * player.Attributes.GetValueOrDefault(PlayerAttributeType.LOYALTY)
        );

    /// <summary>The crime that a notification reports; 0 when it is about something else.</summary>
    public static DarkvaleNotificationType GetDarkvaleNotificationType(TycoonNotificationType type) =>
        type switch
        {
            TycoonNotificationType.ATTACK_PLAYER => DarkvaleNotificationType.ATTACK,
            TycoonNotificationType.ATTACK_FACILITY => DarkvaleNotificationType.VANDALIZE,
            TycoonNotificationType.FAILED_BRIBE => DarkvaleNotificationType.BRIBE,
            _ => 0,
        };

    // The first of the effects that the server has sent.
    private static float SkillEffect(params float?[] effects) => Array.Find(effects, effect => effect >= 0) ?? 0;

    private static float GetProtection(Player player) =>
        (
            from held in player.ItemSet?.ItemsComposite ?? []
            let item = GetItem(held.ItemTypeId)
            where item?.Category == ItemCategory.Defend
            from uses in held.Usage.Values
            where IsUsable(item, uses)
            select item.Param1Value
        ).Sum();

    private static int ToCrimeChance(float points)
    {
        var notoriety = Startup.CustomData.NoterietyEffects.GetValueOrDefault(MyTycoon.NotorietyLevel);
        return Math.Clamp((int)MathF.Round(points * (1 - notoriety)), LowestChance, HighestChance);
    }
}
