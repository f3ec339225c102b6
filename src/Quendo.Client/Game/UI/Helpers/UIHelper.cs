namespace Quendo.QRV.UI;

/// <summary>How every feature puts forms on the screen, keeps the player waiting and animates lists and rewards.</summary>
public static partial class UIHelper
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(UIHelper));

    static UIHelper() => StaticState.OnReset(RewardAnimations.Clear);

    private static ScreenManager Screens => Context.ScreenManager;

    /// <summary>Pushes a form, and swallows taps until it is fully shown unless the form lets them through.</summary>
    public static void PushForm(Form form, bool animated)
    {
        ArgumentNullException.ThrowIfNull(form);
        if (form.HoldsTapsUntilShown)
        {
            Screens.PushForm(form, BlockEvents(), animated);
        }
        else
        {
            Screens.PushFormUnsafe(form, animated);
        }
    }

    /// <summary>Pushes a form under a loading popup and disposes the handle once the form is shown.</summary>
    public static void PushForm(Form form, IPopupHandler? loadingPopupHandler, bool animated)
    {
        ArgumentNullException.ThrowIfNull(form);
        Screens.PushForm(
            form,
            loadingPopupHandler is { IsDisposed: false } ? loadingPopupHandler : BlockEvents(),
            animated
        );
    }

    /// <summary>Pushes a form without keeping the player from tapping meanwhile.</summary>
    public static void PushFormUnsafe(Form form, bool animated) => Screens.PushFormUnsafe(form, animated);

    /// <summary>Makes a form the only one, once it is ready.</summary>
    public static void SetForm(Form form, bool animated, Action? callback = null)
    {
        ArgumentNullException.ThrowIfNull(form);
        form.OnReady(() => SetFormUnsafe(form, animated, callback));
    }

    public static void SetFormUnsafe(Form form, bool animated, Action? callback = null)
    {
        ArgumentNullException.ThrowIfNull(form);
        Screens.SetForms([form], animated, callback);
    }

    /// <summary>Closes the topmost form of a class, when there is one.</summary>
    public static void ClosePopup<T>(bool animated)
        where T : Form => DismissFormOnClickOnce(Screens.GetForm<T>(), animated);

    public static void CloseAllForms<T>(bool animated)
        where T : Form
    {
        foreach (var form in Screens.Forms.OfType<T>().ToList())
        {
            DismissFormOnClickOnce(form, animated);
        }
    }

    /// <summary>Pops a form, unless it is gone or already leaving.</summary>
    public static void DismissFormOnClickOnce(Form? form, bool animated)
    {
        if (form is { IsDisposed: false, IsAnimatingOut: false })
        {
            Screens.PopForm(form, animated);
        }
    }

    /// <summary>Closes a form on the first tap outside it that comes after it has loaded.</summary>
    /// <param name="alsoTapsThatOpen">
    /// Counts a tap that goes on to open or load something, whose wait blocks taps as the tap ends: a form that lets
    /// taps pass must not stay behind the popup that such a tap opens.
    /// </param>
    public static void DismissOnClick(Form form, bool animated, bool alsoTapsThatOpen = false)
    {
        var detector = form.SceneObject.AddComponent<PassEventsBehaviour>();
        detector.JudgesBlockingAtPress = alsoTapsThatOpen;
        detector.ClickOnce = () =>
        {
            if (form.IsReady)
            {
                DismissFormOnClickOnce(form, animated);
            }
            else if (!form.IsDisposed)
            {
                DismissOnClick(form, animated, alsoTapsThatOpen);
            }
        };
    }

    /// <summary>Undoes <see cref="DismissOnClick"/>, and answers whether the form was watching outside taps.</summary>
    public static bool RemoveDismissOnClick(Form form)
    {
        ArgumentNullException.ThrowIfNull(form);
        var detectors = form.SceneObject.GetComponents<PassEventsBehaviour>().ToList();
        detectors.ForEach(detector => detector.ClickOnce = null);
        return detectors.Count > 0;
    }

    /// <summary>Calls back on every tap outside a view, while the answered detector is enabled.</summary>
    public static PassEventsBehaviour DoOnClick(UIView view, Action callback)
    {
        var detector = view.SceneObject.AddComponent<PassEventsBehaviour>();
        detector.Click = callback;
        return detector;
    }
}
