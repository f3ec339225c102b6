namespace Quendo.QRV.UI;

public static partial class UIHelper
{
    /// <summary>Whether the topmost form is there to swallow taps.</summary>
    public static bool IsBlockingClicks() =>
        Screens.Peek(onlyActive: false, includeBlankForms: true) is BlankForm { BlockClicks: true } or LoadingForm;

    /// <summary>Swallows taps from now until the handle is disposed. Calls back in the next frame.</summary>
    public static IPopupHandler BlockEvents(Action<IPopupHandler>? callback = null)
    {
        Log.Info("Blocking events");
        var blocker = new BlankForm("BlockEvents");
        var handler = Hold(blocker);
        Screens.PushFormUnsafe(blocker, animated: false);
        CallBackNextFrame(callback, handler);
        return handler;
    }

    /// <summary>
    /// Shows or joins the one loading popup, which stays until all its handles are disposed. Calls back at once when it
    /// was already up, else in the next frame.
    /// </summary>
    public static IPopupHandler ShowLoadingPopup(Action<IPopupHandler>? callback = null)
    {
        Log.Info("Showing loading popup");
        if (PopupHandlerPool.GetPool<LoadingForm>() is { IsDisposed: false } pool)
        {
            var joined = pool.CreatePopupHandler();
            PopupHandlerCallCallback(callback, joined);
            return joined;
        }

        Log.Debug("Creating popup handler");
        var form = new LoadingForm();
        var handler = Hold(form);
        PushForm(form, animated: true);
        CallBackNextFrame(callback, handler);
        return handler;
    }

    /// <summary>Hands a handle to a callback. One that throws releases it, so the screen is never left blocked.</summary>
    public static void PopupHandlerCallCallback(Action<IPopupHandler>? callback, IPopupHandler popupHandler)
    {
        try
        {
            callback?.Invoke(popupHandler);
        }
        catch (Exception exception)
        {
            Log.Error("Calling callback failed, releasing loading form", exception);
            popupHandler.SafeDispose();
        }
    }

    private static IPopupHandler Hold(Form form)
    {
        var pool = PopupHandlerPool.CreatePool(form);
        pool.IsVisible = true;
        return pool.CreatePopupHandler();
    }

    private static void CallBackNextFrame(Action<IPopupHandler>? callback, IPopupHandler handler) =>
        EngineBridgeBehaviour.QueueOnNextUpdate(() => PopupHandlerCallCallback(callback, handler));
}
