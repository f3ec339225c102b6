/*
 * Presses buttons through the host's pointer and checks which listeners run, in which order, and
 * what the button shows. Locks, double clicks and the last pressed button are static state of
 * GlobalStateButton, shared by all buttons, while pictures, text and layout belong to the single
 * view. NewButton makes a button that logs its name in _clicks, ShowButton also puts it on the
 * screen, and ComponentOf gives access to the component behind a view.
 */
namespace Quendo.Client.Tests.UI;

public sealed class ButtonTests : ControlTest
{
    /// <summary>
    /// The names of the listeners that ran, in order, so that one comparison covers both order and
    /// count.
    /// </summary>
    private readonly List<string> _clicks = [];

    [Fact]
    public void A_hint_lets_only_its_button_those_inside_it_and_the_exempt_react()
    {
        var (panel, other, exempt) = (ShowButton("panel"), ShowButton("other"), ShowButton("exempt"));
        var inner = panel.Add(NewButton("inner"));
        inner.SetFrame(0, 0, 20, 20);
        exempt.IgnoreLocks = true;

        GlobalStateButton.LockAllOnce(ComponentOf(panel));
        // The button outside the hint is tapped last, so the check of LastPressed also proves that
        // a refused tap is not recorded.
        Tap(panel, inner, exempt, other);
        Assert.Equal(["panel", "inner", "exempt"], _clicks);
        Assert.Same(exempt.SceneObject, GlobalStateButton.LastPressed);
        // A plain lock cannot be set on top of the hint's lock; that one has to be lifted first,
        // as below.
        Assert.Throws<InvalidOperationException>(() => GlobalStateButton.ToggleLock(true));

        _clicks.Clear();
        GlobalStateButton.ToggleLock(false);
        Tap(other);
        GlobalStateButton.ToggleLock(true);
        Tap(panel, other, exempt);
        Assert.Equal(["other", "exempt"], _clicks);
    }

    [Fact]
    public void A_blocking_form_silences_even_an_exempt_button_that_it_does_not_cover()
    {
        var button = ShowButton("exempt");
        button.IgnoreLocks = true;
        var shield = new BlankForm("Shield") { BlockClicks = true };
        Push(shield);
        // Moves the button into the shield itself. Nothing lies over it now, so only BlockClicks
        // can stop the tap.
        shield.AddChild(button, replaceParent: true);
        Tap(button);
        Assert.Empty(_clicks);

        shield.BlockClicks = false;
        Tap(button);
        Assert.Single(_clicks);
    }

    [Fact]
    public void A_destroyed_button_tells_its_listeners_and_is_forgotten()
    {
        var button = ShowButton("button");
        ComponentOf(button).OnDestroyed += () => _clicks.Add("gone");
        Tap(button);
        button.Dispose();
        // The destruction is carried out in the next frame, so the listener and LastPressed are
        // checked after a step.
        Step();
        Assert.Equal(["button", "gone"], _clicks);
        Assert.Null(GlobalStateButton.LastPressed);
    }

    /// <summary>
    /// A tap 0.3 s after the last one is a double click and replaces the plain click, so three
    /// quick taps give one click and two doubles. A pause of 0.5 s is too long, and under a lock
    /// even an exempt button gets plain clicks.
    /// </summary>
    [Theory]
    [InlineData(0.3, true, false, "click double double")]
    [InlineData(0.5, true, false, "click click click")]
    [InlineData(0.3, false, false, "click click click")]
    [InlineData(0.3, true, true, "click click click")]
    public void Quick_taps_are_double_clicks(double pause, bool enabled, bool locked, string expected)
    {
        var button = ShowButton("click");
        button.IgnoreLocks = true;
        ComponentOf(button).onDoubleClick.AddListener(() => _clicks.Add("double"));
        GlobalStateButton.ToggleDoubleClicks(enabled);
        GlobalStateButton.ToggleLock(locked);
        for (var i = 0; i < 3; i++)
        {
            Tap(button);
            Run(pause);
        }

        Assert.Equal(expected.Split(' '), _clicks);
    }

