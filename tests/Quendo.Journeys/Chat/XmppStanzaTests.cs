/*
 * Wraps a fragment of XML in a chat message, hands it to XmppMessage.Read and checks the Delay and
 * HasText that come out. Both theories go through the private Read helper, which fixes the sender,
 * the receiver and the server's name, so a case varies only in its content.
 */
using System.Xml.Linq;
using Quendo.Common.Xmpp;

namespace Quendo.Journeys.Chat;

/// <summary>How the chat client reads the stanzas that standard clients send, without a server.</summary>
public sealed class XmppStanzaTests
{
    private const string Server = "localhost";

    /// <summary>
    /// In the last case the first stamp names no sender and is passed over, and reading goes on to
    /// the second, which the server signed.
    /// </summary>
    [Theory]
    [InlineData("<delay xmlns='urn:xmpp:delay' stamp='2001-01-01T00:00:00Z'/>", null)]
    [InlineData("<delay xmlns='urn:xmpp:delay' from='vevareru_2@localhost/x' stamp='2001-01-01T00:00:00Z'/>", null)]
    [InlineData("<x xmlns='jabber:x:delay' stamp='20010101T00:00:00'/>", null)]
    [InlineData("<delay xmlns='urn:xmpp:delay' from='localhost' stamp='not a time'/>", null)]
    [InlineData("<delay xmlns='urn:xmpp:delay' from='localhost' stamp='2026-12-30T10:00:00Z'/>", "2026-12-30T10:00:00")]
    [InlineData(
        "<delay xmlns='urn:xmpp:delay' stamp='2001-01-01T00:00:00Z'/><delay xmlns='urn:xmpp:delay' from='localhost' stamp='2026-12-30T10:00:00Z'/>",
        "2026-12-30T10:00:00"
    )]
    public void Only_the_servers_own_delivery_stamp_is_believed(string stamps, string? believed)
    {
        var message = Read($"<body>Hello</body>{stamps}");

        Assert.Equal(believed is null ? null : DateTime.Parse(believed, CultureInfo.InvariantCulture), message.Delay);
        // DateTime equality compares ticks and ignores Kind, so the line above would also accept a
        // local time.
        Assert.True(message.Delay is not { } delay || delay.Kind == DateTimeKind.Utc);
    }

    [Theory]
    [InlineData("<composing xmlns='http://jabber.org/protocol/chatstates'/>")]
    [InlineData("<active xmlns='http://jabber.org/protocol/chatstates'/>")]
    [InlineData("<body/>")]
    [InlineData("<body>   \n </body>")]
    public void A_chat_state_or_a_blank_body_says_nothing(string content) => Assert.False(Read(content).HasText);

    /// <summary>
    /// A body without its own xmlns inherits jabber:client from the message around it.
    /// </summary>
    private static XmppMessage Read(string content) =>
        XmppMessage.Read(
            XElement.Parse(
                $"<message xmlns='jabber:client' from='vevareru_2@localhost/x' to='vevareru_1@localhost/y' type='chat' id='m1'>{content}</message>"
            ),
            Server
        );
}
