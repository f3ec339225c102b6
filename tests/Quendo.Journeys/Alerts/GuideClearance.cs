using Quendo.QRV.Components.Alerts.UI;
using Quendo.QRV.Components.Chest;
using Quendo.QRV.Components.Game.UI;

namespace Quendo.Journeys;

/// <summary>Where the guide and his balloon stand against the controls that a player may reach for meanwhile.</summary>
public static class GuideClearance
{
    /// <summary>
    /// The guide's picture reaches past the balloon's end by an empty margin (75 design units on the right, 45 on the
    /// left); the figure is the rest of it, and nothing when the balloon leaves him out.
    /// </summary>
    public static Rect Figure(ActionTrackingPopup guide)
    {
        var character = GameDriver.Part<UIImage>(guide, "Character");
        if (!character.ActiveInHierarchy)
        {
            return Rect.Zero;
        }

        var picture = character.Transform.WorldRect;
        var balloon = guide.Transform.WorldRect;
        return picture.Center.X > balloon.Center.X
            ? picture with
            {
                Width = picture.Width - 75.ScaleHiDpi(),
            }
            : Rect.FromMinMax(picture.XMin + 45.ScaleHiDpi(), picture.YMin, picture.XMax, picture.YMax);
    }

    /// <summary>
    /// The mentor as his picture draws him, hands and all: each of the four leaves at least an eighth of the picture's
    /// width empty at either side, the money man's banknotes reaching in furthest. Nothing when the balloon leaves him
    /// out.
    /// </summary>
    public static Rect Silhouette(ActionTrackingPopup guide)
    {
        var character = GameDriver.Part<UIImage>(guide, "Character");
        if (!character.ActiveInHierarchy)
        {
            return Rect.Zero;
        }

        var picture = character.Transform.WorldRect;
        var side = picture.Width / 8;
        return Rect.FromMinMax(picture.XMin + side, picture.YMin, picture.XMax - side, picture.YMax);
    }

    /// <summary>
    /// The guide's head: the picture draws him from the chest up, his head in the upper half and the middle half of
    /// the figure's width, and his hands and shoulders below it to either side.
    /// </summary>
    public static Rect Head(ActionTrackingPopup guide)
    {
        var figure = Figure(guide);
        return figure.IsEmpty
            ? figure
            : Rect.FromMinMax(
                figure.XMin + (figure.Width / 4),
                figure.YMin + (figure.Height / 2),
                figure.XMax - (figure.Width / 4),
                figure.YMax
            );
    }

    /// <summary>The guide's head lies over none of the controls, such as a gift's countdown beside it.</summary>
    public static void AssertHeadClearOf(ActionTrackingPopup guide, IEnumerable<(string Name, UIView View)> controls)
    {
        var head = Head(guide);
        foreach (var (name, view) in controls)
        {
            var control = view.Transform.WorldRect;
            Assert.False(head.Overlaps(control), $"The guide's head {head} lies over {name} {control}");
        }
    }

    /// <summary>The HUD's buttons down the right side: the tournament's and each gift's, with their countdowns.</summary>
    public static IEnumerable<(string Name, UIView View)> SidePanel(GameDriver game) =>
        [
            .. game.Views<ScheduledTournamentButton>()
                .Where(view => view.ActiveInHierarchy)
                .Select(view => ("the tournament", (UIView)view)),
            .. game.Views<KitButton>().Where(view => view.ActiveInHierarchy).Select(view => ("a gift", (UIView)view)),
        ];

    /// <summary>The HUD's buttons down the right side, and the toolbox's in the corner below them.</summary>
    public static IEnumerable<(string Name, UIView View)> RightOfTheCity(GameDriver game) =>
        [.. SidePanel(game), ("the toolbox", game.WaitFor<GameForm>().ItemsBtn)];

    /// <summary>
    /// The city's foot: the social bar's tabs along the bottom, the inbox's envelope in the corner and the bag's
    /// counter above it.
    /// </summary>
    public static IEnumerable<(string Name, UIView View)> FootOfTheCity(GameDriver game) =>
        [
            .. game.Views<SocialBarView>()
                .Where(bar => bar.ActiveInHierarchy)
                .SelectMany(bar => GameDriver.Part<UIToggleGroup>(bar, "Tabs").Children)
                .Where(tab => tab.ActiveInHierarchy)
                .Select(tab => ($"the social tab {tab.Name}", tab)),
            .. game.Views<ExhibitionChestView>()
                .Where(bag => bag.ActiveInHierarchy)
                .Select(bag => ("the bag's counter", (UIView)bag)),
            .. game.Views<HudCornerButton>()
                .Where(button => button is { Name: "Messages", ActiveInHierarchy: true })
                .Select(button => ("the inbox's envelope", (UIView)button)),
        ];

    /// <summary>Neither the guide nor, unless left out, his balloon lies over any of the controls.</summary>
    public static void AssertClearOf(
        ActionTrackingPopup guide,
        IEnumerable<(string Name, UIView View)> controls,
        bool balloonToo = true
    )
    {
        var figure = Figure(guide);
        var balloon = guide.BackgroundImg.Transform.WorldRect;
        foreach (var (name, view) in controls)
        {
            var control = view.Transform.WorldRect;
            Assert.False(figure.Overlaps(control), $"The guide {figure} stands over {name} {control}");
            Assert.False(balloonToo && balloon.Overlaps(control), $"The balloon {balloon} lies over {name} {control}");
        }
    }
}
