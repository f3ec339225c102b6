/*
 * Holds the measures, text sizes, colours, fonts and alignments that views read instead of
 * choosing their own. The scaled fields are computed once, when the class is initialised, by way
 * of HiDpiUtils, which measures the screen then if nobody has done so before. They are fixed from
 * then on, so a later HiDpiUtils.Init does not change them. The alignments work the other way:
 * they are worked out from IsRTL at each read.
 */
namespace Quendo.Common.UI;

/// <summary>The fonts, alignments, heights and text sizes that views share. Text sizes are in pixels.</summary>
public static class UIDefaults
{
    /// <summary>
    /// These constants are in design units. Their twins ending in _SCALED are in pixels already and
    /// must not go through ScaleValue again.
    /// </summary>
    public const float BUTTON_HEIGHT = 30;
    public const float SMALL_BUTTON_HEIGHT = 26;
    public const float LARGE_BUTTON_HEIGHT = 38;
    public const float HUGE_BUTTON_HEIGHT = 55;
    public const float LABEL_HEIGHT = 19;
    public const float TEXTBOX_HEIGHT = 30;
    public const float TITLE_HEIGHT = 36;

    public static readonly float GUTTER_SCALED = HiDpiUtils.ScaleValue(15);
    public static readonly float LINE_SPACE_SCALED = HiDpiUtils.ScaleValue(10);
    /// <summary>
    /// Button heights are whole pixels: at a scale of 3.375 the 30 units become 101.25 and then
    /// 101.
    /// </summary>
    public static readonly float BUTTON_HEIGHT_SCALED = ButtonHeight(BUTTON_HEIGHT);
    public static readonly float SMALL_BUTTON_HEIGHT_SCALED = ButtonHeight(SMALL_BUTTON_HEIGHT);
    public static readonly float LARGE_BUTTON_HEIGHT_SCALED = ButtonHeight(LARGE_BUTTON_HEIGHT);
    public static readonly float HUGE_BUTTON_HEIGHT_SCALED = ButtonHeight(HUGE_BUTTON_HEIGHT);
    /// <summary>
    /// Label, text box and title heights, like the gutter and line space, keep up to two decimals:
    /// 19 units at 3.375 give 64.12.
    /// </summary>
    public static readonly float LABEL_HEIGHT_SCALED = HiDpiUtils.ScaleValue(LABEL_HEIGHT);
    public static readonly float TEXTBOX_HEIGHT_SCALED = HiDpiUtils.ScaleValue(TEXTBOX_HEIGHT);
    public static readonly float TITLE_HEIGHT_SCALED = HiDpiUtils.ScaleValue(TITLE_HEIGHT);

    /// <summary>
    /// Design sizes run from 90 down to 6. As the scale is not below 1, no text comes out smaller
    /// than its design size.
    /// </summary>
    public static readonly int TITLE_SIZE_LARGE4 = FontSize(90);
    public static readonly int TITLE_SIZE_LARGE3 = FontSize(55);
    public static readonly int TITLE_SIZE_LARGE2 = FontSize(50);
    public static readonly int TITLE_SIZE_LARGER = FontSize(40);
    public static readonly int TITLE_SIZE_LARGE = FontSize(35);
    public static readonly int TITLE_SIZE = FontSize(32);
    public static readonly int TITLE_SIZE_SMALL = FontSize(30);
    public static readonly int TITLE_SIZE_SMALLER = FontSize(27);
    public static readonly int TITLE2_SIZE_LARGER = FontSize(25);
    public static readonly int TITLE2_SIZE_LARGE = FontSize(23);
    public static readonly int TITLE2_SIZE = FontSize(20);
    public static readonly int TITLE3_SIZE = FontSize(18);
    public static readonly int TITLE4_SIZE = FontSize(16);
    public static readonly int TITLE5_SIZE = FontSize(15);
    public static readonly int TEXT_SIZE_LARGE = FontSize(14);
    public static readonly int TEXT_SIZE2 = FontSize(13);
    public static readonly int TEXT_SIZE = FontSize(12);
    public static readonly int TEXT_SIZE_SMALL = FontSize(11);
    public static readonly int TEXT_SIZE_SMALLER = FontSize(10);
    public static readonly int TEXT_SIZE_TINY = FontSize(9);
    public static readonly int TEXT_SIZE_TINYER = FontSize(8);
    public static readonly int TEXT_SIZE_EXTRA_TINY = FontSize(7);
    public static readonly int TEXT_SIZE_EXTRA_TINYEST = FontSize(6);

    public static float ScrollSensitivity { get; set; } = 1;

    public static Color TEXT_COLOR { get; set; } = Color.White;

    /// <summary>Whether button texts get a strong black outline.</summary>
    public static bool OutlineButtonsText { get; set; }

    /// <summary>Whether the language is written right to left, which mirrors the alignments below.</summary>
    public static bool IsRTL { get; internal set; }

    /// <summary>
    /// A view that has stored the result keeps its old side when IsRTL changes, so IsRTL has to be
    /// set before views are built, or they must read this again.
    /// </summary>
    public static TextAlignment TopLeft => IsRTL ? TextAlignment.TopRight : TextAlignment.TopLeft;

    public static TextAlignment MiddleLeft => IsRTL ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft;

    public static TextAlignment BottomLeft => IsRTL ? TextAlignment.BottomRight : TextAlignment.BottomLeft;

    /// <summary>
    /// The far end of the reading line, which is the left for a right-to-left reader.
    /// </summary>
    public static TextAlignment MiddleRight => IsRTL ? TextAlignment.MiddleLeft : TextAlignment.MiddleRight;

    public static HorizontalAlignment AlignmentLeft => IsRTL ? HorizontalAlignment.Right : HorizontalAlignment.Left;

    public static HorizontalAlignment AlignmentRight => IsRTL ? HorizontalAlignment.Left : HorizontalAlignment.Right;

    /// <summary>
    /// The fonts and materials from here on start as null and nothing in this class fills them, so
    /// they have to be assigned before a view relies on them.
    /// </summary>
    public static FontAsset? ButtonFont { get; set; }

    public static FontAsset? HeaderFont { get; set; }

    public static FontAsset? BodyFont { get; set; }

    public static FontAsset? ScoreboardFont { get; set; }

    public static FontAsset? NumberFont { get; set; }

    public static FontAsset? ASCIISignsFont { get; set; }

    public static FontMaterial? BodyFontOutlineMaterial { get; set; }

    public static FontMaterial? BodyFontOutlineStrongMaterial { get; set; }

    public static FontMaterial? BodyFontShadowMaterial { get; set; }

    public static FontMaterial? BodyFontLevelUpMaterial { get; set; }

    public static FontMaterial? HeaderFontLevelUpMaterial { get; set; }

    /// <summary>
    /// MathF.Round takes a half to the even neighbour: at a scale of 1.25, 26 units are 32.5 and
    /// become 32, while 30 units are 37.5 and become 38.
    /// </summary>
    private static float ButtonHeight(float designHeight) => MathF.Round(HiDpiUtils.ScaleValue(designHeight));

    /// <summary>
    /// The cast cuts the fraction off rather than rounding: 12 units at 3.375 are 40.5 and give 40.
    /// </summary>
    private static int FontSize(float designSize) => (int)HiDpiUtils.ScaleValue(designSize);
}
