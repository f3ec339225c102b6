namespace Quendo.Common.UI;

/// <summary>Marks a view as the pool's: disposing it, or an ancestor, resets it instead of destroying it.</summary>
public sealed class UndisposableBehaviour : Behaviour;
