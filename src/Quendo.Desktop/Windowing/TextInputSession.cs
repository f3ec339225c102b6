using Quendo.Engine.Typography;
using Quendo.Engine.UI;

namespace Quendo.Desktop;

/// <summary>Keeps the system's text input on while a field has the focus, with the input method's window at its caret.</summary>
internal sealed unsafe class TextInputSession(GameWindow window)
{
    private InputField? _field;
    private (Vector2 TopLeft, Vector2 BottomRight) _area;

    public void Update()
    {
        var focused = Selection.Current?.GetComponent<InputField>() is { IsFocused: true, ReadOnly: false } field
            ? field
            : null;
        if (focused != _field)
        {
            // Stopping also drops what was being composed for the last field.
            SDL_StopTextInput(window.Handle);
            _field = focused;
            if (focused is not null)
            {
                SDL_StartTextInput(window.Handle);
            }
        }

        if (focused is not null)
        {
            PlaceInputMethod(focused.CaretScreenRect);
        }
    }

    private void PlaceInputMethod(Rect caret)
    {
        var letterbox = window.PointerLetterbox;
        var area = (
            letterbox.ToWindow(new Vector2(caret.XMin, caret.YMax)),
            letterbox.ToWindow(new Vector2(caret.XMax, caret.YMin))
        );
        if (area == _area)
        {
            return;
        }

        var (topLeft, bottomRight) = _area = area;
        var rect = new SDL_Rect
        {
            x = (int)topLeft.X,
            y = (int)topLeft.Y,
            w = 1,
            h = (int)(bottomRight.Y - topLeft.Y),
        };
        SDL_SetTextInputArea(window.Handle, &rect, 0);
    }
}
