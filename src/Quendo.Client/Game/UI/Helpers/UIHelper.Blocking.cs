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
            var joined = Track(pool.CreatePopupHandler());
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
        return Track(pool.CreatePopupHandler());
    }

    /// <summary>The holds taken by each event handler that is running, the innermost last.</summary>
    private static readonly List<List<IPopupHandler>> RunningHandlerHolds = [];

    /// <summary>
    /// Runs an event handler. When it throws, the taps that it blocked and the loading popup that it showed are
    /// released, so that the screen is not left frozen, and true is returned; the exception is then the caller's to
    /// report.
    /// </summary>
    public static bool RunHandler(Action handler, out Exception? failure)
    {
        var holds = new List<IPopupHandler>();
        RunningHandlerHolds.Add(holds);
        try
        {
            handler();
            failure = null;
            return false;
        }
        catch (Exception exception)
        {
            failure = exception;
            var held = holds.Where(hold => !hold.IsDisposed).ToList();
            foreach (var hold in held)
            {
                hold.SafeDispose();
            }

            return held.Count > 0;
        }
        finally
        {
            RunningHandlerHolds.Remove(holds);
        }
    }

    private static IPopupHandler Track(IPopupHandler handler)
    {
        foreach (var holds in RunningHandlerHolds)
        {
            holds.Add(handler);
        }

        return handler;
    }

    private static void CallBackNextFrame(Action<IPopupHandler>? callback, IPopupHandler handler) =>
        EngineBridgeBehaviour.QueueOnNextUpdate(() => PopupHandlerCallCallback(callback, handler));
}
