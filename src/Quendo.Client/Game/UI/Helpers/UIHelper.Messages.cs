using Quendo.QRV.Components.Debug;

namespace Quendo.QRV.UI;

public static partial class UIHelper
{
    public static PopupButton YesButton => CreateButton("YES_STR", Assets.BlueStretchedButton);

    public static PopupButton NoButton => CreateButton("NO_STR", Assets.RedStretchedButton);

    public static PopupButton OkButton => CreateButton("OK_STR", Assets.BlueStretchedButton);

    /// <summary>Hidden until the tycoon has finished the tutorial.</summary>
    public static PopupButton ShareButton
    {
        get
        {
            var button = CreateButton("SHARE_STR", Assets.BlueShareStretchedButton);
            button.Visible = TycoonHelper.Me()?.State == TycoonState.READY;
            return button;
        }
    }

    public static IReadOnlyList<PopupButton> YesNoButtons => [YesButton, NoButton];

    /// <summary>A popup button with the text of a string key, in the button font and the default size.</summary>
    public static PopupButton CreateButton(string key, StretchButtonAsset look) =>
        new(Strings.Instance[key], look, UIDefaults.ButtonFont, 0);

    /// <param name="callback">Gets the index of the pressed button, or <see cref="MessagePopup.Closed"/>.</param>
    public static MessagePopup ShowMessagePopup(
        string message,
        IEnumerable<PopupButton> buttons,
        Action<int>? callback = null
    )
    {
        var popup = new MessagePopup(message, buttons, callback);
        PushForm(popup, animated: true);
        return popup;
    }

    public static void ShowToastView(string text) => PushFormUnsafe(new ToastForm("Toast", text), animated: true);

    /// <summary>Tells the developer of something amiss, in debug builds only.</summary>
    public static void ShowDebugMessage(string message, string? resolveMessage = null)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (AppDefs.IsDebugEnvironment)
        {
            Log.DebugFormat("[ShowDebugMessage] {0}", $"{message}\n{resolveMessage}");
            DebugMessageForm.AddMessage($"{message}\n{resolveMessage}");
        }
    }

    /// <summary>Notes that an unsupported case was reached. Only debug builds show it.</summary>
    public static void NotImplementedPopup()
    {
        Log.Info("Got to a not implemented feature");
        if (AppDefs.IsDebugEnvironment)
        {
            UIErrorHelper.ShowErrorPopup("This feature is not implemented yet.\nWe will let you know when its ready.");
        }
    }
}
