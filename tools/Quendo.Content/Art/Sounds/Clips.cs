/*
 * Registers a sound for each table row, pairing a name and a peak level with a recipe that mixes
 * voices from Instruments and Voice into a Track. The four one-shot tables hold actions that fill
 * a track handed to them by Mix, while Loops holds functions that build their own, since the loop
 * length goes in through the constructor. Register wraps each recipe in a delegate that mixes
 * first and calls Master last. Master scales the whole clip to the row's peak, so gains inside a
 * recipe only set the balance between its voices.
 */
using static Quendo.Content.Art.Sounds.Instruments;
using static Quendo.Content.Art.Sounds.Voice;

namespace Quendo.Content.Art.Sounds;

/// <summary>The recipe and the peak level of every clip of the game.</summary>
internal sealed class Clips : IContentSource
{
    // Peaks in dBFS: the more often a sound is heard, the softer it is.
    private const float Faint = -20;
    /// <summary>
    /// Master turns the level into a sample peak by 10^(dB/20): -14 gives about 0.2, against 0.1
    /// for -20 and 0.35 for -9.
    /// </summary>
    private const float Soft = -14;
    private const float Full = -9;

    /// <summary>
    /// The track that a recipe's expression returns is dropped here. This works because Add, Run
    /// and InHall change the track they are called on and return that same one.
    /// </summary>
    private static readonly (string Name, float Peak, Action<Track> Mix)[] Interface =
    [
        ("action_selection_click", Faint, t => t.Add(Tick(1100))),
        ("action_navigation_click", Faint, t => t.Add(Tick(700)).Add(Marimba(76), gain: 0.4f)),
        ("action_exit", Faint, t => t.Run(Marimba, [72, 65], 0.05f)),
        ("action_apply", Soft, t => t.Run(Marimba, [72, 79], 0.07f)),
        ("action_slider_open", Faint, t => t.Add(Whoosh(0.2f, 500, 1800))),
        ("action_slider_close", Faint, t => t.Add(Whoosh(0.2f, 1800, 500))),
        ("swipe_screen", Faint, t => t.Add(Whoosh(0.26f, 900, 2200))),
        ("switch_btn", Faint, t => t.Run(Tick, [900, 1400], 0.04f)),
        ("check_box", Faint, t => t.Add(Pop(620))),
        ("error", Soft, t => t.Run(note => Brass(note, 0.14f), [50, 47], 0.13f)),
        ("start_drag_item", Faint, t => t.Add(Pop(320))),
        ("fwd_match", Faint, t => t.Run(Pop, [420, 560, 740], 0.05f)),
    ];

