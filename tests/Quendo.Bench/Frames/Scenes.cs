/*
 * Starts the game with a rich club and brings it to a named scene, then hands back an action that
 * plays one frame of it. Looking up a scene in Moving starts nothing; calling its function does
 * the slow set-up, and only the returned action belongs in a measured loop. Most scenes move
 * because the pointer is held down and led round an ellipse, while the match moves by itself as
 * the host steps. The caller does the drawing.
 */
using Quendo.LocalServer;
using Quendo.QRV.Components.Preferences.UI;
using Quendo.QRV.Components.Profile.UI;
using Quendo.QRV.Components.Tactics.UI;
using Plot = Quendo.LocalServer.FacilityType;

namespace Quendo.Bench;

using FacilityType = Common.Enums.FacilityType;

/// <summary>Leads the game to the scenes whose frames are measured.</summary>
internal static class Scenes
{
    /// <summary>
    /// One full round of the pointer, so each frame turns it by three degrees.
    /// </summary>
    private const int FramesPerLap = 120;

    /// <summary>The scenes in motion. Each answers what plays one frame of it, all but the drawing.</summary>
    public static IReadOnlyDictionary<string, Func<GameDriver, Action>> Moving { get; } =
        new Dictionary<string, Func<GameDriver, Action>>
        {
            ["city"] = ScrollCity,
            ["pitch"] = DragOnPitch,
            ["match"] = WatchMatch,
            ["store"] = ScrollStore,
            ["rankings"] = ScrollRankings,
            ["chat"] = ScrollChat,
        };

    /// <summary>A full city in which an upgrade and a repair count down.</summary>
    public static void OpenBusyCity(GameDriver game) =>
        game.StartWithRichClub(
            (world, club) =>
            {
                // Plot is the local server's facility enum, which the club's data uses;
                // FacilityType in this code is the game's own.
                club.Facilities[Plot.Stadium].UpgradeEndTime = world.After(TimeSpan.FromMinutes(30));
                world.Vandalize(club, Plot.Police, TimeSpan.FromMinutes(40));
            }
        );

    /// <summary>A full city without a new quest, whose notice would pulse.</summary>
    public static void OpenQuietCity(GameDriver game) =>
        game.StartWithRichClub(
            (_, club) => club.Quests.Open.ForEach(quest => quest.Status = LocalServer.QuestStatus.Running)
        );

    public static TacticsGamePageView OpenPitch(GameDriver game)
    {
        game.StartWithRichClub();
        return game.OpenLineup<TacticsGamePageView>(FacilityType.TACTICS);
    }

    private static Action ScrollCity(GameDriver game)
    {
        OpenBusyCity(game);
        return DragInCircles(game, Screen.Bounds.Center, new Vector2(250, 150));
    }

    private static Action DragOnPitch(GameDriver game)
    {
        // The drag starts on this player's card, so the card is what follows the pointer.
        const int Midfielder = 7;
        var card = OpenPitch(game).Pitch.GetPlayerByPosition(Midfielder);
        return DragInCircles(game, card.Transform.WorldRect.Center, new Vector2(200, 100));
    }

    private static Action WatchMatch(GameDriver game)
    {
        game.StartWithRichClub();
        StagedMatch.Watch(new StagedMatch(game).ToReport());
        // The score line shows that the match is on screen, so the frames played afterwards are of
        // the match and not of its opening.
        game.WaitFor("0 - 0");
        return () => game.Host.Step();
    }

    private static Action ScrollStore(GameDriver game)
    {
        // The sandbox is chosen before the game starts, and the store is opened only after that.
        game.UseSandbox();
        game.StartWithRichClub();
        game.OpenStore();
        game.Run(1);
        var list = game.Views<UIGridView>().Last();
        return DragInCircles(game, list.Transform.WorldRect.Center, new Vector2(250, 100));
    }

    private static Action ScrollRankings(GameDriver game)
    {
        game.StartWithRichClub();
        game.TapNamed("MenuBtn");
        game.WaitFor<MenuPopup>();
        game.Tap("Rankings");
        var page = game.WaitFor<RankingGamePageView>();
        // The page can be there before its rows are. The club's own name appearing shows that they
        // have come.
        game.WaitFor(GameDriver.ClubName);
        game.Run(1);
        // The name alone may fit grids elsewhere, so the grid must also be a direct child of this
        // page.
        var rows = game.Views<UIGridView>().First(grid => grid.Name == "ScrollView" && grid.Parent == page);
        return DragInCircles(game, rows.Transform.WorldRect.Center, new Vector2(100, 200));
    }

    /// <summary>An empty page over the city of a rich club, on which a chat's conversation can be shown.</summary>
    public static GamePageView OpenChatPage(GameDriver game)
    {
        game.StartWithRichClub();
        var page = new GamePageView("Chat", showBackground: true, showTopBackground: true);
        // The half second that follows lets the pushed page come up before callers read its size.
        DarkvaleFootballContext.Context.GameComponent.PushGamePage(page);
        game.Run(0.5);
        return page;
    }

    /// <summary>A conversation over the city, as the syndicate's chat shows one.</summary>
    private static Action ScrollChat(GameDriver game)
    {
        const int Messages = 100;
        var page = OpenChatPage(game);
        var list = Conversation.Show(page, Messages, new Rect(0, 0, page.Width, page.PageTop));
        game.Run(1);
        return DragInCircles(game, list.Transform.WorldRect.Center, new Vector2(100, 200));
    }

    /// <summary>
    /// Presses at the grip and returns the action that moves the pointer on by one frame. The press
    /// is never released here, so the drag lasts as long as the action is used. Each call has its
    /// own frame counter, kept in the closure, so warm-up and measurement continue one movement.
    /// </summary>
    private static Action DragInCircles(GameDriver game, Vector2 grip, Vector2 radius)
    {
        var frame = 0;
        game.Host.Press(grip);
        return () =>
        {
            // The counter rises before use. With a radius of (250, 150), frame 1 is already about
            // (13, 150) from the grip, frame 30 is at (250, 0), and frame 120 is back at (0, 150).
            var (sin, cos) = MathF.SinCos(MathF.Tau * ++frame / FramesPerLap);
            game.Host.MoveTo(grip + radius * new Vector2(sin, cos));
        };
    }
}
