/*
 * Drives an input field with simulated keys, mouse, typed text, compositions and the clipboard,
 * and checks its text, selection, events and displayed lines. Each test starts from
 * AddFocusedField, which puts a text graphic and a field on one object, activates the field and
 * steps the host before any input is sent. Tests set or read Clipboard to stand on the other side
 * of a cut or paste.
 */
using System.Numerics;
using Quendo.Engine.Drawing;
using Quendo.Engine.Typography;
using Quendo.Engine.UI;

namespace Quendo.Engine.Tests.Typography;

public sealed class InputFieldTests : TypographyTest
{
    /// <summary>
    /// A limit of 0 holds nothing back. The emoji takes two UTF-16 units, so under a limit of 3 it
    /// is dropped whole after "ab" rather than halved. Zero-width spaces go before the limit is
    /// counted; otherwise the first of them would use up the third place and を would be lost.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Standard, 0, "a\r\nb\u0007", "a b")]
    [InlineData(InputContentType.Standard, 3, "ab😀", "ab")]
    [InlineData(InputContentType.Standard, 3, "報酬\u200Bを\u200B受け", "報酬を")]
    [InlineData(InputContentType.Standard, 0, "Polizei\u00ADwache", "Polizeiwache")]
    [InlineData(InputContentType.IntegerNumber, 0, "-1-2.x3", "-123")]
    [InlineData(InputContentType.DecimalNumber, 0, "1.2.3", "1.23")]
    [InlineData(InputContentType.EmailAddress, 0, "a b@c@d.e", "ab@cd.e")]
    public void Pasting_obeys_the_limit_and_the_validation(
        InputContentType type,
        int limit,
        string pasted,
        string expected
    )
    {
        var field = AddFocusedField();
        (field.ContentType, field.CharacterLimit, Clipboard) = (type, limit, pasted);

        Host.PressKey(Key.V, KeyModifiers.Control);

        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void The_limit_is_told_only_when_it_holds_typed_or_pasted_text_back()
    {
        var field = AddFocusedField();
        field.CharacterLimit = 3;
        var held = new List<string>();
        field.LimitReached.AddListener(held.Add);

        // Text assigned by code raises no event, even with six characters against a limit of 3.
        field.Text = "abcdef";
        field.Text = "";
        // Typing "abc" just fills the field and is not reported. The "d" is held back and reports
        // "abc"; Backspace leaves "ab", and the paste then keeps only the "x" and reports "abx".
        Host.Type("abc");
        Host.Type("d");
        Host.PressKey(Key.Backspace);
        Clipboard = "xy";
        Host.PressKey(Key.V, KeyModifiers.Control);

        Assert.Equal(["abc", "abx"], held);
    }

    [Fact]
    public void Keys_select_cut_and_delete_whole_characters()
    {
        var field = AddFocusedField();
        var changes = new List<string>();
        field.ValueChanged.AddListener(changes.Add);

        Host.Type("one two😀");
        Host.PressKey(Key.Backspace);
        Host.PressKey(Key.Left, KeyModifiers.Control | KeyModifiers.Shift);
        Host.PressKey(Key.X, KeyModifiers.Control);
        Host.PressKey(Key.Home);
        Host.PressKey(Key.V, KeyModifiers.Control);

        // The typed string arrives as one change, and Backspace removes both UTF-16 halves of the
        // emoji together. Control, Shift and Left select "two", the cut leaves "one " with its
        // space, and the paste at Home puts "two" in front.
        Assert.Equal(["one two😀", "one two", "one ", "twoone "], changes);
    }

    [Fact]
    public void The_mouse_places_the_caret_and_selects()
    {
        var field = AddFocusedField("000 111");

        Host.Drag(new Vector2(101, 112), new Vector2(124, 112));
        Assert.Equal("00", field.SelectedText);
        Host.Click(new Vector2(150, 112));
        Assert.Equal("", field.SelectedText);
        // The click before only dropped the selection; a second one at the same point selects the
        // word there.
        Host.Click(new Vector2(150, 112));
        Assert.Equal("111", field.SelectedText);
    }

    [Fact]
    public void A_composition_shows_but_counts_only_once_committed()
    {
        var field = AddFocusedField("a");

        Host.Loop.Input.Compose("にほ");
        // While a composition is open, Backspace changes neither the composed characters nor the
        // committed "a".
        Host.PressKey(Key.Backspace);
        Assert.Equal(["aにほ"], LinesOf(field.TextComponent!));
        Assert.Equal("a", field.Text);

        // The committed text takes the place of the composed characters instead of following them.
        Host.Type("日本");
        Assert.Equal(["a日本"], LinesOf(field.TextComponent!));
    }

    [Theory]
    [InlineData(InputLineType.SingleLine, "A text that is a good deal longer than its box")]
    [InlineData(InputLineType.SingleLine, "טקסט ארוך הרבה יותר מהתיבה שלו ועוד קצת")]
    [InlineData(InputLineType.MultiLineSubmit, "A text that is a good deal longer than its box")]
    public void A_long_text_scrolls_inside_its_box_to_keep_the_caret_in_view(InputLineType lineType, string typed)
    {
        var field = AddFocusedField();
        field.LineType = lineType;
        var box = field.Transform.WorldRect.Inflate(3, 3);

        Host.Type(typed);
        Assert.True(box.Contains(field.CaretScreenRect.Center));
        // The union equals the box only if no ink lies outside it, so this catches glyphs that
        // spill over an edge.
        Assert.Equal(box, box.Union(Ink()));

        // Typing left the caret at the end, so the jump to the start forces the view to scroll
        // back.
        Host.PressKey(Key.Home, KeyModifiers.Control);
        Assert.True(box.Contains(field.CaretScreenRect.Center));
    }

    [Fact]
    public void Enter_submits_and_escape_only_leaves_the_field()
    {
        var field = AddFocusedField("hi");
        var submitted = new List<string>();
        field.Submitted.AddListener(submitted.Add);

        Host.PressKey(Key.Enter);
        // Activated again so that Escape meets a field in use; the single "hi" in the list then
        // shows that Escape submits nothing.
        field.Activate();
        Host.PressKey(Key.Escape);

        Assert.Equal(["hi"], submitted);
        Assert.False(field.IsFocused);
        // Code that polls the keyboard must not see the Escape that the field has already used.
        Assert.False(Keyboard.WasReleased(Key.Escape));
    }

    [Fact]
    public void Tab_goes_round_the_fields_that_are_not_covered()
    {
        AddFocusedField();
        // The popup stretches over the whole canvas and is created after the first field but
        // before the other two, so only the first field is covered.
        new SceneObject("Popup", Host.Canvas.Transform).AddComponent<Image>().Transform.StretchToParent();
        var first = AddFocusedField("first");
        first.Transform.AnchoredPosition += new Vector2(0, 50);
        var second = AddFocusedField();
        second.Transform.AnchoredPosition += new Vector2(0, 100);

        // The second field was activated last and holds the focus. Tab goes on from it, passes
        // over the covered field and selects the whole content of the one it reaches.
        Host.PressKey(Key.Tab);

        Assert.True(first.IsFocused);
        Assert.False(second.IsFocused);
        Assert.Equal("first", first.SelectedText);
    }

    [Theory]
    [InlineData(true, InputContentType.Standard, "code", "code", "code")]
    [InlineData(true, InputContentType.Standard, "受け\u200B取る", "受け\u200B取る", "受け取る")]
    [InlineData(true, InputContentType.Standard, "Polizei\u00ADwache", "Polizei\u00ADwache", "Polizeiwache")]
    [InlineData(false, InputContentType.Password, "code", "••••", "")]
    public void Read_only_text_can_only_be_copied_and_a_password_not_even_that(
        bool readOnly,
        InputContentType type,
        string content,
        string shown,
        string copied
    )
    {
        var field = AddFocusedField();
        (field.ReadOnly, field.ContentType, field.Text) = (readOnly, type, content);

        Host.PressKey(Key.A, KeyModifiers.Control);
        // Cutting instead of copying also proves that read-only text is not deleted. The invisible
        // break marks stay in the shown text but are left out of the copy.
        Host.PressKey(Key.X, KeyModifiers.Control);

        Assert.Equal([shown], LinesOf(field.TextComponent!));
        Assert.Equal(copied, Clipboard);
    }

    [Fact]
    public void The_caret_passes_a_soft_hyphen_with_the_letter_beside_it()
    {
        var field = AddFocusedField("Polizei\u00ADwache");
        field.ReadOnly = true;
        field.SelectRange(0, 0);

        // "Polizei" has seven letters, so the eighth step takes the soft hyphen and the "w"
        // together, nine characters in all. Going back, the first step gives up only the "w", and
        // the next gives up the soft hyphen along with the "i".
        Press(Key.Right, KeyModifiers.Shift, times: 8);
        Assert.Equal("Polizei\u00ADw", field.SelectedText);
        Press(Key.Left, KeyModifiers.Shift, times: 1);
        Assert.Equal("Polizei\u00AD", field.SelectedText);
        Press(Key.Left, KeyModifiers.Shift, times: 1);
        Assert.Equal("Polize", field.SelectedText);
    }

    private void Press(Key key, KeyModifiers modifiers, int times)
    {
        for (var press = 0; press < times; press++)
        {
            Host.PressKey(key, modifiers);
        }
    }

    /// <summary>
    /// Each call activates the field that it makes, so after several calls the last one has the
    /// focus.
    /// </summary>
    private InputField AddFocusedField(string content = "")
    {
        var text = AddText("", width: 200, height: 24);
        var field = text.SceneObject.AddComponent<InputField>();
        (field.TextComponent, field.Text) = (text, content);
        field.Activate();
        Host.Step();
        return field;
    }
}
