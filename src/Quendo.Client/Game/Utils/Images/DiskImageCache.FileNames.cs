/*
 * Turns a given name or a web address into a path in the cache folder, and must give the same path
 * for the same input on each run, because a cached picture is found by its path alone.
 */
namespace Quendo.QRV.Utils;

public sealed partial class DiskImageCache
{
    private const string DefaultExtension = ".png";
    private const int MaxDerivedLength = 25;

    private static readonly char[] InvalidCharacters = Path.GetInvalidFileNameChars();

    private string GetLocalFileName(string baseFileName)
    {
        var name = Sanitize(baseFileName);
        return Path.Join(_cacheDirectory, name.Contains('.') ? name : name + DefaultExtension);
    }

    private string GetLocalFileName(Uri imageUri)
    {
        var address = imageUri.AbsoluteUri;
        var slash = address.LastIndexOf('/');
        var name = Sanitize($"{Hash(address[..slash])}_{WithExtensionLast(address[(slash + 1)..])}");
        // A name of 25 characters stays whole. One of 26 keeps its first 24, then comes the hash
        // of the last 2 and the extension.
        if (name.Length > MaxDerivedLength)
        {
            const int Kept = MaxDerivedLength - 1;
            name = name[..Kept] + Hash(name[Kept..]) + Path.GetExtension(name);
        }

        return Path.Join(_cacheDirectory, name);
    }

    /// <summary>
    /// Moves the query before the extension: pic.jpg?v=2 becomes pic?v=2.jpg. A dot only in the
    /// query does not count, so pic?v=2.0 gets .png appended.
    /// </summary>
    private static string WithExtensionLast(string segment)
    {
        var dot = segment.IndexOf('.');
        var query = segment.IndexOf('?');
        if (dot < 0 || (query >= 0 && query < dot))
        {
            return segment + DefaultExtension;
        }

        return query < 0 ? segment : segment[..dot] + segment[query..] + segment[dot..query];
    }

    private static string Sanitize(string name) => string.Join('_', name.Split(InvalidCharacters));

    private static string Hash(string text) => StableHash.Of(text).ToString(CultureInfo.InvariantCulture);
}
