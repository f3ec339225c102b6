namespace Quendo.Common.Objects;

/// <summary>A tycoon's friends. The server sends their summaries only when they have changed.</summary>
public sealed class FriendsData(IReadOnlyList<FriendData> friends, IReadOnlyList<TycoonSummary>? summaries)
{
    private Dictionary<string, TycoonSummary>? _tycoonsById = summaries
        ?.DistinctBy(tycoon => tycoon.Id)
        .ToDictionary(tycoon => tycoon.Id);

    public IReadOnlyList<FriendData> Friends { get; } = friends;
    public string? BotFriendId { get; private set; } =
        summaries?.FirstOrDefault(tycoon => tycoon.Type == TycoonType.BOT_FRIEND)?.Id;

    public TycoonSummary? GetTycoonById(string? id) => id is null ? null : _tycoonsById?.GetValueOrDefault(id);

    public FriendData? GetFriendData(string? id) => Friends.FirstOrDefault(friend => friend.TycoonId == id);

    /// <summary>Gives the received <paramref name="target"/> the held summaries when it came without any.</summary>
    public static void FillMissingData(FriendsData source, FriendsData target)
    {
        ArgChecker.AssertArgNotNull(source);
        ArgChecker.AssertArgNotNull(target);
        if (target._tycoonsById is null)
        {
            target._tycoonsById = source._tycoonsById;
            target.BotFriendId = source.BotFriendId;
        }
    }
}
