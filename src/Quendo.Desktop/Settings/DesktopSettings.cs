using Quendo.QRV;

namespace Quendo.Desktop;

internal enum Renderer
{
    /// <summary>OpenGL where it works, and the CPU otherwise.</summary>
    Auto,
    Cpu,
}

/// <summary>Everything that the player can set from outside the game.</summary>
/// <param name="Server">The game server's address; null when none was given.</param>
internal sealed record DesktopSettings(DataFolders Folders, Uri? Server, Renderer Renderer, ClientSettings Client);
