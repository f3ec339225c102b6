namespace Quendo.LocalServer;

/// <summary>Takes a request through its checks and its endpoint, and wraps the outcome in the envelope.</summary>
internal sealed class Dispatcher
{
    private readonly WorldStore _store;
    private readonly ServerOptions _options;
    private readonly Sessions _sessions = new();
    private readonly Routes _routes;

    public Dispatcher(WorldStore store, ServerOptions options)
    {
        _store = store;
        _options = options;
        _routes = Features.MapRoutes(_sessions, options.Secrets);
    }

    public Reply Answer(Request request)
    {
        try
        {
            var endpoint = _routes.Find(request);
            return _store.Transact(world => Run(endpoint, new Call(request, world)));
        }
        catch (GameError error)
        {
            return Refuse(error);
        }
        catch (Exception exception)
        {
            _options.Report($"{request.Method} {request.Path} failed: {exception}");
            return Refuse(new GameError(ErrorCode.Critical, "Something went wrong. Nothing was changed."));
        }
    }

    private Reply Run(Endpoint endpoint, Call call)
    {
        Admit(endpoint.Access, call);
        endpoint.Handle(call);
        return new Reply((call.BareReply ?? Envelope.Close(call)).ToUtf8(), call.NewSessionKey);
    }

    private void Admit(Access access, Call call)
    {
        if (access >= Access.Signed)
        {
            _options.Secrets.CheckToken(call.Request, call.World.Now);
        }

        if (access < Access.Account)
        {
            return;
        }

        call.Enter(_sessions.Resume(call.Request, call.World));
        if (access >= Access.Owner)
        {
            call.Me.RequireFounded();
        }

        GameError.ThrowIf(
            access is Access.Account or Access.Owner
                && call.Request.Optional("tycoon_id") is { } id
                && id != call.Me.Id,
            ErrorCode.InvalidTycoon,
            "That club is not yours."
        );
    }

    private Reply Refuse(GameError error) =>
        new(Envelope.Refusal(error, _options.Clock.GetUtcNow().ToUnixTimeMilliseconds()).ToUtf8(), null);
}
