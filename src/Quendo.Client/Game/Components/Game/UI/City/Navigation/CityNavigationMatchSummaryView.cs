/*
 * Draws a translucent dark strip with an emblem near each end and a text between them. The two
 * public constructors differ in the kind of emblem they take, and each hands a matching factory to
 * the private constructor, which creates the children once. Layout then derives their positions
 * from the current Width and Height.
 */
namespace Quendo.QRV.Components.Game.UI;

/// <summary>A played match in one line: the result between the two emblems.</summary>
public sealed class CityNavigationMatchSummaryView : UIView
{
    private const float EmblemShare = 0.25f;
    private const float SideMargin = 3;

    private readonly UIImage _bgImg;
    private readonly EmblemControlBase _homeEmblem;
    private readonly EmblemControlBase _awayEmblem;
    private readonly UILabel _textLbl;

    public CityNavigationMatchSummaryView(string name, ClubEmblem? homeEmblem, ClubEmblem? awayEmblem, string text)
        : this(name, EmblemControl.CreateEmblem, homeEmblem, awayEmblem, text) { }

    public CityNavigationMatchSummaryView(
        string name,
        SyndicateEmblem? homeEmblem,
        SyndicateEmblem? awayEmblem,
        string text
    )
        : this(name, SyndicateEmblemControl.CreateEmblem, homeEmblem, awayEmblem, text) { }

    private CityNavigationMatchSummaryView(string name, EmblemFactory create, IEmblem? home, IEmblem? away, string text)
        : base(name)
    {
        _bgImg = Add(new UIImage("Bg", Assets.WhiteBox) { Color32 = (0, 0, 0, 64), PreserveAspect = false });
        // The factory gets this view as the parent, so the emblem is not passed to Add as the
        // image and the label are.
        _homeEmblem = create("HomeEmblem", clickEnabled: false, this);
        _homeEmblem.SetEmblem(home);
        _awayEmblem = create("AwayEmblem", clickEnabled: false, this);
        _awayEmblem.SetEmblem(away);
        _textLbl = Add(
            new UILabel("MatchText", UIDefaults.HeaderFont, text)
            {
                BestFit = true,
                WordWrap = false,
                FontSize = UIDefaults.TITLE4_SIZE,
            }
        );
    }

    private delegate EmblemControlBase EmblemFactory(string name, bool clickEnabled, UIView? parent);

    protected override void Layout()
    {
        var margin = SideMargin.ScaleHiDpi();
        _bgImg.SetFrame(0, 0, Width, Height);
        _homeEmblem.UpdateSizeByWidth(EmblemShare * Width);
        _homeEmblem.CenterVertically(margin, Height);
        _awayEmblem.UpdateSizeByWidth(EmblemShare * Width);
        _awayEmblem.CenterVertically(Width - _awayEmblem.Width - margin, Height);
        // Must follow the placing of both emblems, because the text fills the gap between them.
        // With a width of 200, a margin of 3 and emblems 50 wide, it runs from 53 to 147.
        _textLbl.SetFrame(_homeEmblem.Right, 0, _awayEmblem.Left - _homeEmblem.Right, Height);
        base.Layout();
    }
}
