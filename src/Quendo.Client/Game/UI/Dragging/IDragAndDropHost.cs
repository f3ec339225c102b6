namespace Quendo.QRV.UI;

/// <summary>The form on whose pages items are dragged.</summary>
public interface IDragAndDropHost
{
    UIView? TopPage { get; }
}
