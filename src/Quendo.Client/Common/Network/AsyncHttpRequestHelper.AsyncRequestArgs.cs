namespace Quendo.Common.Network;

public static partial class AsyncHttpRequestHelper
{
    /// <summary>The bookkeeping of one running request.</summary>
    private sealed class AsyncRequestArgs(
        WebRequest httpRequest,
        ResponseType responseType,
        IOperationHandle? operationHandle,
        Action<AsyncHttpResponse>? callback
    )
    {
        private const int LargeObjectSize = 85001;

        public WebRequest HttpRequest => httpRequest;

        public ResponseType ResponseType => responseType;

        /// <summary>The log context in which the request was started.</summary>
        public string? NDC { get; } = Common.NDC.Current;

        public IOperationHandle OperationHandle { get; } = operationHandle ?? OperationHandleDummy.Instance;

        public DateTime ResponseReceivedTime { get; set; }

        public string? DestinationFilePath { get; init; }

        public void CallCallback(string text) =>
            CallCallback(new AsyncHttpResponse(ResponseReceivedTime, HttpRequest) { Text = text });

        public void CallCallback(byte[] data) =>
            CallCallback(new AsyncHttpResponse(ResponseReceivedTime, HttpRequest) { Data = data });

        public void CallErrorCallback(Exception ex, string? response) =>
            CallCallback(new AsyncHttpResponse(ResponseReceivedTime, HttpRequest) { Exception = ex, Error = response });

        public void Release()
        {
            OperationHandle.Canceled -= HttpRequest.Abort;
            HttpRequest.Dispose();
        }

        public override string ToString() =>
            $"Code: {HttpRequest.StatusCode}, IsNetworkError: {HttpRequest.IsNetworkError}, Url: {LogMask.HideQuery(HttpRequest.Url)}";

        private static void CheckSize(long size)
        {
            if (size >= LargeObjectSize)
            {
                Log.WarnFormat("Large object heap hit in rest api call [Size: {0}]: {1}", size, Environment.StackTrace);
            }
        }

        private void CallCallback(AsyncHttpResponse response)
        {
            CheckSize((response.Text ?? response.Error)?.Length ?? 0);
            if (callback is null)
            {
                Log.ErrorFormat("No response callback [{0}]", this);
            }

            callback.SafeInvoke(response);
        }
    }
}
