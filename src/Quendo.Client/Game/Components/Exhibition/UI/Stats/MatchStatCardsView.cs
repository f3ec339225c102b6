/*
 * Replaces the two text values of a statistics row with a red and a yellow card count on each
 * side, and sets the bar by the cards of both colours together. The base row still builds and
 * places its value labels; they are hidden here, but the left one serves as the anchor for the
 * icons.
 */
namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>The statistics row that counts each side's red and yellow cards.</summary>
public sealed class MatchStatCardsView : MatchStatView
{
    private static readonly Vector2 CountSize = new(23, 16);

    private readonly UIIconLabel _homeRedCardIconLbl;
    private readonly UIIconLabel _homeYellowCardIconLbl;
    private readonly UIIconLabel _awayRedCardIconLbl;
    private readonly UIIconLabel _awayYellowCardIconLbl;

    public MatchStatCardsView(string name)
        : base(name, MatchStatType.Cards)
    {
        LeftLbl.Active = RightLbl.Active = false;
        _homeRedCardIconLbl = CreateCount("HomeRedCards", GeneralSprite.RedCard);
        _homeYellowCardIconLbl = CreateCount("HomeYellowCards", GeneralSprite.YellowCard);
        _awayRedCardIconLbl = CreateCount("AwayRedCards", GeneralSprite.RedCard);
        _awayYellowCardIconLbl = CreateCount("AwayYellowCards", GeneralSprite.YellowCard);
        _homeRedCardIconLbl.Icon.FlipY();
        _homeYellowCardIconLbl.Icon.FlipY();
    }

    public void Update(int homeRedCards, int homeYellowCards, int awayRedCards, int awayYellowCards, bool animated)
    {
        // Here the name means the type, and on the next line the inherited property. Both colours
        // weigh the same: 1 red and 2 yellow against 1 yellow gives 3 / 4 = 0.75.
        var share = ComparisonProgressBar.ShareOf(homeRedCards + homeYellowCards, awayRedCards + awayYellowCards);
        ComparisonProgressBar.UpdateProgress(share, animated);
        _homeRedCardIconLbl.Text = $"{homeRedCards:N0}";
        _homeYellowCardIconLbl.Text = $"{homeYellowCards:N0}";
        _awayRedCardIconLbl.Text = $"{awayRedCards:N0}";
        _awayYellowCardIconLbl.Text = $"{awayYellowCards:N0}";
    }

    protected override void Layout()
    {
        // The base pass must come first, as it places LeftLbl, from which the icons take their
        // position.
        base.Layout();
        PlacePair(_homeRedCardIconLbl, _awayRedCardIconLbl, LeftLbl.Left);
        // The red pair must already be in place, since the yellow inset starts at the right edge
        // of the home red count.
        PlacePair(_homeYellowCardIconLbl, _awayYellowCardIconLbl, _homeRedCardIconLbl.Right + 1.ScaleHiDpi());
    }

    private UIIconLabel CreateCount(string name, LocalAsset icon) =>
        Add(
            new UIIconLabel(name, UIDefaults.BodyFont, icon)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Spacing = 1.ScaleHiDpi(),
                IconScale = 0.8f,
                Size = CountSize.ScaleHiDpi(),
            }
        );

    private void PlacePair(UIView home, UIView away, float inset)
    {
        home.LocalPosition = new Vector2(inset, LeftLbl.Bottom);
        // Mirrors the home position: in a width of 200 with a count 23 wide, an inset of 4 puts
        // the home count at 4 and the away count at 173.
        away.LocalPosition = new Vector2(Width - away.Width - inset, LeftLbl.Bottom);
    }
}
