using Quendo.LocalServer;
using Quendo.QRV.Components.Syndicate.UI;
using ServerRole = Quendo.LocalServer.SyndicateRole;

namespace Quendo.Journeys;

using FacilityType = Common.Enums.FacilityType;

/// <summary>
/// A rich club founds a syndicate of its own, then takes the lock of its shared line-up, swaps the two players that it
/// lent and saves. Each attempt first looks at what the game shows, since a refresh may show it done by an earlier
/// attempt whose answer was lost.
/// </summary>
internal static class SyndicateErrands
{
    private const string Name = "Late Shift";
    private const long Money = 2_000_000;
    private const int Positions = 11;

    /// <summary>
    /// The server's first line-up with its two players swapped, as the server showed it before the first save. A save
    /// whose answer was lost must not be swapped back by the next attempt.
    /// </summary>
    private static string[]? _wanted;

    private static Tycoon Me => TycoonHelper.MyTycoon;

    public static IReadOnlyList<Errand> All { get; } =
    [
        new("found a syndicate", FoundSyndicate, () => Me.IsInSyndicate),
        new("swap two players of the shared line-up", SwapSharedPlayers),
    ];

    public static void Prepare(World world)
    {
        world.Advance(world.PrepareClub()).Money = Money;
        _wanted = null;
    }

    /// <summary>
    /// Fails unless the server founded one syndicate, paid for once, whose saved line-up is the player's and whose lock
    /// is free, and the client shows the same.
    /// </summary>
    public static void AssertAgreed(GameDriver game)
    {
        var cost = DarkvaleFootballContext.Context.StartupData?.SyndicateData.CreateCost ?? 0;
        var (id, saved) = game.Server.Edit(world =>
        {
            var me = world.PlayerClub;
            var founded = Assert.Single(
                world.Syndicates.All,
                entry => entry.Members.Exists(member => member.ClubId == me.Id)
            );
            Assert.Equal((Name, ServerRole.Creator), (founded.Name, Assert.Single(founded.Members).Role));
            Assert.Single(world.Syndicates.All, entry => entry.Name == Name);
            Assert.Equal(Money - cost, me.Money);
            Assert.Null(founded.EditorId);
            Assert.Equal(_wanted, Fielded(founded));
            return (founded.Id, Fielded(founded));
        });

        Assert.Equal(id, Me.SyndicateId);
        var shown = game.Ask<TacticsData>(reply =>
            DarkvaleFootballContext.Context.SyndicateComponent.GetSyndicateTacticsData(
                id,
                isBlocking: false,
                (_, tactics, error) => reply(tactics, error)
            )
        );
        Assert.Equal(saved, Fielded(shown));
    }

    private static void FoundSyndicate(GameDriver game)
    {
        game.Enter(FacilityType.SYNDICATE);
        game.WaitFor<SyndicateListGamePageView>();
        game.TapNamed("Create");
        game.WaitFor<SyndicateCreatePopup>();
        game.ReplaceText("NameNewTextBox", Name);
        // At the form's own location, the club's country.
        game.Tap("Found");
        game.WaitFor("Found this syndicate? You can found another one only after 30 days.");
        game.Tap("Yes");
        game.WaitFor<PlayersSelectPopup>(popup => popup.Buttons[0].Enabled);
        game.Tap("Lend");
        game.WaitUntil(() => Me.IsInSyndicate, description: "the syndicate founded");
    }

    private static void SwapSharedPlayers(GameDriver game)
    {
        game.Enter(FacilityType.SYNDICATE);
        game.CloseAchievements();
        game.ShowSyndicateStatistics();
        game.TapNamed("Tactics");
        var page = game.WaitFor<SyndicateTacticsGamePageView>(shown => !shown.RefreshingData);
        // The server fills the line-up's empty places when it answers, and keeps that answer once the team plays.
        _wanted ??= Swapped(page.Tactics ?? throw new JourneyException("The syndicate’s line-up did not come"));

        // The pitch may hold an unsaved swap of an earlier attempt: what counts is the line-up that the server sent.
        if (page.Tactics is { } saved && Fielded(saved).SequenceEqual(_wanted))
        {
            return;
        }

        // An earlier attempt may hold the lock still, and then the page is in edit mode already.
        if (!game.Shows("Time to edit"))
        {
            game.WaitFor("Edit");
            game.Tap("Edit");
            game.WaitFor("Time to edit");
        }

        if (!Shown(page).SequenceEqual(_wanted))
        {
            var slots = Enumerable
                .Range(1, Positions)
                .Where(position => page.Pitch.GetPlayerByPosition(position).Player is not null)
                .ToArray();
            game.Drag(page.Pitch.GetPlayerByPosition(slots[0]), page.Pitch.GetPlayerByPosition(slots[^1]));
            game.WaitUntil(() => Shown(page).SequenceEqual(_wanted), description: "the two players swapped");
        }

        game.TapNamed("ApplyBtn");
        game.WaitUntil(
            () => page.Tactics is { } saved && Fielded(saved).SequenceEqual(_wanted),
            description: "the line-up saved"
        );
    }

    /// <summary>The players on the pitch, from the first position to the last.</summary>
    private static string[] Shown(SyndicateTacticsGamePageView page) =>
        [
            .. Enumerable
                .Range(1, Positions)
                .Select(position => page.Pitch.GetPlayerByPosition(position).Player?.Id)
                .OfType<string>(),
        ];

    /// <summary>The players of a line-up, from the first position to the last.</summary>
    private static string[] Fielded(TacticsData tactics) =>
        [
            .. tactics
                .Lineup.Where(slot => slot is { PositionIdx: >= 0, PlayerId: not (null or "") })
                .OrderBy(slot => slot.PositionIdx)
                .Select(slot => slot.PlayerId!),
        ];

    private static string[] Fielded(Syndicate syndicate) =>
        Array.FindAll(syndicate.Lineup?.PlayerIds ?? [], id => id != "");

    /// <summary>The players of the line-up that the server sent, the first and the last swapped.</summary>
    private static string[] Swapped(TacticsData tactics) =>
        Fielded(tactics) is [var first, .. var between, var last]
            ? [last, .. between, first]
            : throw new JourneyException("The syndicate has no line-up of two players");
}
