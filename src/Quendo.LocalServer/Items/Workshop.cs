namespace Quendo.LocalServer;

/// <summary>A craft that is running: its item comes out at the end, sooner after a video or for gold.</summary>
public sealed record Craft(int ItemId, long EndTime, bool VideoUsed = false);

/// <summary>A booster that runs until its end.</summary>
/// <param name="Use">The booster's sub-category.</param>
public sealed record Booster(int Use, long EndTime, int Multiplier);

/// <summary>The pawn shop's crafts and the club's boosters.</summary>
public sealed class Workshop
{
    public List<Craft> Crafts { get; set; } = [];
    public List<Booster> Boosters { get; set; } = [];
}
