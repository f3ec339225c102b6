using System.Text.Json;

namespace Quendo.Load;

/// <summary>A reply's message, inside the envelope "tymsg": a refusal carries "tyerr".</summary>
internal sealed class WireReply(JsonDocument document) : IDisposable
{
    public JsonElement Message { get; } =
        document.RootElement.TryGetProperty("tymsg", out var message) ? message : document.RootElement;

    /// <summary>The refusal's code, or null for a success.</summary>
    public int? ErrorCode =>
        Message.TryGetProperty("tyerr", out var error) && error.TryGetProperty("tp", out var code)
            ? code.GetInt32()
            : null;

    public string ErrorText =>
        Message.TryGetProperty("tyerr", out var error) && error.TryGetProperty("msg", out var text)
            ? text.GetString() ?? ""
            : "";

    /// <summary>The caller's own club, where the reply carries it.</summary>
    public JsonElement? Tycoon =>
        Message.TryGetProperty("tyd", out var data) && data.TryGetProperty("ty", out var tycoon) ? tycoon : null;

    /// <summary>A member found by a path of names, such as "tctd.lnups.1.lnup.pos".</summary>
    public JsonElement? At(string path)
    {
        var element = Message;
        foreach (var name in path.Split('.'))
        {
            if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(name, out element))
            {
                return null;
            }
        }

        return element;
    }

    public void Dispose() => document.Dispose();
}
