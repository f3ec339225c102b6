namespace Quendo.QRV.Components.Login.UI;

/// <summary>The plate that says how a locked emblem part is unlocked.</summary>
public sealed class EmblemComponentUnlockMessageControl : UIImage
{
    private readonly UIImage _lockImg;
    private readonly UILabel _descriptionLbl;

    public EmblemComponentUnlockMessageControl(string name)
        : base(name, Assets.SmearFlat)
    {
        PreserveAspect = false;
        Color = Colors.BlueColor;
        _lockImg = Add(new UIImage("Lock", GeneralSprite.LockBlue) { Size = new Vector2(22, 27).ScaleHiDpi() });
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.HeaderFont) { FontSize = UIDefaults.TEXT_SIZE, BestFit = true }
        );
    }

    public void Update(string? description) => Update(description, Colors.BlueColor, showLock: true);

    public void Update(string? description, Color color, bool showLock)
    {
        _descriptionLbl.Text = description ?? "";
        Color = color;
        _lockImg.Active = showLock;
        PerformLayout();
    }

    /// <summary>Shows the gold lock of a part that is bought, or the blue one of a part that is earned.</summary>
    public void ShowGoldLock(bool gold) =>
        _lockImg.LoadImageAsync(gold ? GeneralSprite.LockGold : GeneralSprite.LockBlue);

    protected override void Layout()
    {
        _lockImg.CenterVertically(0, Height);
        var left = _lockImg.Active ? _lockImg.Right + 3.ScaleHiDpi() : 15.ScaleHiDpi();
        _descriptionLbl.Size = new(Width - left - 15.ScaleHiDpi(), 0.75f * Height);
        _descriptionLbl.CenterVertically(left, Height);
        base.Layout();
    }
}
