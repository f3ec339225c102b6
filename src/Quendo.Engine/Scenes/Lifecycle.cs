/*
 * Sorts active behaviours into start, update and late-update lists, so that a type which overrides
 * none of those hooks costs nothing per frame. Behaviour calls Enlist on becoming active, and
 * ListedFor records its lists to prevent double entries. Nothing is removed on deactivation: the
 * next Run over a list drops the inactive ones. Destruction is queued separately and carried out
 * by RunDestroys.
 */
using System.Reflection;

namespace Quendo.Engine;

/// <summary>
/// One bit per list, so a behaviour in both Start and Update has ListedFor 3.
/// </summary>
[Flags]
internal enum FrameCalls
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
}

/// <summary>Keeps the behaviours that want per-frame calls, and what waits to be destroyed.</summary>
internal static class Lifecycle
{
    private static readonly Dictionary<Type, FrameCalls> CallsByType = [];
    private static readonly List<Behaviour> Starting = [];
    private static readonly List<Behaviour> Updating = [];
    private static readonly List<Behaviour> LateUpdating = [];
    private static readonly Queue<Behaviour> DoomedBehaviours = [];
    private static readonly Queue<SceneObject> DoomedObjects = [];

    public static void Enlist(Behaviour behaviour, bool needsStart)
    {
        // Lists that the type wants but is not yet in. With OnStart and OnUpdate overridden and
        // Update already listed, 3 & ~2 leaves 1, Start alone.
        var missing = CallsOf(behaviour.GetType()) & ~behaviour.ListedFor;
        if (!needsStart)
        {
            missing &= ~FrameCalls.Start;
        }

        behaviour.ListedFor |= missing;
        AddIf(FrameCalls.Start, Starting);
        AddIf(FrameCalls.Update, Updating);
        AddIf(FrameCalls.LateUpdate, LateUpdating);

        void AddIf(FrameCalls call, List<Behaviour> list)
        {
            if ((missing & call) != 0)
            {
                list.Add(behaviour);
            }
        }
    }

    public static void RunStarts()
    {
        // Run empties the entries it visits, so another round happens only when an OnStart has
        // activated further behaviours; those start in this same call.
        while (Starting.Count > 0)
        {
            Run(Starting, FrameCalls.Start);
        }
    }

    public static void RunUpdates() => Run(Updating, FrameCalls.Update);

    public static void RunLateUpdates() => Run(LateUpdating, FrameCalls.LateUpdate);

    public static void DestroyLater(Behaviour behaviour) => DoomedBehaviours.Enqueue(behaviour);

    public static void DestroyLater(SceneObject sceneObject) => DoomedObjects.Enqueue(sceneObject);

    public static void RunDestroys()
    {
        // Loops until both queues are empty, since an OnDestroy hook may queue more. Behaviours go
        // before objects.
        while (DoomedBehaviours.Count + DoomedObjects.Count > 0)
        {
            if (DoomedBehaviours.TryDequeue(out var behaviour))
            {
                behaviour.DestroyImmediately();
            }
            else
            {
                DoomedObjects.Dequeue().DestroyImmediately();
            }
        }
    }

    public static void Reset()
    {
        Starting.Clear();
        Updating.Clear();
        LateUpdating.Clear();
        DoomedBehaviours.Clear();
        DoomedObjects.Clear();
    }

    /// <summary>Calls those listed at the outset, and drops those that need no further call.</summary>
    private static void Run(List<Behaviour> list, FrameCalls call)
    {
        // Hooks may append to the list, and those entries wait for the next run.
        var count = list.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.Run(call);
            }

            // Asked again because the hook itself may have disabled or destroyed the behaviour.
            // Clearing the bit lets a later Enlist add it back.
            if (behaviour.IsActiveAndEnabled && call != FrameCalls.Start)
            {
                list[kept++] = behaviour;
            }
            else
            {
                behaviour.ListedFor &= ~call;
            }
        }

        // Closes the gap before any newcomers. If B drops out of A, B, C while D is added, the
        // list reads A, C, C, D with kept 2, and removing one entry at index 2 leaves A, C, D.
        list.RemoveRange(kept, count - kept);
    }

    private static FrameCalls CallsOf(Type type)
    {
        // Reflection runs once per type; the result cannot change afterwards.
        if (!CallsByType.TryGetValue(type, out var calls))
        {
            calls =
                IfOverridden(type, "OnStart", FrameCalls.Start)
                | IfOverridden(type, "OnUpdate", FrameCalls.Update)
                | IfOverridden(type, "OnLateUpdate", FrameCalls.LateUpdate);
            CallsByType[type] = calls;
        }

        return calls;
    }

    /// <summary>
    /// Reflection finds the most derived override, so Behaviour as declaring type means the hook is
    /// still the empty one. The names are strings and must follow any renaming of the hooks.
    /// </summary>
    private static FrameCalls IfOverridden(Type type, string hook, FrameCalls call) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        == typeof(Behaviour)
            ? FrameCalls.None
            : call;
}
