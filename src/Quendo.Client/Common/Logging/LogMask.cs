using System.Text.RegularExpressions;

namespace Quendo.Common;

/// <summary>Keeps credentials (device ids, sessions, tokens, voucher codes) out of the log, which gets uploaded.</summary>
public static partial class LogMask
{
    private const string Masked = "***";

    /// <summary>What to log in place of a secret: it only tells whether there is one.</summary>
    public static string Hide(string? secret) => string.IsNullOrEmpty(secret) ? "" : Masked;

    /// <summary>An address up to its query or its first value, where codes and tokens travel.</summary>
    public static string HideQuery(string? url) =>
        url?.IndexOfAny(['?', '=']) is >= 0 and var start ? url[..(start + 1)] + Masked : url ?? "";

    /// <summary>
    /// A form or a query with the values of its secret fields, such as codes and addresses, hidden. The records of the
    /// analytics upload ("data", "extra_fields") carry the device id and the session, which is a guest's password.
    /// </summary>
    public static string HideSecretFields(string text) => SecretFields.Replace(text, secret => Hide(secret.Value));

    [GeneratedRegex("(?<=(?:^|[?&])(?:xd|access_token|voucher_code|email|data|extra_fields)=)[^&]*")]
    private static partial Regex SecretFields { get; }
}
