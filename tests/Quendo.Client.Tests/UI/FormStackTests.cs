/*
 * Pushes, pops and replaces forms on the screen manager's stack and checks what is visible,
 * disposed or announced at each moment. Most checks come in pairs: one right after the call, while
 * an animation or a picture load is still pending, and one after time has run. Captured events
 * show whether a form was announced and when alerts were held back.
 */
namespace Quendo.Client.Tests.UI;

public sealed class FormStackTests : GameTest
{
    private static ScreenManager Stack => Context.ScreenManager;

    [Fact]
    public void A_form_shows_only_when_its_pictures_have_arrived()
    {
        var opened = Capture<ScreenOpenedEventArgs>();
        var form = new PlainForm("Form");
        var picture = new UIImage("Picture", new LocalAsset("spinner"));
        var panel = new UIView("Panel");
        panel.AddChild(picture);
        form.AddChild(panel);

        Stack.PushFormUnsafe(form, animated: false);
        // Until the picture has loaded, the form stays almost clear and no opened event is raised.
        Assert.Equal((Colors.AlmostClear.A, 0), (form.Alpha, opened.Count));
        RunUntil(() => opened.Count > 0);

        Assert.True(picture.SpriteLoaded);
        Assert.Equal(1, form.Alpha);
    }

    [Fact]
    public void A_form_that_goes_while_it_fades_in_still_calls_back_and_is_not_announced()
    {
        var opened = Capture<ScreenOpenedEventArgs>();
        var form = new PlainForm("Form");
        var calls = 0;
        Stack.PushForm(form, -1, animated: true, () => calls++);
        // Too short for the fade to end, so the form is popped halfway. The push callback must
        // still run once, or a caller waiting for it would hang.
        Step(2);

        Stack.PopForm(form, animated: false);
        Run(1);

        Assert.Equal((1, 0), (calls, opened.Count));
    }

    [Fact]
    public void Only_the_popup_on_top_shows_its_close_button()
    {
        Popup[] popups = [new("Lower", null), new("Upper", null)];
        Array.ForEach(popups, popup => Stack.PushFormUnsafe(popup, animated: false));
        Stack.PushFormUnsafe(new BlankForm("Loading"), animated: false);
        // The blank form lies on top but does not count, so the upper popup keeps its button.
        Assert.Equal([0f, 1f], ShownCloseButtons());

        Stack.PopForm(popups[1], animated: true);
        // The lower popup gets its button back at once, while the upper one still shows its own on
        // the way out.
        Assert.Equal([1f, 1f], ShownCloseButtons());
        Stack.PushFormUnsafe(popups[1] = new Popup("Again", null), animated: false);
        // Disposed directly, without PopForm; the lower popup must get its button back this way
        // too.
        popups[1].Dispose();
        Assert.Equal(1f, ShownCloseButtons()[0]);

        float[] ShownCloseButtons() => [.. popups.Select(popup => popup.CloseButton.GetCanvasGroup().Alpha)];
    }

    [Fact]
    public void Popping_to_the_root_animates_only_the_form_that_is_seen()
    {
        Form[] forms = [new PlainForm("Root"), new PlainForm("Between"), new PlainForm("Seen"), new BlankForm("Blank")];
        Array.ForEach(forms, form => Stack.PushFormUnsafe(form, animated: false));
        Assert.Equal((forms[3], forms[2]), (Stack.TopMostForm, Stack.TopMostNonBlankForm));

        Stack.PopToRootForm(animated: true);

        // Between and Blank go at once. Seen, the topmost form that is not blank, lives on until
        // its animation ends.
        Assert.Equal([false, true, false, true], forms.Select(form => form.IsDisposed));
        Run(1);
        Assert.True(forms[2].IsDisposed);
        Assert.Equal([forms[0]], Stack.Forms);
    }

    [Fact]
    public void Replacing_the_stack_keeps_the_old_forms_and_holds_alerts_until_the_new_one_shows()
    {
        var postponed = Capture<PostponeAlertsEventArgs>();
        var old = new PlainForm("Old");
        Stack.PushFormUnsafe(old, animated: false);

        Stack.SetForms([new PlainForm("New")], animated: true, null);
        Assert.False(old.IsDisposed);
        Run(1);

        Assert.True(old.IsDisposed);
        // Alerts are postponed when the replacement begins and released once it is done.
        Assert.Equal([true, false], postponed.Select(args => args.Postpone));
    }

    private sealed class PlainForm(string name) : Form(name);
}
