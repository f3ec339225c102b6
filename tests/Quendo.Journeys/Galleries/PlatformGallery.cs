using Quendo.QRV.Components.PlatformAndroid;

namespace Quendo.Journeys.Galleries;

public static class PlatformGallery
{
    [Journey]
    public static void A_machine_without_the_app_says_so(GameDriver game)
    {
        game.StartGallery();

        AndroidHelper.SendSmsMessage("Join my club");

        game.WaitFor("There is no app on this computer that can do that.");
        game.Screenshot("no-app");
    }
}
