using System.Buffers.Text;

namespace Quendo.LocalServer;

/// <summary>Raises a club's version when anything in it has changed, so that no rule has to remember to.</summary>
/// <param name="seen">The club's saved form as it stands now, where it is known, which spares writing it.</param>
internal sealed class VersionWatch(Club club, byte[]? seen = null)
{
    /// <summary>How the version begins in a club's saved form, where it stands before any list or object of the club.</summary>
    private static readonly byte[] VersionMember = "\"version\":"u8.ToArray();

    private byte[] _seen = seen ?? DataFiles.SerializeShared(club).ToArray();

    public Club Club { get; } = club;

    /// <summary>The club's saved form as of the last look, in which its version stands as raised then.</summary>
    public byte[] Seen => _seen;

    public void BumpIfChanged()
    {
        var now = DataFiles.SerializeShared(Club);
        if (!now.SequenceEqual(_seen))
        {
            Club.Version++;
            _seen = WithVersion(now, Club.Version) ?? DataFiles.SerializeShared(Club).ToArray();
        }
    }

    /// <summary>
    /// The saved form with another version, as writing the club again would give it; null where the form does not
    /// hold the version where a club's does. The save's check of the whole world holds the form to a new writing.
    /// </summary>
    private static byte[]? WithVersion(ReadOnlySpan<byte> form, int version)
    {
        var member = form.IndexOf(VersionMember);
        if (member < 0)
        {
            return null;
        }

        var start = member + VersionMember.Length;
        var length = form[start..].IndexOfAnyExceptInRange((byte)'0', (byte)'9');
        if (length <= 0)
        {
            return null;
        }

        Span<byte> digits = stackalloc byte[11];
        Utf8Formatter.TryFormat(version, digits, out var written);
        return [.. form[..start], .. digits[..written], .. form[(start + length)..]];
    }
}
