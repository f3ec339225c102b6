/*
 * Turns pointer, key and input-method events into calls on the field's editor. Changes to the text
 * or the composition pass through Write, which drops them unless the field is focused and
 * writable; caret moves, selection and copying skip that check and so also serve a read-only
 * field. While a composition is under way, presses and drags leave the caret alone and keys are
 * consumed without being obeyed, until OnTextInput clears it and inserts the text.
 */
using Quendo.Engine.Platform;
using Quendo.Engine.UI;

namespace Quendo.Engine.Typography;

public sealed partial class InputField : IKeyHandler, ITextInputHandler, IDragHandler, IPotentialDragHandler
{
    private static IClipboard? Clipboard => Application.GetService<IClipboard>();

    public override void OnPointerDown(PointerEvent e)
    {
        // Read before the base call, so Shift extends the selection only if the field already had
        // focus before this press.
        var extend = IsFocused && Keyboard.Modifiers.HasFlag(KeyModifiers.Shift);
        base.OnPointerDown(e);
        if (!IsFocused || _composition != "")
        {
            return;
        }

        var index = IndexAt(e.Position);
        Edit(
            e.ClickCount switch
            {
                <= 1 => () => _editor.MoveCaret(index, extend),
                2 => () => _editor.SelectWordAt(index),
                _ => () => _editor.Select(0, Text.Length),
            }
        );
    }

    /// <summary>
    /// After a double click, a slight slip of the pointer would otherwise let OnDrag replace the
    /// selected word.
    /// </summary>
    void IPotentialDragHandler.OnPotentialDrag(PointerEvent e) => e.UsesDragThreshold = e.ClickCount > 1;

    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (IsFocused && _composition == "")
        {
            SelectRange(SelectionAnchor, IndexAt(e.Position));
        }
    }

    void ITextInputHandler.OnTextInput(string text)
    {
        // Cleared outside Write, so the composition ends even where Put changes nothing.
        _composition = "";
        Put(text);
    }

    /// <summary>
    /// A masked field holds no composition, so pointer and key handling carry on as if none were
    /// under way.
    /// </summary>
    void ITextInputHandler.OnComposition(string text) => Write(() => _composition = IsMasked ? "" : text);

    void IKeyHandler.OnKey(KeyEvent e)
    {
        // While the input method composes, the keys are its own.
        e.Consumed = IsFocused && (_composition != "" || !ReadOnly || e.Key != Key.Escape);
        if (e.Consumed && _composition == "")
        {
            Obey(e.Key, e.Modifiers.HasFlag(KeyModifiers.Shift), e.Modifiers.HasFlag(KeyModifiers.Control));
        }
    }

    private void Obey(Key key, bool shift, bool control)
    {
        // The order of cases matters: Enter adds a line only in the newline type and submits
        // otherwise, and Insert with both Control and Shift copies rather than pastes.
        switch (key)
        {
            case Key.Escape:
                Deactivate();
                Cancelled.Invoke(Text);
                break;
            case Key.Tab:
                FocusNeighbour(backwards: shift);
                break;
            case Key.Enter or Key.KeypadEnter when LineType == InputLineType.MultiLineNewline:
                Put("\n");
                break;
            case Key.Enter or Key.KeypadEnter:
                Deactivate();
                Submitted.Invoke(Text);
                break;
            case Key.A when control:
                SelectRange(0, Text.Length);
                break;
            case Key.C or Key.Insert when control:
                Copy();
                break;
            // Without a selection, Delete would act as the Delete key does; in a masked field,
            // text would go without having been copied.
            case Key.X when control && _editor.HasSelection && !IsMasked:
                Copy();
                Write(() => _editor.Delete(forwards: true, byWord: false));
                break;
            case Key.V when control:
            case Key.Insert when shift:
                Put(Clipboard?.Text ?? "");
                break;
            case Key.Backspace or Key.Delete:
                Write(() => _editor.Delete(forwards: key == Key.Delete, byWord: control));
                break;
            case Key.Left
            or Key.Right
            or Key.Up
            or Key.Down
            or Key.Home
            or Key.End when TextComponent?.Layout is { } layout:
                Edit(() => _editor.MoveCaret(DestinationOf(key, layout, shift, control), extend: shift));
                break;
        }
    }

    /// <summary>
    /// Up and Down aim one caret height from the caret's middle: a caret from 20 to 40 looks up at
    /// 10. On the first or last line they go to the start or end of the text. A plain Left or Right
    /// with a selection only collapses it to the edge on that side.
    /// </summary>
    private int DestinationOf(Key key, TextLayout layout, bool shift, bool control)
    {
        // Right moves forwards in left-to-right text and backwards in right-to-left text; Left
        // does the opposite.
        var forwards = (key == Key.Right) != layout.Text.IsRightToLeft;
        var caret = layout.CaretAt(CaretPosition);
        var line = layout.LineRangeAt(CaretPosition);
        return key switch
        {
            Key.Home => control ? 0 : line.Start,
            Key.End => control ? Text.Length : line.End,
            Key.Up => line.Start == 0 ? 0 : layout.IndexAt(new Vector2(caret.Left, caret.MidY - caret.Height)),
            Key.Down => line.End == Text.Length
                ? line.End
                : layout.IndexAt(new Vector2(caret.Left, caret.MidY + caret.Height)),
            _ when _editor.HasSelection && !shift => forwards ? _editor.SelectionEnd : _editor.SelectionStart,
            _ => _editor.StepFromCaret(forwards, byWord: control),
        };
    }

    private void Write(Action change)
    {
        if (IsFocused && !ReadOnly)
        {
            Edit(change);
        }
    }

    private void Put(string text)
    {
        // Starts as true so that an insertion dropped by Write does not report a reached limit.
        // The check below relies on Edit running the change before it returns.
        var fits = true;
        Write(() => fits = _editor.Insert(text));
        if (!fits)
        {
            LimitReached.Invoke(Text);
        }
    }

    private void Copy()
    {
        if (_editor.HasSelection && !IsMasked)
        {
            // Removes zero-width spaces and soft hyphens from the copy; the field's own text keeps
            // them.
            Clipboard?.Text = SelectedText
                .Replace(Cluster.ZeroWidthSpace.ToString(), "")
                .Replace(Cluster.SoftHyphen.ToString(), "");
        }
    }

    private void FocusNeighbour(bool backwards)
    {
        // This field stays in the list even when it is out of reach itself, so that IndexOf has a
        // position to step from.
        var fields = Transform
            .Root.SceneObject.GetComponentsInChildren<InputField>()
            .FindAll(other => other == this || other.IsWithinReach());
        // Wraps at both ends: of three fields, going back from index 0 gives (0 + 2) % 3 = 2, and
        // forwards from 2 gives 0. A lone field finds itself and keeps the focus.
        var next = fields[(fields.IndexOf(this) + (backwards ? fields.Count - 1 : 1)) % fields.Count];
        if (next != this)
        {
            next.Activate();
            next.SelectRange(0, next.Text.Length);
        }
    }

    // A field under a popup is usable too, but the user could not click it.
    private bool IsWithinReach() =>
        IsUsable && !ReadOnly && HitTest.Topmost(Transform.WorldRect.Center)?.Transform.IsChildOf(Transform) == true;
}
