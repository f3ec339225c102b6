/*
 * Builds the tooltip's fixed texts once and fills in what depends on the tycoon in Update, which
 * must run before the tooltip is shown. Update also decides whether the drop countdown and the red
 * advice appear, then lays everything out again. The layout works from the bottom up: advice,
 * yellow effect panel, gain texts, description, and last the title row. While the tooltip is open,
 * the update handler watches the drop time and switches the countdown to its loading state once
 * that time has passed.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The tooltip that explains notoriety, its present effect and when it next drops.</summary>
public sealed class NotorietyInfoPopup : HudTooltip, IUpdateHandler
{
    /// <summary>Between the yellow panel and the balloon's sides, and its bottom where no advice stands below it.</summary>
    private const float EffectMargin = 10;

    private readonly UIImage _notorietyImg;
    private readonly UILabel _titleLbl;
    private readonly UILabel _textLbl;
    private readonly UILabel _gainTitleLbl;
    private readonly UILabel _gainLbl;
    private readonly UIImage _effectBackgroundImg;
    private readonly UILabel _effectTitleLbl;
    private readonly UILabel _effect1Lbl;
    private readonly TickingTitleView _timerView;
    private readonly UILabel _subtext;
    /// <summary>
    /// Null until Update is called; the update handler then finds no drop time and does nothing.
    /// </summary>
    private Tycoon? _myTycoon;

    public NotorietyInfoPopup(string name)
        : base(name, width: 270)
    {
        var strings = Strings.Instance;
        _notorietyImg = Add(new UIImage("Notoriety", GeneralSprite.Heat) { Size = new Vector2(23).ScaleHiDpi() });
        _titleLbl = AddTitle("TOOLTIP_HEAT_TITLE_STR");
        _textLbl = AddText("Text", strings["TOOLTIP_HEAT_DESC_STR"]);
        _gainTitleLbl = AddText(
            "GainTitle",
            strings["TOOLTIP_HEAT_GAIN_TITLE_STR"],
            FontStyle.Bold | FontStyle.Underline
        );
        _gainLbl = AddText("GainText", strings["TOOLTIP_HEAT_GAIN_DESC_STR"]);
        // Added before the effect labels and the timer so that it lies behind them.
        _effectBackgroundImg = Add(
            new UIImage("EffectBg", Assets.WhiteBox) { Color = Colors.LightYellowColor, PreserveAspect = false }
        );
        _effectTitleLbl = AddText("EffectTitle", strings["TOOLTIP_HEAT_CURRENT_TITLE_STR"]);
        _effect1Lbl = AddText("Effect1", null, FontStyle.Bold);
        _timerView = Add(CreateTimer());
        _subtext = AddText("Subtext", strings["TOOLTIP_HEAT_SUBTEXT_STR"]);
        (_subtext.FontSize, _subtext.Color) = (UIDefaults.TEXT_SIZE_TINY, Colors.RedColor);
    }

    public void Update(Tycoon myTycoon)
    {
        _myTycoon = ArgChecker.NotNull(myTycoon);
        // A level outside the list of effects gives the default value instead of an exception.
        var effect = TycoonHelper.NotorietyEffects.ElementAtOrDefault(myTycoon.NotorietyLevel);
        _effect1Lbl.Text = Strings.Instance["TOOLTIP_HEAT_CURRENT_VAL1_STR"].FormatSafe(effect);
        _timerView.Active = myTycoon.NotorietyLevel >= 1;
        _timerView.Update(myTycoon.NotorietyDropTime);

        // Without heat there is nothing to lie low for: the advice goes with the countdown of its drop.
        _subtext.Active = _timerView.Active;
        // The texts and the set of visible rows may both have changed, and the heights depend on
        // them.
        PerformLayout();
    }

    void IUpdateHandler.Update()
    {
        // A missing tycoon makes the comparison false. The check on ShowLoading means the state is
        // set once, not on every call.
        if (_myTycoon?.NotorietyDropTime < Context.CurrentServerTime && !_timerView.ShowLoading)
        {
            _timerView.ShowLoading = true;
        }
    }

    protected override float LayoutContent()
    {
        // Each Stack call returns the height on which the next row stands. With the advice hidden,
        // the panel starts at the plain margin of 10 instead of above the text.
        var floor = _subtext.Active ? Stack(_subtext, 0, gap: 8) + 6.ScaleHiDpi() : EffectMargin.ScaleHiDpi();
        var y = LayoutEffect(floor);
        y = Stack(_gainLbl, y, gap: 8);
        y = Stack(_gainTitleLbl, y, gap: 3);
        y = Stack(_textLbl, y, gap: 8);

        var gap = 8.ScaleHiDpi();
        // The title may take at most the width left beside the icon and the gap, so the row always
        // fits.
        _titleLbl.Size = _titleLbl.GetPreferredSize(new Vector2(Width - _notorietyImg.Width - gap, 0));
        // The icon comes first in the reader's way, the title after it, the two centred together.
        var rowWidth = _notorietyImg.Width + gap + _titleLbl.Width;
        // Centres the row as a whole: an icon of 23, a gap of 8 and a title of 100 make 131, which
        // in a width of 270 starts at 69.5.
        var rowLeft = (Width - rowWidth) / 2;
        _notorietyImg.LocalPosition = new Vector2(
            rowLeft + ReadingOrder.FromStart(rowWidth, 0, _notorietyImg.Width),
            y + 4.ScaleHiDpi()
        );
        _titleLbl.LocalPosition = new Vector2(
            rowLeft + ReadingOrder.FromStart(rowWidth, _notorietyImg.Width + gap, _titleLbl.Width),
            _notorietyImg.CenterInParent().Y - (_titleLbl.Height / 2)
        );
        return _notorietyImg.Top;
    }

    /// <summary>
    /// Starts hidden, and Update shows it from notoriety level 1 on.
    /// </summary>
    private static TickingTitleView CreateTimer() =>
        new("Timer", GeneralSprite.Timer, Strings.Instance["TOOLTIP_HEAT_NEXT_DROP_STR"])
        {
            Size = new Vector2(110, 40).ScaleHiDpi(),
            BackgroundColor = Colors.Transparent,
            IconColor = Colors.BlackColor,
            Color = Colors.BlackColor,
            Active = false,
        };

    /// <summary>Places the yellow panel on a height, and answers its top.</summary>
    private float LayoutEffect(float bottom)
    {
        _timerView.CenterAcross(Width, bottom);
        // The effect line stands directly on the countdown if there is one, and otherwise 8 above
        // the panel's bottom.
        var y = _timerView.Active ? Stack(_effect1Lbl, _timerView.Top, gap: 0) : Stack(_effect1Lbl, bottom, gap: 8);
        y = Stack(_effectTitleLbl, y, gap: 2) + 6.ScaleHiDpi();
        // Framed last, because the panel's height is known only once its rows are stacked.
        _effectBackgroundImg.SetFrame(
            EffectMargin.ScaleHiDpi(),
            bottom,
            Width - (2 * EffectMargin).ScaleHiDpi(),
            y - bottom
        );
        return y;
    }
}
