namespace Quendo.Common.UI;

/// <summary>The stack of forms on the canvas. Covered forms stay visible and active.</summary>
public sealed partial class ScreenManager
{
    private const int OnTop = -1;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ScreenManager));

    private readonly List<Form> _forms = [];

    /// <summary>From the top to the bottom.</summary>
    public IEnumerable<Form> Forms => Enumerable.Reverse(_forms);

    public Form? TopMostForm => Peek(onlyActive: true, includeBlankForms: true);

    public Form? TopMostNonBlankForm => Peek(onlyActive: true, includeBlankForms: false);

    /// <summary>The topmost form of a class.</summary>
    public T? GetForm<T>()
        where T : Form => Forms.OfType<T>().FirstOrDefault();

    /// <summary>The topmost form that is not passive and passes the filter. Disposed forms on the way leave the stack.</summary>
    public Form? Peek(bool onlyActive, bool includeBlankForms)
    {
        for (var i = _forms.Count - 1; i >= 0; i--)
        {
            var form = _forms[i];
            if (form.IsDisposed)
            {
                _forms.RemoveAt(i);
            }
            else if (!form.IsPassive && (includeBlankForms || form is not BlankForm) && (!onlyActive || form.Active))
            {
                return form;
            }
        }

        return null;
    }

    /// <summary>Pushes on top without keeping the user from tapping while the form loads.</summary>
    public void PushFormUnsafe(Form form, bool animated) => PushForm(form, OnTop, animated, null);

    /// <summary>Adds a form, nearly invisible until it is ready, and then shows it.</summary>
    /// <param name="index">The place in the stack from the bottom, or -1 for the top.</param>
    /// <param name="callback">Runs once the form is shown, or is gone before it could be.</param>
    public void PushForm(Form form, int index, bool animated, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(form);
        Log.Info($"Pushing form {form.Name}. [Index: {index}] [Animated: {animated}] [Position: {form.LocalPosition}]");
        if (IsLeaving(form))
        {
            Log.Info("Form was removed before push");
            callback.SafeInvoke();
            return;
        }

        QuendoContext.Context.Invoke(this, new ScreenOpeningEventArgs(form, animated));
        var alpha = form.Alpha;
        form.Alpha = Colors.AlmostClear.A;
        Insert(form, index);
        form.OnReady(() => Show(form, alpha, animated, callback));
    }

    /// <summary>Pushes under a loading popup, which stays until the form shows. Closing it first cancels the push.</summary>
    public void PushForm(Form form, IPopupHandler loadingPopupHandler, bool animated)
    {
        ArgumentNullException.ThrowIfNull(form);
        ArgumentNullException.ThrowIfNull(loadingPopupHandler);
        var index = loadingPopupHandler is { IsDisposed: false, Form: { } popup }
            ? popup.ContainerTransform.SiblingIndex
            : OnTop;
        form.Disposed += OnDisposedEarly;
        PushForm(form, index, animated, OnShown);

        void OnDisposedEarly()
        {
            Log.InfoFormat("Form was disposed before finished loading [{0}]", form.Name);
            if (!loadingPopupHandler.IsDisposed)
            {
                loadingPopupHandler.SafeDispose(writeLog: true);
            }
        }

        void OnShown()
        {
            form.Disposed -= OnDisposedEarly;
            if (!loadingPopupHandler.IsDisposed)
            {
                loadingPopupHandler.SafeDispose();
            }
            else if (form.IsDisposed)
            {
                Log.InfoFormat("Both form and popup handler were removed already [{0}]", form.Name);
            }
            else
            {
                Log.Info("Cancelling form showing - popup handler got disposed before form was ready");
                PopForm(form, animated: false);
            }
        }
    }

    /// <summary>Replaces the whole stack. The old forms stay on screen until the last new one is shown.</summary>
    public void SetForms(IReadOnlyList<Form> forms, bool animated, Action? callback)
    {
        ArgChecker.AssertArgNotNullOrEmpty(forms, "Forms cannot be null or empty");
        var oldForms = Forms.ToList();
        _forms.Clear();
        QuendoContext.Context.Invoke(this, new PostponeAlertsEventArgs(true));
        foreach (var form in forms.SkipLast(1))
        {
            PushFormUnsafe(form, animated: false);
        }

        PushForm(forms[^1], OnTop, animated, OnShown);

        void OnShown()
        {
            callback.SafeInvoke();
            oldForms.ForEach(ReleaseAtOnce);
            QuendoContext.Context.Invoke(this, new PostponeAlertsEventArgs(false));
        }
    }

    private static bool IsLeaving(Form form) => form.IsDisposed || form.IsAnimatingOut;

    private void Insert(Form form, int index)
    {
        form.Disposed += TellCoveredForms;
        if (index == OnTop)
        {
            Canvas.AddForm(form);
            _forms.Add(form);
        }
        else
        {
            // Forms on their way out still hang on the canvas, so a place there is not the same as a place in the list.
            Canvas.AddForm(form, index);
            var place = form.ContainerTransform.SiblingIndex;
            _forms.Insert(
                _forms.Count(other => !other.IsDisposed && other.ContainerTransform.SiblingIndex < place),
                form
            );
        }

        TellCoveredForms();
    }

    /// <summary>
    /// Tells each form whether a popup lies over it. A loading screen, a toast or a balloon covers nothing: the popup
    /// under it is still the one that the player deals with.
    /// </summary>
    private void TellCoveredForms()
    {
        var (covered, byPanel) = (false, false);
        foreach (var form in Forms.Where(form => !form.IsDisposed && !form.IsAnimatingOut))
        {
            form.OnCoveredChanged(covered, byPanel);
            // A balloon points at what lies under it, which stays as it was, its close button too.
            byPanel |= form is Popup { IsPassive: false } and not BalloonPopup;
            covered |= byPanel;
        }
    }

    private void Show(Form form, float alpha, bool animated, Action? callback)
    {
        if (IsLeaving(form))
        {
            Log.Info("Form was removed while waiting for assets");
            callback.SafeInvoke();
            return;
        }

        // An animation dies silently with its form, and whoever pushed still waits for the callback.
        var finished = false;
        form.Disposed += Finish;
        if (animated && form.CustomAnimation is null)
        {
            form.FadeIn(Form.FadeSeconds, Ease.InOutSine, Finish);
            return;
        }

        form.Alpha = alpha;
        if (animated && form.CustomAnimation is { } animation)
        {
            animation.Show(form, Finish);
        }
        else
        {
            Finish();
        }

        void Finish()
        {
            if (finished)
            {
                return;
            }

            finished = true;
            form.Disposed -= Finish;
            if (!form.IsDisposed)
            {
                QuendoContext.Context.Invoke(this, new ScreenOpenedEventArgs(form));
            }

            callback.SafeInvoke();
        }
    }
}
