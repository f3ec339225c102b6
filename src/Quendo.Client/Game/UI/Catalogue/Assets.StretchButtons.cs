/*
 * Describes buttons of any width as three pictures, a left end, a middle and a right end, each in
 * a normal, a pressed and, where allowed, a disabled state. Each field passes its normal and
 * pressed triples to Stretched, which spreads them over the asset's properties and adds the
 * disabled pictures itself.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    public static readonly StretchButtonAsset BlueStretchedButton = Stretched(
        (ButtonsPointSprite.ButtonLeft, ButtonsPointSprite.ButtonMiddle, ButtonsPointSprite.ButtonRight),
        (ButtonsPointSprite.ButtonLeftPress, ButtonsPointSprite.ButtonMiddlePress, ButtonsPointSprite.ButtonRightPress)
    );

    public static readonly StretchButtonAsset BlueShareStretchedButton = Stretched(
        (ButtonsPointSprite.ShareLeft, ButtonsPointSprite.ShareMiddle, ButtonsPointSprite.ShareRight),
        (ButtonsPointSprite.ShareLeftPress, ButtonsPointSprite.ShareMiddlePress, ButtonsPointSprite.ShareRightPress)
    );

    /// <summary>
    /// The only button here without disabled pictures: canDisable is false, so its three disabled
    /// assets are null and code that shows it must allow for that.
    /// </summary>
    public static readonly StretchButtonAsset BlueClearStretchedButton = Stretched(
        (ButtonsPointSprite.ButtonClearLeft, ButtonsPointSprite.ButtonClearMiddle, ButtonsPointSprite.ButtonClearRight),
        (
            ButtonsPointSprite.ButtonClearPressLeft,
            ButtonsPointSprite.ButtonClearPressMiddle,
            ButtonsPointSprite.ButtonClearPressRight
        ),
        canDisable: false
    );

    public static readonly StretchButtonAsset RedStretchedButton = Stretched(
        (ButtonsPointSprite.RedButtonLeft, ButtonsPointSprite.RedButtonMiddle, ButtonsPointSprite.RedButtonRight),
        (
            ButtonsPointSprite.RedButtonLeftPress,
            ButtonsPointSprite.RedButtonMiddlePress,
            ButtonsPointSprite.RedButtonRightPress
        )
    );

    public static readonly StretchButtonAsset GreenStretchedButton = Stretched(
        (ButtonsPointSprite.GreenLeftButton, ButtonsPointSprite.GreenMiddleButton, ButtonsPointSprite.GreenRightButton),
        (
            ButtonsPointSprite.GreenLeftButtonPress,
            ButtonsPointSprite.GreenMiddleButtonPress,
            ButtonsPointSprite.GreenRightButtonPress
        )
    );

    public static readonly StretchButtonAsset OrangeStretchedButton = Stretched(
        (ButtonsPointSprite.OrangeBtnLeft, ButtonsPointSprite.OrangeBtnMiddle, ButtonsPointSprite.OrangeBtnRight),
        (
            ButtonsPointSprite.OrangeBtnPressedLeft,
            ButtonsPointSprite.OrangeBtnPressedMiddle,
            ButtonsPointSprite.OrangeBtnPressedRight
        )
    );

    /// <summary>
    /// The disabled pictures are the same for each colour, so a disabled red button looks like a
    /// disabled green one. The triples are matched by position, and the three parts have one type,
    /// so a left and right passed in the wrong order would still compile.
    /// </summary>
    private static StretchButtonAsset Stretched(
        (SpriteAsset Left, SpriteAsset Middle, SpriteAsset Right) normal,
        (SpriteAsset Left, SpriteAsset Middle, SpriteAsset Right) pressed,
        bool canDisable = true
    ) =>
        new()
        {
            LeftAsset = normal.Left,
            LeftPressedAsset = pressed.Left,
            LeftDisabledAsset = canDisable ? ButtonsPointSprite.ButtonLeftDisable : null,
            MiddleAsset = normal.Middle,
            MiddlePressedAsset = pressed.Middle,
            MiddleDisabledAsset = canDisable ? ButtonsPointSprite.ButtonMiddleDisable : null,
            RightAsset = normal.Right,
            RightPressedAsset = pressed.Right,
            RightDisabledAsset = canDisable ? ButtonsPointSprite.ButtonRightDisable : null,
        };
}
