namespace Quendo.Journeys;

/// <summary>Lets the first request for a path reach the server, and breaks the connection before its answer arrives.</summary>
internal sealed class AnswerLosingHandler(string path) : DelegatingHandler
{
    public const string Error = "Connection reset by peer";

    private int _sent;

    /// <summary>How many requests for the path have reached the server.</summary>
    public int Sent => _sent;

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        var reply = await base.SendAsync(request, cancellationToken);
        if (request.RequestUri?.AbsolutePath == path && Interlocked.Increment(ref _sent) == 1)
        {
            reply.Dispose();
            throw new HttpRequestException(Error);
        }

        return reply;
    }
}
