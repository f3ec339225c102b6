namespace Quendo.Engine.Platform;

/// <summary>Hands links and texts to the device's other programs. Each hand-over answers whether a program took it.</summary>
public interface IAppLauncher
{
    bool CanOpenUrl(string url);

    /// <summary>
    /// Raised on the main thread with a link that was taken but then opened nowhere, such as a browser that would not
    /// start. A host that knows at once answers through <see cref="OpenUrl"/> instead.
    /// </summary>
    event Action<string>? OpenFailed;

    bool OpenUrl(string url);

    bool IsAppInstalled(string packageName);

    /// <summary>Lets the user choose the program that gets the text.</summary>
    bool Share(string chooserTitle, string subject, string text);

    bool SendMessengerMessage(string message);
}
