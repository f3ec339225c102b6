/*
 * Shows the edited text, caret and selection on the text graphic, and converts between screen
 * points and text positions. Refresh hands the graphic its display text and clears the remembered
 * layout; the next late update that finds a layout then scrolls to the caret and rebuilds its
 * marks. Text still being composed is only inserted for display, so shown positions after the
 * caret differ from those in Text.
 */
using SkiaSharp;

namespace Quendo.Engine.Typography;

public sealed partial class InputField
{
    private const char MaskCharacter = '•';
    private const float BlinkSeconds = 0.53f;

    private string _composition = "";
    private CaretGraphic? _caret;
    private TextLayout? _shownLayout;
    private float _blinkStart;

    /// <summary>Where the caret is on the screen, for the host to place the input method's window by.</summary>
    public Rect CaretScreenRect
    {
        get
        {
            if (TextComponent is not { Layout: { } layout } text)
            {
                return Transform.WorldRect;
            }

            var caret = layout.CaretAt(ShownCaret);
            // Layout heights run down from the rectangle's top while local Y runs up, hence the
            // subtraction; the scroll's Y is added for the same reason.
            var bottom = new Vector2(text.Transform.Rect.XMin + caret.Left, text.Transform.Rect.YMax - caret.Bottom);
            var scrolled = bottom + new Vector2(-text.Scroll.X, text.Scroll.Y);
            return new Rect(scrolled, new Vector2(0, caret.Height)).Transform(text.Transform.LocalToWorld);
        }
    }

    /// <summary>
    /// One mark per UTF-16 unit keeps the editor's indices valid in the masked text.
    /// </summary>
    private string MaskedText => IsMasked ? new string(MaskCharacter, Text.Length) : Text;

    private int ShownCaret => CaretPosition + _composition.Length;

    protected override void OnLateUpdate()
    {
        if (TextComponent?.Layout != _shownLayout)
        {
            FollowCaret();
        }

        // Lit for the first half of each 1.06-second cycle: 0.6 seconds after a refresh it is
        // dark, at 1.1 lit again.
        _caret?.IsLit =
            IsFocused
            && Application.IsFocused
            && (Time.RealTimeSinceStartup - _blinkStart) % (2 * BlinkSeconds) < BlinkSeconds;
    }

    private void Refresh()
    {
        TextComponent?.Field =
            IsActiveAndEnabled && !ReadOnly
                ? new FieldDisplay(MaskedText.Insert(CaretPosition, _composition), LineType != InputLineType.SingleLine)
                : null;
        _blinkStart = Time.RealTimeSinceStartup;
        // Forces FollowCaret even if the layout stays the same, as when only the caret moved.
        _shownLayout = null;
        if (!IsFocused)
        {
            _caret?.Marks = null;
        }
    }

    private void FollowCaret()
    {
        _shownLayout = TextComponent?.Layout;
        if (TextComponent is not { Layout: { } layout } text)
        {
            return;
        }

        // Without focus, an editable field scrolls back towards its start.
        text.Scroll = ReadOnly ? Vector2.Zero : layout.ScrollToShow(IsFocused ? ShownCaret : 0, text.Scroll);
        if (!IsFocused)
        {
            return;
        }

        // The editor's indices ignore the composition, so no selection is drawn while there is
        // one.
        SKRect[] selection =
            _composition == "" ? [.. layout.BoxesOf(_editor.SelectionStart, _editor.SelectionEnd)] : [];
        _caret ??= CaretGraphic.Create(text);
        _caret.Marks = new CaretMarks(
            ReadOnly || selection.Length > 0 ? null : layout.CaretAt(ShownCaret),
            selection,
            [.. layout.BoxesOf(CaretPosition, ShownCaret)]
        );
    }

    private int IndexAt(Vector2 screenPoint)
    {
        if (TextComponent is not { Layout: { } layout } text)
        {
            return Text.Length;
        }

        var local = text.Transform.InverseTransformPoint(screenPoint);
        var box = text.Transform.Rect;
        return layout.IndexAt(new Vector2(local.X - box.XMin, box.YMax - local.Y) + text.Scroll);
    }
}
