/*
 * Builds a balloon from an AssetTooltipConfig: a title row with an icon, a main text, an optional
 * button and subtext, and a list of bullets under a heading. The constructor creates and measures
 * the views once, against a width fixed at the start. Layout then places them from the bottom edge
 * upwards, each block starting where the last one ended, and sets the balloon's height from the
 * result before the base class points it at its target.
 */
using Quendo.QRV.Configuration.Objects;

namespace Quendo.QRV.UI;

/// <summary>The tooltip that explains a resource and lists the ways to get more of it.</summary>
public sealed class AssetInfoPopup : BalloonPopup
{
    private const string ExhibitionIcon = "exhibition_icon";

    private static readonly ILog Log = LogManager.GetLogger(typeof(AssetInfoPopup));

    private readonly float _padding = 10.ScaleHiDpi();
    private readonly UIImage _assetImg;
    private readonly UILabel _titleLbl;
    private readonly UIImage _effectBackgroundImg;
    private readonly UIStretchableButton? _actionBtn;
    private readonly UILabel _getMoreLbl;
    private readonly List<UILabel> _bulletViews;
    private readonly Action? _callback;

    /// <param name="callback">What the action button runs. It does not close the balloon.</param>
    public AssetInfoPopup(string name, AssetTooltipConfig config, Action? callback = null)
        : base(name, Assets.WhiteBalloonPopup, dismissOnClick: true)
    {
        ArgumentNullException.ThrowIfNull(config);
        _callback = callback;
        TipPadding = TipPadding with { Left = 12.ScaleHiDpi() };
        // The width must be set before any text is created, since titles and labels are measured
        // against it. The height of 100 is provisional; Layout replaces it.
        Size = new Vector2(config.Width, 100).ScaleHiDpi();

        // Created before the title, which subtracts the icon's width from its own room.
        _assetImg = Add(CreateIcon(config.IconAssetKey));
        _titleLbl = Add(CreateTitle(config.Title));
        _effectBackgroundImg = Add(
            new UIImage("EffectBg", Assets.WhiteBox)
            {
                PreserveAspect = false,
                Color = Colors.LightYellowColor,
                Active = config.ShowBulletsBg && config.Bullets.Any(),
            }
        );
        TextLbl = AddText("Text", Strings.Instance[config.Subtitle]);
        _actionBtn = string.IsNullOrEmpty(config.ButtonText) ? null : AddButton(Strings.Instance[config.ButtonText]);
        SubTextLbl = string.IsNullOrEmpty(config.Subtext) ? null : AddText("Subtext", Strings.Instance[config.Subtext]);
        _getMoreLbl = AddText("GetMore", Strings.Instance["TOOLTIP_GET_MORE_STR"]);
        _getMoreLbl.FontStyle = FontStyle.Bold | FontStyle.Underline;
        // The heading always exists but is hidden without bullets; Layout then ignores its height.
        _getMoreLbl.Active = config.Bullets.Any();
        _bulletViews = [.. config.Bullets.Select((key, index) => AddBullet(config, key, index))];
    }

    public UILabel TextLbl { get; }

    public UILabel? SubTextLbl { get; }

    protected override void Layout()
    {
        var y = LayoutBullets();
        _getMoreLbl.CenterAcross(Width, y + 1.ScaleHiDpi());
        y = _getMoreLbl.Active ? _getMoreLbl.Top : y;
        // Runs from bottom to top: subtext, button, main text. OfType drops the optional views
        // that were never created, so they leave no gap.
        foreach (var block in new UIView?[] { SubTextLbl, _actionBtn, TextLbl }.OfType<UIView>())
        {
            block.CenterAcross(Width, y + _padding);
            y = block.Top;
        }

        LayoutTitleRow();
        var height = _assetImg.Top + _padding;
        // Resizes when the content does not fit or more than 2 scaled pixels are left over. At
        // scale 1 with a needed height of 180, heights from 180 to 182 stay; 179 and 183 are
        // corrected.
        if (Height < height || Height > height + 2.ScaleHiDpi())
        {
            Size = new Vector2(Width, height);
        }

        // Comes last because the base class places the balloon and its tip from Size, which must
        // be final by then.
        base.Layout();
    }

    /// <summary>
    /// Without a key the icon is inactive but still gets its size, since the title row and the
    /// balloon's height are computed from its box either way.
    /// </summary>
    private static UIImage CreateIcon(string? key)
    {
        var icon = key is null
            ? new UIImage("Asset") { Active = false }
            : new UIImage("Asset", GeneralSprite.GetImagePart(key));
        icon.Size = new Vector2(23).ScaleHiDpi();
        return icon;
    }

