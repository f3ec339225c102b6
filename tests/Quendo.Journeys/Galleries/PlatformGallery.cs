/*
 * Tries to send a text message on a computer without an app for it and waits for the notice that
 * says so.
 */
using Quendo.QRV.Components.PlatformAndroid;

namespace Quendo.Journeys.Galleries;

public static class PlatformGallery
{
    [Journey]
    public static void A_machine_without_the_app_says_so(GameDriver game)
    {
        game.StartGallery();

        AndroidHelper.SendSmsMessage("Join my club");

        game.WaitFor("Email, sharing and text messages are not available on this computer.");
        game.Screenshot("no-app");
    }
}
