using System.Collections.Frozen;

namespace Quendo.LocalServer;

/// <summary>Takes a request through its checks and its endpoint, and wraps the outcome in the envelope.</summary>
internal sealed class Dispatcher
{
    private readonly WorldStore _store;
    private readonly ServerOptions _options;
    private readonly Sessions _sessions = new();
    private readonly ReplayGuard _replays = new();
    private readonly Routes _routes;
    private readonly FrozenDictionary<string, ServerTexts> _texts;

    public Dispatcher(
        WorldStore store,
        ServerOptions options,
        ChatProvisioner? chat,
        FrozenDictionary<string, ServerTexts> texts
    )
    {
        _store = store;
        _options = options;
        _routes = Features.MapRoutes(_sessions, options.Secrets, options.Folder, options.SandboxKey, chat);
        _texts = texts;
    }

    public async Task<Reply> AnswerAsync(Request request)
    {
        Call? call = null;
        try
        {
            if (request.HasUnreadableForm)
            {
                throw GameError.BadInput("form");
            }

            var endpoint = _routes.Find(request);
            if (endpoint.Access >= Access.Signed)
            {
                // The signature is checked before the world is lent out, so that no other request waits for it.
                var now = _options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
                var sent = _options.Secrets.CheckToken(request, now);
                _replays.Admit(request, sent, now);
            }

            var (reply, language, sessionKey) = await TransactAsync(world =>
                Run(endpoint, call = new Call(request, world))
            );
            call!.Finish();
            return new Reply(ForReader(reply, language), sessionKey);
        }
        catch (GameError error)
        {
            return Refuse(error, await DescribeCallerAsync(request, call?.CallerId), call?.Language);
        }
        catch (Exception exception)
        {
            _options.Report($"{request.Method} {request.Path} failed: {exception}");
            return Refuse(
                new GameError(ErrorCode.Critical, "Something went wrong. Nothing was changed."),
                language: call?.Language
            );
        }
    }

    /// <summary>
    /// The reply written out under the world's lock, in English, to be translated after it; a refusal's records are
    /// settled there, to be written after it.
    /// </summary>
    private (byte[] Reply, string? Language, string? SessionKey) Run(Endpoint endpoint, Call call)
    {
        try
        {
            Admit(endpoint.Access, call);
            endpoint.Handle(call);
            var reply = call.BareReply ?? Envelope.Close(call);
            return (reply.ToUtf8(), call.Language, call.NewSessionKey);
        }
        catch (GameError error)
        {
            error.Details?.SettleMembers();
            error.Attached?.SettleMembers();
            throw;
        }
    }

    private void Admit(Access access, Call call)
    {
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

    // A client that has missed a reply asks for what is already done, and would go on doing so without the news.
    private Task<object?> DescribeCallerAsync(Request request, string? clubId) =>
        TransactAsync<object?>(world =>
        {
            if (world.FindClub(clubId) is not { } caller)
            {
                return null;
            }

            new Call(request, world).Enter(caller);
            return TycoonJson.Own(caller, world).Settle();
        });

    /// <summary>Runs a change, and reports the faults that the world's own work met during it, refused or not.</summary>
    private Task<T> TransactAsync<T>(Func<World, T> change) =>
        _store.TransactAsync(world =>
        {
            try
            {
                return change(world);
            }
            finally
            {
                world.Faults.ForEach(_options.Report);
                world.Faults.Clear();
            }
        });

    // English has tables too, for the forms of its counts ("Pick 1 development group."); a language that has no table at
    // all is sent as the code wrote it.
    private ServerTexts? TextsIn(string? language) => language is null ? null : _texts.GetValueOrDefault(language);

    private Reply Refuse(GameError error, object? caller = null, string? language = null) =>
        new(
            ForReader(
                Envelope.Refusal(error, caller, _options.Clock.GetUtcNow().ToUnixTimeMilliseconds()).ToUtf8(),
                language
            ),
            null
        );

    /// <summary>A reply written without texts, in the language of its reader.</summary>
    private byte[] ForReader(byte[] reply, string? language) =>
        TextsIn(language) is { } texts ? WireWriting.Translate(reply, texts) : WireWriting.InEnglish(reply);
}
