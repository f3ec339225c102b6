/*
 * Runs the three volume rows of the settings popup. A slider's move reaches OnVolumeChanged, which
 * either passes the value to the audio component and notes a switch between silence and sound, or,
 * on a weak device that has not been warned, sets all rows to zero and shows a warning. The noted
 * switches stay in _changedVolumesChannels until RecordChanges reports them when the popup is
 * disposed.
 */
namespace Quendo.QRV.Components.Preferences.UI;

public sealed partial class SettingsPopup
{
    private readonly VolumeRow _sfxRow;
    private readonly VolumeRow _stadiumRow;
    private readonly VolumeRow _musicRow;

    /// <summary>The channels last switched on (true) or off (false) while the popup was open.</summary>
    private readonly Dictionary<AudioMixerGroupEnum, bool> _changedVolumesChannels = [];

    /// <summary>
    /// Stays true once set, so after the warning is closed the player's next move is let through.
    /// </summary>
    private bool _audioWarningDisplayed;
    /// <summary>
    /// True while the warning is open; moves made meanwhile are set back to zero.
    /// </summary>
    private bool _audionWarningDisplaying;

    /// <summary>
    /// LayoutVolumes stacks the rows in this order, and the switches are placed under the music
    /// row, so it has to stay last.
    /// </summary>
    private IEnumerable<VolumeRow> VolumeRows => [_sfxRow, _stadiumRow, _musicRow];

    /// <summary>
    /// Any group not named here reads the music volume, so a new channel needs its own case.
    /// </summary>
    private static int StoredVolume(AudioMixerGroupEnum group) =>
        group switch
        {
            AudioMixerGroupEnum.SFXMixerGroup => PlayerPrefsUtil.SfxVolume,
            AudioMixerGroupEnum.MatchAmbianceMixerGroup => PlayerPrefsUtil.StadiumSoundVolume,
            _ => PlayerPrefsUtil.MusicVolume,
        };

    private VolumeRow CreateVolumeRow(string key, AudioMixerGroupEnum group)
    {
        var volume = StoredVolume(group);
        var row = new VolumeRow(
            group,
            volume,
            Add(
                new UILabel($"{group}Title", UIDefaults.HeaderFont, Strings.Instance[key])
                {
                    Alignment = UIDefaults.MiddleLeft,
                    FontSize = UIDefaults.TEXT_SIZE2,
                }
            ),
            Add(new UIImage($"{group}Off", GeneralSprite.SoundOff)),
            Add(
                new UISlider($"{group}Slider")
                {
                    MinValue = 0,
                    MaxValue = 100,
                    Value = volume,
                }
            ),
            Add(new UIImage($"{group}Full", GeneralSprite.SoundFull))
        );
        // Attached after the slider has its stored value, so building a row reports no change. The
        // cast drops fractions: 40.9 counts as 40.
        row.Slider.OnValueChanged.AddListener(value => OnVolumeChanged(row, (int)value));
        return row;
    }

    private void OnVolumeChanged(VolumeRow row, int value)
    {
        // Also ends the callbacks from SilenceAll, which sets the row's value to 0 before it moves
        // the slider.
        if (value == row.Value)
        {
            return;
        }

        var previous = row.Value;
        row.Value = value;
        // False just for a weak device whose audio is off and whose player has not been warned in
        // this popup.
        var mayPlay = !QuendoContext.IsWeakDevice || Context.AudioComponent.AudioEnabled || _audioWarningDisplayed;
        if (!_audionWarningDisplaying && mayPlay)
        {
            Context.AudioComponent.SetVolume(row.Group, value);
            RecordSwitch(row.Group, previous, value);
        }
        else
        {
            SilenceAll();
        }
    }

    /// <summary>Notes the last time that a channel's sound was switched on or off: a move across nothing.</summary>
    private void RecordSwitch(AudioMixerGroupEnum group, int previous, int value)
    {
        // A move that stays on one side keeps the record, since a drag passes through every value on its way.
        if (value > 0 != previous > 0)
        {
            // A move from 40 to 0 stores false and one from 0 to 25 stores true; 40 to 60 stores
            // nothing. A later crossing replaces the earlier one.
            _changedVolumesChannels[group] = value > 0;
        }
    }

    private void SilenceAll()
    {
        foreach (var row in VolumeRows)
        {
            row.Value = 0;
            row.Slider.Value = 0;
        }

        // The rows are reset by now, and a second warning must not be stacked on the open one.
        if (_audionWarningDisplaying)
        {
            return;
        }

        Log.Info("Weak device attempting to enable sounds");
        (_audioWarningDisplayed, _audionWarningDisplaying) = (true, true);
        UIHelper.ShowMessagePopup(
            Strings.Instance["WARN_AUDIO_DISABLE_LOW_MEM_STR"],
            [UIHelper.OkButton],
            _ => _audionWarningDisplaying = false
        );
    }

    /// <summary>One volume: its title, the slider between its two pictures, and the last value it gave.</summary>
    private sealed record VolumeRow(
        AudioMixerGroupEnum Group,
        int StoredValue,
        UILabel Title,
        UIImage SoundOff,
        UISlider Slider,
        UIImage SoundFull
    )
    {
        public int Value { get; set; } = StoredValue;
    }
}
