using System.Collections.Concurrent;
using System.Diagnostics;

namespace Quendo.Load;

/// <summary>
/// Readers of the privacy policy and the terms, as browsers of every kind ask for them: each asks for a page in a
/// language, by its header or the page's own choice, again as soon as the last is answered, and checks that the page
/// came in the language that the request picks.
/// </summary>
internal sealed class LegalReaders(Uri server) : IDisposable
{
    /// <summary>What a browser sends, and the language tag of the page that it must get.</summary>
    internal sealed record Reading(string Address, string? Accepted, string Tag);

    private static readonly string ManyLanguages = string.Join(
        ",",
        Enumerable.Range(0, 400).Select(n => $"x{n % 26 + 10:x}-{n};q=0.{n % 9 + 1}")
    );

    /// <summary>The mix that the readers go round: plain browsers first, then the odd and the hostile ones.</summary>
    public static readonly IReadOnlyList<Reading> Mix =
    [
        new("/privacy-policy", "en-GB,en;q=0.9", "en"),
        new("/terms-and-conditions", "de-DE,de;q=0.9,en;q=0.8", "de"),
        new("/privacy-policy", "zh-Hant-HK,zh;q=0.8", "zh-TW"),
        new("/terms-and-conditions/", "he-IL", "he"),
        new("/privacy-policy?lang=ar", "ru-RU", "ar"),
        new("/privacy-policy?lang=pt", null, "pt-BR"),
        new("/terms-and-conditions?lang=sr", "hr", "sr"),
        new("/privacy-policy", $"{ManyLanguages},fr;q=1", "fr"),
        new("/privacy-policy", "de;q=2,ru;q=-1,it;q=1.5,ja;q=0.3", "ja"),
        new("/terms-and-conditions", "pl;q=NaN,sv;q=Infinity,tr;q=1e0,id;q=0x1", "en"),
        new("/privacy-policy", ";;;,,,;q=,=de,*,;q=0.5", "en"),
        new("/privacy-policy", "es;q=0.5;q=0.9,\u0001de,it\u007f", "es"),
        new("/privacy-policy", new string(',', 6000), "en"),
        new("/privacy-policy?lang=" + new string('z', 6000), "tr", "tr"),
        new("/privacy-policy?lang=..%2F..%2Fetc%2Fpasswd%00&lang=de", null, "en"),
        new("/privacy-policy?lang=de%0d%0aSet-Cookie:%20x=1", null, "en"),
        new("/privacy-policy?LANG=de&lang=DE", null, "de"),
    ];

    private readonly HttpClient _http = new(
        new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = int.MaxValue }
    )
    {
        Timeout = TimeSpan.FromSeconds(20),
    };

    /// <summary>Has the readers go round the mix for the time, and counts what came back.</summary>
    public async Task<LoadResult> ReadAsync(int readers, TimeSpan duration)
    {
        var clock = Stopwatch.StartNew();
        var latencies = new ConcurrentQueue<double>();
        var failures = new ConcurrentDictionary<string, int>();
        var byReading = new ConcurrentDictionary<string, ConcurrentQueue<double>>();
        await Task.WhenAll(
            Enumerable
                .Range(0, readers)
                .Select(reader =>
                    Task.Run(async () =>
                    {
                        for (var turn = reader; clock.Elapsed < duration; turn++)
                        {
                            var reading = Mix[turn % Mix.Count];
                            var sent = clock.Elapsed;
                            if (await TryReadAsync(reading) is { } failure)
                            {
                                failures.AddOrUpdate(failure, 1, (_, n) => n + 1);
                                continue;
                            }

                            var took = (clock.Elapsed - sent).TotalMilliseconds;
                            latencies.Enqueue(took);
                            byReading.GetOrAdd(reading.Tag, _ => new()).Enqueue(took);
                        }
                    })
                )
        );
        return new LoadResult(
            readers,
            duration,
            [.. latencies],
            0,
            failures.ToDictionary(),
            byReading
                .OrderBy(entry => entry.Key, StringComparer.Ordinal)
                .ToDictionary(entry => entry.Key, entry => entry.Value.Order().ElementAt(entry.Value.Count / 2))
        );
    }

    /// <summary>Reads a page once; null when it came whole in its language, else what was wrong.</summary>
    public async Task<string?> TryReadAsync(Reading reading)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(server, reading.Address));
        if (reading.Accepted is not null)
        {
            request.Headers.TryAddWithoutValidation("Accept-Language", reading.Accepted);
        }

        try
        {
            using var reply = await _http.SendAsync(request);
            var html = await reply.Content.ReadAsStringAsync();
            var language = reply.Content.Headers.ContentLanguage.FirstOrDefault();
            return (int)reply.StatusCode != 200 ? $"{Name(reading)}: status {(int)reply.StatusCode}"
                : language != reading.Tag ? $"{Name(reading)}: in {language}"
                : !html.Contains($"<html lang=\"{reading.Tag}\"", StringComparison.Ordinal)
                || !html.TrimEnd().EndsWith("</html>", StringComparison.Ordinal)
                    ? $"{Name(reading)}: page not whole"
                : null;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
        {
            return $"{Name(reading)}: {exception.GetType().Name} {exception.Message}";
        }
    }

    public void Dispose() => _http.Dispose();

    private static string Name(Reading reading) =>
        $"{reading.Address[..Math.Min(reading.Address.Length, 40)]} [{reading.Accepted?[..Math.Min(reading.Accepted.Length, 30)]}]";
}