    /// <summary>
    /// Runs with the same step and start fall together: in upgrade_facility both Thump and Anvil
    /// land at 0, 0.17 and 0.34 s. In b_team_send the lambda ignores its argument, so the array [0,
    /// 0] only sets how many times the note is played.
    /// </summary>
    private static readonly (string Name, float Peak, Action<Track> Mix)[] Club =
    [
        ("action_buy", Soft, t => t.Add(Smack(1500)).Run(Coin, [88, 93], 0.08f, 0.04f).Add(Bell(93), 0.12f, 0.5f)),
        ("action_collect", Soft, t => t.Run(Coin, [88, 91, 86, 93, 95], 0.055f)),
        (
            "action_fast_recovery_fix",
            Soft,
            t => t.Add(Glide(0.3f, 350, 900).Swelling()).Run(Bell, [81, 88], 0.1f, 0.2f)
        ),
        (
            "upgrade_facility",
            Soft,
            t => t.Run(Thump, [150, 150, 170], 0.17f).Run(Anvil, [76, 76, 81], 0.17f, gain: 0.3f)
        ),
        ("speedup_upgrade", Soft, t => t.Run(Marimba, [67, 69, 72, 76, 79, 84], 0.045f).Add(Whoosh(0.4f, 600, 3500))),
        (
            "unlock_facility",
            Full,
            t => t.Run(Tick, [1500, 900], 0.08f).Run(Bell, [67, 74, 79, 83], 0.09f, 0.2f).InHall()
        ),
        (
            "sign_player",
            Soft,
            t => t.Run(hertz => Whoosh(0.1f, hertz, 4000), [2500, 3200, 2200], 0.1f).Add(Thump(110), 0.4f)
        ),
        ("place_bid", Soft, t => t.Run(Thump, [210, 190], 0.16f).Run(Tick, [800, 760], 0.16f)),
        ("scout_players", Soft, t => t.Run(Bell, [81, 81], 0.35f).Add(Whoosh(0.7f, 400, 1400), gain: 0.6f).InHall()),
        ("train_btn", Soft, t => t.Add(Thump(120)).Add(Marimba(74), 0.05f, 0.7f)),
        ("fully_trained", Soft, t => t.Run(Bell, [74, 78, 81, 86], 0.08f)),
        ("b_team_send", Soft, t => t.Run(_ => Brass(62, 0.13f), [0, 0], 0.18f).Add(Whoosh(0.7f, 150, 500), 0.3f, 2)),
        ("tournemanet_signup_btn", Soft, t => Fanfare(t, [62, 67], [67, 71, 74])),
        ("quest_completed", Full, t => Fanfare(t, [60, 64, 67], [64, 67, 72])),
        ("alert_receive_achievement", Full, t => t.Run(Bell, [72, 76, 79, 84, 88], 0.085f).InHall()),
        ("daily_rewards", Full, t => t.Run(Bell, [77, 81, 84, 81, 89], 0.11f).InHall()),
        ("alert_spin_wheel_slow_down", Soft, SlowingWheel),
        ("chest_pop", Soft, t => t.Add(Thump(90)).Add(Pop(260), 0.03f, 0.7f)),
        (
            "chest_open2",
            Full,
            t => t.Add(Thump(80)).Add(Whoosh(0.5f, 300, 3000)).Run(Bell, [79, 83, 86, 91], 0.06f, 0.25f, 0.5f).InHall()
        ),
        ("item_reveal", Soft, t => t.Add(Whoosh(0.3f, 1200, 5000)).Run(Bell, [86, 93], 0.07f, 0.14f).InHall()),
        ("item_pop", Soft, t => t.Add(Pop(460))),
        ("drop_item_load", Soft, t => t.Run(Smack, [1300, 2100], 0.09f).Add(Tick(500), 0.09f)),
        ("drop_improve_item", Soft, t => t.Add(Thump(130)).Run(Marimba, [69, 73, 76], 0.06f)),
        ("drop_special_item", Soft, t => t.Add(Thump(130)).Run(Bell, [80, 84, 88, 92], 0.05f, gain: 0.6f).InHall()),
        ("player_remove_item", Soft, t => t.Add(Glide(0.18f, 700, 240).Struck(2)).Add(Whoosh(0.2f, 2000, 600))),
    ];

    /// <summary>
    /// A step of 0 starts all notes of a run at once, as a chord: in go_to_prison both Anvil notes
    /// sound at 0.35 s, together with the Thump.
    /// </summary>
    private static readonly (string Name, float Peak, Action<Track> Mix)[] Crime =
    [
        ("drop_attack_item", Soft, t => t.Add(Thump(70)).Run(note => Brass(note, 0.35f), [38, 44], 0, gain: 0.3f)),
        (
            "drop_bribe_item",
            Soft,
            t => t.Run(hertz => Smack(hertz, 0.05f), [3000, 3400, 2800, 3600], 0.05f).Add(Coin(86), 0.22f, 0.5f)
        ),
        ("slap", Soft, t => t.Add(Smack(1900)).Add(Thump(200, 0.07f), gain: 0.4f)),
        ("attack1", Full, t => Punch(t, 0, 85)),
        ("attack2", Full, t => Punch(Punch(t, 0, 105), 0.2f, 70)),
        (
            "vandalize_facility",
            Full,
            t => t.Add(Blast(0.7f, 900)).Run(Coin, [98, 103, 95, 101, 93], 0.06f, 0.05f, 0.2f)
        ),
        (
            "explosion_lightning",
            Full,
            t => t.Run(Smack, [5000, 3500, 4400], 0.04f).Add(Blast(1.2f, 1400), 0.1f).InHall()
        ),
        ("explosion_nuke", Full, t => t.Add(Blast(2.2f, 500)).Add(Thump(45, 1.1f)).InHall()),
        (
            "go_to_prison",
            Full,
            t => t.Add(Whoosh(0.4f, 500, 900)).Run(Anvil, [45, 52], 0, 0.35f).Add(Thump(60), 0.35f).InHall(0.5f)
        ),
    ];

