/*
 * Shows one level of a table as a column: a picture at the top, a fans figure over its foot, and a
 * stack of reward rows from the bottom edge up. The constructor makes a fixed number of rows as
 * four parallel lists in which one index means one row, and Update and Layout both walk them by
 * that index. PrPointsInfoPopup hands recycled columns back to Update, so the method takes the
 * level, its fans and its rewards anew on each call, then asks for a layout.
 */
namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>One PR level in the fans table: its picture, the fans it needs, and what a match brings at it.</summary>
public sealed class PrPointsInfoColumnView : UIView
{
    private const float PictureScale = 0.7f;
    private const float RowHeight = 30;
    private const float RowGap = 8;

    private static readonly Vector2 PictureSize = new(57, 48);
    private static readonly Color HighlightColor = new(0.416f, 0.696f, 0.345f, 0.7f);

    private readonly UIImage _highlightImg;
    private readonly UIImage _prImg;
    private readonly UILabel _fansLbl;
    private readonly List<UIImage> _rewardsBackgrounds = [];

    /// <summary>The rounded end of each row's band, which the last column shows in place of the plain background.</summary>
    private readonly List<UIImage> _rewardsEnds = [];
    private readonly List<UIImage> _rewardsSeperators = [];
    private readonly List<UILabel> _rewardsLbls = [];

    /// <summary>
    /// The size is the number of reward rows, fixed from here on. It must be at least 1 if Update
    /// is to be given rewards, because the last reward is written to the last label.
    /// </summary>
    public PrPointsInfoColumnView(string name, int size)
        : base(name)
    {
        _highlightImg = Add(
            new UIImage("Highlight", Assets.WhiteBoxBig) { Color = HighlightColor, PreserveAspect = false }
        );
        _prImg = Add(new UIImage("Pr", Assets.GetPrLevelImage(1)));
        _fansLbl = Add(
            new UILabel("Fans", UIDefaults.BodyFont, "0")
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
                FontStyle = FontStyle.Bold,
            }
        );
        _fansLbl.SetOutline(Colors.BlackColor, strongOutline: true);
        for (var row = 0; row < size; row++)
        {
            _rewardsBackgrounds.Add(Add(CreateRowBackground($"RewardBackground{row}", picture: null)));
            _rewardsEnds.Add(Add(CreateRowBackground($"RewardEnd{row}", Assets.HalfWhiteBoxBig)));
            _rewardsSeperators.Add(Add(new UIImage($"Seperator{row}") { Color = Colors.GrayColor, Alpha = 0.7f }));
            _rewardsLbls.Add(
                Add(new UILabel($"Reward{row}", UIDefaults.BodyFont, "0") { FontSize = UIDefaults.TEXT_SIZE_TINY })
            );
        }
    }

    public bool IsHighlighted => _highlightImg.Active;

    public IEnumerable<string> RewardTexts => _rewardsLbls.Select(label => label.Text);

    public void Update(bool highlight, bool isLastColumn, int prLvl, long fans, IEnumerable<Reward> matchRewards)
    {
        _highlightImg.Active = highlight;
        _prImg.LoadImageAsync(Assets.GetPrLevelImage(prLvl));
        _fansLbl.Text = CommonUtils.FormatPrettyNumber(fans, preferShort: true);
        for (var row = 0; row < _rewardsLbls.Count; row++)
        {
            // Each row owns both kinds of band and shows one of them: an inner column has the
            // plain band and a line at its right edge, the last column has the rounded end and no
            // line.
            _rewardsSeperators[row].Active = _rewardsBackgrounds[row].Active = !isLastColumn;
            _rewardsEnds[row].Active = isLastColumn;
        }

        // A list, because the rewards are counted and read from the end. With two rows and rewards
        // A, B and C, row 0 shows A, row 1 shows C, and B gets no row.
        var rewards = matchRewards.ToList();
        var rows = _rewardsLbls.Count;

        // The first rows hold the scaled rewards, the last one the players' bonus.
        foreach (var (reward, row) in rewards.SkipLast(1).Take(rows - 1).Select((reward, row) => (reward, row)))
        {
            ShowReward(_rewardsLbls[row], reward, highlight);
        }

        if (rewards.Count > 0)
        {
            ShowReward(_rewardsLbls[^1], rewards[^1], highlight);
        }

        SetNeedsLayout();
    }

    private static void ShowReward(UILabel label, Reward reward, bool highlight)
    {
        label.Text = TycoonStringsHelper.GetRewardText(reward, allowZero: true, decimalCount: 2);
        label.FontStyle = highlight ? FontStyle.Bold : FontStyle.Normal;
    }

    private static UIImage CreateRowBackground(string name, LocalAsset? picture)
    {
        var background = picture is null ? new UIImage(name) : new UIImage(name, picture);
        (background.Color, background.Alpha, background.PreserveAspect) = (Colors.BlackColor, 0.4f, false);
        return background;
    }

    protected override void Layout()
    {
        var picture = PictureSize.ScaleHiDpi() * PictureScale;
        _prImg.Size = picture;
        _prImg.CenterAcross(Width, Height - picture.Y);
        _fansLbl.Size = new Vector2(picture.X, 13.ScaleHiDpi());
        // The label's bottom lies one unit under the picture's, so the 13-high figure covers the
        // foot of the picture instead of standing below it.
        _fansLbl.LocalPosition = new Vector2(
            _prImg.Left + ((picture.X - _fansLbl.Width) / 2) - 1.ScaleHiDpi(),
            _prImg.Bottom - 1.ScaleHiDpi()
        );
        var (height, gap) = (RowHeight.ScaleHiDpi(), RowGap.ScaleHiDpi());
        var rows = _rewardsLbls.Count;
        for (var row = 0; row < rows; row++)
        {
            // Heights count up from the bottom edge, so the first row gets the largest offset:
            // with two rows, before scaling, row 0 starts at 1 * (30 + 8) = 38 and row 1 at 0.
            var bottom = (rows - 1 - row) * (height + gap);
            _rewardsLbls[row].SetFrame(0, bottom, Width, height);
            _rewardsBackgrounds[row].SetFrame(0, bottom, Width, height);
            _rewardsEnds[row].SetFrame(0, bottom, Width, height);
            var separator = _rewardsSeperators[row];
            // The line straddles the border with the next column, and stops 3.5 short of the band
            // at both ends: 23 high in a row of 30.
            separator.SetFrame(Width - 0.5f, bottom + 3.5f.ScaleHiDpi(), 1, height - 7.ScaleHiDpi());
        }

        _highlightImg.Size = new Vector2(Width - 5.ScaleHiDpi(), Height - 3.ScaleHiDpi());
        _highlightImg.CenterIn(Size);
        base.Layout();
    }
}
