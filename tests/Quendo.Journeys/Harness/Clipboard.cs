namespace Quendo.Journeys;

/// <summary>A desktop's clipboard, which a share falls back on.</summary>
internal sealed class Clipboard : Quendo.Engine.Platform.IClipboard
{
    public string Text { get; set; } = "";
}
