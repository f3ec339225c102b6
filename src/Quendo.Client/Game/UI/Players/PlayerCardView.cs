/*
 * Shows a red or yellow card, with a cross that Update switches on for an appeal and Layout fits
 * to the drawn card.
 */
namespace Quendo.QRV.UI;

/// <summary>A referee's card, crossed out once it has been appealed.</summary>
public class PlayerCardView : UIImage
{
    private const float CrossShare = 0.8f;

    private readonly UIImage _cross;

    public PlayerCardView(string name)
        : base(name, GeneralSprite.RedCard)
    {
        _cross = Add(new UIImage("Appealed", GeneralSprite.XMark) { Active = false });
    }

    public void Update(CardType type, bool isAppealed)
    {
        LoadImageAsync(type == CardType.RED_CARD ? GeneralSprite.RedCard : GeneralSprite.YellowCard);
        _cross.Active = isAppealed;
    }

    protected override void Layout()
    {
        var fit = Size / SpriteOriginalSize;
        // The smaller ratio keeps the sprite whole: 50 by 100 in a 100 by 100 view stays 50 by
        // 100, and the cross becomes 40 square.
        var card = SpriteOriginalSize * Math.Min(fit.X, fit.Y);
        _cross.Size = new Vector2(card.X * CrossShare);
        _cross.LocalPosition = (Size - card) * Transform.Pivot + (card - _cross.Size) / 2;
    }
}
