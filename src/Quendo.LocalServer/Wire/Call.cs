namespace Quendo.LocalServer;

/// <summary>
/// What an endpoint works with. It changes the world and fills <see cref="Reply"/>, or throws a
/// <see cref="GameError"/>, which undoes its changes. The caller's tycoon data and alerts are added for it.
/// </summary>
internal sealed class Call(Request request, World world)
{
    private readonly List<Action> _afterSave = [];
    private VersionWatch? _watch;

    public Request Request { get; } = request;

    public World World { get; } = world;

    /// <summary>The caller's club.</summary>
    public Club Me => _watch?.Club ?? throw new InvalidOperationException("The endpoint has no session");

    /// <summary>Null while nobody is admitted.</summary>
    public string? CallerId => _watch?.Club.Id;

    /// <summary>The language in which the caller reads the server's texts; null while nobody is admitted.</summary>
    public string? Language => _watch?.Club.Language;

    /// <summary>
    /// The club that "tycoon_id" names, to be read: a rule that changes it marks it for the save, as it does every club
    /// it changes. Another person's club is first brought up to the moment in what has ended while he was away.
    /// </summary>
    public Club Subject
    {
        get
        {
            var club = World.PeekClub(Request.Text("tycoon_id"));
            if (club.Kind == ClubKind.Human && club != _watch?.Club)
            {
                Features.CatchUpVisited(World, club);
            }

            return club;
        }
    }

    /// <summary>
    /// Raises the version of each other person's club that the change altered, as the caller's own is raised, so that
    /// his game asks for it again: a crime, a bid or a gift of someone else's changes his club while he holds his copy.
    /// </summary>
    public void RaiseOthersVersions()
    {
        foreach (var club in World.ChangedParts.OfType<Club>())
        {
            if (club.Kind == ClubKind.Human && club != _watch?.Club && World.SavedForm(club) is { } saved)
            {
                new VersionWatch(club, saved).BumpIfChanged();
            }
        }
    }

    /// <summary>The members of the envelope.</summary>
    public WireObject Reply { get; } = [];

    /// <summary>The envelope's extras.</summary>
    public WireObject Extra { get; } = [];

    /// <summary>When set, it is sent in place of the envelope.</summary>
    public object? BareReply { get; set; }

    public string? NewSessionKey { get; set; }

    /// <summary>Keeps the alerts back for a later reply, when the client has a screen to show them on.</summary>
    public bool HoldsAlerts { get; set; }

    /// <summary>Whether the caller asks about his own club and already holds its present version.</summary>
    public bool IsClientCurrent =>
        Request.Header("get_all") != "true"
        && Request.Optional("tycoon_id") == Me.Id
        && Request.Optional("ty_version") is not null
        && Request.Int("ty_version", min: -1) == Me.Version;

    /// <summary>Work outside the world, such as writing a file, that is done only once the change is saved.</summary>
    public void AfterSave(Action work) => _afterSave.Add(work);

    /// <summary>Does the work put off by <see cref="AfterSave"/>, in its order.</summary>
    public void Finish() => _afterSave.ForEach(work => work());

    public void Enter(Club club)
    {
        World.MarkChanged(club);
        _watch = new VersionWatch(club, World.SavedForm(club));
        CatchUp();
    }

    /// <summary>Tells the save that the caller's club stands as the version watch last saw it.</summary>
    public void KnowWrittenForm()
    {
        if (_watch is { } watch)
        {
            World.KnowWrittenForm(watch.Club, watch.Seen);
        }
    }

    public void CatchUp()
    {
        Features.CatchUp(World, Me);
        _watch?.BumpIfChanged();
    }

    /// <summary>Answers a page of the <see cref="Subject"/>, unless the client's cached copy is still good.</summary>
    /// <param name="whole">Sends the page even then, for a page that changes by being read.</param>
    public void ReplyWithPage(string key, Func<Club, object> write, bool whole = false)
    {
        if (whole || !IsClientCurrent)
        {
            Reply[key] = write(Subject.RequireFounded());
        }

        if (Subject != Me)
        {
            Reply["seltyd"] = TycoonJson.Visited(Subject, Me, World);
        }
    }
}
