using Quendo.QRV.Components.Inbox.UI;

namespace Quendo.Journeys;

public sealed partial class GameDriver
{
    /// <summary>Hands alerts to the queue, as a reply does.</summary>
    public void Receive(params Alert[] alerts) =>
        QuendoContext.Context.Invoke(this, new ReceivedAlertsEventArgs(alerts));

    /// <summary>Waits for the finger of a guided hint to come to rest, and taps where it points.</summary>
    /// <param name="screenshot">The name of a picture to take first.</param>
    public void FollowPointer(string? screenshot = null)
    {
        var pointer = WaitFor<PointerImageView>(finger => finger.Alpha >= 1 && !UIHelper.IsBlockingClicks());
        Run(SettleSeconds);
        AssertNameStaysReadable(pointer);
        if (screenshot is not null)
        {
            Screenshot(screenshot);
        }

        TapAt(pointer.Transform.WorldPosition.XY());
        WaitUntil(() => pointer.IsDisposed, description: "the hint to end");
    }

    /// <summary>A finger that points at a building leaves its name uncovered all through its pulse.</summary>
    private void AssertNameStaysReadable(PointerImageView pointer)
    {
        const double PulseSeconds = 1.2;
        const double StepSeconds = 0.1;
        // A step into a building's bar names the building too, but points at the bar's button below its name.
        var hints = Views<Form>().OfType<IActionTrackingAlertPopup>();
        if (
            hints.LastOrDefault()?.Alert is not { TargetFacility: { } facility } hint
            || hint.ActionTrackingType
                is ActionTrackingType.FOCUS_CITY_NAVIGATION_OPEN_FACILITY
                    or ActionTrackingType.FOCUS_CITY_NAVIGATION_UPGRADE_FACILITY
        )
        {
            return;
        }

        var name = Facility(facility).NameWorldRect;
        for (var seconds = 0.0; seconds < PulseSeconds; seconds += StepSeconds)
        {
            Run(StepSeconds);
            Assert.False(pointer.Transform.WorldRect.Overlaps(name), $"The finger covers the name of {facility}");
        }
    }

    /// <summary>Waits for a page that shows a prize, and taps until it is over.</summary>
    public void TapThrough<T>()
        where T : GamePageView
    {
        const int MostTaps = 12;
        var page = WaitFor<T>();
        Run(1);
        for (var taps = 0; taps < MostTaps && !page.IsDisposed; taps++)
        {
            TapAt(page.Transform.WorldRect.Center);
            Run(1);
        }

        Assert.True(page.IsDisposed);
    }

    /// <summary>What a popup shows that it pays of one kind: the sum of its rewards of that kind, as they are drawn.</summary>
    public static long RewardShown(UIView popup, RewardType type) =>
        (long)
            popup
                .Transform.SelfAndDescendants()
                .Select(part => part.SceneObject.GetView<RewardView>())
                .OfType<RewardView>()
                .Where(view => view.ActiveInHierarchy && view.Reward?.Type == type)
                .Sum(view => view.Reward!.Count);

    /// <summary>
    /// Closes the achievement alerts that have come, such as those of a match played past the screens, and lets go of
    /// the bars that asked him to watch the matches that kicked off meanwhile, which the alerts wait behind.
    /// </summary>
    public void CloseAchievements()
    {
        NewAchievementAlertPopup? Open() =>
            Views<NewAchievementAlertPopup>().FirstOrDefault(popup => popup.CloseButton.Enabled);

        Run(1);
        LetKickOffsGo();
        while (Open() is { } popup)
        {
            Tap(popup.CloseButton);
            WaitUntil(() => popup.IsDisposed, description: "the achievement to close");
            Run(1);
            LetKickOffsGo();
        }
    }

    /// <summary>Waits for a view, as a player who taps away the kick-off bars that come meanwhile in front of it.</summary>
    public T WaitPastKickOffs<T>(Func<T, bool>? match = null)
        where T : UIView
    {
        T? found = null;
        WaitPastKickOffs(
            () => (found = Views<T>().LastOrDefault(match ?? (_ => true))) is not null,
            $"a {typeof(T).Name}"
        );
        return found!;
    }

