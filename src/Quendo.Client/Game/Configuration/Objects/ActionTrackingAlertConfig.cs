namespace Quendo.QRV.Configuration.Objects;

/// <summary>One guided hint: what it points at and how it behaves.</summary>
public sealed class ActionTrackingAlertConfig
{
    public required ActionTrackingType Type { get; init; }

    public ActionTrackingPopupType PopupType { get; init; }

    public CharacterPosition CharacterPosition { get; init; }

    public ActionTrackingTarget Target { get; init; }

    /// <summary>Set only when the target is a facility.</summary>
    public FacilityType? TargetFacility { get; init; }

    public PointerDirection PointerDirection { get; init; }

    /// <summary>The pointer's offset.</summary>
    public Vector2 PointerPadding { get; init; }

    /// <summary>The player must click the target to go on.</summary>
    public bool ForceTargetClick { get; init; }

    public Padding PopupMargin { get; init; }

    /// <summary>The tab of the social bar to open.</summary>
    public FriendType? SocialBarTab { get; init; }

    /// <summary>The tab of the items bar to open.</summary>
    public ItemCategory? ItemsBarTab { get; init; }

    public AlertMode? Mode { get; init; }

    public bool ShowMyCity { get; init; }

    public bool BlockTillAppears { get; init; }

    public int DelayInMs { get; init; }

    /// <summary>0 for a hint that stays.</summary>
    public int AutoDismissInMs { get; init; }

    public bool BlockTouch { get; init; }

    public bool EnableDoubleClicks { get; init; }

    public AudioEnum Audio { get; init; }

    public Padding CharacterMargin { get; init; }
}
