/*
 * Shows a whistle beside a wrapped text in a dark box whose height follows the text. The owner
 * calls UpdateSizeByWidth first, and Layout then places both parts within that size.
 */
namespace Quendo.QRV.Components.League.UI;

/// <summary>The notice on a closed league's page that the next season is being drawn up.</summary>
public sealed class NewLeagueReminderView : UIImage
{
    private const float TextInset = 4;
    private const float Spacing = 12;
    private const float ExtraHeight = 10;

    private readonly UIImage _iconImg;
    private readonly UILabel _textLbl;
    private readonly float _iconWidthHeightValue = 30;

    public NewLeagueReminderView(string name)
        : base(name, Assets.WhiteBox)
    {
        PreserveAspect = false;
        Color = Colors.BlackColor.WithAlpha(1);
        _iconImg = Add(new UIImage("Icon", MatchSprite.Whistle));
        _textLbl = Add(
            new UILabel("Text", UIDefaults.BodyFont, Strings.Instance["LEAGUE_PENDING_GENERATION_STR"])
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                WordWrap = true,
            }
        );
    }

    public string Text => _textLbl.Text;

    public override void UpdateSizeByWidth(float width)
    {
        // The width left for the text: 260 - (30 + 12 + 4) = 214. Layout takes off the icon and
        // 16, which is the same sum, so change both together; otherwise the text could wrap into
        // more lines than the height was measured for.
        var room = width - (_iconWidthHeightValue + Spacing + TextInset).ScaleHiDpi();
        Size = new Vector2(width, _textLbl.GetPreferredHeight(new Vector2(room, 0)).Y + ExtraHeight.ScaleHiDpi());
    }

    protected override void Layout()
    {
        base.Layout();
        var icon = _iconWidthHeightValue.ScaleHiDpi();
        _iconImg.SetFrame(6.ScaleHiDpi(), ((Height - icon) / 2) + 4.ScaleHiDpi(), icon, icon);
        _textLbl.Size = new Vector2(Width - icon - 16.ScaleHiDpi(), Height - TextInset.ScaleHiDpi());
        _textLbl.CenterVertically(_iconImg.Right + TextInset.ScaleHiDpi(), Height);
    }
}
