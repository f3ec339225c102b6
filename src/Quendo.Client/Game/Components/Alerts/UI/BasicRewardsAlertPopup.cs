/*
 * Shows one of two faces on the shield, chosen by Update: a row of rewards, or, for a voucher
 * alert without rewards, an offer with a claim button. The choice is kept in whether the rewards
 * view is active, which OnScreen and OnClosePopup read to animate the rewards or pass them over.
 * Update therefore has to run before the popup comes on screen.
 */
namespace Quendo.QRV.Components.Alerts.UI;

/// <summary>Rewards on the shield, which fly to their counters when it closes; or a voucher to claim.</summary>
public sealed class BasicRewardsAlertPopup : GlowingShieldAlertPopup
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(BasicRewardsAlertPopup));

    private readonly UILabel _descriptionLbl;
    private readonly RewardsView _rewardsView;
    private string? _voucherCode;

    public BasicRewardsAlertPopup(string name)
        : base(name, enableClose: true)
    {
        ButtonsPadding = new Padding(0, 0, 0, 87).ScaleHiDpi();
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE, BestFit = true }
        );
        _rewardsView = Add(new RewardsView("Rewards", withBackground: true));
    }

    public void Update(BasicRewardsAlert alert)
    {
        // A voucher alert that does carry rewards fails this match and shows them like any other
        // alert.
        if (ArgChecker.NotNull(alert) is VoucherRewardsAlert { Rewards.Count: 0 } voucher)
        {
            OfferVoucher(voucher.Voucher);
            return;
        }

        SetTitle(alert.Title ?? "");
        _descriptionLbl.Text = alert.Subtitle ?? "";
        _rewardsView.Update(alert.Rewards);
    }

    // Unlike the other shields, this one appears without a sound.
    public override void OnScreen()
    {
        if (_rewardsView.Active)
        {
            _rewardsView.AnimateIn(0);
        }
    }

    public override void OnClosePopup()
    {
        // Disabled first, so that a second tap on it cannot start the rewards' flight again.
        CloseButton.Enabled = false;
        if (_rewardsView.Active)
        {
            AnimateRewards(_rewardsView);
        }
        else
        {
            base.OnClosePopup();
        }
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        Log.Info("Claim voucher click");
        // Raised before the popup closes, with an empty code where the alert brought none.
        Context.Invoke(this, new ClaimVoucherEventArgs(_voucherCode ?? ""));
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        _descriptionLbl.Size = new Vector2(190, 50).ScaleHiDpi();
        _descriptionLbl.CenterAcross(Width, TitleStrip.Bottom - 2.ScaleHiDpi() - _descriptionLbl.Height);
        _rewardsView.Size = new Vector2(176, 54).ScaleHiDpi();
        // Taking off its own height, set just above, puts the view's top edge at the popup's
        // middle: 54 high in a popup of 300, it spans 96 to 150.
        _rewardsView.CenterAcross(Width, (Height / 2) - _rewardsView.Height);
        _rewardsView.PerformLayout();
    }

    private void OfferVoucher(string? code)
    {
        _voucherCode = code;
        SetTitle(Strings.Instance["VOUCHER_TITLE_STR"]);
        _descriptionLbl.Text = Strings.Instance["VOUCHER_SUBTITLE_STR"];
        CloseButton.Active = false;
        // This also makes OnClosePopup go straight to the base close, with nothing to fly.
        _rewardsView.Active = false;
        SetButtons([UIHelper.CreateButton("ALERT_CLAIM_STR", Assets.BlueStretchedButton)]);
    }
}
