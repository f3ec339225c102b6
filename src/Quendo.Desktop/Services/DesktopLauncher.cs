using System.Diagnostics;
using Quendo.Engine.Platform;

namespace Quendo.Desktop;

/// <summary>Opens web pages in the browser and mails in the mail program. A desktop has no phone apps or share sheet.</summary>
/// <param name="opener">
/// The program that hands a link to the user's browser or mail program on Linux. It exits with an error when the program
/// that it chose would not start (a browser refuses to run as root, for one), and stays while a browser that it started
/// runs.
/// </param>
/// <param name="post">Brings a late answer to the main thread.</param>
/// <param name="mailProgram">Whether the desktop has a program for mail links; looked up once, away from the loop.</param>
internal sealed class DesktopLauncher(
    string opener = "xdg-open",
    Action<Action>? post = null,
    Func<bool>? mailProgram = null
) : IAppLauncher
{
    private readonly Action<Action> _post = post ?? PostToLoop;
    private readonly Task<bool> _canMail = Task.Run(
        mailProgram ?? (() => !OperatingSystem.IsLinux() || MailProgram.IsInstalled())
    );

    public event Action<string>? OpenFailed;

    /// <summary>A mail link only where a mail program would take it, so that a desktop without one is never tried.</summary>
    public bool CanOpenUrl(string url) =>
        url.StartsWith("mailto:", StringComparison.Ordinal)
            ? _canMail.Result
            : Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    public bool OpenUrl(string url) =>
        CanOpenUrl(url) && (OperatingSystem.IsLinux() ? StartOpener(url) : (bool)SDL_OpenURL(url));

    public bool IsAppInstalled(string packageName) => false;

    public bool Share(string chooserTitle, string subject, string text) => false;

    public bool SendMessengerMessage(string message) => false;

    private static void PostToLoop(Action action)
    {
        if (GameLoop.IsRunning)
        {
            GameLoop.Current.Post(action);
        }
    }

    // The link is one argument of the opener, never a line for a shell.
    private bool StartOpener(string url)
    {
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }

        if (process is null)
        {
            return false;
        }

        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            var failed = process.ExitCode != 0;
            process.Dispose();
            if (failed)
            {
                _post(() => OpenFailed?.Invoke(url));
            }
        };
        return true;
    }
}
