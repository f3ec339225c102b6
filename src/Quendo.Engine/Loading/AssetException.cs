namespace Quendo.Engine.Loading;

/// <summary>An asset or the manifest is missing or damaged.</summary>
internal sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);
