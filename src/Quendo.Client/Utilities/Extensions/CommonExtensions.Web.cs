using System.Collections;
using Quendo.Engine.Web;

namespace Quendo.Utilities;

public static partial class CommonExtensions
{
    /// <summary>Sends the request and calls back once when it has ended, however it did. It is not disposed here.</summary>
    public static Routine SendAsync<TState>(this WebRequest request, TState state, Action<WebRequest, TState> callback)
    {
        ArgChecker.AssertArgNotNull(callback);

        // Sent outside the routine, so that a failure to start reaches the caller.
        request.Send();
        return QuendoContext.Context.StartRoutine(SendAsyncRoutine(request, state, callback));
    }

    private static IEnumerator SendAsyncRoutine<TState>(
        WebRequest request,
        TState state,
        Action<WebRequest, TState> callback
    )
    {
        yield return new WaitUntil(() => request.IsDone);
        try
        {
            callback(request, state);
        }
        catch (Exception ex)
        {
            Log.Error("An exception was thrown while calling request callback", ex);
            ReportException(LogSeverity.ERROR, "Request callback exception", ex);
        }
    }
}
