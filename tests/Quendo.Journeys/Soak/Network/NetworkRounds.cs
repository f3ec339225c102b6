using System.Net.Http;

namespace Quendo.Journeys;

/// <summary>Plays a main journey over a bad network. Afterwards the client has to agree with the server.</summary>
internal abstract class NetworkRound : Round
{
    private const double ExtraPatienceSeconds = 90;
    private const string MatchPath = "/exhibition_match";

    /// <summary>What the client rightly logs as errors when the network fails it.</summary>
    private static readonly string[] NetworkErrors =
    [
        "Connection reset by peer",
        "Transport endpoint is not connected",
        "Connection refused",
        "An error occurred while sending the request",
        "Request timeout",
        "HTTP 500",
        "Request failed",
        "Failed to initialize api mapping",
        "Failed logging to splunk",
        "while sending request",
        "Failed parsing json response",
        "Failed renewing session",
        "No internet connection",
        "Failed to check connectivity",
        "error for background request",
    ];

    /// <summary>The parser may turn a spoilt value down. Any other code that trips over one is at fault.</summary>
    private static readonly string[] ParserErrors =
    [
        "[ObjectsParser]",
        "at Quendo.Common.Objects.ObjectsParser.",
        "at Quendo.Common.JsonObject.",
        "is no JSON object",
    ];

    protected virtual bool SparesRecovery => false;

    /// <summary>Whether a spoilt reply can pass for a sound one, so that the client needs another to be set right.</summary>
    protected virtual bool CanDeceive => false;

    public override void Play(GameDriver game, int seed, string stage)
    {
        var (itinerary, player) = (Itinerary.OverTheNetwork(seed), new StubbornPlayer(game));
        var network = new BadNetwork(game, player, seed, (repeats, dice) => Choose(seed, repeats, dice))
        {
            SparesRecovery = SparesRecovery,
        };
        Array.ForEach(CanDeceive ? [.. NetworkErrors, .. ParserErrors] : NetworkErrors, game.ExpectError);
        game.ExtraPatienceSeconds = CanDeceive ? 0 : ExtraPatienceSeconds;
        // A spoilt reply can carry the server's version, and a light refresh would then find nothing new.
        player.Reload = CanDeceive ? () => Refresh(game, full: true) : null;
        var storeNetwork = new BadNetwork(game, player, seed, (repeats, dice) => ChooseForStore(seed, repeats, dice))
        {
            InnerHandler = new SocketsHttpHandler { UseProxy = false },
        };
        game.UseSandbox(storeNetwork);
        game.Server.Edit(itinerary.Prepare);
        WebTransport.Intercept(network);

        player.Start();
        foreach (var errand in itinerary.Errands)
        {
            player.Run(errand);
        }

        player.Run(StoreErrands.BuyGold);
        network.IsBad = storeNetwork.IsBad = false;
        player.Run(new Errand("catch up", game => Refresh(game, full: CanDeceive)));
        game.AssertClubIsTheServers();
        AssertNoMatchWasSentTwice(network);
        StoreErrands.AssertGrantedOnce(game);
        itinerary.AssertAgreed?.Invoke(game);
    }

    public override IEnumerable<string> Summarize(IEnumerable<string> output) =>
        [
            $"{output.Count()} mishaps",
            $"at {string.Join(' ', output.Select(line => line.Split(' ')[^1]).Distinct().Order())}",
        ];

    /// <param name="repeats">How often the errand has sent this request before.</param>
    protected abstract Mishap? Choose(int seed, int repeats, Random dice);

    /// <summary>
    /// The store's notices meet the same mishaps, but for a hang: the notice waits on the machine's clock, as the store
    /// does, which the game's clock leaves behind. A session is no part of them.
    /// </summary>
    private Mishap? ChooseForStore(int seed, int repeats, Random dice) =>
        Choose(seed, repeats, dice) is var mishap && mishap is Mishap.Hang or Mishap.SessionExpired ? null : mishap;

    // A match costs a token, and the server would play a copy of the request as a match of its own.
    private static void AssertNoMatchWasSentTwice(BadNetwork network)
    {
        if (network.Considered(MatchPath) is var sent && sent > Itinerary.MatchesAskedFor)
        {
            throw new JourneyException(
                $"The client sent {sent} matches to the server where the player asked for {Itinerary.MatchesAskedFor}"
            );
        }
    }

    private static void Refresh(GameDriver game, bool full) =>
        QuendoContext.Context.Invoke(
            game,
            new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh: full, isBlocking: true)
        );
}

/// <summary>One kind of mishap befalls every request of a journey once. The seeds cover all kinds on all three journeys.</summary>
internal sealed class EveryRequestFails : NetworkRound
{
    private const int Kinds = (int)Mishap.Mutated;

    public override IEnumerable<int> Seeds => Enumerable.Range(0, Itinerary.NetworkJourneys * Kinds);

    /// <summary>A veteran whose answers are lost, a founder who meets errors and a newcomer whose replies are cut.</summary>
    public override IEnumerable<int> ShortSeeds =>
        [
            Itinerary.NetworkJourneys * (int)Mishap.ReplyLost,
            (Itinerary.NetworkJourneys * (int)Mishap.ServerError) + 2,
            (Itinerary.NetworkJourneys * (int)Mishap.Cut) + 1,
        ];

    protected override bool SparesRecovery => true;

    protected override Mishap? Choose(int seed, int repeats, Random dice) =>
        repeats == 0 ? (Mishap)(seed / Itinerary.NetworkJourneys % Kinds) : null;
}

/// <summary>Mishaps of all kinds follow each other, and also befall the retries, the checks and the renewals.</summary>
internal sealed class StormyNetwork : NetworkRound
{
    private const int MostInARow = 4;

    public override IEnumerable<int> Seeds => Enumerable.Range(0, 12);

    protected override Mishap? Choose(int seed, int repeats, Random dice) =>
        repeats < MostInARow && dice.Next(2) == 0 ? (Mishap)dice.Next((int)Mishap.Mutated) : null;
}

/// <summary>The first reply to every request is well-formed, but has one value spoilt.</summary>
internal sealed class MutatedReplies : NetworkRound
{
    public override IEnumerable<int> Seeds => Enumerable.Range(0, 18);

    protected override bool CanDeceive => true;

    protected override Mishap? Choose(int seed, int repeats, Random dice) => repeats == 0 ? Mishap.Mutated : null;
}
