namespace Quendo.QRV.UI;

/// <summary>A centred row with as many stars as a tier counts, in its colour. They overlap when room is short.</summary>
public class StarTierView(string name) : UIView(name)
{
    private readonly List<UIImage> _stars = [];

    /// <summary>The stars that are shown, from the left.</summary>
    public IEnumerable<UIImage> Stars => _stars.Where(star => star.Active);

    /// <param name="prepareForAnimation">Leaves the stars transparent, for the caller to bring in.</param>
    public void Update(int tier, bool prepareForAnimation) =>
        Show(tier, Assets.GetPlayerStar(tier, fromGeneralSprite: true), prepareForAnimation ? 0 : 1);

    protected void Show(int count, LocalAsset picture, float alpha)
    {
        while (_stars.Count < count)
        {
            _stars.Add(this.AddUnscaled(new UIImage("Star")));
        }

        foreach (var (index, star) in _stars.Index())
        {
            star.Active = index < count;
            star.LoadImageAsync(picture);
            star.Alpha = alpha;
        }

        PerformLayout();
    }

    protected override void Layout()
    {
        var side = Math.Min(Width, Height);
        var gaps = Stars.Count() - 1;
        var step = gaps > 0 ? Math.Min(side, (Width - side) / gaps) : 0;
        var left = (Width - side - step * gaps) / 2;
        foreach (var (index, star) in Stars.Index())
        {
            star.SetFrame(left + step * index, (Height - side) / 2, side, side);
        }
    }
}
