namespace Quendo.Common;

/// <summary>The nested diagnostic context: labels that every log line carries while they are pushed.</summary>
public static class NDC
{
    // Frames are immutable, so other threads may read the top while the main thread pushes and pops.
    private static Frame? _top;

    /// <summary>All pushed labels from the bottom up, or null when there are none.</summary>
    public static string? Current => _top?.FullMessage;

    /// <summary>Pushes a label; disposing the result pops it and everything pushed after it.</summary>
    public static IDisposable? Push(string? messageFormat, params object?[]? args) =>
        string.IsNullOrEmpty(messageFormat) ? null : _top = new Frame(Fill(messageFormat, args), _top);

    public static string Pop()
    {
        var top = _top;
        _top = top?.Parent;
        return top?.Message ?? "";
    }

    private static string Fill(string format, object?[]? args)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, args ?? []);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    private sealed class Frame(string message, Frame? parent) : IDisposable
    {
        private readonly int _depth = (parent?._depth ?? 0) + 1;

        public string Message => message;

        public Frame? Parent => parent;

        public string FullMessage => field ??= parent is null ? message : $"{parent.FullMessage} {message}";

        public void Dispose()
        {
            while (_top?._depth >= _depth)
            {
                Pop();
            }
        }
    }
}
