namespace Quendo.Common.UI;

/// <summary>The look that a button reports to its listeners.</summary>
public enum EngineSelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
