using Quendo.QRV.Configuration.Objects;

namespace Quendo.QRV.Components.Alerts;

/// <summary>One run of a guided hint. Features may change what is writable before the hint shows.</summary>
public sealed class ActionTrackingExecutionContext(ActionTrackingAlert alert, ActionTrackingAlertConfig config)
{
    public ActionTrackingAlert Alert { get; } = ArgChecker.NotNull(alert);

    public ActionTrackingAlertConfig Config { get; } = ArgChecker.NotNull(config);

    public ActionTrackingPopupType PopupType { get; set; } = config.PopupType;

    public PointerDirection PointerDirection { get; set; } = config.PointerDirection;

    public bool ForceTargetClick { get; set; } = config.ForceTargetClick;

    /// <summary>In design units.</summary>
    public Padding PopupMargin { get; set; } = config.PopupMargin;

    public int DelayInMs { get; set; } = config.DelayInMs;

    /// <summary>The class of the page or form that must be on top before the hint shows.</summary>
    public Type? WaitForScreen { get; set; }

    public Form? Popup { get; internal set; }

    public ActionTrackingType Type => Config.Type;

    public CharacterPosition CharacterPosition => Config.CharacterPosition;

    public ActionTrackingTarget Target => Config.Target;

    public FacilityType? TargetFacility => Config.TargetFacility;

    public Vector2 PointerPadding => Config.PointerPadding;

    public FriendType? SocialBarTab => Config.SocialBarTab;

    public ItemCategory? ItemsBarTab => Config.ItemsBarTab;

    public bool ShowMyCity => Config.ShowMyCity;

    public bool BlockTillAppears => Config.BlockTillAppears;

    public int AutoDismissInMs => Config.AutoDismissInMs;

    public bool BlockTouch => Config.BlockTouch;

    internal bool HasTarget => Target != ActionTrackingTarget.None;

    /// <summary>
    /// Points the finger this way, or from the other side in a language that reads from the right, where the row that
    /// it points into starts at its right end.
    /// </summary>
    public void PointAlongTheReading(PointerDirection pointer) =>
        PointerDirection = (UIDefaults.IsRTL, pointer) switch
        {
            (false, _) => pointer,
            (_, PointerDirection.DownLeft) => PointerDirection.DownRight,
            (_, PointerDirection.DownRight) => PointerDirection.DownLeft,
            (_, PointerDirection.UpLeft) => PointerDirection.UpRight,
            (_, PointerDirection.UpRight) => PointerDirection.UpLeft,
            _ => pointer,
        };

    /// <summary>Whether the block that followed the previous hint's click lasts until this hint is on the screen.</summary>
    internal bool KeepsTapsBlocked => ForceTargetClick && BlockTillAppears;
}
