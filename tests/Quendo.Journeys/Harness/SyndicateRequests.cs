namespace Quendo.Journeys;

/// <summary>Counts the requests for a syndicate's record that the game sends, on their way to the server.</summary>
internal sealed class SyndicateRequests : DelegatingHandler
{
    private const string RecordPath = "/syndicate";

    private int _count;

    public int Count => Volatile.Read(ref _count);

    /// <summary>Counts from now on; call it on the main thread.</summary>
    public static SyndicateRequests Start()
    {
        var counter = new SyndicateRequests();
        WebTransport.Intercept(counter);
        return counter;
    }

    protected override Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        if (request.RequestUri?.AbsolutePath.EndsWith(RecordPath, StringComparison.Ordinal) == true)
        {
            Interlocked.Increment(ref _count);
        }

        return base.SendAsync(request, cancellationToken);
    }
}
