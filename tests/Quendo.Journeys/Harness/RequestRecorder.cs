using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Quendo.Journeys;

/// <summary>
/// Writes down each request that the client sends as one line: its address, headers and body, with the body's
/// encrypted payload in the clear, and without what differs from run to run by design.
/// </summary>
/// <param name="language">The code of the language that the game plays in, which the requests name as a value.</param>
internal sealed partial class RequestRecorder(string language) : DelegatingHandler
{
    private readonly ConcurrentBag<string> _requests = [];

    // The language's code as a whole value: "language=de", "lang":"de".
    private readonly Regex _language = new(
        $"(?<=[=:]\"?){Regex.Escape(language)}(?=[\"&,}}\\s]|$)",
        RegexOptions.CultureInvariant
    );

    /// <summary>Ids made up on the spot, and what is signed with the run's key.</summary>
    [GeneratedRegex("[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}|(?<=(session_key|request_token)=)\\S+")]
    private static partial Regex OneOffValues { get; }

    // A text in a request's JSON: "q":"Erster Spatenstich".
    [GeneratedRegex("(?<=\":\")[^\"]+(?=\")")]
    private static partial Regex JsonText { get; }

    /// <summary>
    /// Every request so far, in an order of their own: requests of one frame race each other. A text that the game
    /// reports as it shows it, such as a quest's name in the analytics, is read back in English, as a journey reads the
    /// screen; so is a number that the language writes in its own way. Read it on the main thread.
    /// </summary>
    public IReadOnlyList<string> Requests =>
        [
            .. _requests
                .Select(line => JsonText.Replace(line, text => GameDriver.AsEnglish(text.Value)))
                .Order(StringComparer.Ordinal),
        ];

    public static RequestRecorder Start(string language)
    {
        var recorder = new RequestRecorder(language);
        WebTransport.Intercept(recorder);
        return recorder;
    }

    /// <summary>The first place where two recordings differ, told for a report; null when they are the same.</summary>
    public static string? FirstDifference(
        IReadOnlyList<string> expected,
        string expectedName,
        IReadOnlyList<string> sent,
        string sentName
    ) =>
        expected.Append("nothing").Zip(sent.Append("nothing")).FirstOrDefault(pair => pair.First != pair.Second)
            is ({ } one, { } other)
            ? $"{expectedName} sends\n{one}\nbut {sentName} sends\n{other}"
            : null;

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        var form = await request.ReadFormAsync();
        string[] parts =
        [
            $"{request.Method} {request.RequestUri?.PathAndQuery}",
            .. request.Headers.Select(header => $"{header.Key}={string.Join(',', header.Value)}"),
            .. form.AllKeys.Select(name => $"{name}={(name == "xd" ? Decrypt(form[name]) : form[name])}"),
        ];
        var line = OneOffValues.Replace(string.Join(' ', parts).ReplaceLineEndings(" "), "*");
        _requests.Add(_language.Replace(line, "{language}"));
        return await base.SendAsync(request, cancellation);
    }

    private static string Decrypt(string? payload)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(AppDefs.Settings.EncryptionKey);
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(payload ?? ""), PaddingMode.PKCS7));
    }
}
