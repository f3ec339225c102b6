using Quendo.Bench;

/// <summary>What the runtime calls before the game's entry point when DOTNET_STARTUP_HOOKS names this assembly.</summary>
#pragma warning disable CA1050 // The runtime looks for this name outside any namespace.
internal static class StartupHook
{
    public static void Initialize() => new Thread(GameWatcher.Attach) { IsBackground = true }.Start();
}