    /// <summary>Waits for a text, as a player who taps away the kick-off bars that come meanwhile in front of it.</summary>
    public void WaitPastKickOffs(string text) => WaitPastKickOffs(() => Shows(text), $"the text \"{text}\"");

    private void WaitPastKickOffs(Func<bool> condition, string description) =>
        WaitUntil(
            () =>
            {
                if (Views<WatchMatchAlertPopup>().FirstOrDefault(bar => !bar.IsAnimatingOut) is { } bar)
                {
                    Tap(bar);
                }

                return condition();
            },
            description: description
        );

    /// <summary>Taps away the bars that ask the player to watch a match as it kicks off, as one who will not.</summary>
    public void LetKickOffsGo()
    {
        while (Views<WatchMatchAlertPopup>().FirstOrDefault(bar => !bar.IsAnimatingOut) is { } bar)
        {
            Tap(bar);
            WaitUntil(() => bar.IsDisposed, description: "the kick-off bar to go");
            Run(1);
        }
    }

    /// <summary>
    /// Taps away the notices of what other players did that lie across the top bar, as a player reads and closes them
    /// before he goes on: they now come on the open screen, over its back and home buttons.
    /// </summary>
    public void ReadNotices()
    {
        while (Views<SocialMessageAlertPopup>().FirstOrDefault(notice => !notice.IsAnimatingOut) is { } notice)
        {
            Tap(notice);
            WaitUntil(() => notice.IsDisposed, description: "the notice to go");
        }
    }

    /// <summary>
    /// Follows the guide to a building that has just opened: once the city has brought it into view, taps it where he
    /// points, then the button of its bar that he points at next, and comes back from the building's page. Answers the
    /// building.
    /// </summary>
    public FacilityType FollowLead()
    {
        var balloon = WaitFor<ActionTrackingPopup>(shown =>
            shown is { IsReady: true, Alert.TargetFacility: not null } && !UIHelper.IsBlockingClicks()
        );
        var building = balloon.Alert!.TargetFacility!.Value;
        Run(1);
        Tap(building);
        WaitUntil(() => balloon.IsDisposed, description: "the guide's balloon to close");
        WaitUntil(
            () => DarkvaleFootballContext.Context.GameComponent.GameForm?.CityNavigationActive == true,
            description: "the building's bar"
        );
        var open = WaitFor<PointerImageView>(pointer => pointer.ActiveInHierarchy);
        var bar = Views<CityNavigationView>().Single(view => view.ActiveInHierarchy);
        Run(1);
        Tap(bar.OpenFacilityBtn!);
        WaitUntil(() => !open.ActiveInHierarchy || open.IsDisposed, description: "the guide's pointer to go");
        WaitUntil(
            () => DarkvaleFootballContext.Context.GameComponent.TopGamePageView is { } page && page is not CityView,
            description: "the building's page"
        );
        Back();
        WaitUntil(
            () => DarkvaleFootballContext.Context.GameComponent.TopGamePageView is CityView,
            description: "the city"
        );
        return building;
    }

    /// <summary>
    /// Presses Escape while the guide waits for his click and finds the question before leaving over him, whose Keep
    /// playing leaves the guide's step as it was, with every control locked but the one that he points at.
    /// </summary>
    public void AsksToQuitAndKeepsPlaying(string screenshot)
    {
        var locked = GlobalStateButton.LockingButton;
        Back();
        WaitFor("Leaving already");
        Screenshot(screenshot);
        Tap("Keep playing");
        WaitUntil(() => !Shows("Leaving already"), description: "the question to go");
        Assert.Equal(locked, GlobalStateButton.LockingButton);
    }

    /// <summary>Waits for a story balloon that says this, and taps it away.</summary>
    public void Hear(string words)
    {
        WaitFor(words);
        var balloon = WaitFor<ActionTrackingPopup>();
        Run(1);
        Tap(balloon.BackgroundImg);
        WaitUntil(() => balloon.IsDisposed, description: "the balloon to close");
    }
}
