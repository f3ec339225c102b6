using System.Diagnostics;

namespace Quendo.Journeys;

/// <summary>
/// Holds a client's first request to a route until the other client's process has come to its own request of the same
/// race, then lets it go a few milliseconds later, so that the server gets both at the same moment.
/// </summary>
/// <param name="folder">The folder that both processes see.</param>
/// <param name="race">Names the race, the same in both processes.</param>
/// <param name="me">This client's name; the other's is its counterpart.</param>
/// <param name="routes">The routes of this client's move in the race.</param>
/// <param name="delay">How long this client's request waits after the start, which decides who comes first.</param>
internal sealed class StartingGun(string folder, string race, string me, string other, string[] routes, TimeSpan delay)
    : DelegatingHandler
{
    /// <summary>On the machine's clock, since the other process plays at its own pace.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(2);

    private int _fired;
    private volatile bool _gone;

    public string Race => race;

    /// <summary>Whether this client's request has been let go to the server.</summary>
    public bool HasGone => _gone;

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellation
    )
    {
        if (routes.Contains(request.RequestUri?.AbsolutePath) && Interlocked.Exchange(ref _fired, 1) == 0)
        {
            await File.WriteAllTextAsync(Mark(me), "", cancellation);
            var waited = Stopwatch.StartNew();
            while (!File.Exists(Mark(other)) && waited.Elapsed < Patience)
            {
                await Task.Delay(Poll, cancellation);
            }

            await Task.Delay(delay, cancellation);
            _gone = true;
        }

        return await base.SendAsync(request, cancellation);
    }

    private string Mark(string runner) => Path.Combine(folder, $"{race}.{runner}.ready");
}
