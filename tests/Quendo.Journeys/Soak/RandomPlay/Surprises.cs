/*
 * Springs one of three events on the player: an alert handed straight to the client, or a chest or
 * vandalism edited into the local server's world. RandomPlay calls Spring at random between
 * inputs, and lends SendNotice to WayHome as the alert that must show.
 */
using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>What happens to a club from outside, whatever its manager is doing just then.</summary>
internal sealed class Surprises(GameDriver game, RandomGenerator dice)
{
    private static Common.Objects.Reward[] Prize => [new() { Type = Common.Enums.RewardType.Credit, Count = 30 }];

    public void Spring()
    {
        // Until the client has a tycoon that is READY, a surprise is dropped, not kept for later.
        if (TycoonHelper.Me() is { State: TycoonState.READY })
        {
            dice.Pick<Action>([SendNotice, () => game.Server.Edit(GiveChest), () => game.Server.Edit(Vandalize)])();
        }
    }

    /// <summary>Hands the client an alert that changes nothing on the server.</summary>
    public void SendNotice() =>
        game.Receive(
            dice.Pick<Alert>([
                new QuestStoryAlert { Story = "Word gets around, boss." },
                new QuestChallengeCompleteAlert { Rewards = Prize },
                new MultiTextAlert { Title = "Advice", TextList = ["Build.", "Play."] },
                new BasicRewardsAlert(Common.Enums.AlertType.SOCIAL_REWARD_ALERT) { Title = "Thanks", Rewards = Prize },
            ])
        );

    private void GiveChest(World world) =>
        world.GiveChest(world.PlayerClub, dice.Pick(Enum.GetValues<LocalServer.ChestCategory>()));

    /// <summary>
    /// Pick needs a list that it can index, hence the copy of the keys.
    /// </summary>
    private void Vandalize(World world) =>
        world.Vandalize(
            world.PlayerClub,
            dice.Pick([.. world.PlayerClub.Facilities.Keys]),
            TimeSpan.FromHours(dice.Range(1, 100))
        );
}
