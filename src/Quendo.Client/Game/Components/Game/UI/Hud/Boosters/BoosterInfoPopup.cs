/*
 * Builds a booster's tooltip from its configuration: a title, a text with the multiplier filled in
 * and, if configured, the effect with its own heading. LayoutContent stacks these labels and
 * returns the height reached.
 */
using Quendo.QRV.Configuration.Objects;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The tooltip that says what a running booster multiplies.</summary>
public sealed class BoosterInfoPopup : HudTooltip
{
    private readonly UILabel _titleLbl;
    private readonly UILabel _textLbl;
    private readonly UILabel? _effectTitleLbl;
    private readonly UILabel? _effectLbl;

    public BoosterInfoPopup(string name, BoosterTooltipConfig config, int multiplier)
        : base(name, ArgChecker.NotNull(config).Width)
    {
        var strings = Strings.Instance;
        var amount = multiplier.ToString("N0", CultureInfo.CurrentCulture);
        _titleLbl = AddTitle(config.Title);
        _textLbl = AddText("Text", strings[config.Subtitle].Fill("{param1}", amount));
        // Both effect labels are created together or stay null together.
        if (!string.IsNullOrEmpty(config.Effect))
        {
            _effectTitleLbl = AddText(
                "EffectTitle",
                strings["TOOLTIP_BOOSTER_AFFECTS_STR"],
                FontStyle.Bold | FontStyle.Underline
            );
            _effectLbl = AddText("Effect", strings[config.Effect]);
        }
    }

    protected override float LayoutContent()
    {
        // Stacks from the bottom up: the inner call runs first and its result is where the next
        // label starts. Without an effect the text starts at 0.
        var y = 0f;
        if (_effectLbl is not null && _effectTitleLbl is not null)
        {
            y = Stack(_effectTitleLbl, Stack(_effectLbl, y, gap: 12), gap: 6);
        }

        return Stack(_titleLbl, Stack(_textLbl, y, gap: 12), gap: 8);
    }
}
