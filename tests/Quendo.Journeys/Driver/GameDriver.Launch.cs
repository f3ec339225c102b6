namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Starts the client as the desktop does, and waits until its components are up.</summary>
    public void Launch()
    {
        ChooseLanguage();
        AppBootstrap.Launch(ServerSettings);
        WaitUntil(() => QuendoContext.IsContextInitialized && QuendoContext.Context.IsInitialized);
    }

    /// <summary>Starts the client and covers it with an empty form, for a gallery to put its views on.</summary>
    public Form StartGallery()
    {
        Launch();
        WaitFor("Play now");
        var stage = new BlankForm("Gallery") { Color = Color.FromHex("1c2438"), BlockClicks = false };
        QuendoContext.Context.ScreenManager.SetForms([stage], animated: false, null);
        return stage;
    }
}
