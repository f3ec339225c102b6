namespace Quendo.LocalServer;

/// <summary>
/// Runs the work that the world does on its own one club or one match at a time, so that a fault in one of them is
/// reported and goes no further: the others go on, and so does the request during which the work fell due.
/// </summary>
internal static class Containment
{
    /// <summary>Answers whether the work ran to its end; a fault in it is kept in <see cref="World.Faults"/>.</summary>
    /// <param name="what">Names the club or match, for the report.</param>
    public static bool Contain(this World world, string what, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception)
        {
            Report(world, $"{what} failed, and was set aside: {exception}");
            return false;
        }
    }

    /// <inheritdoc cref="Contain(World, string, Action)"/>
    /// <remarks>For work done for many clubs at every request: it allocates nothing unless the work fails.</remarks>
    public static bool Contain<T>(this World world, T subject, Action<World, T> work, Func<T, string> name)
    {
        try
        {
            work(world, subject);
            return true;
        }
        catch (Exception exception)
        {
            Report(world, $"{name(subject)} failed, and was set aside: {exception}");
            return false;
        }
    }

    private static void Report(World world, string fault) => world.Faults.Add(fault);
}
