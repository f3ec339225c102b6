/*
 * Fills a top-of-screen bar with a syndicate's emblem and a sentence naming the syndicate and the
 * officer. Update takes the alert, whose syndicate summary may be null, and requests a layout;
 * Layout then puts the emblem at the left and gives the text the remaining width.
 */
using Quendo.QRV.Components.Alerts.UI;

namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>The bar across the top that tells the player which officer removed him from which syndicate.</summary>
public sealed class RemovedFromSyndicateAlertPopup : TopScreenAlertPopup
{
    private const float EmblemWidth = 55;

    private readonly SyndicateEmblemControl _emblemCtrl;
    private readonly UILabel _infoLbl;

    /// <summary>The syndicate that the player was removed from.</summary>
    private SyndicateSummary? _syndicateSummary;

    public RemovedFromSyndicateAlertPopup(string name)
        : base(name)
    {
        _emblemCtrl = SyndicateEmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        // Clicking the emblem also closes this bar, besides the navigation target that Update sets
        // on it.
        _emblemCtrl.OnClickCallback = OnClosePopup;
        _infoLbl = Add(
            new UILabel("Info", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE2,
                BestFit = true,
            }
        );
    }

    public void Update(RemovedFromSyndicateAlert alert)
    {
        ArgChecker.AssertArgNotNull(alert);
        _syndicateSummary = alert.SyndicateSummary;
        _emblemCtrl.SetEmblem(_syndicateSummary?.Emblem);
        _emblemCtrl.SetNavigation(_syndicateSummary?.Id);
        _infoLbl.Text = Strings
            .Instance["ALERT_REMOVED_FROM_SYNDICATE_STR"]
            .ReplaceTokens(("{syn_name}", _syndicateSummary?.Name), ("{officer_name}", alert.OfficerName));
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _emblemCtrl.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        // Three gutters: before the emblem, between it and the text, and after the text. With a
        // gutter of 10 and a width of 400, the text gets 400 - 30 - 55 = 315 and starts at 75.
        _infoLbl.Size = new Vector2(Width - (3 * gutter) - _emblemCtrl.Width, Height - gutter);
        Place(_emblemCtrl, gutter);
        Place(_infoLbl, Width - gutter - _infoLbl.Width);
    }
}
