namespace Quendo.QRV.Configuration.Enums;

/// <summary>How a guided hint is drawn.</summary>
public enum ActionTrackingPopupType
{
    NONE = 0,
    BALLOON = 1,
    TIPS = 2,
    ARROW_ONLY = 3,
}
