/*
 * Takes forms off the stack in two steps: a form leaves _forms and is then released, which
 * disposes it or starts its exit. PopForm does so for one form, while PopToRootForm and PopToForm
 * hand the form that stays to PopAbove, which clears what Peek finds above it. Pop only removes,
 * so its caller has to release the result.
 */
namespace Quendo.Common.UI;

public sealed partial class ScreenManager
{
    public void PopForm(Form form, bool animated)
    {
        CheckNotEmpty();
        if (_forms[^1] == form)
        {
            Log.InfoFormat("Popped form: {0} animated: {1}", form.Name, animated);
        }
        else
        {
            Log.InfoFormat("Popping form from middle: {0}, animated: {1}", form.Name, animated);
        }

        // A form that is not on the stack leaves the list unchanged, but is released all the same.
        _forms.Remove(form);
        ReleaseForm(form, animated);
    }

    public void PopToRootForm(bool animated)
    {
        CheckNotEmpty();
        if (_forms.Count == 1)
        {
            Log.Info("Root form already presented");
            return;
        }

        PopAbove(_forms[0], animated);
    }

    public void PopToForm(Form form, bool animated)
    {
        ArgumentNullException.ThrowIfNull(form);
        CheckNotEmpty();
        ArgChecker.AssertIsTrue<InvalidOperationException>(_forms.Count > 1, "Only single form is presented");
        ArgChecker.AssertIsTrue<InvalidOperationException>(_forms.Contains(form), "Given form is not presented");
        PopAbove(form, animated);
    }

    /// <summary>Disposes a form that has left the stack, at once or after its exit, and announces it.</summary>
    public void ReleaseForm(Form form, bool animated)
    {
        if (animated && !form.IsDisposed)
        {
            form.AnimateOut();
        }
        else
        {
            form.SafeDispose();
        }

        TellCoveredForms();
        // With an animated exit this runs while the form may still be leaving and not yet
        // disposed.
        QuendoContext.Context.Invoke(this, new ScreenClosedEventArgs(form));
    }

    /// <summary>Takes the top form off the stack without releasing it.</summary>
    internal Form? Pop(bool includeBlankForms)
    {
        var form = Peek(onlyActive: false, includeBlankForms);
        if (form is not null)
        {
            _forms.Remove(form);
        }

        return form;
    }

    /// <summary>Only the form that the user sees leaves with an animation; everything between goes at once.</summary>
    private void PopAbove(Form kept, bool animated)
    {
        Form? visible = null;
        // Taking the visible form off first keeps the loop below from disposing it. With A, B, C
        // from the bottom and A kept, C is set aside, B is disposed at once, and only then does C
        // start its exit.
        if (animated && Peek(onlyActive: false, includeBlankForms: false) != kept)
        {
            visible = Pop(includeBlankForms: false);
            Log.InfoFormat("Popped top non blank form: {0}", visible?.Name ?? "NA");
        }

        while (Peek(onlyActive: false, includeBlankForms: true) is { } top && top != kept)
        {
            _forms.Remove(top);
            ReleaseAtOnce(top);
        }

        if (visible is not null)
        {
            ReleaseForm(visible, animated);
        }
    }

    /// <summary>
    /// Leaves _forms alone, since SetForms also calls it for old forms after clearing the list.
    /// </summary>
    private void ReleaseAtOnce(Form form)
    {
        Log.InfoFormat("Popped form: {0}", form.Name);
        ReleaseForm(form, animated: false);
    }

    private void CheckNotEmpty() =>
        ArgChecker.AssertIsTrue<InvalidOperationException>(_forms.Count > 0, "Zero forms presented, cannot pop");
}
