namespace Quendo.QRV.Components.Syndicate.UI;

/// <summary>The captions, boxes and arrows of the forms in which a syndicate's details are chosen.</summary>
public static class SyndicateFields
{
    public static UILabel Caption(string name, string key) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key].ToUpper(CultureInfo.CurrentCulture))
        {
            Alignment = TextAlignment.Center,
            Color = Colors.YellowColor,
            FontSize = UIDefaults.TEXT_SIZE_TINY,
        };

    public static UITextBox Box(string name) =>
        new(name) { TextAlignment = TextAlignment.Center, MaxTextSize = UIDefaults.TEXT_SIZE_SMALL };

    /// <param name="onClick">Gets the arrow that was clicked.</param>
    public static UIButton Arrow(string name, Action<UIButton> onClick)
    {
        var button = new UIButton(name, Assets.ArrowButtonAsset) { OnClickSound = AudioEnum.action_selection_click };
        button.Click.AddListener(() => onClick(button));
        return button;
    }
}
