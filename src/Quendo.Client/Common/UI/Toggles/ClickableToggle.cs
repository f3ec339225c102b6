namespace Quendo.Common.UI;

/// <summary>A toggle that also reports when it becomes the selected control, which is as the press begins.</summary>
public sealed class ClickableToggle : GlobalStateToggle
{
    public Signal onClick { get; } = new();

    public override void OnSelect()
    {
        base.OnSelect();
        onClick.Invoke();
    }
}
