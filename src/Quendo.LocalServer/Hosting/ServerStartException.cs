namespace Quendo.LocalServer;

/// <summary>The server cannot run; the message tells the player why, in English.</summary>
public sealed class ServerStartException(string message) : Exception(message)
{
    /// <summary>Where the saved world was refused as damaged, for a game that tells it in the player's language.</summary>
    public DamagedSave? Damage { get; init; }
}

/// <summary>A saved world that the server will not start on, by the names of its files.</summary>
/// <param name="Folder">The folder of the saved world.</param>
/// <param name="File">The file that is damaged.</param>
/// <param name="Copy">The copy of it that was set aside beside it.</param>
/// <param name="World">The world's file, which a new world would take the place of.</param>
/// <param name="Changes">The file of the changes since.</param>
public sealed record DamagedSave(string Folder, string File, string Copy, string World, string Changes);
