using System.Xml;
using System.Xml.Linq;

namespace Quendo.Common.Xmpp;

/// <summary>
/// Reads the stanzas of one XML stream as they come. It never reads past the end of a stanza, so that after a stream
/// restart a new reader can take over the socket.
/// </summary>
internal sealed class XmppStreamReader : IDisposable
{
    private const string XmlnsNamespace = "http://www.w3.org/2000/xmlns/";

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        CloseInput = false,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    private readonly XmlReader _reader;

    public XmppStreamReader(Stream stream) => _reader = XmlReader.Create(stream, Settings);

    /// <summary>Reads up to the opening tag of the server's stream.</summary>
    /// <exception cref="EndOfStreamException">The stream ended before it began.</exception>
    public void ReadStreamStart()
    {
        while (_reader.Read())
        {
            if (_reader.NodeType == XmlNodeType.Element && _reader.Depth == 0)
            {
                return;
            }
        }

        throw new EndOfStreamException("The chat server closed the connection before its stream began.");
    }

    /// <summary>The next stanza, or null when the server has closed its stream.</summary>
    public XElement? ReadStanza()
    {
        while (_reader.Read())
        {
            switch (_reader.NodeType)
            {
                case XmlNodeType.EndElement when _reader.Depth == 0:
                    return null;
                case XmlNodeType.Element when _reader.Depth == 1:
                    return ReadElement();
            }
        }

        return null;
    }

    public void Dispose() => _reader.Dispose();

    private XElement ReadElement()
    {
        var element = new XElement(XNamespace.Get(_reader.NamespaceURI) + _reader.LocalName);
        var isEmpty = _reader.IsEmptyElement;
        if (_reader.MoveToFirstAttribute())
        {
            do
            {
                if (_reader.NamespaceURI != XmlnsNamespace)
                {
                    element.SetAttributeValue(XNamespace.Get(_reader.NamespaceURI) + _reader.LocalName, _reader.Value);
                }
            } while (_reader.MoveToNextAttribute());

            _reader.MoveToElement();
        }

        if (isEmpty)
        {
            return element;
        }

        while (_reader.Read())
        {
            switch (_reader.NodeType)
            {
                case XmlNodeType.Element:
                    element.Add(ReadElement());
                    break;
                case XmlNodeType.Text
                or XmlNodeType.CDATA
                or XmlNodeType.Whitespace
                or XmlNodeType.SignificantWhitespace:
                    element.Add(new XText(_reader.Value));
                    break;
                case XmlNodeType.EndElement:
                    return element;
            }
        }

        throw new EndOfStreamException("The chat server closed the connection within a stanza.");
    }
}
