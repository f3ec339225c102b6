using System.Reflection;
using System.Runtime.Loader;
using Quendo.Bench;

/// <summary>What the runtime calls before the game's entry point when DOTNET_STARTUP_HOOKS names this assembly.</summary>
#pragma warning disable CA1050 // The runtime looks for this name outside any namespace.
internal static class StartupHook
{
    public static void Initialize()
    {
        // The game's folder has the game's assemblies; those that only the bench uses, the journeys' among them, lie
        // beside this one.
        AssemblyLoadContext.Default.Resolving += LoadBesideHook;
        new Thread(GameWatcher.Attach) { IsBackground = true }.Start();
    }

    private static Assembly? LoadBesideHook(AssemblyLoadContext context, AssemblyName name)
    {
        var folder = Path.GetDirectoryName(typeof(StartupHook).Assembly.Location) ?? "";
        var path = Path.Combine(folder, $"{name.Name}.dll");
        return File.Exists(path) ? context.LoadFromAssemblyPath(path) : null;
    }
}
