using System.Xml.Linq;

namespace Quendo.Common.Xmpp;

/// <summary>A message stanza as it came, read into the parts that the chat uses.</summary>
/// <param name="Delay">
/// When the message was first sent, as the server or the room stamped it on delivery; a stamp that anybody else wrote
/// into the message is left out, since any client can claim any time.
/// </param>
public sealed record XmppMessage(
    string? Id,
    string? Type,
    string From,
    string To,
    string? Body,
    DateTime? Delay,
    XElement? Error,
    bool HasSubject
)
{
    public bool IsDelayed => Delay is not null;

    public bool HasError => Error is not null;

    /// <summary>Whether the body says anything: chat states and blank bodies are no message.</summary>
    public bool HasText => !string.IsNullOrWhiteSpace(Body);

    /// <param name="stamper">The one address whose delivery stamps are believed: the server's, or the room's.</param>
    internal static XmppMessage Read(XElement stanza, string stamper) =>
        new(
            (string?)stanza.Attribute("id"),
            (string?)stanza.Attribute("type"),
            (string?)stanza.Attribute("from") ?? "",
            (string?)stanza.Attribute("to") ?? "",
            (string?)stanza.Element(XmppNames.Client + "body"),
            ReadDelay(stanza, stamper),
            stanza.Element(XmppNames.Client + "error"),
            stanza.Element(XmppNames.Client + "subject") is not null
        );

    /// <summary>
    /// The delivery stamp in either of its two forms, as a UTC time. Given a stamper, only a stamp that names it as
    /// its author counts; without one, every stamp does, as in the archive's own envelope.
    /// </summary>
    internal static DateTime? ReadDelay(XElement stanza, string? stamper = null)
    {
        bool IsTrusted(XElement delay) =>
            stamper is null || string.Equals((string?)delay.Attribute("from"), stamper, StringComparison.Ordinal);

        foreach (var delay in stanza.Elements(XmppNames.Delay + "delay").Where(IsTrusted))
        {
            if (
                DateTime.TryParse(
                    (string?)delay.Attribute("stamp"),
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal,
                    out var stamp
                )
            )
            {
                return DateTime.SpecifyKind(stamp, DateTimeKind.Utc);
            }
        }

        foreach (var legacy in stanza.Elements(XmppNames.LegacyDelay + "x").Where(IsTrusted))
        {
            // The older form writes the UTC time as yyyyMMddTHH:mm:ss.
            if (
                DateTime.TryParseExact(
                    (string?)legacy.Attribute("stamp"),
                    "yyyyMMdd'T'HH:mm:ss",
                    CultureInfo.InvariantCulture,
                    DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
                    out var stamp
                )
            )
            {
                return stamp;
            }
        }

        return null;
    }
}
