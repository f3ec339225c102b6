namespace Quendo.Engine.Platform;

/// <summary>Hands links and texts to the device's other programs. Each hand-over answers whether a program took it.</summary>
public interface IAppLauncher
{
    bool CanOpenUrl(string url);

    bool OpenUrl(string url);

    bool IsAppInstalled(string packageName);

    /// <summary>Lets the user choose the program that gets the text.</summary>
    bool Share(string chooserTitle, string subject, string text);

    bool SendMessengerMessage(string message);
}
