namespace Quendo.Common.Objects;

/// <summary>The base of the records that remember which friends have been asked for help.</summary>
public abstract class AskHelpData : IAskHelpData
{
    public IReadOnlyList<string> ExcludedFriendIds { get; set; } = [];

    public void AddExcludedFriends(IEnumerable<string> friendIds)
    {
        ArgChecker.AssertArgNotNull(friendIds);
        ExcludedFriendIds = [.. ExcludedFriendIds.Union(friendIds)];
    }
}
