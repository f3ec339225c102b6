using System.Diagnostics.CodeAnalysis;

namespace Quendo.Utilities;

/// <summary>What an asset load returns for a routine to wait on. Wrappers of the same wait compare equal with ==.</summary>
public sealed class YieldInstructionBase(Wait routine)
{
    /// <summary>The thing to yield.</summary>
    public Wait Routine { get; } = routine;

    /// <summary>Nothing to wait for gives no wrapper.</summary>
    [return: NotNullIfNotNull(nameof(wait))]
    public static implicit operator YieldInstructionBase?(Wait? wait) => wait is null ? null : new(wait);

    public static bool operator ==(YieldInstructionBase? left, YieldInstructionBase? right) =>
        left?.Routine == right?.Routine;

    public static bool operator !=(YieldInstructionBase? left, YieldInstructionBase? right) => !(left == right);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => Routine.GetHashCode();
}