    [Fact]
    public void One_shot_listeners_run_first_and_once_and_their_failure_stays_with_them()
    {
        var button = ShowButton("click");
        ComponentOf(button).onClickOnce.AddListener(() => _clicks.Add("once"));
        ComponentOf(button).onClickOnce.AddListener(() => throw new InvalidOperationException("boom"));
        Tap(button, button);
        // The second tap finds no one-shot listeners, not even the one that threw, hence a single
        // error. The throw does not keep the plain click from running.
        Assert.Equal(["once", "click", "click"], _clicks);
        Assert.Contains("boom", Assert.Single(Errors));
    }

    [Fact]
    public void A_held_button_repeats_ever_faster_and_clicks_again_on_release()
    {
        var button = ShowButton("plus");
        button.IsLongPressEnabled = true;
        Host.Press(CenterOf(button));
        Run(0.15);
        Assert.Empty(_clicks);
        Run(0.6);
        // Nothing has fired after 0.15 s and four clicks after 0.75 s. The release adds the fifth,
        // and no repeat may follow it.
        Assert.Equal(4, _clicks.Count);
        Host.Release();
        var released = _clicks.Count;
        Run(1);
        Assert.Equal((5, 5), (released, _clicks.Count));
    }

    [Fact]
    public void Repeats_stop_when_the_button_is_disabled_or_was_hidden_during_the_press()
    {
        var button = ShowButton("plus");
        button.IsLongPressEnabled = true;
        // The first repeat disables the button from within its own click, so holding on for two
        // seconds gives no second one.
        button.Click.AddListener(() => button.Enabled = false);
        Host.Press(CenterOf(button));
        Run(2);
        Assert.Single(_clicks);

        (button.Active, button.Enabled) = (false, true);
        // The button is enabled again but hidden at the release, so this must not click, and
        // showing it later must not resume the repeats.
        Host.Release();
        button.Active = true;
        Run(1);
        Assert.Single(_clicks);
    }

    [Fact]
    public void A_picture_that_arrives_after_its_state_has_ended_is_dropped()
    {
        var button = Show(new UIButton("button", GeneralSprite.BtnPlus, disabledButton: Assets.OrangeBanner));
        button.Enabled = false;
        // The disabled picture is still loading at this point. When it arrives the button is
        // enabled again, so it must not be put on.
        Assert.Null(button.ImageObj.OverrideSprite);
        button.Enabled = true;
        RunUntil(() => SpriteCacheHandler.TryGetAsset(Assets.OrangeBanner, out _));
        Assert.Null(button.ImageObj.OverrideSprite);

        // The picture is in the cache by now and is shown at once.
        button.Enabled = false;
        Assert.Equal(Assets.OrangeBanner.Name, button.ImageObj.OverrideSprite?.Name);
    }

    [Fact]
    public void The_face_follows_the_press_and_a_tint_stands_in_for_a_missing_disabled_picture()
    {
        var button = ShowButton("button");
        Host.Press(CenterOf(button));
        // The pressed picture may have to load first, so the test waits for it instead of counting
        // frames.
        RunUntil(() => button.ImageObj.OverrideSprite is not null);
        Host.Release();
        Assert.Null(button.ImageObj.OverrideSprite);

        Host.Press(CenterOf(button));
        button.Enabled = false;
        Run(0.2);
        // This button has no disabled picture. The pressed one must still go, although the pointer
        // is down, and the tint marks the state.
        Assert.Null(button.ImageObj.OverrideSprite);
        Assert.Equal(UIButton.DisabledColorTint.ToHex(true), button.ImageObj.StateTint.ToHex(true));
    }

