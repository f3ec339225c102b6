namespace Quendo.LocalServer;

/// <summary>Raises a club's version when anything in it has changed, so that no rule has to remember to.</summary>
/// <param name="seen">The club's saved form as it stands now, where it is known, which spares writing it.</param>
internal sealed class VersionWatch(Club club, byte[]? seen = null)
{
    /// <summary>
    /// The version that the club is written with to be compared, whatever it has been raised to since: a raise is no
    /// change of its own, and the club need not be written again after it.
    /// </summary>
    private readonly int _version = club.Version;

    private byte[] _seen = seen ?? DataFiles.SerializeShared(club).ToArray();

    public Club Club { get; } = club;

    public void BumpIfChanged()
    {
        var raised = Club.Version;
        Club.Version = _version;
        try
        {
            var now = DataFiles.SerializeShared(Club);
            if (!now.SequenceEqual(_seen))
            {
                _seen = now.ToArray();
                raised++;
            }
        }
        finally
        {
            Club.Version = raised;
        }
    }
}
