namespace Quendo.QRV.UI;

public abstract partial class LevelRoadCell
{
    private const float BarHeight = 15;
    private const float BarDrop = 70;

    /// <summary>How far a fill reaches under the cell before it, so that the two join.</summary>
    private const float FillOverlap = 1.5f;

    /// <summary>The size of a small prize, and its height above the bar, in design units.</summary>
    protected abstract (Vector2 Size, float Lift) SmallPrizePlace { get; }

    protected override void Layout()
    {
        LayoutBar();
        LayoutMarker();
        PlaceOnStop(_checkMarkImg, new Vector2(15, 15), 5);
        PlaceOnStop(_nextGoalText, new Vector2(70, 18), 2);
        PlaceOnStop(CollectBtn, new Vector2(70, 24), 6);
        PlaceOnStop(_levelText, new Vector2(45, 13), -BarHeight - 19);
        LayoutPrize();
        _sparksPS?.EmitFrom(GlowImg.Size / 2);
        base.Layout();
    }

    protected virtual void LayoutPrize()
    {
        switch (Prize.State)
        {
            case LevelUpRewardState.Player:
                PlaceOnStop(_playerView, new Vector2(70, 70 / PlayerView.Ratio), 55);
                GlowImg.CenterOn(_playerView, new Vector2(170).ScaleHiDpi());
                break;
            case LevelUpRewardState.OneRewardSmall:
                PlaceOnStop(RewardImg, SmallPrizePlace.Size, SmallPrizePlace.Lift);
                GlowImg.CenterOn(RewardImg, new Vector2(115).ScaleHiDpi());
                break;
            case LevelUpRewardState.OneRewardBig:
                PlaceOnStop(RewardImg, new Vector2(115), 35);
                PlaceOnStop(GlowImg, new Vector2(150), 5);
                break;
        }

        PlaceOnStop(RewardLbl, new Vector2(115, 15), 20);
        RowName?.Fit(RewardLbl);
    }

    /// <summary>Centres a view on the cell's right edge, at a height above the bar. Lengths are design units.</summary>
    protected void PlaceOnStop(UIView view, Vector2 size, float lift, float shift = 0)
    {
        view.Size = size.ScaleHiDpi();
        view.LocalPosition = new Vector2(
            Width - (view.Width / 2) + shift.ScaleHiDpi(),
            BarBackgroundImage.Top + lift.ScaleHiDpi()
        );
    }

    private void LayoutBar()
    {
        var height = BarHeight.ScaleHiDpi();
        var bottom = ((Height - height) / 2) - BarDrop.ScaleHiDpi();
        var overlap = _stop.IsFirstItem ? 0 : FillOverlap.ScaleHiDpi();
        BarBackgroundImage.SetFrame(0, bottom, Width, height);
        _barProgressImage.SetFrame(-overlap, bottom, (overlap + Width) * _stop.Fill, height);
    }

    private void LayoutMarker()
    {
        // At either end of the cell the line would cross a level's number, so it stops above it.
        var x = Math.Max(_barProgressImage.Right, 0);
        var bottom = BarBackgroundImage.Bottom - 25.ScaleHiDpi();
        var meetsNumber = Math.Min(x, Width - x) < 15.ScaleHiDpi();
        var lineBottom = meetsNumber ? BarBackgroundImage.Bottom - 3.ScaleHiDpi() : bottom;
        _xpDividerImg.SetFrame(x - 0.5f.ScaleHiDpi(), lineBottom, 1.ScaleHiDpi(), BarBackgroundImage.Top - lineBottom);

        var ball = 20.ScaleHiDpi();
        _currentXpImg.SetFrame(x - (ball / 2), bottom - 23.ScaleHiDpi(), ball, ball);
        _currentXpLbl.SetFrame(
            _currentXpImg.Right + 5.ScaleHiDpi(),
            _currentXpImg.Bottom,
            _currentXpLbl.PreferredSize.X,
            ball
        );
    }
}
