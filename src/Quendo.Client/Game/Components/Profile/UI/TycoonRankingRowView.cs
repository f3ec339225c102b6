/*
 * Draws one row of a tycoon ranking and lines its cells up with the column heads of the page. The
 * constructor creates the cells and keeps the head views themselves, Update fills the cells from a
 * ranking item, and Layout places them by reading the heads' current positions. The heads
 * therefore need their final frames before a row is laid out. PlaceTitle centres a title under its
 * head, and the picture beside it is then hung on the title's left edge.
 */
namespace Quendo.QRV.Components.Profile.UI;

/// <summary>One tycoon of a ranking: position, club, tycoon and score, under the page's column heads.</summary>
public sealed class TycoonRankingRowView : EmptyCellView
{
    private const float TitleWidth = 110;
    private const float TitleHeight = 35;
    private const float TitleShift = 15;
    private const float PictureOverlap = 13;

    /// <summary>
    /// How much less the portrait reaches over its title than the emblem does over its own, so that a manager's name
    /// starts clear of the level that hangs on the portrait's corner.
    /// </summary>
    private const float LevelClearance = 6;

    private readonly UIView[] _heads;
    private readonly UILabel _rankLbl;
    private readonly TitleView _clubTitle;
    private readonly EmblemControl _emblemCtrl;
    private readonly TitleView _tycoonTitle;
    private readonly TycoonView _tycoonImg;
    private readonly UILabel _scoreLbl;

    public TycoonRankingRowView(string name, IEnumerable<UIView> headerPanelCells)
        : base(name)
    {
        ArgChecker.AssertArgNotNull(headerPanelCells);
        _heads = [.. headerPanelCells];
        _rankLbl = Add(CreateNumberLabel("Ranking"));
        _clubTitle = Add(CreateTitle("ClubName"));
        _emblemCtrl = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _tycoonTitle = Add(CreateTitle("TycoonName"));
        _tycoonImg = Add(new TycoonView("Tycoon") { ShowCityOnClick = true });
        _scoreLbl = Add(CreateNumberLabel("Score"));
    }

    public void Update(bool toggleBackground, TycoonRankingItem ranking)
    {
        ArgChecker.AssertArgNotNull(ranking);
        // Ids are compared rather than objects, so the player's own row is highlighted even when
        // the ranking brought its own copy of him.
        var isMe = ranking.Tycoon?.Id == TycoonHelper.Me()?.Id;
        Update(toggleBackground, isMe ? Colors.SelectedBarColor : Colors.ShadowBlackColor);
        _rankLbl.Text = ranking.Position.ToString("N0", CultureInfo.CurrentCulture);
        _scoreLbl.Text = ranking.Value.ToString("N0", CultureInfo.CurrentCulture);
        if (ranking.Tycoon is { } tycoon)
        {
            _clubTitle.Text = tycoon.ClubName;
            _emblemCtrl.SetEmblem(tycoon.ClubEmblem);
            _tycoonTitle.Text = tycoon.FullName;
            _tycoonImg.Update(tycoon);
        }
    }

    protected override void Layout()
    {
        base.Layout();
        // The pattern needs exactly four heads, in the order rank, club, tycoon, score; with
        // another count the cells are left unplaced.
        if (_heads is not [var rank, var club, var tycoon, var score])
        {
            return;
        }

        _rankLbl.SetFrame(rank.Left, 0, rank.Width, Height);
        PlaceTitle(_clubTitle, club);
        // The emblem is sized before it is placed, since its left edge is worked out from its
        // width and from the title placed just above.
        _emblemCtrl.UpdateSizeByWidth(35.ScaleHiDpi());
        _emblemCtrl.CenterVertically(_clubTitle.Left - _emblemCtrl.Width + PictureOverlap.ScaleHiDpi(), Height);
        PlaceTitle(_tycoonTitle, tycoon);
        _tycoonImg.Size = new Vector2(36.ScaleHiDpi());
        _tycoonImg.CenterVertically(
            _tycoonTitle.Left - _tycoonImg.Width + (PictureOverlap - LevelClearance).ScaleHiDpi(),
            Height
        );
        _scoreLbl.SetFrame(score.Left, 0, score.Width, Height);
    }

    private void PlaceTitle(TitleView title, UIView head)
    {
        title.Size = new Vector2(TitleWidth, TitleHeight).ScaleHiDpi();
        // At a scale of 1, a head at 200 that is 150 wide puts the 110 wide title at 200 + 20 + 15
        // = 235. The shift makes room for the picture on the left.
        title.CenterVertically(head.Left + ((head.Width - title.Width) / 2) + TitleShift.ScaleHiDpi(), Height);
        title.PerformLayout();
    }

    private static UILabel CreateNumberLabel(string name) =>
        new(name, UIDefaults.BodyFont)
        {
            Alignment = TextAlignment.Center,
            BestFit = true,
            FontSize = UIDefaults.TEXT_SIZE_LARGE,
        };

    private static TitleView CreateTitle(string name)
    {
        var title = new TitleView(name, UIDefaults.BodyFont, "") { MaxTextSize = UIDefaults.TEXT_SIZE_SMALL };
        title.LabelObj.BestFit = false;
        // The padding of 15 exceeds the picture's overlap of 13, so the text starts 2 units clear
        // of the emblem.
        title.Padding = title.Padding with { Left = TitleShift.ScaleHiDpi() };
        return title;
    }
}
