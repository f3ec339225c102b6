namespace Quendo.Utilities;

/// <summary>Writes each value of a format in the current culture, between isolate marks.</summary>
internal sealed class IsolatingFormat : IFormatProvider, ICustomFormatter
{
    public static readonly IsolatingFormat Instance = new();

    public object? GetFormat(Type? formatType) =>
        formatType == typeof(ICustomFormatter) ? this : CultureInfo.CurrentCulture.GetFormat(formatType);

    public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
        RTLUtil.Isolate(
            arg is IFormattable formattable ? formattable.ToString(format, CultureInfo.CurrentCulture) : arg?.ToString()
        );
}
