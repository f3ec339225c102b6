namespace Quendo.QRV.UI;

/// <summary>Coordinates the dragging of items on a page.</summary>
public partial class UIDragAndDropHandler
{
    /// <summary>A finger drag is showing its floating view.</summary>
    public static bool IsDragging { get; internal set; }

    /// <summary>A tap-to-move drag is under way.</summary>
    public static bool IsManualDragging { get; internal set; }
}