    /// <summary>
    /// Where Run is given Whistle, the numbers are lengths in seconds and not notes. For
    /// whistle_stop_match the blows start at 0, 0.3 and 0.6 s, and the last one ends at 1.3 s.
    /// </summary>
    private static readonly (string Name, float Peak, Action<Track> Mix)[] Match =
    [
        ("whistle_start_match", Faint, t => t.Add(Whistle(0.55f)).InHall()),
        ("whistle_stop_match", Faint, t => t.Run(Whistle, [0.2f, 0.2f, 0.7f], 0.3f).InHall()),
        (
            "goal",
            Full,
            t =>
                t.Add(Thump(110))
                    .Add(Crowd(2.6f, 1.35f).Swelling(0.15f))
                    .Run(note => Brass(note, 0.9f), [57, 61, 64], 0, 0.3f, 0.1f)
        ),
        ("goal_own", Soft, t => t.Add(Thump(110)).Add(Crowd(1.9f, 0.55f).Swelling(0.15f))),
        ("card2", Soft, t => Booking(t, [0.25f], 0.9f)),
        ("card3", Soft, t => Booking(t, [0.12f, 0.25f], 0.8f)),
        ("card4", Soft, t => Booking(t, [0.4f], 1.1f)),
        ("card5", Soft, t => Booking(t, [0.15f, 0.6f], 0.6f).Add(Brass(39, 0.7f), 0.5f, 0.4f)),
        ("card6", Soft, t => Booking(t, [0.8f], 0.5f).Add(Brass(37, 0.7f), 0.6f, 0.4f)),
        ("injury_light1", Soft, t => t.Add(Thump(100)).Add(Crowd(0.8f, 0.8f).Swelling(0.2f), 0.1f, 0.4f)),
        (
            "injury_light2",
            Soft,
            t => t.Add(Thump(130)).Add(Smack(900)).Add(Crowd(0.9f, 0.7f).Swelling(0.2f), 0.1f, 0.4f)
        ),
        (
            "injury_heavy",
            Soft,
            t => Punch(t, 0, 65).Run(note => Brass(note, 0.3f), [74, 70, 74, 70], 0.28f, 0.5f, 0.12f)
        ),
        ("win_match1", Full, t => Cheered(Fanfare(t, [60, 60, 64, 67], [64, 67, 72]))),
        ("win_match2", Full, t => Cheered(Fanfare(t, [62, 66, 69, 66], [66, 69, 74]))),
        ("win_match3", Full, t => Cheered(Fanfare(t, [65, 65, 65, 67], [65, 69, 72]))),
        ("draw_match1", Soft, t => Fanfare(t, [60, 62], [55, 60, 62])),
        ("draw_match2", Soft, t => Fanfare(t, [64, 62], [57, 62, 64])),
        ("lose_match1", Soft, t => Fanfare(t, [58, 57, 56], [43, 55], step: 0.32f)),
        ("lose_match2", Soft, t => Fanfare(t, [62, 60, 58], [50, 53, 57], step: 0.3f)),
    ];

    /// <summary>
    /// A loop's length must fit its rhythm or the beat stumbles at the seam: in alert_spin_wheel
    /// six ticks 0.08 s apart fill exactly 0.48 s, so the first tick returns just when a seventh
    /// would be due.
    /// </summary>
    private static readonly (string Name, float Peak, Func<Track> Compose)[] Loops =
    [
        ("Essence2", Soft, MainTheme.Compose),
        ("match_ambience", Faint, Stadium),
        (
            "alert_spin_wheel",
            Soft,
            () => new Track(loopSeconds: 0.48f).Run(Tick, [1250, 1150, 1300, 1100, 1200, 1150], 0.08f)
        ),
    ];

