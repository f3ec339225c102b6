namespace Quendo.Desktop;

/// <summary>The desktop's forms of the phone's services.</summary>
internal static class DesktopServices
{
    public static IReadOnlyList<object> Create() => [new SystemClipboard()];
}
