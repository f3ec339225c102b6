/*
 * Turns random draws into mouse, key, wheel, clock and focus input for the headless host. Act
 * draws one weighted move and then a pause in frames; a move usually asks ControlFinder for a
 * spot, logs what it is about to do and hands it to the host. WayHome also calls FollowFinger,
 * ClickLabel and Escape directly, without Act's pause. The dice are shared with ControlFinder and
 * the caller, so adding, dropping or reordering a draw changes everything that a seed plays
 * afterwards.
 */
namespace Quendo.Journeys;

/// <summary>A player without a plan or patience. Each input goes into the log, so a fault's report shows what led to it.</summary>
internal sealed class RandomPlayer
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(RandomPlayer));

    private static readonly string[] Words =
    [
        "Alex Varga",
        "Harbour Kings",
        "x",
        "   ",
        "<b>{0}</color>",
        "%s\"\\&=?#",
        "نادي الميناء",
        "港口之王",
        "⚽👨‍👩‍👧",
        "two\nlines",
        new('W', 300),
    ];

    private static readonly FacilityType[] Facilities = Enum.GetValues<FacilityType>();
    private static readonly FacilityType[] FacilitiesWithPages =
    [
        FacilityType.TACTICS,
        FacilityType.EXHIBITION,
        FacilityType.B_TEAM,
    ];

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    /// <summary>
    /// None is a value of the enum too, so it stands here twice and is drawn twice as often as any
    /// single modifier.
    /// </summary>
    private static readonly KeyModifiers[] Modifiers = [KeyModifiers.None, .. Enum.GetValues<KeyModifiers>()];
    /// <summary>
    /// Ranges from 12 seconds to eight days; 25 hours is just past a day.
    /// </summary>
    private static readonly double[] JumpMinutes = [0.2, 0.5, 1, 5, 30, 60, 3 * 60, 25 * 60, 8 * 24 * 60];

    // From the very next frame, through the middle of an animation, to after its end.
    private static readonly (int, int)[] MostFramesOfPause = [(20, 0), (25, 6), (45, 25), (10, 70)];

    private readonly GameDriver _game;
    private readonly RandomGenerator _dice;
    private readonly ControlFinder _controls;
    private readonly (int, Action)[] _moves;

    public RandomPlayer(GameDriver game, RandomGenerator dice)
    {
        (_game, _dice, _controls) = (game, dice, new ControlFinder(dice));
        // The weights add up to 100, so each reads as a percentage, but PickByWeight sums them
        // itself and would take another total.
        _moves =
        [
            (54, ClickControl),
            (4, HeadForFacility),
            (4, () => Click(_controls.Anywhere())),
            (4, DoubleClick),
            (4, FollowFinger),
            (11, Drag),
            (2, InterruptedDrag),
            (4, Wheel),
            (3, Type),
            (2, PressKey),
            (5, Escape),
            (2, JumpClock),
            (1, Minimise),
        ];
    }

    private HeadlessHost Host => _game.Host;

    /// <summary>Makes one input, and pauses for a while or not at all.</summary>
    public void Act()
    {
        _dice.PickByWeight(_moves)();
        // The drawn limit is included because of the + 1: a limit of 0 steps no frame, a limit of
        // 6 steps 0 to 6.
        Host.Step(_dice.Next(_dice.PickByWeight(MostFramesOfPause) + 1));
    }

    private void ClickControl() => Click(_controls.Find<IPointerClickHandler>());

    /// <summary>Clicks where a hint points, or else any control.</summary>
    public void FollowFinger() =>
        Click(
            _game.Views<PointerImageView>().LastOrDefault() is { } finger
                ? new Spot(finger.Transform.WorldPosition.XY(), "the hint’s target")
                : _controls.Find<IPointerClickHandler>()
        );

    /// <summary>Clicks one of these texts, if it is on the screen, read as written also where it runs right to left.</summary>
    public void ClickLabel(params string[] texts) =>
        ClickIfThere(
            _game
                .Views<UILabel>()
                .LastOrDefault(label => texts.Contains(GameDriver.Read(label.Text), StringComparer.OrdinalIgnoreCase))
        );

    public void Escape()
    {
        Log.Info("Escape");
        Host.PressKey(Key.Escape);
    }

    private void Click(Spot spot)
    {
        // Logged before the click is sent, so that a click that throws is in the log as well.
        Log.Info($"Click {spot}");
        Host.Click(spot.Point);
    }

    /// <summary>Drags a facility into view and enters it, which aimless clicks seldom do.</summary>
    private void HeadForFacility()
    {
        const double GlideSeconds = 0.8;
        // Two draws in three take a facility with pages; the third takes any facility, which may
        // be one of those again.
        var type = _dice.Pick(_dice.OneIn(3) ? Facilities : FacilitiesWithPages);
        var top = DarkvaleFootballContext.Context.GameComponent.GameForm?.TopGamePageView;
        // Without the city on top, or without an active view of the facility, the turn goes to an
        // ordinary click instead of being lost.
        if (top is not CityView city || city.GetFacilityView(type) is not { Active: true } building)
        {
            ClickControl();
            return;
        }

        Log.Info($"Head for {type}");
        var middle = Screen.Bounds.Center;
        var place = building.Transform.WorldRect.Center;
        // Dragging by the building's distance from the middle brings it there: with the middle at
        // x 400 and the building at 600, the drag ends at 200. The clamp keeps the end inside the
        // screen, so a building farther off comes only part of the way.
        Host.Drag(middle, Vector2.Clamp(middle + middle - place, Vector2.One, Screen.Size - Vector2.One));
        // The map may still glide after the release. ClickIfThere reads the building's place only
        // after this wait, so the click goes where it has come to.
        Host.Advance(GlideSeconds);
        ClickIfThere(building);
        Host.Advance(GlideSeconds);
        ClickIfThere(_game.Views<CityNavigationView>().LastOrDefault()?.OpenFacilityBtn);
    }

    private void ClickIfThere(UIView? view)
    {
        // Null means that the lookup found no such view, and then no input is made.
        if (view is { IsDisposed: false })
        {
            // Aims at the centre without the hit test that ControlFinder makes, so something lying
            // over the view may take the click.
            Click(new Spot(view.Transform.WorldRect.Center, view.Name));
        }
    }

    private void DoubleClick()
    {
        var spot = _controls.Find<IPointerClickHandler>();
        // The spot is found once and used twice, so the second click may land on whatever the
        // first one opened, 0 to 7 frames later.
        Click(spot);
        Host.Step(_dice.Next(8));
        Click(spot);
    }

    private void Drag()
    {
        StartDrag();
        Host.Release();
    }

    private void InterruptedDrag()
    {
        StartDrag();
        // The pointer is still held down here, so the escape, clock jump, minimising or wheel
        // happens in the middle of the drag.
        _dice.Pick<Action>([Escape, JumpClock, Minimise, Wheel])();
        Host.Step(_dice.Next(30));
        Host.Release();
    }

    /// <summary>
    /// Leaves the pointer pressed; the caller has to release it.
    /// </summary>
    private void StartDrag()
    {
        var from = _controls.Find<IDragHandler>();
        // One drag in three ends anywhere, the others on a control that takes drops, if one is
        // within reach.
        var to = _dice.OneIn(3) ? _controls.Anywhere() : _controls.Find<IDropHandler>();
        Log.Info($"Drag {from} to {to}");
        Host.Drag(from.Point, to.Point, frames: _dice.Range(1, 12), release: false);
    }

    private void Wheel()
    {
        var (spot, notches) = (_controls.Find<IScrollHandler>(), _dice.Range(-6, 7));
        Log.Info($"Wheel {notches} over {spot}");
        Host.Wheel(spot.Point, notches);
    }

    private void Type()
    {
        Click(_controls.Find<InputField>());
        // Half the time the field's text is selected first, so that the word replaces it instead
        // of joining it.
        if (_dice.OneIn(2))
        {
            Host.PressKey(Key.A, KeyModifiers.Control);
        }

        var word = _dice.Pick(Words);
        Log.Info($"Type {word}");
        Host.Type(word);
    }

    private void PressKey()
    {
        var (key, modifiers) = (_dice.Pick(Keys), _dice.Pick(Modifiers));
        Log.Info($"Press {key} with {modifiers}");
        Host.PressKey(key, modifiers);
    }

    private void JumpClock()
    {
        var time = TimeSpan.FromMinutes(_dice.Pick(JumpMinutes));
        Log.Info($"Jump the clock by {time}");
        Host.Skip(time);
    }

    private void Minimise()
    {
        Log.Info("Minimise");
        // Focus goes before the pause and returns after it, and the clock jumps in between, so the
        // game finds on resuming that time has passed.
        Host.Loop.SetFocused(false);
        Host.Loop.SetPaused(true);
        JumpClock();
        Host.Loop.SetPaused(false);
        Host.Loop.SetFocused(true);
    }
}
