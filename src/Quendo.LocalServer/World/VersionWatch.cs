namespace Quendo.LocalServer;

/// <summary>Raises a club's version when anything in it has changed, so that no rule has to remember to.</summary>
/// <param name="seen">The club's saved form as it stands now, where it is known, which spares writing it.</param>
internal sealed class VersionWatch(Club club, byte[]? seen = null)
{
    private byte[] _seen = seen ?? DataFiles.SerializeShared(club).ToArray();

    public Club Club { get; } = club;

    /// <summary>The club's saved form as of the last look, in which its version stands as raised then.</summary>
    public byte[] Seen => _seen;

    public void BumpIfChanged()
    {
        if (!DataFiles.SerializeShared(Club).SequenceEqual(_seen))
        {
            Club.Version++;
            _seen = DataFiles.SerializeShared(Club).ToArray();
        }
    }
}