    private static string FillExhibitionRefill(string text)
    {
        var rules = TycoonHelper.Startup.CustomData;
        return text.Fill("{minutes}", Format(rules.ExhibitionReplenishMinutes))
            .Fill("{tokens}", Format(rules.ExhibitionReplenishTokens));

        static string Format(long number) => number.ToString("N0", CultureInfo.CurrentCulture);
    }

    private UILabel CreateTitle(string? key)
    {
        var title = new UILabel("Title", UIDefaults.HeaderFont, key is null ? "" : Strings.Instance[key])
        {
            Color = Colors.RedColor,
            Active = key is not null,
        };
        // Leaves room for the icon and one padding beside the title, even when the icon is hidden.
        title.Size = title.GetPreferredSize(new Vector2(Width - _assetImg.Width - _padding, 0));
        return title;
    }

    private UILabel AddText(string name, string text)
    {
        var label = Add(
            new UILabel(name, UIDefaults.BodyFont, text)
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                Color = Colors.BlackColor,
            }
        );
        label.FitHeight(Width - (2 * UIDefaults.GUTTER_SCALED));
        return label;
    }

    private UIStretchableButton AddButton(string text)
    {
        var button = Add(new UIStretchableButton("Button", UIDefaults.ButtonFont, text, Assets.BlueStretchedButton));
        button.Click.AddListener(OnActionClick);
        return button;
    }

    private UILabel AddBullet(AssetTooltipConfig config, string key, int index)
    {
        var text = Strings.Instance[key];
        // Only the first bullet of the exhibition tooltip has its placeholders filled, from the
        // startup rules.
        if (index == 0 && config.IconAssetKey == ExhibitionIcon)
        {
            text = FillExhibitionRefill(text);
        }

        // A lone bullet is centred whatever the config says. Two or more get a leading dash and
        // left alignment, unless the config asks for "center".
        var centered = config.Bullets.Count == 1 || config.AlignBullets == "center";
        var bullet = AddText($"Bullet{index}", centered ? text : $"- {text}");
        bullet.Alignment = centered ? TextAlignment.Center : UIDefaults.MiddleLeft;
        return bullet;
    }

    /// <summary>Stacks the bullets from the bottom up, and answers the y above them.</summary>
    private float LayoutBullets()
    {
        // Starts 12 above the bottom edge and leaves 4 above each bullet, the top one included.
        // With no bullets the answer is simply 12, scaled.
        var y = 12.ScaleHiDpi();
        foreach (var bullet in Enumerable.Reverse(_bulletViews))
        {
            bullet.CenterAcross(Width, y);
            y = bullet.Top + 4.ScaleHiDpi();
        }

        if (_bulletViews is [var first, ..])
        {
            // The first bullet ends up on top, so its top edge sets the box's height. At scale 1
            // with that edge at 60, the box is 52 high and runs from 10 to 62, 2 beyond the
            // bullets at either end.
            _effectBackgroundImg.Size = new Vector2(first.Width + _padding, first.Top - 8.ScaleHiDpi());
            _effectBackgroundImg.CenterAcross(Width, 10.ScaleHiDpi());
        }

        return y;
    }

    private void LayoutTitleRow()
    {
        // A hidden icon takes no room. With a width of 200, an icon of 23, a padding of 10 and a
        // title of 100, the row is 133 wide and starts at 33.5.
        var iconRoom = _assetImg.Active ? _assetImg.Width + _padding : 0;
        var x = (Width - iconRoom - _titleLbl.Width) / 2;
        // A visible icon sits one padding above the main text. With a title alone, the hidden
        // icon's box rests directly on the text and the title is centred in it. With neither, the
        // box is lowered by its own height, so its top meets the text's top and the balloon closes
        // up over the missing row.
        var lift =
            _assetImg.Active ? _padding
            : _titleLbl.Active ? 0
            : -_assetImg.Height;
        // The icon comes first in the reader's way, the title after it, the two centred together.
        var rowWidth = iconRoom + _titleLbl.Width;
        var titleStart = ReadingOrder.FromStart(rowWidth, iconRoom, _titleLbl.Width);
        _assetImg.LocalPosition = new Vector2(
            x + ReadingOrder.FromStart(rowWidth, 0, _assetImg.Width),
            TextLbl.Top + lift
        );
        // Reads the icon's position to centre the title on it vertically, so the icon must be
        // placed first.
        _titleLbl.LocalPosition = new Vector2(
            x + titleStart,
            _assetImg.Bottom + ((_assetImg.Height - _titleLbl.Height) / 2)
        );
    }

    private void OnActionClick()
    {
        Log.Info("Action button clicked");
        _callback.SafeInvoke();
    }
}
