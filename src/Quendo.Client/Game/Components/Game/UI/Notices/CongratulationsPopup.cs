namespace Quendo.QRV.Components.Game.UI;

/// <summary>A shield with a title and a row of rewards, which fly to their counters when it is closed.</summary>
public abstract class CongratulationsPopup : GlowingShieldAlertPopup
{
    private const float TitleWidth = 150;

    protected CongratulationsPopup(string name, string title)
        : base(name, enableClose: true)
    {
        SetTitle(title, width: TitleWidth);
        RewardsView = Add(new RewardsView("Rewards", withBackground: true));
    }

    protected RewardsView RewardsView { get; }

    /// <summary>How far the rewards hang below the shield's middle.</summary>
    protected float RewardsDrop { get; init; }

    public override void OnScreen()
    {
        base.OnScreen();
        RewardsView.AnimateIn(0);
    }

    public override void OnClosePopup()
    {
        CloseButton.Enabled = false;
        AnimateRewards(RewardsView);
    }

    protected override void Layout()
    {
        RewardsView.Size = new Vector2(170, 54).ScaleHiDpi();
        RewardsView.CenterAcross(Width, (Height / 2) - RewardsView.Height - RewardsDrop);
        base.Layout();
    }
}
