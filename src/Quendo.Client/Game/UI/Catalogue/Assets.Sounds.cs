/*
 * Ties the game's AudioEnum values to the clips in the audio bundle and groups the values that are
 * variants of one event. SoundAssets maps a clip name to its value, and the lists hold values
 * only, so a new variant needs an entry in both places. Clip names often differ from the enum
 * names, as with "Essence2" for main_theme, and the lookup is case-sensitive. The dictionary is
 * filled through its indexer, so a clip name entered twice would not throw: the later entry would
 * silently replace the earlier one.
 */
namespace Quendo.QRV.UI;

public static partial class Assets
{
    /// <summary>
    /// A constant, so it has its value before any static field of Assets is initialised.
    /// </summary>
    public const string AudioBundleName = "audio";

    /// <summary>
    /// The clips behind these two are "card5" and "card6"; the numbering in the bundle carries on
    /// from the yellow cards.
    /// </summary>
    public static readonly IReadOnlyList<AudioEnum> RedCardsSounds =
    [
        AudioEnum.match_event_red_card,
        AudioEnum.match_event_red_card2,
    ];
    /// <summary>
    /// The clips behind these are "card2", "card3" and "card4", so a clip's number is one above its
    /// place in this list: the first entry is "card2".
    /// </summary>
    public static readonly IReadOnlyList<AudioEnum> YellowCardsSounds =
    [
        AudioEnum.match_event_yellow_card,
        AudioEnum.match_event_yellow_card2,
        AudioEnum.match_event_yellow_card3,
    ];
    /// <summary>
    /// Light injuries only. A heavy one has the single value match_event_big_injury, from the clip
    /// "injury_heavy", and so needs no list.
    /// </summary>
    public static readonly IReadOnlyList<AudioEnum> SlightinjurySounds =
    [
        AudioEnum.match_event_slight_injury,
        AudioEnum.match_event_slight_injury2,
    ];
    /// <summary>
    /// The first of these, win_match1, is also played by CelebrationAnimationGamePage when it
    /// reveals an unlock, so replacing its clip changes that moment too.
    /// </summary>
    public static readonly IReadOnlyList<AudioEnum> WinMatchSounds =
    [
        AudioEnum.win_match1,
        AudioEnum.win_match2,
        AudioEnum.win_match3,
    ];
    /// <summary>
    /// Two variants here and for a draw, against three for a win: take the range for a choice from
    /// the list's Count and not from a shared number.
    /// </summary>
    public static readonly IReadOnlyList<AudioEnum> LoseMatchSounds = [AudioEnum.lose_match1, AudioEnum.lose_match2];
    public static readonly IReadOnlyList<AudioEnum> DrawMatchSounds = [AudioEnum.draw_match1, AudioEnum.draw_match2];

    /// <summary>The sounds by the names of their clips in the audio bundle.</summary>
    public static IReadOnlyDictionary<string, AudioEnum> SoundAssets { get; } =
        new Dictionary<string, AudioEnum>
        {
            ["Essence2"] = AudioEnum.main_theme,
            ["sign_player"] = AudioEnum.sign,
            ["switch_btn"] = AudioEnum.switch_btn,
            ["whistle_start_match"] = AudioEnum.whistle_start_match,
            ["whistle_stop_match"] = AudioEnum.whistle_stop_match,
            ["train_btn"] = AudioEnum.train,
            ["fully_trained"] = AudioEnum.fully_trained,
            ["fwd_match"] = AudioEnum.set_speed_match,
            ["action_selection_click"] = AudioEnum.action_selection_click,
            ["check_box"] = AudioEnum.check_box,
            ["drop_improve_item"] = AudioEnum.drop_improve_item,
            ["drop_special_item"] = AudioEnum.drop_special_item,
            ["drop_attack_item"] = AudioEnum.drop_attack_item,
            ["drop_bribe_item"] = AudioEnum.drop_bribe_item,
            ["drop_item_load"] = AudioEnum.load_item,
            ["player_remove_item"] = AudioEnum.player_release,
            ["lose_match1"] = AudioEnum.lose_match1,
            ["lose_match2"] = AudioEnum.lose_match2,
            ["win_match1"] = AudioEnum.win_match1,
            ["win_match2"] = AudioEnum.win_match2,
            ["win_match3"] = AudioEnum.win_match3,
            ["draw_match1"] = AudioEnum.draw_match1,
            ["draw_match2"] = AudioEnum.draw_match2,
            ["error"] = AudioEnum.error,
            ["goal"] = AudioEnum.match_event_goal,
            ["goal_own"] = AudioEnum.match_event_own_goal,
            ["card2"] = AudioEnum.match_event_yellow_card,
            ["card3"] = AudioEnum.match_event_yellow_card2,
            ["card4"] = AudioEnum.match_event_yellow_card3,
            ["card5"] = AudioEnum.match_event_red_card,
            ["card6"] = AudioEnum.match_event_red_card2,
            ["injury_heavy"] = AudioEnum.match_event_big_injury,
            ["injury_light1"] = AudioEnum.match_event_slight_injury,
            ["injury_light2"] = AudioEnum.match_event_slight_injury2,
            ["upgrade_facility"] = AudioEnum.upgrade_facility,
            ["tournemanet_signup_btn"] = AudioEnum.tournemanet_signup,
            ["quest_completed"] = AudioEnum.quest_completed,
            ["speedup_upgrade"] = AudioEnum.speedup_upgrade,
            ["action_collect"] = AudioEnum.action_collect,
            ["b_team_send"] = AudioEnum.b_team_send,
            ["unlock_facility"] = AudioEnum.unlock_facility,
            ["go_to_prison"] = AudioEnum.go_to_prison,
            ["place_bid"] = AudioEnum.place_bid,
            ["swipe_screen"] = AudioEnum.swipe_screen,
            ["scout_players"] = AudioEnum.scout_players,
            ["daily_rewards"] = AudioEnum.daily_rewards,
            ["start_drag_item"] = AudioEnum.start_drag_item,
            ["action_fast_recovery_fix"] = AudioEnum.action_fast_recovery_fix,
            ["action_slider_open"] = AudioEnum.action_slider_open,
            ["action_slider_close"] = AudioEnum.action_slider_close,
            ["action_exit"] = AudioEnum.action_exit,
            ["alert_receive_achievement"] = AudioEnum.alert_receive_rewards,
            ["alert_spin_wheel"] = AudioEnum.alert_spin_wheel,
            ["alert_spin_wheel_slow_down"] = AudioEnum.alert_spin_wheel_slow_down,
            ["match_ambience"] = AudioEnum.match_ambience,
            ["action_buy"] = AudioEnum.action_buy,
            ["action_apply"] = AudioEnum.action_apply,
            ["action_navigation_click"] = AudioEnum.navigation_click,
            ["vandalize_facility"] = AudioEnum.vandalize_facility,
            ["slap"] = AudioEnum.slap,
            ["chest_open2"] = AudioEnum.chest_open,
            ["chest_pop"] = AudioEnum.chest_pop,
            ["attack1"] = AudioEnum.attack1,
            ["attack2"] = AudioEnum.attack2,
            ["explosion_lightning"] = AudioEnum.explosion_lightning,
            ["explosion_nuke"] = AudioEnum.explosion_nuke,
            ["item_reveal"] = AudioEnum.item_reveal,
            ["item_pop"] = AudioEnum.item_pop,
        };
}
