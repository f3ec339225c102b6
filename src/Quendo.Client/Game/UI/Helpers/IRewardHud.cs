namespace Quendo.QRV.UI;

/// <summary>A form with the game's top bar and items bar. The shared animations find it on the form stack.</summary>
public interface IRewardHud
{
    bool ItembarOpen { get; }

    /// <summary>The counter that a kind of reward flies to, or null when it has none.</summary>
    IRewardCounter? GetRewardCounter(RewardType type);
}

/// <summary>A counter of the top bar.</summary>
public interface IRewardCounter
{
    UIImage? Icon { get; }

    /// <summary>While pending, the counter keeps showing its old value.</summary>
    void PendingUpdate(bool pending);
}
