/*
 * Registers the left, middle and right slices of each text button in the "ButtonsPoint" atlas,
 * raised and pressed. Every slice paints the same 800-wide button through ButtonFace.Paint,
 * shifted so that only its own part falls inside the picture. Outline, gloss and shading therefore
 * continue across the joins.
 */
using static Quendo.Content.Kit.Palette;
using static Quendo.Content.Kit.Shape;

namespace Quendo.Content.Art.Chrome;

/// <summary>The text buttons, which the game assembles from a left cap, a stretched middle and a right cap.</summary>
internal sealed class SlicedButtonArt : IContentSource
{
    private const float WholeWidth = 800;

    // Each slice shows its share of one wide button: 0 is the left end and 1 the right.
    private static readonly (string Name, float Position)[] Slices = [("left", 0), ("middle", 0.5f), ("right", 1)];

    public void Register(Registry registry)
    {
        (string Key, string? PressedKey, SKColor Colour)[] styles =
        [
            ("button_*", "button_*_press", Blue),
            ("button_*_disable", null, ButtonFace.Disabled),
            ("button_clear_*", "button_clear_press_*", Blue.Mix(Navy, 0.4f)),
            ("share_*", "share_*_press", Blue.Mix(Purple, 0.4f).Darker(0.1f)),
            ("red_button_*", "red_button_*_press", Crimson),
            ("green_*_button", "green_*_button_press", Green.Darker(0.08f)),
            ("orange_btn_*", "orange_btn_pressed_*", Orange.Darker(0.05f)),
        ];

        var atlas = registry.Atlas("ButtonsPoint");
        foreach (var (key, pressedKey, colour) in styles)
        {
            foreach (var (name, position) in Slices)
            {
                // The asterisk gives way to the slice name, so "green_*_button" yields
                // "green_left_button".
                atlas.Add(key.Replace("*", name), Slice(colour, false, position));
                // Styles without a pressed key, here the disabled one, get no pressed slices.
                if (pressedKey != null)
                {
                    atlas.Add(pressedKey.Replace("*", name), Slice(colour, true, position));
                }
            }
        }
    }

    private static Painter Slice(SKColor colour, bool pressed, float position) =>
        s =>
        {
            // Outline and corners scale with the height, so the three slices of a button need
            // equal heights to meet.
            var unit = s.Height / 32;
            // For a slice 20 wide, the button starts at 0, -390 or -780, which shows its left end,
            // its middle or its last 20 units.
            var left = position * (s.Width - WholeWidth);
            var body = Box(left + unit, unit, WholeWidth - 2 * unit, s.Height - 2 * unit, 0.2f * s.Height);
            ButtonFace.Paint(s, body, colour, pressed, unit);
        };
}
