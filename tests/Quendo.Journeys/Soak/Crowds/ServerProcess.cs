using System.Diagnostics;
using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>
/// The local server run by itself in a process of its own, as several players reach it over the wire, and killed at
/// any moment as a crash would end it.
/// </summary>
internal sealed class ServerProcess : IDisposable
{
    private const string ServingPrefix = "Serving on ";
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process _process;
    private readonly Task<string> _errors;

    private ServerProcess(Process process, Uri address)
    {
        (_process, Address) = (process, address);
        _errors = process.StandardError.ReadToEndAsync();
    }

    public Uri Address { get; }

    /// <summary>What the server has reported so far, once it has ended.</summary>
    public string Errors => _process.HasExited ? _errors.Result : "";

    /// <summary>Starts the server on a save folder; or answers why it refused to, as it ended.</summary>
    public static async Task<(ServerProcess? Server, string Refusal)> StartAsync(string folder, ServerSecrets secrets)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ServerProcess).Assembly.Location, "serve", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["KEDRALINE_ENCRYPTION_KEY"] = secrets.EncryptionKey;
        start.Environment["KEDRALINE_REQUEST_TOKEN_PREFIX"] = secrets.TokenPrefix;
        start.Environment["KEDRALINE_REQUEST_TOKEN_SUFFIX"] = secrets.TokenSuffix;
        var process = Process.Start(start) ?? throw new JourneyException("dotnet did not start");
        using var patience = new CancellationTokenSource(Patience);
        while (await process.StandardOutput.ReadLineAsync(patience.Token) is { } line)
        {
            if (line.StartsWith(ServingPrefix, StringComparison.Ordinal))
            {
                return (new ServerProcess(process, new Uri(line[ServingPrefix.Length..])), "");
            }
        }

        var refusal = await process.StandardError.ReadToEndAsync(patience.Token);
        await process.WaitForExitAsync(patience.Token);
        var exit = process.ExitCode;
        process.Dispose();
        return exit == 0 ? throw new JourneyException("The server ended without serving") : (null, refusal);
    }

    /// <summary>Serves in this process until it is killed: the server as a person runs it, without the tests' checks.</summary>
    public static int Serve(string folder)
    {
        var secrets = new ServerSecrets(
            Environment.GetEnvironmentVariable("KEDRALINE_ENCRYPTION_KEY") ?? "",
            Environment.GetEnvironmentVariable("KEDRALINE_REQUEST_TOKEN_PREFIX") ?? "",
            Environment.GetEnvironmentVariable("KEDRALINE_REQUEST_TOKEN_SUFFIX") ?? ""
        );
        using var server = LocalGameServer.Start(new ServerOptions(folder) { Secrets = secrets });
        try
        {
            server.WaitUntilReady();
        }
        catch (ServerStartException)
        {
            // The server has told why on the standard error already.
            return 1;
        }

        Console.WriteLine($"{ServingPrefix}{server.Address}");
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }

    /// <summary>Ends the process at once, whatever it is doing, as a crash or a power cut would.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }

        _process.Dispose();
    }
}
