using System.Buffers;
using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Web;

namespace Quendo.Journeys;

/// <summary>
/// Notes the credentials that pass over the wire, and the chat's password, to look for them in the logs afterwards:
/// device ids, signing secrets, sessions, tokens, login payloads, e-mails and voucher codes.
/// </summary>
internal sealed class SecretWatch(GameDriver game) : DelegatingHandler
{
    private static readonly string[] SecretHeaders = ["session_id", "session_key", "request_token"];

    /// <summary>The fields of a query or a form that carry a secret, and what the report calls it.</summary>
    private static readonly (string Field, string Name)[] SecretFields =
    [
        ("xd", "login payload"),
        ("email", "e-mail"),
        ("voucher_code", "voucher code"),
    ];

    /// <summary>Shorter values, such as a placeholder, could turn up in any line.</summary>
    private const int ShortestSecret = 4;

    private const string FormType = "application/x-www-form-urlencoded";
    private const string ChatPasswordPath = "/social/chat/password";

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
        NoteChatPassword();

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
        var query = HttpUtility.ParseQueryString(request.RequestUri?.Query ?? "");
        var form = request.Content?.Headers.ContentType?.MediaType == FormType ? await request.ReadFormAsync() : null;
        foreach (var (field, name) in SecretFields)
        {
            Note(name, query[field]);
            Note(name, form?[field]);
        }

        var reply = await base.SendAsync(request, cancellation);
        Note(reply.Headers);
        if (request.RequestUri?.AbsolutePath == ChatPasswordPath)
        {
            await reply.Content.LoadIntoBufferAsync(cancellation);
            var body = await reply.Content.ReadAsStringAsync(cancellation);
            Note("chat password", System.Text.Json.Nodes.JsonNode.Parse(body)?["chat_password"]?.GetValue<string>());
        }

        return reply;
    }

    private static string[] ReadWhileOpen(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n');
    }

    /// <summary>
    /// The secret part of a chat password template, where the settings hold one, and the player's own password made
    /// from it; the password that the server gives is noted as it passes.
    /// </summary>
    private void NoteChatPassword()
    {
        var template = AppDefs.ChatPasswordTemplate;
        foreach (var part in template.Split("{0}"))
        {
            Note("chat password template", part.Trim(':'));
        }

        if (template.Length > 0 && TycoonHelper.Me() is { } me)
        {
            Note("chat password", CommonUtils.CreateMD5(template.FormatSafe(me.Id)));
        }
    }

    private void Note(HttpHeaders headers) => Array.ForEach(SecretHeaders, name => Note(name, headers.Find(name)));

    private void Note(string name, string? secret)
    {
        if (secret is { Length: >= ShortestSecret })
        {
            _namesBySecret[secret] = name;
        }
    }
}
