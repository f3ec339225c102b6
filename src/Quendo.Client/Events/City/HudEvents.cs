namespace Quendo.Events;

/// <summary>Shows or hides the items bar, or selects one of its tabs.</summary>
public sealed class ToggleItemsBarEventArgs(bool? toggle, ItemCategory? tab = null) : QuendoContextEventArgs
{
    /// <summary>Null leaves the bar as it is.</summary>
    public bool? Toggle { get; } = toggle;

    public ItemCategory? Tab { get; } = tab;

    protected override string GetArgsString() => $"[Toggle: {Toggle}] [Tab: {Tab}]";
}

/// <summary>Asks the game component to open the social bar.</summary>
public sealed class ShowSocialBarEventArgs(FriendType? tab = null) : QuendoContextEventArgs
{
    public FriendType? Tab { get; } = tab;

    protected override string GetArgsString() => $"[Tab: {Tab}]";
}

/// <summary>Asks the game component to show the budget tooltip.</summary>
public sealed class ShowBudgetTooltipArgs : QuendoContextEventArgs;

/// <summary>Asks the HUD to animate its credit accumulation display.</summary>
public sealed class CreditAccumulationSkipAnimationStartEventArgs(float durationInSec) : QuendoContextEventArgs
{
    public float DurationInSec { get; } = durationInSec;

    protected override string GetArgsString() => $"[DurationInSec: {DurationInSec}]";
}

/// <summary>A reward animation has ended.</summary>
public sealed class RewardAnimationCompleteEventArgs : QuendoContextEventArgs;
