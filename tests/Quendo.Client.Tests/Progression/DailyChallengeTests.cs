using Quendo.Client.Tests.Shell;

namespace Quendo.Client.Tests.Progression;

public sealed class DailyChallengeTests : GameScreenTest
{
    [Fact]
    public void Without_a_challenge_set_nothing_opens_and_taps_work_again()
    {
        Assert.Null(TycoonHelper.MyTycoon.DailyChallengeInfo);
        var pages = Stack;

        Raise(new ShowDailyChallengeEventArgs(animateRewards: false, isNewChallenge: true));
        Settle();

        Assert.Equal(pages, Stack);
        Assert.Empty(Game.Pages.OfType<DailyChallengeGamePageView>());
        Assert.False(UIHelper.IsBlockingClicks());
        Assert.Same(Game.GameForm, TopForm);
    }
}
