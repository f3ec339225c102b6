/*
 * Checks that a chat view built up from marked changes ends at the same plan as one built from the
 * whole world. One watch and one view live through a test: the world changes, the watch looks at
 * it, the view applies what the watch found, and the marks are cleared before the next change. The
 * expected plan comes each time from a fresh watch and view that look at everything.
 */
namespace Quendo.LocalServer.Tests;

/// <summary>The chat's plan kept up from what each change marked, against the plan of the whole world.</summary>
public sealed class ChatWatchTests
{
    private readonly World _world = Rivals.Populate(
        new World
        {
            Dice = new() { State = 7 },
            Now = 1_736_942_400_000,
        }
    );
    private readonly ChatWatch _watch = new();
    private readonly ChatWorld _view = new();

    [Fact]
    public void The_plan_of_the_marked_changes_is_that_of_the_whole_world_through_friends_languages_and_syndicates()
    {
        var person = _world.PrepareClub();
        var computer = _world.Clubs.First(club => club.Kind == ClubKind.Computer);
        // Filled by the join step and read by the leave step, so the join must stay ahead of it in
        // the list. The lambdas share the variable itself, so the later one sees the value.
        Syndicate? syndicate = null;
        (string Change, Action Make)[] changes =
        [
            ("the first look", () => { }),
            ("a friend of the computer’s", () => _world.Befriend(person, computer)),
            (
                "a new language",
                () =>
                {
                    person.Language = "de";
                    // The language is set straight on the club, so the test has to mark the change
                    // itself.
                    _world.MarkChanged(person);
                }
            ),
            ("a syndicate joined", () => syndicate = _world.JoinComputerSyndicate(person)),
            ("a second person, a friend of the first", () => _world.Befriend(_world.PrepareClub("Bo", "Bees"), person)),
            ("a syndicate left", () => SyndicateRules.Leave(_world, syndicate!, person)),
            ("a friend dropped", () => SocialRules.Unfriend(_world, person, computer)),
        ];

        foreach (var (change, make) in changes)
        {
            make();
            _world.MarkChanged(_world.Syndicates);
            _view.Apply(_watch.Look(_world, isWhole: false));
            // Marks left standing would let a later look succeed on the strength of an earlier
            // change.
            _world.ChangedParts.Clear();

            var whole = new ChatWorld();
            whole.Apply(new ChatWatch().Look(_world, isWhole: true));
            AssertSamePlan(change, Plan(whole), Plan(_view));
        }
    }

    [Fact]
    public void A_change_that_altered_nothing_of_the_chat_tells_nothing()
    {
        var person = _world.PrepareClub();
        // The first look takes in the starting state, so the second can only tell what differs
        // from it.
        _ = _watch.Look(_world, isWhole: false);
        _world.ChangedParts.Clear();

        person.Money += 100;
        _world.MarkChanged(person);
        _world.MarkChanged(_world.Syndicates);

        Assert.True(_watch.Look(_world, isWhole: false).IsEmpty);
    }

    private static ChatPlan Plan(ChatWorld world) => ChatPlan.Of(world, id => $"password of {id}");

    private static void AssertSamePlan(string change, ChatPlan expected, ChatPlan actual)
    {
        Assert.True(expected.SameAs(actual), $"After {change}, the plan differs from that of the whole world");
        // Sorted by key, because the order in which the pairs come is no part of the plan.
        Assert.Equal(expected.Languages.OrderBy(pair => pair.Key), actual.Languages.OrderBy(pair => pair.Key));
        Assert.True(expected.People.SetEquals(actual.People), change);
    }
}
