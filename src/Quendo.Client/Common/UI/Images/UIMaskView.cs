namespace Quendo.Common.UI;

/// <summary>An invisible image that clips its children to its picture's shape.</summary>
public class UIMaskView : UIImage
{
    public UIMaskView(string name, bool shouldApplyMask = true)
        : base(name)
    {
        ImageObj.Color = Colors.AlmostClear;
        if (shouldApplyMask)
        {
            ApplyMask();
        }
    }
}
