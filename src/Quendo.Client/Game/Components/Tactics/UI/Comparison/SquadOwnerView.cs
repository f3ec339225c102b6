/*
 * Puts an emblem beside the owner's name, choosing between two emblem controls that share one
 * place. Update fills both controls but leaves just one active, depending on whether a syndicate
 * is given, and Layout gives them the same width.
 */
namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>The emblem and the name of the club or syndicate that a squad belongs to.</summary>
public sealed class SquadOwnerView : UIView
{
    private const float EmblemWidth = 50;

    private readonly TitleView _nameView;
    private readonly EmblemControl _clubEmblem;
    private readonly SyndicateEmblemControl _syndicateEmblem;

    public SquadOwnerView(string name)
        : base(name)
    {
        _nameView = Add(new TitleView("Owner", UIDefaults.BodyFont, null) { MaxTextSize = UIDefaults.TEXT_SIZE_SMALL });
        _nameView.Padding = _nameView.Padding with { Left = 1.8f * UIDefaults.GUTTER_SCALED };
        _clubEmblem = EmblemControl.CreateEmblem("OwnerEmblem", clickEnabled: false, this);
        _syndicateEmblem = SyndicateEmblemControl.CreateEmblem("OwnerSyndicateEmblem", clickEnabled: true, this);
    }

    /// <param name="syndicate">When given, it is shown in place of the tycoon's club.</param>
    public void Update(Tycoon tycoon, ISyndicateSummary? syndicate)
    {
        // A syndicate without a name falls back to the club's name, though the syndicate's emblem
        // is still the one shown.
        _nameView.Text = syndicate?.Name ?? tycoon.ClubName;
        (_clubEmblem.Active, _syndicateEmblem.Active) = (syndicate is null, syndicate is not null);
        _clubEmblem.SetEmblem(tycoon.ClubEmblem);
        _syndicateEmblem.SetEmblem(syndicate?.Emblem);
        _syndicateEmblem.SetNavigation(syndicate?.Id);
    }

    protected override void Layout()
    {
        _clubEmblem.UpdateSizeByWidth(EmblemWidth.ScaleHiDpi());
        // Follows the club emblem's width, which therefore has to be set first, even while that
        // emblem is hidden.
        _syndicateEmblem.UpdateSizeByWidth(_clubEmblem.Width);
        _clubEmblem.CenterVertically(0, Height);
        _syndicateEmblem.CenterVertically(0, Height);
        // The plate starts at the emblem's middle: in a view 200 wide with an emblem 50 wide it
        // starts at 25 and is 175 wide, so it ends at the right edge.
        _nameView.Size = new Vector2(Width - (_clubEmblem.Width / 2), 32.ScaleHiDpi());
        _nameView.CenterVertically(_clubEmblem.Width / 2, Height);
        base.Layout();
    }
}
