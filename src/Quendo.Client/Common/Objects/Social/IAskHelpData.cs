namespace Quendo.Common.Objects;

/// <summary>Something that friends can be asked to help with.</summary>
public interface IAskHelpData
{
    /// <summary>The friends whom the friend picker leaves out.</summary>
    IReadOnlyList<string> ExcludedFriendIds { get; }

    void AddExcludedFriends(IEnumerable<string> friendIds);
}
