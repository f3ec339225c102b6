/*
 * Sends the user's feedback to the server, with the game's logs attached if asked for. The work is
 * a chain of callbacks under a loading popup: get an upload address, pack and upload the logs,
 * then send the feedback with the key the upload returned. Without logs the chain starts at the
 * last step. Whichever way it ends, the loading popup has to be disposed, since it is held open
 * across all the steps.
 */
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.QRV.Components.Preferences;

public sealed partial class PreferencesComponent
{
    private const string LogsField = "logs";

    // The name and type are what the server's feedback tools expect, though the archive is a ZIP.
    private const string LogsFileNameFormat = "qrv_{0}_{1}.tar.bz";
    private const string LogsContentType = "application/bzip";

    private static void OnSendFeedbackEvent(SendFeedbackEventArgs e) =>
        UIHelper.ShowLoadingPopup(loading =>
        {
            if (!e.AttachLogs)
            {
                SendFeedback(e, uploadKey: null, loading);
                return;
            }

            // The feedback goes out only after the upload succeeds, as it carries the upload's
            // key. If the upload fails, the error is shown and the feedback is not sent.
            UploadLogsFile(
                (uploadKey, error) =>
                {
                    if (error is not null)
                    {
                        UIErrorHelper.HandleError(error);
                        loading.Dispose();
                    }
                    else
                    {
                        SendFeedback(e, uploadKey, loading);
                    }
                }
            );
        });

    /// <summary>Packs the log folder and uploads it; calls back with the upload's key, or with what went wrong.</summary>
    private static void UploadLogsFile(Action<string?, Exception?> callback)
    {
        ArgChecker.AssertArgNotNull(callback);
        var misc = Context.MiscService;
        misc.GetUploadUrl(
            (url, error) =>
            {
                // An empty address without an error is turned into an exception, because the
                // caller tells failure from success by the error alone.
                if (error is not null || url.IsNullOrEmpty())
                {
                    callback(null, error ?? new InvalidOperationException("The server named no upload address"));
                    return;
                }

                RequestState upload;
                // Covers packing the logs and starting the upload; a failure later in the transfer
                // reaches the callback through UploadFile. Exception types not listed below are
                // not caught here.
                try
                {
                    var archive = DiagnosticHelper.PackGameLogs(includeScene: true);
                    upload = misc.UploadFile(url, LogsField, LogsFileName(), LogsContentType, archive, callback);
                }
                catch (Exception ex)
                    when (ex
                            is IOException
                                or UnauthorizedAccessException
                                or ArgumentException
                                or InvalidOperationException
                    )
                {
                    callback(null, ex);
                    return;
                }

                // Ties the loading form to the running upload to show its progress. If no such
                // form is found, the upload carries on without it.
                Context.ScreenManager.GetForm<LoadingForm>()?.UpdateProgress(upload);
            }
        );
    }

    /// <summary>
    /// For the id 42 and a server time of 5000000 the name is "qrv_42_5000.tar.bz"; with no current
    /// user the id part is empty, giving "qrv__5000.tar.bz".
    /// </summary>
    private static string LogsFileName() =>
        string.Format(
            CultureInfo.InvariantCulture,
            LogsFileNameFormat,
            TycoonHelper.Me()?.Id ?? "",
            Context.CurrentServerTime / 1000
        );

    private static void SendFeedback(SendFeedbackEventArgs e, string? uploadKey, IPopupHandler loading) =>
        Context.MiscService.SendFeedback(
            e.Email,
            e.UserFeedback,
            uploadKey,
            error =>
            {
                // Comes before the outcome is looked at, so the loading popup closes on success
                // and failure alike.
                loading.Dispose();
                if (error is not null)
                {
                    UIErrorHelper.HandleError(error);
                }
                else if (Context.ScreenManager.GetForm<FeedbackPopup>() is { IsDisposed: false } popup)
                {
                    // The user may have closed the feedback popup while the request ran, so it is
                    // looked up again and told only if still alive.
                    popup.OnFeedbackReceived();
                }
                else
                {
                    Log.Warn("Couldn't find feedback popup, skipping feed sent successfully message");
                }
            }
        );
}
