namespace Quendo.LocalServer;

/// <summary>Raises a club's version when anything in it has changed, so that no rule has to remember to.</summary>
internal sealed class VersionWatch(Club club)
{
    private byte[] _seen = DataFiles.Serialize(club);

    public Club Club { get; } = club;

    public void BumpIfChanged()
    {
        if (!DataFiles.Serialize(Club).AsSpan().SequenceEqual(_seen))
        {
            Club.Version++;
            _seen = DataFiles.Serialize(Club);
        }
    }
}
