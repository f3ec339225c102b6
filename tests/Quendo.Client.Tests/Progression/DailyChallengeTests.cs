/*
 * Raises daily challenge events against a running game and checks what the page and the server
 * see. One test proves that nothing opens while the tycoon has no challenge; the two refusal tests
 * open the page through OpenChallenge, queue an error reply for the route, raise the collect event
 * and wait for the request. Reward animations are recognised only by their log line, which Flights
 * counts.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;

namespace Quendo.Client.Tests.Progression;

public sealed class DailyChallengeTests : GameScreenTest
{
    /// <summary>
    /// A fragment, not a whole object: OpenChallenge joins it to Veteran with a comma inside
    /// MyData. The 7 in it comes back as the card's Challenge.Id in the refusal tests.
    /// </summary>
    private const string Challenge = """
        'chlngst':{'chlng':[{'chlngtp':7,'crval':2,'tval':2,'rwtp':4,'rwval':100,'rwtp2':16,'rwval2':3}],
            'exptm':4102444800000,'rwlst':{'rw':[{'rwtp':4,'cnt':500}]}}
        """;

    [Fact]
    public void Without_a_challenge_set_nothing_opens_and_taps_work_again()
    {
        Assert.Null(TycoonHelper.MyTycoon.DailyChallengeInfo);
        // Taken before the event, so the comparison below would reveal a page pushed in between.
        var pages = Stack;

        Raise(new ShowDailyChallengeEventArgs(animateRewards: false, isNewChallenge: true));
        Settle();

        Assert.Equal(pages, Stack);
        Assert.Empty(Game.Pages.OfType<DailyChallengeGamePageView>());
        Assert.False(UIHelper.IsBlockingClicks());
        Assert.Same(Game.GameForm, TopForm);
    }

    [Fact]
    public void A_refused_collect_of_a_task_flies_no_reward_and_only_redraws_the_page()
    {
        var page = OpenChallenge();
        var challenge = Assert.Single(page.DailyChallengeInfo!.Challenges);
        // The reply has to be queued before the event, because the event is what sends the
        // request.
        Server.Answer("/daily_challenge/collect_part", Reply.Error(0, silent: true));

        Raise(new CollectDailyChallengeEventArgs(challenge));
        // Without this wait, zero flights could simply mean that the request had not gone out yet.
        RunUntil(() => Server.Paths.Contains("/daily_challenge/collect_part"));
        Settle();

        Assert.Equal(0, Flights());
        Assert.Same(page, Game.TopGamePageView);
        Assert.Equal([7], page.Cards.Select(card => card.Challenge!.Id));
    }

    [Fact]
    public void A_refused_claim_of_the_prizes_flies_no_reward_and_only_redraws_the_page()
    {
        var page = OpenChallenge();
        Server.Answer("/daily_challenge/collect", Reply.Error(0, silent: true));

        Raise(new CollectDailyChallengePrizesEventArgs());
        RunUntil(() => Server.Paths.Contains("/daily_challenge/collect"));
        Settle();

        Assert.Equal(0, Flights());
        Assert.Same(page, Game.TopGamePageView);
        Assert.Equal([7], page.Cards.Select(card => card.Challenge!.Id));
    }

    private DailyChallengeGamePageView OpenChallenge()
    {
        Receive(MyData($"{Veteran},{Challenge}"));
        Raise(new ShowDailyChallengeEventArgs(animateRewards: false, isNewChallenge: false));
        RunUntil(() => Game.TopGamePageView is DailyChallengeGamePageView);
        Settle();
        // Flights reads the whole log, so a flight during opening would spoil the zero that the
        // callers check later.
        Assert.Equal(0, Flights());
        return (DailyChallengeGamePageView)Game.TopGamePageView!;
    }

    private int Flights() => LogLines.Count(line => line.Contains("Animating reward ["));
}
