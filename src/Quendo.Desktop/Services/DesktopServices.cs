namespace Quendo.Desktop;

/// <summary>The desktop's forms of the phone's services. Those not listed answer "not available".</summary>
internal static class DesktopServices
{
    public static IReadOnlyList<object> Create() => [new SystemClipboard(), new DesktopLauncher()];
}
