using System.Xml.Linq;

namespace Quendo.Common.Xmpp;

/// <summary>A message stanza as it came, read into the parts that the chat uses.</summary>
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

    internal static XmppMessage Read(XElement stanza) =>
        new(
            (string?)stanza.Attribute("id"),
            (string?)stanza.Attribute("type"),
            (string?)stanza.Attribute("from") ?? "",
            (string?)stanza.Attribute("to") ?? "",
            (string?)stanza.Element(XmppNames.Client + "body"),
            ReadDelay(stanza),
            stanza.Element(XmppNames.Client + "error"),
            stanza.Element(XmppNames.Client + "subject") is not null
        );

    /// <summary>The delivery stamp in either of its two forms, as a UTC time.</summary>
    internal static DateTime? ReadDelay(XElement stanza)
    {
        if ((string?)stanza.Element(XmppNames.Delay + "delay")?.Attribute("stamp") is { } stamp)
        {
            return DateTime.Parse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        }

        if ((string?)stanza.Element(XmppNames.LegacyDelay + "x")?.Attribute("stamp") is { } legacy)
        {
            // The older form writes the UTC time as yyyyMMddTHH:mm:ss.
            return DateTime.ParseExact(
                legacy,
                "yyyyMMdd'T'HH:mm:ss",
                CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
            );
        }

        return null;
    }
}
