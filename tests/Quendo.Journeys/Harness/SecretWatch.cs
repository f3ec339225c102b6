using System.Buffers;
using System.Collections.Concurrent;
using System.Net.Http.Headers;

namespace Quendo.Journeys;

/// <summary>Notes the credentials that pass over the wire, to look for them in the logs afterwards.</summary>
internal sealed class SecretWatch(GameDriver game) : DelegatingHandler
{
    private static readonly string[] SecretHeaders = ["session_id", "session_key", "request_token"];

    private readonly ConcurrentDictionary<string, string> _namesBySecret = [];

    public static SecretWatch Start(GameDriver game)
    {
        var watch = new SecretWatch(game);
        WebTransport.Intercept(watch);
        return watch;
    }

    /// <summary>Fails when a log file or the console holds a secret, plain or escaped.</summary>
    public void CheckLogs()
    {
        Note("device id", PlayerPrefsUtil.DeviceId);
        Note("encryption key", AppDefs.Settings.EncryptionKey);
        Note("token prefix", AppDefs.Settings.RequestTokenPrefix);
        Note("token suffix", AppDefs.Settings.RequestTokenSuffix);

        // The lines of this process are read too, since old files are deleted.
        var lines = Directory
            .EnumerateFiles(game.DataFolder, "*.log", SearchOption.AllDirectories)
            .SelectMany(ReadWhileOpen)
            .Concat(game.LogLines)
            .Concat(game.Host.Logs.Select(entry => entry.ToString()))
            .Select(line => $"{line}\n{Uri.UnescapeDataString(line)}");
        var log = string.Join('\n', lines);
        var secrets = SearchValues.Create([.. _namesBySecret.Keys], StringComparison.Ordinal);
        if (log.AsSpan().IndexOfAny(secrets) is >= 0 and var place)
        {
            var name = _namesBySecret.First(secret => log.AsSpan(place).StartsWith(secret.Key)).Value;
            throw new JourneyException($"The log holds the {name}: {log[(log.LastIndexOf('\n', place) + 1)..place]}");
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        Note(request.Headers);
        if (request.RequestUri?.AbsolutePath == "/login")
        {
            Note("login payload", (await request.ReadFormAsync())["xd"]);
        }

        var reply = await base.SendAsync(request, cancellation);
        Note(reply.Headers);
        return reply;
    }

    private static string[] ReadWhileOpen(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n');
    }

    private void Note(HttpHeaders headers) => Array.ForEach(SecretHeaders, name => Note(name, headers.Find(name)));

    private void Note(string name, string? secret)
    {
        if (!string.IsNullOrEmpty(secret))
        {
            _namesBySecret[secret] = name;
        }
    }
}
