using Quendo.Engine.Platform;

namespace Quendo.Desktop;

/// <summary>The desktop's clipboard. It works while the window is open.</summary>
internal sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
