using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Quendo.Journeys;

/// <summary>Plays a main journey under several cultures. Each has to send the very requests that en-GB sends.</summary>
internal sealed partial class ForeignCultures : Round
{
    private const string Home = "en-GB";

    private static readonly string[] Abroad = ["de-DE", "tr-TR", "ar-SA"];

    public override IEnumerable<int> Seeds => [1, 2];

    /// <summary>What differs from run to run by design: ids made up on the spot, and what is signed with the run's key.</summary>
    [GeneratedRegex("[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}|(?<=(session_key|request_token)=)\\S+")]
    private static partial Regex OneOffValues { get; }

    public override async Task DirectAsync(TrialRun run)
    {
        var expected = await PlayAfreshAsync(run, Home);
        foreach (var culture in Abroad)
        {
            var sent = await PlayAfreshAsync(run, culture);
            if (
                expected
                    .Append("nothing")
                    .Zip(sent.Append("nothing"))
                    .FirstOrDefault(pair => pair.First != pair.Second) is
                ({ } home, { } abroad)
            )
            {
                throw new JourneyException($"{Home} sends\n{home}\nbut {culture} sends\n{abroad}");
            }
        }
    }

    public override void Play(GameDriver game, int seed, string stage)
    {
        var culture = CultureInfo.GetCultureInfo(stage, predefinedOnly: true);
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.CurrentUICulture = CultureInfo.DefaultThreadCurrentUICulture = culture;

        // The game takes its culture from its language when that loads.
        game.Waiting += () => CultureInfo.CurrentCulture = culture;
        var (itinerary, player, recorder) = (Itinerary.Of(seed), new StubbornPlayer(game), new Recorder());
        game.Server.Edit(itinerary.Prepare);
        WebTransport.Intercept(recorder);

        player.Start();
        foreach (var errand in itinerary.Errands)
        {
            player.Run(errand);
        }

        // Long enough for the analytics to go out.
        game.Skip(TimeSpan.FromMinutes(10));
        game.Run(2);
        Assert.Equal((0, culture), (player.Setbacks, CultureInfo.CurrentCulture));

        // Requests of one frame race each other; their time is among the headers.
        Console.WriteLine(string.Join('\n', recorder.Requests.Order(StringComparer.Ordinal)));
    }

    public override IEnumerable<string> Summarize(IEnumerable<string> output) =>
        [$"{output.Count()} requests compared"];

    private static Task<IReadOnlyList<string>> PlayAfreshAsync(TrialRun run, string culture)
    {
        Directory.Delete(run.DataFolder, recursive: true);
        Directory.CreateDirectory(run.DataFolder);
        return run.PlayAsync(culture);
    }

    /// <summary>Writes down each request as one line.</summary>
    private sealed class Recorder : DelegatingHandler
    {
        public ConcurrentBag<string> Requests { get; } = [];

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
            Requests.Add(OneOffValues.Replace(string.Join(' ', parts).ReplaceLineEndings(" "), "*"));
            return await base.SendAsync(request, cancellation);
        }

        private static string Decrypt(string? payload)
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(AppDefs.Settings.EncryptionKey);
            return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(payload ?? ""), PaddingMode.PKCS7));
        }
    }
}
