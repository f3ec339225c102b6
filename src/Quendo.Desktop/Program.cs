using Quendo.Desktop;
using Quendo.QRV;

if (CommandLine.AsksForHelp(args))
{
    Console.WriteLine(CommandLine.Help);
    return 0;
}

try
{
    var settings = SettingsReader.Read(args, Environment.GetEnvironmentVariable);
    using var server =
        settings.Client.AppBaseUrl.Length == 0
            ? LocalPlay.StartServer(settings.Folders, settings.Client.LocalSandbox)
            : null;
    var services = server is not null && settings.Client.LocalSandbox ? LocalPlay.Sandbox(server) : [];
    using var host = new DesktopHost(AppDefs.AppName, settings, services);
    AppBootstrap.Launch(server is null ? settings.Client : settings.Client.PointedAt(server));
    host.Run();
    return 0;
}
catch (StartupException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
