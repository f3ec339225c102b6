/*
 * Checks that the shared random stream can be replayed, that integer ranges are even and that the
 * stable hash keeps its value; Draw takes five floats and so moves the shared stream on.
 */
namespace Quendo.Engine.Tests.Services;

public sealed class ChanceTests : ServiceTest
{
    [Fact]
    public void The_shared_stream_replays_from_a_saved_state_and_in_a_new_run()
    {
        var state = GameRandom.State;
        var first = Draw();

        GameRandom.Seed(5);
        Assert.NotEqual(first, Draw());

        GameRandom.State = state;
        // A separate generator must not use up values of the shared stream, or the replay below
        // would be shifted.
        GameRandom.CreateGenerator().NextFloat();
        Assert.Equal(first, Draw());

        Restart();
        Assert.Equal(first, Draw());
    }

    [Fact]
    public void Integers_cover_their_range_evenly_and_leave_out_the_limit()
    {
        var counts = Enumerable.Range(0, 4000).CountBy(_ => GameRandom.Range(-2, 2)).ToDictionary();

        Assert.Equal([-2, -1, 0, 1], counts.Keys.Order());
        Assert.All(counts.Values, count => Assert.InRange(count, 900, 1100));
        Assert.Equal(3, GameRandom.Range(3, 3));
    }

    [Fact]
    public void The_hash_never_changes_since_cached_files_are_named_by_it() =>
        Assert.Equal(unchecked((int)0xBF9CF968), StableHash.Of("foobar"));

    private static float[] Draw() => [.. Enumerable.Range(0, 5).Select(_ => GameRandom.NextFloat())];
}
