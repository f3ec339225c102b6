namespace Quendo.Content.Catalogue;

/// <summary>
/// A class that makes content by code. The tool finds each one by itself. It lives in Art/&lt;Family&gt;/, in the
/// namespace of that folder.
/// </summary>
public interface IContentSource
{
    /// <summary>Names what the class makes. This runs on every build, so the work belongs in the callbacks.</summary>
    void Register(Registry registry);
}
