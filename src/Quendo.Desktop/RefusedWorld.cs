using Quendo.Common;
using Quendo.LocalServer;
using Quendo.QRV.UI;
using Quendo.Utilities;

namespace Quendo.Desktop;

/// <summary>
/// Tells the player in the window why the game cannot go on when its server refuses the saved world, and closes the
/// game once he has read it. The world is left as it was, for him to put right.
/// </summary>
internal static class RefusedWorld
{
    private static readonly Vector2 PopupSize = new(520, 300);

    public static void WatchFor(LocalGameServer server, GameLoop loop) =>
        _ = server.Ready.ContinueWith(
            start =>
            {
                if (start.Exception?.InnerException is ServerStartException refusal)
                {
                    loop.Post(() => Tell(loop, refusal.Message));
                }
            },
            TaskScheduler.Default
        );

    // The game's forms exist once its context is up, a few frames after the window opens.
    private static void Tell(GameLoop loop, string message)
    {
        if (!QuendoContext.IsContextInitialized || !QuendoContext.Context.IsInitialized)
        {
            loop.Post(() => Tell(loop, message));
            return;
        }

        var popup = UIHelper.ShowMessagePopup(
            message,
            [UIHelper.CreateButton("EXIT_STR", Assets.RedStretchedButton)],
            _ => Application.Quit()
        );
        popup.Size = PopupSize.ScaleHiDpi();
    }
}
