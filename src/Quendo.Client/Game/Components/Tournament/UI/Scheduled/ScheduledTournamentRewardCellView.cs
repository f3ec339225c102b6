/*
 * Fills and lays out one reusable row of a prize list. Update turns the row's zero-based index
 * into a place, chooses between the plaque and the number, hands the prizes on and asks for a
 * layout. Layout then reads the stored place to size the plaque, so the place has to be set before
 * the row is measured. Sizes are kept unscaled in the constants and scaled where they are used.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>One final place of a scheduled tournament: its plaque or number, and its prizes.</summary>
public sealed class ScheduledTournamentRewardCellView : EmptyCellView
{
    private const float ColumnWidth = 50;
    private const float PrizesShare = 0.7f;
    private const float PrizeWidth = 75;
    private const int PodiumPlaces = 3;

    /// <summary>The plaque of each podium place, the winner's first.</summary>
    private static readonly Vector2[] PlaqueSizes = [new(50, 41), new(45.5f, 39.5f), new(42, 35)];

    private readonly UIImage _plaqueImg;
    private readonly UILabel _positionLbl;
    private readonly RewardsView _rewardsPnl;
    /// <summary>
    /// One-based, and 0 until the first Update, which Layout must tolerate.
    /// </summary>
    private int _position;

    public ScheduledTournamentRewardCellView(string name)
        : base(name)
    {
        _plaqueImg = Add(new UIImage("Plaque", GeneralSprite.PlaqueGold));
        _positionLbl = Add(
            new UILabel("Position", UIDefaults.NumberFont, "4")
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE2_SIZE_LARGE,
            }
        );
        _rewardsPnl = Add(
            new RewardsView("Rewards")
            {
                TextPosition = RewardView.RewardTextPosition.Right,
                ShowSpecialItemsCount = true,
                RewardViewWidth = PrizeWidth.ScaleHiDpi(),
                ShowGlow = false,
            }
        );
    }

    /// <summary>
    /// Index 0 gives place 1, with the plaque showing; index 3 gives place 4, past the podium, so
    /// the number shows instead.
    /// </summary>
    public void Update(int index, IReadOnlyList<Reward> rewards)
    {
        Update(withBackground: index % 2 == 0);
        _position = index + 1;
        _plaqueImg.Active = _position <= PodiumPlaces;
        _positionLbl.Active = !_plaqueImg.Active;
        if (Assets.GetPlaqueAsset(_position) is { } plaque)
        {
            _plaqueImg.LoadImageAsync(plaque);
        }

        _positionLbl.Text = _position.ToString(CultureInfo.CurrentCulture);
        _rewardsPnl.Update(rewards);
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var h = Height;
        var edge = ScreenHelper.SidePadding + UIDefaults.GUTTER_SCALED;
        var column = ColumnWidth.ScaleHiDpi();
        // The table holds one size per podium place. Without this guard an unset place would read
        // index -1, and place 4 would read index 3, both outside it.
        if (_position is >= 1 and <= PodiumPlaces)
        {
            _plaqueImg.Size = PlaqueSizes[_position - 1].ScaleHiDpi();
        }

        // The place stands at the reading start, as in the league and tournament tables.
        _plaqueImg.LocalPosition = new Vector2(
            ReadingOrder.FromStart(Width, edge + ((column - _plaqueImg.Width) / 2), _plaqueImg.Width),
            (h - _plaqueImg.Height) / 2
        );
        _positionLbl.Size = _positionLbl.GetPreferredSize(Vector2.Zero);
        _positionLbl.LocalPosition = new Vector2(
            ReadingOrder.FromStart(Width, edge + ((column - _positionLbl.Width) / 2), _positionLbl.Width),
            (h - _positionLbl.Height) / 2
        );
        // The prizes get what is left after the place column and an edge on both sides of it: 400
        // wide with a column of 50 and edges of 20 leaves 310. They are centred at 0.7 of the
        // row's height, so a 39 high row gives 27.3, with 5.85 free above and below.
        var width = Width - column - (2 * edge);
        var height = PrizesShare * h;
        _rewardsPnl.SetFrame(ReadingOrder.FromStart(Width, 0, width, fromEnd: true), (h - height) / 2, width, height);
    }
}
