namespace Quendo.Common;

/// <summary>Marks the scene object of a pooled view: disposing the view returns it to its pool.</summary>
public sealed class UndisposableBehaviour : Behaviour;
