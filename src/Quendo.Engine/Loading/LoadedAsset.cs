namespace Quendo.Engine.Loading;

/// <summary>One asset of a bundle: a texture, text, audio clip, font, material or template (a scene object to clone).</summary>
public sealed record LoadedAsset(string Name, object Value);
