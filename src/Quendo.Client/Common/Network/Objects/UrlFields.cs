namespace Quendo.Common.Network.Objects;

/// <summary>Writes the name=value pairs of a query or form, with every value percent-encoded once.</summary>
public static class UrlFields
{
    private static readonly object Omitted = new();

    public static string Encode(IEnumerable<(string Name, object? Value)> fields) =>
        string.Join(
            '&',
            fields.Where(field => field.Value != Omitted).Select(field => $"{field.Name}={Escape(field.Value)}")
        );

    /// <summary>The value of a field that is left out unless the condition holds.</summary>
    public static object? OnlyIf(bool condition, object? value) => condition ? value : Omitted;

    /// <summary>The value of a field that is left out when it is null.</summary>
    public static object IfGiven(object? value) => value ?? Omitted;

    /// <summary>The value of a field that is left out when it is null or empty.</summary>
    public static object IfNotEmpty(string? value) => string.IsNullOrEmpty(value) ? Omitted : value;

    /// <summary>A value that the caller has escaped, and that is sent as it stands.</summary>
    public static object AlreadyEscaped(string text) => new EscapedText(text);

    public static string EncodeBoolean(bool value) => value ? CommonUtils.TrueString : CommonUtils.FalseString;

    /// <summary>A value as the server reads it: booleans as words, enumerations as numbers, null as nothing.</summary>
    public static string ToText(object? value) =>
        value switch
        {
            bool flag => EncodeBoolean(flag),
            Enum member => Convert.ToInt64(member, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    private static string Escape(object? value) =>
        value is EscapedText escaped ? escaped.Text : Uri.EscapeDataString(ToText(value));

    private sealed record EscapedText(string Text);
}
