namespace Quendo.Bench;

/// <summary>What one run measured, and in words what it is made of.</summary>
internal readonly record struct Sample(double Value, FormattableString Details);
