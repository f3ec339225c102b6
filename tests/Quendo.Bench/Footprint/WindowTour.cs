/*
 * Walks the running game through its pages as nested coroutines: VisitAll yields one step after
 * another, and each step waits by polling once per frame in Until, which throws when its patience
 * runs out. Every visit is a pair, an opening step and then BackToCity. That pairing matters,
 * because Enter takes exactly two opened pages as proof that a facility's page lies over the city,
 * so the tour must also start with the city alone. Input goes through the game loop's own pointer
 * and keys, while the facilities' bars and the rankings are asked for by events on the shared
 * context.
 */
using System.Collections;
using Quendo.QRV.Components.Monetization.UI;
using Quendo.QRV.Components.Profile.UI;

namespace Quendo.Bench;

/// <summary>
/// Opens each page that the city leads to once, in the running window, and ends in the city: the facilities' pages
/// through their bars as a player opens them, then the store and the rankings.
/// </summary>
internal static class WindowTour
{
    private const float SecondsOnPage = 1;
    private const float PatienceSeconds = 20;
    /// <summary>
    /// The page and the bar under it may each need a press. After five presses without the city
    /// showing, the next check throws.
    /// </summary>
    private const int MostBackPresses = 5;

    /// <summary>The line-ups' pages, which the journeys' tour reaches otherwise, and then those of its facilities.</summary>
    private static readonly FacilityType[] FacilityPages =
    [
        FacilityType.TACTICS,
        FacilityType.B_TEAM,
        .. Journeys.PageTour.FacilityPages,
    ];

    private static DarkvaleFootballContext Context => DarkvaleFootballContext.Context;

    private static string MyId => TycoonHelper.MeData()?.Tycoon.Id ?? throw new BenchException("no club is shown");

    /// <summary>The city alone, without a page, popup or bar over it.</summary>
    private static bool IsInCity =>
        Context.GameComponent.OpenedPages == 1
        && Context.ScreenManager.TopMostNonBlankForm is GameForm { CityNavigationActive: false };

    private static bool IsSettled => !UIHelper.IsBlockingClicks() && !GameLoop.Current.HasPendingWork;

    public static IEnumerator VisitAll()
    {
        foreach (var type in FacilityPages)
        {
            yield return Enter(type);
            yield return BackToCity();
        }

        Tap(Named("GoldComponent"));
        yield return Stay(() => Shown<IAPPopup>() is not null);
        yield return BackToCity();
        Context.Invoke(null, new ShowRankingEventArgs(MyId));
        yield return Stay(() => Shown<RankingGamePageView>() is not null);
        yield return BackToCity();
    }

    private static IEnumerator Enter(FacilityType type)
    {
        // The event only brings up the bar; the page itself opens with the tap on the bar's button
        // below.
        Context.Invoke(null, new ShowCityNavigationArgs(MyId, type, null, toggle: true));
        CityNavigationView? bar = null;
        // The type is compared as well, so that a bar still showing another facility does not end
        // the wait. The lambda also leaves the matching bar in the local for the tap.
        yield return Until(() =>
            (bar = Shown<CityNavigationView>()) is { FacilityItem.Type: var shown } && shown == type
        );
        yield return new WaitForRealSeconds(SecondsOnPage);
        Tap(bar!.OpenFacilityBtn ?? throw new BenchException($"the bar of {type} is empty"));
        // The city counts as one opened page, so two means that the facility's page is there.
        yield return Stay(() => Context.GameComponent.OpenedPages == 2);
    }

    /// <summary>Waits for what was opened to be there and settled, and for its pictures to be drawn.</summary>
    private static IEnumerator Stay(Func<bool> opened)
    {
        yield return Until(() => opened() && IsSettled);
        yield return new WaitForRealSeconds(SecondsOnPage);
    }

    private static IEnumerator BackToCity()
    {
        // The check comes before the press, so Escape is not pressed once the city shows.
        for (var presses = 0; !IsInCity; presses++)
        {
            if (presses == MostBackPresses)
            {
                throw new BenchException("the city did not come back");
            }

            GameLoop.Current.Input.PressKey(Key.Escape);
            // The key stays down across a frame, so that the loop can see it pressed before it is
            // released.
            yield return null;
            GameLoop.Current.Input.ReleaseKey(Key.Escape);
            yield return new WaitForRealSeconds(SecondsOnPage);
        }

        yield return Until(() => IsSettled);
    }

    private static IEnumerator Until(Func<bool> condition)
    {
        // The condition is tested before the time, so one that already holds costs no frame and
        // cannot time out.
        var start = Time.Uptime;
        while (!condition())
        {
            if (Time.Uptime - start > TimeSpan.FromSeconds(PatienceSeconds))
            {
                throw new BenchException("the tour waited in vain");
            }

            yield return null;
        }
    }

    private static void Tap(UIView view) => Tap(view.SceneObject);

    private static void Tap(SceneObject target)
    {
        var input = GameLoop.Current.Input;
        input.MovePointer(target.Transform.WorldRect.Center);
        input.PressPointer();
        input.ReleasePointer();
    }

    /// <summary>
    /// Of several active objects with the name, the last in the scene's order is taken.
    /// </summary>
    private static SceneObject Named(string name) =>
        Scene.AllObjects().LastOrDefault(shown => shown.ActiveInHierarchy && shown.Name == name)
        ?? throw new BenchException($"nothing named {name} is shown");

    /// <summary>
    /// Null while no such view is active, which lets the waits poll it.
    /// </summary>
    private static T? Shown<T>()
        where T : UIView =>
        Scene
            .AllObjects()
            .Where(shown => shown.ActiveInHierarchy)
            .Select(shown => shown.GetView<T>())
            .OfType<T>()
            .LastOrDefault();
}
