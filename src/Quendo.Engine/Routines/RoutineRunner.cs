/*
 * Keeps started routines in a list that is walked by index, because a routine may start others,
 * and so append to the list, while it runs.
 */
namespace Quendo.Engine;

/// <summary>Resumes the running routines in the order of their start.</summary>
internal static class RoutineRunner
{
    private static readonly List<Routine> Running = [];

    public static Routine Start(Routine routine)
    {
        // Listed before its first step, so routines started by that step come after it.
        Running.Add(routine);
        routine.Step();
        return routine;
    }

    public static void ResumeAll()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            Running[i].Resume();
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }

    public static void Reset()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            Running[i].Stop();
        }

        Running.Clear();
    }
}
