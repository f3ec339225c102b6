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
                    loop.Post(() => Tell(loop, refusal));
                }
            },
            TaskScheduler.Default
        );

    // The game's forms exist once its context is up, a few frames after the window opens.
    private static void Tell(GameLoop loop, ServerStartException refusal)
    {
        if (!QuendoContext.IsContextInitialized || !QuendoContext.Context.IsInitialized)
        {
            loop.Post(() => Tell(loop, refusal));
            return;
        }

        var popup = UIHelper.ShowMessagePopup(
            refusal.Damage is { } damage
                ? Strings
                    .Instance["SAVED_GAME_DAMAGED_STR"]
                    .FormatSafe(damage.Folder, damage.File, damage.Copy, damage.World, damage.Changes)
                : refusal.Message,
            [UIHelper.CreateButton("EXIT_STR", Assets.RedStretchedButton)],
            _ => Application.Quit()
        );
        popup.Size = PopupSize.ScaleHiDpi();
    }
}
