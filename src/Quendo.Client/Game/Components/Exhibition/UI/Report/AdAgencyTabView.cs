/*
 * Switches between two faces: an invitation of two texts, or a running campaign with its progress
 * bar and, where the sponsor is known, its name, icon and quality plate. Update picks the face by
 * turning views on and off, fills in the campaign through ShowSponsor and ShowProgress, and then
 * asks for a new layout. Layout reads one of those switches back, because the icon stands higher
 * when the plate is shown.
 */
using Quendo.QRV.Configuration;

namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The tab beside the scoreboard with the sponsor's campaign, or the invitation to sign one.</summary>
public sealed class AdAgencyTabView : UIImage
{
    /// <summary>In design units: how far the tab reaches in under the scoreboard, beside which it stands.</summary>
    public const float ScoreboardOverlap = 4;

    /// <summary>In design units: the least room between a text and the tab's frame or the scoreboard's.</summary>
    private const float TextInset = 4;

    private readonly UILabel _noSponsorLbl;
    private readonly UILabel _signAgencyLbl;
    private readonly UIImage _agencyBackgroundImg;
    private readonly UIImage _agencyImg;
    private readonly UILabel _agencyLbl;
    private readonly UIProgressBar _progressBar;

    public AdAgencyTabView(string name)
        : base(name, MatchSprite.MatchSponsorsBg)
    {
        PreserveAspect = false;
        _noSponsorLbl = CreateInvitation("NoSponsor", "MATCH_AD_AGENCY_NONE_STR", UIDefaults.TEXT_SIZE_SMALLER);
        _noSponsorLbl.Color = Colors.RedTextColor;
        _signAgencyLbl = CreateInvitation("SignAgency", "MATCH_AD_AGENCY_GET_STR", UIDefaults.TEXT_SIZE_TINY);
        _agencyBackgroundImg = Add(new UIImage("AdBackgroundImg"));
        _agencyImg = Add(new UIImage("AdIcon", GeneralSprite.NoSponsor));
        _agencyLbl = Add(
            new UILabel("AgencyName", UIDefaults.HeaderFont) { FontSize = 7.5f.ScaleHiDpi(), BestFit = true }
        );
        _progressBar = Add(new UIProgressBar("Progress") { ShowText = true });
    }

    /// <summary>
    /// The button is added to the tab when this is first read, and later reads get the same one.
    /// </summary>
    public Signal Click => SceneObject.GetOrAddComponent<GlobalStateButton>().Clicked;

    public void Update(AdAgencyData? adAgencyData)
    {
        // Only an unfinished campaign counts: 3 of 10 is shown, while 10 of 10 brings back the
        // invitation. With null data, both sides of the comparison are null, which compares as
        // false. So does 0 of 0, which keeps that division out of ShowProgress.
        var campaign = adAgencyData?.CurrentValue < adAgencyData?.TotalValue ? adAgencyData : null;
        _noSponsorLbl.Active = _signAgencyLbl.Active = campaign is null;
        _progressBar.Active = campaign is not null;
        // Off by default; ShowSponsor turns them on again only when it finds the sponsor.
        _agencyLbl.Active = _agencyBackgroundImg.Active = false;
        if (campaign is not null)
        {
            ShowSponsor(campaign);
            ShowProgress(campaign);
        }

        SetNeedsLayout();
    }

    protected override void Layout()
    {
        // Leaves 6 units above this text, as many as the other invitation has below it.
        PlaceText(_noSponsorLbl, 16.5f, Height - 22.5f.ScaleHiDpi());
        PlaceText(_signAgencyLbl, 17.5f, 6.ScaleHiDpi());
        Place(_progressBar, new Vector2(40, 10), 8.ScaleHiDpi());
        // The bar spans 8 to 18 from the bottom, so the name starts at 19.
        Place(_agencyLbl, new Vector2(42.5f, 17.5f), _progressBar.Top + 1.ScaleHiDpi());

        // The raise makes room for the name, which is shown only together with the plate. Without
        // them the icon stands at mid-height.
        var plateRaise = _agencyBackgroundImg.Active ? 15.ScaleHiDpi() : 0;
        Place(_agencyBackgroundImg, new Vector2(25), ((Height - 25.ScaleHiDpi()) / 2) + plateRaise);
        // The icon takes its place from the plate even while that is hidden, so the plate must be
        // placed first.
        _agencyImg.CenterOn(_agencyBackgroundImg, new Vector2(20).ScaleHiDpi());
        base.Layout();
    }

    private UILabel CreateInvitation(string name, string textKey, float fontSize) =>
        Add(
            new MatchLabel(name, fontSize, Strings.Instance[textKey].ToUpper(CultureInfo.CurrentCulture))
            {
                BestFit = true,
                FontStyle = FontStyle.Bold,
            }
        );

    /// <summary>Centres a text in the part of the tab that the scoreboard leaves in view, clear of both frames.</summary>
    private void PlaceText(UILabel label, float designHeight, float bottom)
    {
        // The scoreboard covers the right end. In a tab 60 wide, 56 stay in view and the text runs
        // from 4 to 52; under a width of 12 nothing is left, and the text's width stops at zero.
        var shown = Width - ScoreboardOverlap.ScaleHiDpi();
        var inset = TextInset.ScaleHiDpi();
        label.SetFrame(inset, bottom, Math.Max(0, shown - (2 * inset)), designHeight.ScaleHiDpi());
    }

    /// <summary>
    /// Centres over the tab's full width, the part under the scoreboard included, unlike PlaceText.
    /// </summary>
    private void Place(UIView view, Vector2 designSize, float bottom)
    {
        view.Size = designSize.ScaleHiDpi();
        view.CenterAcross(Width, bottom);
    }

    private void ShowSponsor(AdAgencyData campaign)
    {
        // The name and pictures come from the configuration, looked up by the campaign's id. With
        // another provider or an unknown id, the name and plate stay hidden and only the progress
        // is filled in.
        if (
            campaign.Provider == NativeAdsProvider.PLACEHOLDER
            && ConfigManager.Instance.AdAgencyPlaceholders.TryGetValue(campaign.Id, out var sponsor)
        )
        {
            _agencyLbl.Active = _agencyBackgroundImg.Active = true;
            _agencyLbl.Text = sponsor.Name;
            _agencyImg.LoadImageAsync(AdAgencySprite.GetImagePart(sponsor.IconKey));
            _agencyBackgroundImg.LoadImageAsync(Assets.GetAdAgencyQualityIcon(sponsor.Quality));
        }
    }

    private void ShowProgress(AdAgencyData campaign)
    {
        // The cast keeps the fraction: 3 of 10 gives 0.3. The colour below reads the value back,
        // so it has to be set first.
        _progressBar.Progress = (float)campaign.CurrentValue / campaign.TotalValue;
        _progressBar.Color = Colors.GetChancesColor(_progressBar.Progress);
        _progressBar.Text = $"{campaign.CurrentValue}/{campaign.TotalValue}";
    }
}
