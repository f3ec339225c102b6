/*
 * Shows the switches as rows of a grid and keeps their values in _toggleMap, which the constructor
 * fills from the player's settings. The grid asks NumberOfItems and CellForIndex for its rows, and
 * a toggle comes back through OnToggled, which updates the map. While the master switch is off it
 * is the only row. Changes are not sent one by one: OnClosePopup passes on the whole map, and only
 * if something was toggled.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Notifications.UI;

/// <summary>The player's notification switches: one for all of them, and one for each kind.</summary>
public sealed class NotificationSettingsPopup : Popup, IUIGridViewDataSource, ISplunkViewLogger
{
    private const float RowHeight = 40;
    private const float RowGap = 5;

    private static readonly ILog Log = LogManager.GetLogger(typeof(NotificationSettingsPopup));

    /// <summary>
    /// The master switch must stay first: when it is off NumberOfItems returns 1, and the one row
    /// left is index 0. The rest of the order is the order on screen.
    /// </summary>
    private readonly TycoonSetting[] _notifications =
    [
        TycoonSetting.NOTIFICATIONS_ENABLED,
        TycoonSetting.NOTIFICATION_FACILITY_UPGRADED_ENABLED,
        TycoonSetting.NOTIFICATION_ATTACK_PLAYER_ENABLED,
        TycoonSetting.NOTIFICATION_ATTACK_FACILITY_ENABLED,
        TycoonSetting.NOTIFICATION_FAILED_BRIBE_ENABLED,
        TycoonSetting.NOTIFICATION_TOURNAMENT_FINISHED_ENABLED,
        TycoonSetting.NOTIFICATION_LEAGUE_FINISHED_ENABLED,
        TycoonSetting.NOTIFICATION_LEAGUE_MATCH,
        TycoonSetting.NOTIFICATION_WON_PLAYER_BIDDING_ENABLED,
        TycoonSetting.NOTIFICATION_OUTBID_PLAYER_BIDDING_ENABLED,
        TycoonSetting.NOTIFICATION_BIDDING_END_REMINDER_ENABLED,
        TycoonSetting.NOTIFICATION_FRIEND_REQUEST,
        TycoonSetting.NOTIFICATION_FRIEND_GIFT,
        TycoonSetting.NOTIFICATION_FRIEND_OUT_OF_PRISON_REQUEST,
        TycoonSetting.NOTIFICATION_FRIEND_UPGRADE_FACILITY_REQUEST,
        TycoonSetting.NOTIFICATION_TEXT_MESSAGE_RECEIVED,
        TycoonSetting.NOTIFICATION_SYNDICATE_BROADCAST_MESSAGE,
        TycoonSetting.NOTIFICATION_NEW_DAILY_CHALLENGE_ENABLED,
        TycoonSetting.NOTIFICATION_ADVERTISING_AGENCY_READY,
        TycoonSetting.NOTIFICATION_REMINDER_ENABLED,
    ];

    private readonly UIGridView _scrollView;
    private readonly Dictionary<TycoonSetting, bool> _toggleMap = [];
    private bool _settingsChanged;
    /// <summary>
    /// False until the first layout, so that only that one scrolls to the beginning and later
    /// layouts keep the player's place.
    /// </summary>
    private bool _filled;

    public NotificationSettingsPopup(string name)
        : base(name, Assets.PopupBg, enableClose: true)
    {
        Size = new Vector2(390, 280).ScaleHiDpi();
        SetTitle(Strings.Instance["SETTINGS_NOTIFICATIONS_TITLE_STR"]);
        _scrollView = Add(
            new UIGridView("ScrollView", add2dMask: true)
            {
                DataSource = this,
                IsVerticalOnly = true,
                Spacing = new Vector2(0, RowGap.ScaleHiDpi()),
            }
        );
        // Without a player, or for a setting that the player's map lacks, the switch starts off.
        var settings = TycoonHelper.Me()?.Settings;
        foreach (var setting in _notifications)
        {
            _toggleMap[setting] = settings?.GetValueOrDefault(setting) ?? false;
        }

        // The master shows on only if it is saved as on and the permission is accepted; saved on
        // with DENIED gives off. This does not set _settingsChanged, so closing the popup
        // untouched reports nothing.
        _toggleMap[TycoonSetting.NOTIFICATIONS_ENABLED] &=
            PlayerPrefsUtil.PushNotificationsPermission == NotificationRequestState.ACCEPTED;
        // Has to follow the filling of the map, since IsMasterOn looks up its key there.
        SetScrolling();
    }

    /// <summary>Receives every switch, in the order of the rows, when the popup closes after a change.</summary>
    public Action<IReadOnlyDictionary<TycoonSetting, bool>>? SettingsChanged { get; set; }

    /// <summary>
    /// A live view of the map, which later toggles change; SettingsChanged gets a copy instead.
    /// </summary>
    public IReadOnlyDictionary<TycoonSetting, bool> ToggleMap => _toggleMap;

    private bool IsMasterOn => _toggleMap[TycoonSetting.NOTIFICATIONS_ENABLED];

    public int NumberOfItems() => IsMasterOn ? _notifications.Length : 1;

    public UIView CellForIndex(UIGridView grid, int index)
    {
        var cell = grid.DequeueReusableCell<NotificationSettingView>();
        if (cell is null)
        {
            cell = new NotificationSettingView($"Setting{index}");
            // The handler is attached once, when the cell is created, and holds the cell and not
            // the index. A reused cell finds its present row through Tag, which is set anew on
            // each call.
            var created = cell;
            cell.ToggleChanged = isOn => OnToggled(created, isOn);
        }

        cell.Tag = index;
        var setting = _notifications[index];
        cell.Update(TycoonStringsHelper.GetTycoonSettingsText(setting) ?? "", _toggleMap[setting]);
        return cell;
    }

    public void OnToggled(NotificationSettingView cell, bool isOn)
    {
        if (cell.Tag is not int row)
        {
            return;
        }

        var setting = _notifications[row];
        // A report of the value already held is dropped, so it neither marks a change nor asks for
        // permission.
        if (_toggleMap[setting] == isOn)
        {
            return;
        }

        Log.InfoFormat("Toggled setting [{0}: {1}]", setting, isOn);
        // Stays set until the popup closes, so a switch turned on and back off still counts as a
        // change.
        _settingsChanged = true;
        _toggleMap[setting] = isOn;
        if (setting != TycoonSetting.NOTIFICATIONS_ENABLED)
        {
            return;
        }

        // The map must hold the new value by now, because the scrolling mode and the row count
        // both read it: 20 rows with the master on, 1 with it off.
        SetScrolling();
        _scrollView.RefreshUI();
        if (isOn && PlayerPrefsUtil.PushNotificationsPermission != NotificationRequestState.ACCEPTED)
        {
            Log.Info("Accepting notifications");
            Context.Invoke(this, new RequestNotificationPermissionEventArgs());
        }
    }

    public override void OnClosePopup()
    {
        if (_settingsChanged)
        {
            SettingsChanged.SafeInvoke(new Dictionary<TycoonSetting, bool>(_toggleMap));
        }

        base.OnClosePopup();
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.pa;

    public Dictionary<string, string?>? GetArguments() => new() { ["p"] = "nset" };

    public IReadOnlyList<string>? GetExceptionList() => ["cl_time", "lang", "name", "signup", "log_typ"];

    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        var top = HasTitle ? TitleStrip.Bottom - gutter : Height - gutter;
        _scrollView.SetFrame(gutter, gutter, Width - (2 * gutter), top - gutter);
        _scrollView.CellSize = new Vector2(_scrollView.Width, RowHeight.ScaleHiDpi());
        _scrollView.RefreshUI(scrollToBegining: !_filled);
        _filled = true;
    }

    private void SetScrolling() =>
        _scrollView.ScrollMovementType = IsMasterOn ? ScrollMovement.Elastic : ScrollMovement.Clamped;
}
