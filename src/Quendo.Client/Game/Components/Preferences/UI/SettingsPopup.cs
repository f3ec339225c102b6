/*
 * The constructor reads the login state, builds every control and leaves those that need an
 * account inactive for a guest. There is no save step: a switch writes to PlayerPrefsUtil as soon
 * as it changes, and a volume goes to the audio component as the slider moves. Update hands over
 * the player's data for the account view and the id under which later changes are stored. On
 * disposal RecordChanges reports what differs from the opening state, using the value kept for
 * match skipping and the channel switches noted by the volume code.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Preferences.UI;

/// <summary>The device settings: volumes, switches, the account, the version and the legal pages.</summary>
public sealed partial class SettingsPopup : Popup, ISplunkViewLogger
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(SettingsPopup));

    /// <summary>
    /// Read once, so a login while the popup is open does not change its form. It also guards the
    /// uses of _myTycoonId that assume an id.
    /// </summary>
    private readonly bool _isLoggedIn;
    /// <summary>
    /// The value at opening, against which RecordChanges compares the stored one.
    /// </summary>
    private readonly bool _matchSkipInitialSetting;
    private readonly bool _initialCityLabelSetting;
    private readonly UICheckbox _cityLabelsChbx;
    private readonly UICheckbox _matchDevPromptChbx;
    private readonly UICheckbox _matchSkipChbx;
    private readonly UICheckbox _highFpsChbx;
    /// <summary>
    /// The order here is the order in the grid, since LayoutSwitches fills its rows from this list.
    /// </summary>
    private readonly List<UICheckbox> _checkboxes;
    private readonly AccountSettingsView _accountSettingsView;
    private readonly UILabel _versionTitleLbl;
    private readonly UILabel _versionLbl;
    private readonly UIPaddedButton _musicCreditInfoBtn;
    private readonly UITextInput _tycoonIdTxtBx;
    private readonly UIButton _goToCityBtn;

    /// <summary>The largest type of each caption of the button row, which the row's shared size may have lowered.</summary>
    private readonly float[] _captionSizes;
    /// <summary>
    /// Null for a guest. The switch handlers use it without a check because the switches are
    /// inactive then.
    /// </summary>
    private string? _myTycoonId;

    public SettingsPopup(string name)
        : base(name, Assets.PopupBg)
    {
        _isLoggedIn = TycoonHelper.Me() is not null;
        _myTycoonId = TycoonHelper.Me()?.Id;
        // A guest sees neither the switches nor the account view, hence the lower window.
        Size = new Vector2(435, _isLoggedIn ? 300 : 200).ScaleHiDpi();
        SetTitle(Strings.Instance["SETTINGS_TITLE_STR"]);

        // The debug controls are built in every case and merely left inactive, so that the layout
        // can place them without null checks.
        var debugControls = AppDefs.IsDebugEnvironment && _isLoggedIn;
        _tycoonIdTxtBx = Add(
            new UITextInput("TycoonIdTbx")
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                Active = debugControls,
            }
        );
        _goToCityBtn = Add(
            new UIButton("GoToCityBtn", UIDefaults.ButtonFont, "Go", Assets.BlueSmallButton) { Active = debugControls }
        );
        _goToCityBtn.Click.AddListener(OnGoToCityClick);

        _sfxRow = CreateVolumeRow("SETTINGS_SOUND_EFFECTS_STR", AudioMixerGroupEnum.SFXMixerGroup);
        _stadiumRow = CreateVolumeRow("SETTINGS_STADIUM_SOUNDS_STR", AudioMixerGroupEnum.MatchAmbianceMixerGroup);
        _musicRow = CreateVolumeRow("SETTINGS_MUSIC_STR", AudioMixerGroupEnum.MainThemeMixerGroup);

        // The login test comes first so that no preference is looked up with a null id; a guest's
        // switches start unchecked.
        _initialCityLabelSetting = _isLoggedIn && PlayerPrefsUtil.CityLabelsShown(_myTycoonId!);
        _matchSkipInitialSetting = _isLoggedIn && PlayerPrefsUtil.MatchAutoSkip(_myTycoonId!);
        _cityLabelsChbx = CreateSwitch("CityLabels", "SETTINGS_FACILITY_INFO_STR", _initialCityLabelSetting);
        _matchDevPromptChbx = CreateSwitch(
            "MatchDevPrompt",
            "SETTINGS_MATCH_PLAYER_DEV_STR",
            _isLoggedIn && PlayerPrefsUtil.MatchDevelopPrompt(_myTycoonId!)
        );
        _matchSkipChbx = CreateSwitch("MatchSkip", "SETTINGS_SKIP_MATCH_STR", _matchSkipInitialSetting);
        _highFpsChbx = CreateSwitch("HighFps", "SETTINGS_HIGH_FPS_STR", _isLoggedIn && PlayerPrefsUtil.HighFPS());
        _checkboxes = [_cityLabelsChbx, _matchDevPromptChbx, _matchSkipChbx, _highFpsChbx];
        ListenToSwitches();

        // Inactive in WebGL even for a player who is logged in.
        _accountSettingsView = Add(
            new AccountSettingsView("AccountSettings") { Active = _isLoggedIn && !QuendoContext.IsWebGL }
        );
        _versionTitleLbl = CreateVersionLabel("VersionTitle", Strings.Instance["VERSION_STR"]);
        _versionLbl = CreateVersionLabel("Version", AppDefs.ClientVersion);
        _versionLbl.FontStyle = FontStyle.Bold;
        _musicCreditInfoBtn = Add(new UIPaddedButton("MusicCredits", GeneralSprite.Info));
        _musicCreditInfoBtn.Click.AddListener(OnMusicCreditClick);

        // The order matters: OnPopupButtonClick tells the buttons apart by index, 0 for privacy, 1
        // for terms and 2 for the logs.
        SetButtons([
            UIHelper.CreateButton("SETTINGS_PRIVACY_POLICY_STR", Assets.BlueStretchedButton),
            UIHelper.CreateButton("SETTINGS_TERMS_STR", Assets.BlueStretchedButton),
            UIHelper.CreateButton("SETTINGS_SEND_LOGS_STR", Assets.BlueStretchedButton),
        ]);

        // The version stands at the row's right end: long captions widen the buttons only up to it.
        ButtonsPadding = new Padding(0, 0, (VersionSize.X + VersionMargin).ScaleHiDpi() + UIDefaults.GUTTER_SCALED, 0);
        // Taken once the buttons exist and before any layout. LayoutButtonRow puts these sizes
        // back at the start of each pass; without that, a size lowered in one layout would be the
        // ceiling for the next.
        _captionSizes = [.. Buttons.OfType<UIStretchableButton>().Select(button => button.MaxFontSize)];
    }

    /// <summary>Binds the popup to the player's data; the switches keep what they showed at opening.</summary>
    public void Update(TycoonData tycoonData)
    {
        ArgChecker.AssertArgNotNull(tycoonData);
        // From here on the switches store under this id.
        _myTycoonId = tycoonData.Tycoon.Id;
        _accountSettingsView.Update(tycoonData.Tycoon);
    }

    SplunkAnalyticAction ISplunkViewLogger.GetAction() => SplunkAnalyticAction.pa;

    Dictionary<string, string?> ISplunkViewLogger.GetArguments() => new() { ["p"] = "set" };

    IReadOnlyList<string> ISplunkViewLogger.GetExceptionList() => ["lang", "log_typ", "lv", "signup"];

    protected override void OnPopupButtonClick(object sender, int index)
    {
        // Indexes follow the order given to SetButtons; any other index does nothing.
        switch (index)
        {
            case 0:
                Log.Info("Privacy policy click");
                Context.Invoke(this, new OpenPrivacyPolicyEventArgs());
                break;
            case 1:
                Log.Info("Terms of service click");
                Context.Invoke(this, new OpenTermsOfServiceEventArgs());
                break;
            case 2:
                Log.Info("Send game logs click");
                // MenuPopup raises this event with false for plain feedback.
                Context.Invoke(this, new ShowFeedbackPopupEventArgs(true));
                break;
        }
    }

    /// <summary>
    /// Changes are reported at the end instead of at each click, so a setting that was moved and
    /// moved back leaves no record of skipping, and a channel leaves its last state.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        RecordChanges();
    }

    /// <summary>
    /// A guest's switches are inactive but still exist, so the list and the grid keep their length.
    /// </summary>
    private UICheckbox CreateSwitch(string name, string key, bool isChecked) =>
        Add(
            new UICheckbox(name, UIDefaults.BodyFont, Strings.Instance[key])
            {
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                CheckboxPadding = new Padding(0, 3, 10, 3).ScaleHiDpi(),
                IsChecked = isChecked,
                Active = _isLoggedIn,
            }
        );

    /// <summary>
    /// The layout gives both labels a fixed box, so BestFit lets a long version or translation
    /// shrink to it.
    /// </summary>
    private UILabel CreateVersionLabel(string name, string text) =>
        Add(
            new UILabel(name, UIDefaults.BodyFont, text)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALLER,
                BestFit = true,
            }
        );

    /// <summary>Attached after the switches show their stored states, so that building the popup stores nothing.</summary>
    private void ListenToSwitches()
    {
        _cityLabelsChbx.ValueChanged.AddListener(OnCityLabelsChanged);
        // One switch drives two preferences, the develop prompt and the badge prompt, which
        // therefore change together from here.
        _matchDevPromptChbx.ValueChanged.AddListener(value =>
        {
            PlayerPrefsUtil.SetMatchDevelopPrompt(_myTycoonId!, value);
            PlayerPrefsUtil.SetMatchBadgePrompt(_myTycoonId!, value);
        });
        _matchSkipChbx.ValueChanged.AddListener(value => PlayerPrefsUtil.SetMatchAutoSkip(_myTycoonId!, value));
        // The value is stored first because ApplyFrameRate is not handed it.
        _highFpsChbx.ValueChanged.AddListener(value =>
        {
            PlayerPrefsUtil.SetHighFPS(value);
            QuendoContext.ApplyFrameRate();
        });
    }

    /// <summary>
    /// Besides storing the choice, it raises an event, so that listeners can follow the change
    /// while the popup is still open.
    /// </summary>
    private void OnCityLabelsChanged(bool shouldShow)
    {
        PlayerPrefsUtil.SetCityLabelsShown(_myTycoonId!, shouldShow);
        Context.Invoke(this, new ShowCityLabelSettingChangedEventArgs(shouldShow));
    }

    private void OnMusicCreditClick()
    {
        Log.Info("home attribute info click");
        // The text is looked up at each click, in the current language, and is English for a
        // language that has no line.
        var balloon = new GeneralInfoPopup(
            "MusicCredits",
            200.ScaleHiDpi(),
            MusicCredit.For(PlayerPrefsUtil.LanguageCode)
        );
        // The tip points at the mark, which is drawn smaller than the button's touch area.
        var markScale = CreditMark / (CreditMark + (2 * CreditReach));
        // The scale is the mark's share of the touch area: 15 / (15 + 2 * 6) = 15 / 27, about
        // 0.56.
        balloon.UpdateTarget(_musicCreditInfoBtn, markScale, BalloonPopup.ForceTipPosition.Right);
        UIHelper.PushForm(balloon, animated: true);
    }

    private void OnGoToCityClick()
    {
        var typed = _tycoonIdTxtBx.Text;
        Log.InfoFormat("Go to city click [Id: {0}]", typed);
        // Repeats the condition under which the controls are active, so the handler does nothing
        // for a guest or outside a debug environment, however it is reached.
        if (!AppDefs.IsDebugEnvironment || !_isLoggedIn)
        {
            return;
        }

        if (CommonUtils.IsValidTycoonId(typed))
        {
            // The city is asked for first; then the menu and this popup close, so that neither is
            // left over the city.
            Context.Invoke(this, new ShowCityEventArgs(typed, TycoonType.HUMAN, silent: false, withUid: true));
            UIHelper.ClosePopup<MenuPopup>(animated: false);
            OnClosePopup();
        }
        else
        {
            // The popup stays open with the typed text, so the id can be corrected.
            UIErrorHelper.ShowErrorPopup(
                Strings.Instance["ADD_FRINED_CONFIRMATION_FAILED_STR"],
                Strings.Instance["ERROR_RSLV_INVALID_REFERRAL_CODE_STR"]
            );
        }
    }

    private void RecordChanges()
    {
        // Compares the stored preference, not the checkbox. The login test stops a lookup with a
        // null id, and "is var" always matches: it just names the value for the comparison.
        if (_isLoggedIn && PlayerPrefsUtil.MatchAutoSkip(_myTycoonId!) is var skip && skip != _matchSkipInitialSetting)
        {
            Context.Invoke(
                this,
                new SplunkAnalyticLogEventArgs(
                    SplunkAnalyticAction.set,
                    new()
                    {
                        ["set"] = "skip",
                        ["val"] = AnalyticsText(skip),
                        ["src"] = "set",
                    },
                    ["log_typ", "lang", "signup"]
                )
            );
        }

        // One record for each channel that crossed between silence and sound, with its last state:
        // 40 to 0 and back to 30 sends "t". With no crossing the loop sends nothing.
        foreach (var (group, switchedOn) in _changedVolumesChannels)
        {
            Context.Invoke(
                this,
                new SplunkAnalyticLogEventArgs(
                    SplunkAnalyticAction.set,
                    new()
                    {
                        ["typ"] = ChannelName(group),
                        ["val"] = AnalyticsText(switchedOn),
                        ["set"] = "sound_enable",
                    }
                )
            );
        }
    }

    private static string AnalyticsText(bool value) => value ? "t" : "f";

    /// <summary>
    /// Groups not named here count as "effects", whereas StoredVolume treats them as music, so a
    /// new channel needs a case in both.
    /// </summary>
    private static string ChannelName(AudioMixerGroupEnum group) =>
        group switch
        {
            AudioMixerGroupEnum.MainThemeMixerGroup => "music",
            AudioMixerGroupEnum.MatchAmbianceMixerGroup => "match",
            _ => "effects",
        };
}
