/*
 * Starts the game and returns 0 after help or a normal run, 1 on a StartupException. An empty
 * AppBaseUrl selects local play, with a server in this process. Disposal runs in reverse order:
 * host, server, chat.
 */
using Quendo.Desktop;
using Quendo.QRV;

if (CommandLine.AsksForHelp(args))
{
    Console.WriteLine(CommandLine.Help);
    return 0;
}

MemoryTrimmer.SettleAllocator();
try
{
    var settings = SettingsReader.Read(args, Environment.GetEnvironmentVariable);
    var isLocal = settings.Client.AppBaseUrl.Length == 0;
    // The chat is created before the server but launches after it, so this source stands in for
    // Ready and later takes its outcome.
    var serverReady = new TaskCompletionSource();
    using var chat = isLocal ? LocalPlay.StartChat(settings.Folders, serverReady.Task) : null;
    using var server = isLocal ? LocalPlay.StartServer(settings.Folders, settings.Client.LocalSandbox, chat) : null;
    server?.Ready.ContinueWith(ready => serverReady.TrySetFromTask(ready), TaskScheduler.Default);
    var services = server is not null && settings.Client.LocalSandbox ? LocalPlay.Sandbox(server) : [];
    using var host = new DesktopHost(AppDefs.AppName, settings, services);
    if (server is not null)
    {
        RefusedWorld.WatchFor(server, host.Loop);
    }

    AppBootstrap.Launch(server is null ? settings.Client : settings.Client.PointedAt(server));
    host.Run();
    return 0;
}
catch (StartupException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
