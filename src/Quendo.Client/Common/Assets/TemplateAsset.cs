namespace Quendo.Common;

/// <summary>A tree of scene objects that is cloned after loading.</summary>
public sealed class TemplateAsset(string name, string? bundle, bool cache = false) : LocalAsset(name, bundle, cache);
