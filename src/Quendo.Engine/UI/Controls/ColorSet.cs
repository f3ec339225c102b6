/*
 * Names a selectable's states and transitions, and maps a state to its tint through a record that
 * cannot change once made.
 */
namespace Quendo.Engine.UI;

public enum SelectionState
{
    Normal,

    /// <summary>Under the mouse.</summary>
    Highlighted,
    Pressed,
    Disabled,
}

public enum SelectableTransition
{
    None,
    ColorTint,
}

/// <summary>The tints of a selectable's states. Change one with a <c>with</c> expression.</summary>
public sealed record ColorSet
{
    /// <summary>
    /// One instance serves every reader; a with expression copies it and leaves it as it is.
    /// </summary>
    public static ColorSet Default { get; } = new();

    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = new(0.92f, 0.92f, 0.92f);
    public Color Pressed { get; init; } = new(0.78f, 0.78f, 0.78f);
    public Color Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.5f);
    public float Multiplier { get; init; } = 1;

    /// <summary>In seconds.</summary>
    public float FadeDuration { get; init; } = 0.1f;

    /// <summary>
    /// Normal, like any undefined value, takes the last arm. The multiplier applies to whichever
    /// colour was chosen.
    /// </summary>
    public Color TintOf(SelectionState state) =>
        state switch
        {
            SelectionState.Highlighted => Highlighted,
            SelectionState.Pressed => Pressed,
            SelectionState.Disabled => Disabled,
            _ => Normal,
        } * Multiplier;
}
