namespace Quendo.QRV.UI;

/// <summary>The small parts from which cards, portraits and badges are put together.</summary>
internal static class ViewParts
{
    private const float SmallestCaption = 5;

    /// <summary>The object's button, which leaves its pictures as they are when it is pressed.</summary>
    public static GlobalStateButton AddPlainButton(this SceneObject sceneObject)
    {
        var button = sceneObject.GetOrAddComponent<GlobalStateButton>();
        (button.Transition, button.Enabled) = (SelectableTransition.None, true);
        return button;
    }

    /// <summary>One line of white text that shrinks until it fits.</summary>
    public static UILabel CreateCaption(string name, FontAsset? font, string? text = null)
    {
        var label = new UILabel(name, font, text)
        {
            BestFit = true,
            WordWrap = false,
            RichText = false,
            MinFontSize = SmallestCaption,
            Color = Color.White,
        };
        label.SetShadow(Colors.DarkShadowBlackColor);
        return label;
    }

    /// <summary>A blue button with a text from the table, which runs an action when it is clicked.</summary>
    public static UIStretchableButton CreateBlueButton(string name, string key, Action onClick)
    {
        var button = new UIStretchableButton(
            name,
            UIDefaults.ButtonFont,
            Strings.Instance[key],
            Assets.BlueStretchedButton
        );
        button.Click.AddListener(onClick);
        return button;
    }

    /// <summary>Adds a child as it is, for a parent that may be zoomed or turned at the moment.</summary>
    public static T AddUnscaled<T>(this UIView parent, T child)
        where T : UIView
    {
        child.Transform.SetParent(parent.Transform, keepWorldPosition: false);
        return parent.Add(child);
    }

    public static string FormatLevel(int level) => level.ToString("N0", CultureInfo.InvariantCulture);
}
