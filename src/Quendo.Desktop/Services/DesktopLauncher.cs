using Quendo.Engine.Platform;

namespace Quendo.Desktop;

/// <summary>Opens web pages in the browser and mails in the mail program. A desktop has no phone apps or share sheet.</summary>
internal sealed class DesktopLauncher : IAppLauncher
{
    public bool CanOpenUrl(string url) =>
        url.StartsWith("mailto:", StringComparison.Ordinal)
        || (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https");

    public bool OpenUrl(string url) => CanOpenUrl(url) && SDL_OpenURL(url);

    public bool IsAppInstalled(string packageName) => false;

    public bool Share(string chooserTitle, string subject, string text) => false;

    public bool SendMessengerMessage(string message) => false;
}
