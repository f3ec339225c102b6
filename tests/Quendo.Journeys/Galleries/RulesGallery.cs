/*
 * Shows the details popup for three kinds of reward in turn, each opened from its own icon on a
 * gallery stage, photographed and closed before the next.
 */
namespace Quendo.Journeys.Galleries;

public static class RulesGallery
{
    [Journey]
    public static void Reward_details(GameDriver game)
    {
        var stage = game.StartGallery();
        Reward[] rewards =
        [
            new() { Type = RewardType.PR },
            new()
            {
                Type = RewardType.RandomTieredItem,
                Val1 = 3,
                Val3 = (int)ItemGroup.CONSTANT,
            },
            new()
            {
                Type = RewardType.PlayerAttributeBonus,
                Val1 = (int)PlayerAttributeType.GOALKEEPING,
                Val2 = 5,
            },
        ];
        foreach (var (index, reward) in rewards.Index())
        {
            var icon = stage.Add(new UIImage("Reward", Assets.GetRewardIcon(reward, enableRewardBigIcons: false)));
            // Indexes 0 to 2 put the icons at x 700, 900 and 1100.
            icon.SetFrame(700 + 200 * index, 300, 90, 90);
            TycoonHelper.ShowRewardDetailsPopup(reward, icon);
            game.Screenshot($"gallery-reward-details-{index + 1}");
            game.Back();
            // Without this wait, the next picture could still show the popup that is closing.
            game.WaitUntilGone<BalloonPopup>();
        }
    }
}
