/*
 * Describes content by name and optional bundle; hash and text both branch on IsBundleAsset, which
 * treats an empty bundle like none.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quendo.Common;

/// <summary>An asset of a bundle or, without one, of the built-in resources.</summary>
public class LocalAsset(string name, string? bundle = null, bool cache = false) : Asset(name, cache)
{
    public LocalAsset(string name, bool cache)
        : this(name, null, cache) { }

    public string? Bundle { get; } = bundle;

    [MemberNotNullWhen(true, nameof(Bundle))]
    public bool IsBundleAsset() => !string.IsNullOrEmpty(Bundle);

    /// <summary>
    /// Null and empty bundles both add 0 and so hash alike; unchecked lets the product wrap.
    /// </summary>
    public override int GetHashCode() =>
        unchecked(StableHash.Of(Name) * HashFactor + (IsBundleAsset() ? StableHash.Of(Bundle) : 0));

    public override string ToString() =>
        IsBundleAsset() ? $"BundleAsset: {Name}. Bundle: {Bundle}" : $"ResourceAsset: {Name}";
}
