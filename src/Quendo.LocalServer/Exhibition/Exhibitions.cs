namespace Quendo.LocalServer;

/// <summary>A club's exhibition tokens, opponents and progress towards a chest.</summary>
public sealed class Exhibitions
{
    public int Tokens { get; set; }

    /// <summary>0 while the tokens are full.</summary>
    public long NextRefillTime { get; set; }

    public List<string> OpponentIds { get; set; } = [];

    public int Played { get; set; }

    public int ChestPoints { get; set; }

    public int ChestsWon { get; set; }
}