    /// <summary>
    /// On this face of 100 x 40 the icon has to fit into 75 x 26. A 40 x 10 sprite is limited by
    /// the width, 75 / 40 = 1.875, giving 75 x 18.75; a 10 x 20 one by the height, 26 / 20 = 1.3,
    /// giving 13 x 26.
    /// </summary>
    [Theory]
    [InlineData(40, 10, 75, 18.75f)]
    [InlineData(10, 20, 13, 26)]
    public void An_icon_keeps_its_proportions_within_the_face(
        int spriteWidth,
        int spriteHeight,
        float width,
        float height
    )
    {
        var button = Show(new UIButton("button", GeneralSprite.Money, Assets.BlueSquareButton), 100, 40);
        var icon = Child<UIImage>(button, "Icon");
        icon.ImageObj.Sprite = new Sprite(icon.ImageObj.Sprite!.Texture, new Rect(0, 0, spriteWidth, spriteHeight));
        button.PerformLayout();
        // The icon is centred, but sits half a design unit lower.
        AssertFrame(icon, (100 - width) / 2, ((40 - height) / 2) + 0.5f.ScaleHiDpi(), width, height);
        Assert.Equal(
            "Must be initialized with text",
            Assert.Throws<InvalidOperationException>(() => button.Text).Message
        );
    }

    [Fact]
    public void A_stretchable_button_grows_to_its_text_and_its_slices_leave_no_gap()
    {
        var button = Show(
            new UIStretchableButton("button", UIDefaults.ButtonFont, "OK", Assets.GreenStretchedButton)
            {
                FitToText = true,
            },
            160.4f,
            60
        );
        // The requested 160.4 is brought to a whole width.
        Assert.Equal(160, button.Width);

        button.Text = "Sign the striker before midnight";
        Step(3);
        var label = Child<UILabel>(button, "Text");
        // One line at the largest font size shows that the button grew, rather than the text
        // shrinking or wrapping.
        Assert.Equal((1, button.MaxFontSize), (label.TextObj.LineCount, label.TextObj.RenderedFontSize));
        var (left, middle, right) = (
            Child<UIView>(button, "Left"),
            Child<UIView>(button, "Middle"),
            Child<UIView>(button, "Right")
        );
        // The middle slice reaches under both ends, so rounding cannot open a seam between them.
        Assert.True(middle.Left < left.Right && middle.Right > right.Left);
        Assert.Equal(button.Width, right.Right, 0.01f);
    }

    [Fact]
    public void A_stretchable_button_swaps_its_content()
    {
        var button = Show(new UIStretchableButton("button", UIDefaults.ButtonFont, "OK", Assets.GreenStretchedButton));
        var label = Child<UILabel>(button, "Text");
        // Setting the custom view does not show it; the toggle does, and hides the label in
        // exchange.
        button.OverrideCustomView = new UIView("Busy");
        Assert.False(button.IsOverrideViewToggled);
        button.ToggleOverrideViewActive(true);
        Assert.Equal((true, false), (button.IsOverrideViewToggled, label.Active));

        // An icon replaces the label for good, so setting a text afterwards throws.
        button.InitIcon(GeneralSprite.Money);
        Assert.True(label.IsDisposed);
        Assert.Throws<InvalidOperationException>(() => button.Text = "Late");
    }

    [Fact]
    public void A_padded_button_takes_taps_beside_its_picture()
    {
        var button = Show(new UIPaddedButton("info", Assets.CloseButtonAsset) { Padding = new Padding(10) }, 40, 40);
        button.Click.AddListener(() => _clicks.Add("info"));
        // The picture reaches 10 from the centre and the button 20, so a tap 17 away on both axes
        // hits only the padding.
        Host.Click(CenterOf(button) + new Vector2(17));
        Assert.Single(_clicks);
        AssertFrame(Child<UIView>(button, "ButtonImg"), 10, 10, 20, 20);
    }

    private static GlobalStateButton ComponentOf(UIView view) =>
        view.SceneObject.GetOrAddComponent<GlobalStateButton>();

    private UIButton ShowButton(string name) => Show(NewButton(name));

    /// <summary>
    /// Does not show the button, so that a test can place it inside another one.
    /// </summary>
    private UIButton NewButton(string name)
    {
        var button = new UIButton(name, GeneralSprite.BtnPlus, GeneralSprite.BtnPlusPress);
        button.Click.AddListener(() => _clicks.Add(name));
        return button;
    }
}
