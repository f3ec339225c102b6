/*
 * Explains rewards that the player taps. ShowRewardDetailsPopup tries an item's details first,
 * then the chest popup, then a balloon that points at the tapped view. CreateRewardBalloon picks
 * the balloon by reward type and returns null for the rest, in which case nothing opens and no
 * click sounds. The mental attributes popup is separate from this path.
 */
using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Tactics.UI;
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Utils;

public static partial class TycoonHelper
{
    /// <summary>
    /// Both widths are unscaled; TextBalloon scales them for the display, so a caller must not pass
    /// a scaled one.
    /// </summary>
    private const int RewardBalloonWidth = 160;
    private const int BonusBalloonWidth = 100;

    public static void ShowMentalAttributesInfoPopup()
    {
        Log.Info("Showing mental attributes info popup");
        UIHelper.PushForm(new MentalAttributesInfoPopup("MentalAttributesInfoPopup"), animated: true);
    }

    /// <summary>Explains a tapped reward, if its kind needs explaining.</summary>
    public static void ShowRewardDetailsPopup(Reward reward, UIView target)
    {
        // An item reward whose item is not found falls through to the balloons, which have no case
        // for items, so the tap does nothing.
        if (reward.Type == RewardType.Item && GetItem(reward.ItemId) is { } item)
        {
            Log.InfoFormat("Item reward click: {0}", item.Id);
            Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
            Raise(new ShowItemDetailsEventArgs(item, myItem: false));
        }
        else if (reward.Type == RewardType.Chest)
        {
            Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
            // The meaning of Val1 depends on the reward type: here it is the chest category, while
            // for PlayerAttributeBonus it is the attribute, with Val2 passed beside it.
            ChestDetailsPopup.Show((ChestCategoryType)reward.Val1);
        }
        else if (CreateRewardBalloon(reward) is { } balloon)
        {
            // The balloon gets its target before it is pushed, so that it is already aimed when it
            // opens.
            balloon.UpdateTarget(
                target,
                1,
                reward.Type == RewardType.PR ? BalloonPopup.ForceTipPosition.Right : BalloonPopup.ForceTipPosition.None
            );
            Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
            UIHelper.PushForm(balloon, animated: true);
        }
    }

    private static BalloonPopup? CreateRewardBalloon(Reward reward) =>
        reward.Type switch
        {
            RewardType.PR => AssetBalloon("PrTooltip", GameAsset.Pr),
            RewardType.FreeTransferTicket or RewardType.AdvancedFreeTransferToken => AssetBalloon(
                "scoutTicketsV2",
                GameAsset.ScoutTicketsV2
            ),
            RewardType.Skill => TextBalloon("SkillRewardTooltip", Strings.Instance["REWARD_NEW_SKILL_INFO_STR"]),
            RewardType.CreditAccumulation => TextBalloon(
                "AccumulatorRewardTooltip",
                Strings.Instance["REWARD_CREDIT_ACCUMULATION_INFO_STR"]
            ),
            RewardType.RandomTieredItem => TextBalloon(
                "RandomItemTooltip",
                TycoonStringsHelper.GetRandomItemText(reward)
            ),
            RewardType.PlayerAttributeBonus => TextBalloon(
                "PlayerAttributeBonusTooltip",
                TycoonStringsHelper.GetAttributeBonusText((PlayerAttributeType)reward.Val1, reward.Val2),
                BonusBalloonWidth
            ),
            _ => null,
        };

    /// <summary>
    /// The tooltip is read by index with no fallback, so an asset used here needs an entry in
    /// AssetTooltipsConfig.
    /// </summary>
    private static AssetInfoPopup AssetBalloon(string name, GameAsset asset) =>
        new(name, ConfigManager.Instance.AssetTooltipsConfig[asset]);

    private static GeneralInfoPopup TextBalloon(string name, string text, int width = RewardBalloonWidth) =>
        new(name, width.ScaleHiDpi(), text);
}