    public void Register(Registry registry)
    {
        foreach (var (name, peak, mix) in Interface.Concat(Club).Concat(Crime).Concat(Match))
        {
            // The delegate mixes only when it is invoked, and into a new Track each time, so
            // repeated calls don't pile voices onto one another.
            registry.Sound(name, () => Mix(mix).Master(peak));
        }

        foreach (var (name, peak, compose) in Loops)
        {
            registry.Sound(name, () => compose().Master(peak));
        }
    }

    private static Track Mix(Action<Track> mix)
    {
        var track = new Track();
        mix(track);
        return track;
    }

    /// <summary>
    /// The call's notes last one step each, so they follow without a gap, and the chord enters at
    /// call.Length * step. With three notes and the default step that is 0.39 s; with a step of
    /// 0.32 it is 0.96 s. The hall comes last because InHall only echoes what is already in the
    /// track.
    /// </summary>
    private static Track Fanfare(Track track, float[] call, float[] chord, float step = 0.13f) =>
        track
            .Run(note => Brass(note, step), call, step)
            .Run(note => Brass(note, 0.75f), chord, 0, call.Length * step, 0.55f)
            .InHall();

    /// <summary>
    /// Used on a finished Fanfare, so the crowd is added after the echo was made and stays dry. It
    /// starts at 0, under the call.
    /// </summary>
    private static Track Cheered(Track track) => track.Add(Crowd(2.4f, 1.2f).Swelling(0.3f), gain: 1.2f);

    /// <summary>
    /// The blow lands 0.08 s after the start, while the 0.1 s whoosh is still sounding. Returning
    /// the track lets punches nest, as in attack2, whose second blow lands at 0.28 s.
    /// </summary>
    private static Track Punch(Track track, float at, float hertz) =>
        track.Add(Whoosh(0.1f, 700, 1800), at, 0.5f).Add(Thump(hertz), at + 0.08f).Add(Smack(800), at + 0.08f);

    /// <summary>
    /// The blows are whistle lengths in seconds, started 0.2 s apart, so any but the last that is
    /// longer than 0.2 s would overlap the next. A crowdLift below 1 makes the crowd's colour sink,
    /// one above 1 makes it rise.
    /// </summary>
    private static Track Booking(Track track, float[] blows, float crowdLift) =>
        track.Run(Whistle, blows, 0.2f, gain: 0.4f).Add(Crowd(1.3f, crowdLift).Swelling(), 0.2f);

    private static void SlowingWheel(Track track)
    {
        // The time moves on by the old gap before the gap grows by 16 percent, giving ticks at 0,
        // 0.08, 0.173 s and so on. The thirteenth, at about 2.47 s, is the last, as the next gap
        // would exceed 0.5 s.
        for (float at = 0, gap = 0.08f; gap < 0.5f; at += gap, gap *= 1.16f)
        {
            track.Add(Tick(1200), at);
        }
    }

    /// <summary>Overlapping waves of murmur, with a drum far off in the stands.</summary>
    private static Track Stadium()
    {
        const int Waves = 8;
        const float Spacing = 1.5f;
        // Eight waves 1.5 s apart make a loop of 12 s.
        var track = new Track(loopSeconds: Waves * Spacing);
        for (var wave = 0; wave < Waves; wave++)
        {
            // Each murmur lasts three spacings, so three overlap at any moment of the loop; the
            // last runs from 10.5 to 15 s and Master folds its end onto the first 3 s. The seed
            // differs per wave, otherwise the same noise would recur every 1.5 s.
            var murmur = Crowd(3 * Spacing, wave % 2 == 0 ? 1.15f : 0.88f, seed: wave).Swelling(0.5f);
            track.Add(murmur, wave * Spacing, 1 + (wave % 3 * 0.25f));
        }

        // The drum beats at 3, 3.375 and 3.75 s. The echo is made before Master folds the track,
        // so its tail wraps round with the rest.
        return track.Run(Thump, [70, 70, 70], 0.375f, 3, 0.8f).InHall();
    }
}
