/*
 * Sends feedback with logs attached while the logs cannot be packed, and checks that the player
 * gets an error popup and that neither the upload nor the feedback request goes out.
 */
using Quendo.Client.Tests.Network;
using Quendo.Client.Tests.Shell;
using Quendo.QRV.Components.Preferences;
using Quendo.QRV.Components.Preferences.UI;

namespace Quendo.Client.Tests.Menu;

public sealed class FeedbackUploadTests : GameScreenTest
{
    [Fact]
    public void Logs_that_cannot_be_packed_show_the_error_release_the_loading_popup_and_send_nothing()
    {
        Assert.Equal("", RollingFileLogger.LogFilePath);
        Context.Components[nameof(PreferencesComponent)].Initialize();
        // The upload address points back at the test server, so an upload made by mistake would
        // appear in Server.Paths.
        Server.Answer("/client/upload/create_url", new Reply($"{{'upload_url':'http://{Server.Host}/up'}}"));
        UIHelper.PushForm(new FeedbackPopup("SendGameLogs") { SendGameLogs = true }, animated: false);
        Settle();

        Raise(new SendFeedbackEventArgs("rita@canal.net", "The ferry match never ended.", attachLogs: true));
        // Waiting for this request proves that sending had begun; without it the checks for absent
        // requests could pass too early.
        RunUntil(() => Server.Paths.Contains("/client/upload/create_url"));
        Settle();

        Assert.Single(Context.ScreenManager.Forms.OfType<ErrorPopup>());
        Assert.Empty(Context.ScreenManager.Forms.OfType<LoadingForm>());
        Assert.DoesNotContain("/up", Server.Paths);
        Assert.DoesNotContain("/client/feedback", Server.Paths);
    }
}
