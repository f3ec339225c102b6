/*
 * Guards that throw when an argument breaks a rule and otherwise let the caller go on. The Assert
 * methods return nothing; NotNull, NotEmpty, Positive and NotNegative run one of them and hand the
 * argument back, so that a check fits inside an expression. The numeric checks work out a bool and
 * leave the throwing to AssertInRange. No state is kept, so calls may come in any order.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Quendo.Utilities;

/// <summary>Argument and precondition checks. The argument's name is filled in by the compiler when left out.</summary>
public static class ArgChecker
{
    public static void AssertArgNotNull(
        [NotNull] object? arg,
        [CallerArgumentExpression(nameof(arg))] string argName = ""
    ) => ArgumentNullException.ThrowIfNull(arg, argName);

    public static void AssertArgNotNullOrEmpty(
        [NotNull] string? arg,
        [CallerArgumentExpression(nameof(arg))] string argName = ""
    )
    {
        // An empty string raises the same ArgumentNullException as null, so a handler can't tell
        // the two apart by type.
        if (string.IsNullOrEmpty(arg))
        {
            throw new ArgumentNullException(argName);
        }
    }

    public static void AssertArgNotNullOrEmpty<T>(
        [NotNull] IEnumerable<T>? arg,
        [CallerArgumentExpression(nameof(arg))] string argName = ""
    )
    {
        // Any() starts enumerating the argument, so a lazy sequence does the work for its first
        // element here and again when the caller reads it.
        if (arg is null || !arg.Any())
        {
            throw new ArgumentNullException(argName);
        }
    }

    public static void AssertArgGreater(
        int arg,
        int value,
        [CallerArgumentExpression(nameof(arg))] string argName = ""
    ) => AssertInRange(arg > value, argName);

    /// <summary>
    /// A NaN compares false with everything, so it is rejected here as out of range.
    /// </summary>
    public static void AssertArgGreater(
        float arg,
        float value,
        [CallerArgumentExpression(nameof(arg))] string argName = ""
    ) => AssertInRange(arg > value, argName);

    public static void AssertArgEqualOrGreater(
        int arg,
        int value,
        [CallerArgumentExpression(nameof(arg))] string argName = ""
    ) => AssertInRange(arg >= value, argName);

    public static void AssertArgEqualOrGreater(
        float arg,
        float value,
        [CallerArgumentExpression(nameof(arg))] string argName = ""
    ) => AssertInRange(arg >= value, argName);

    /// <summary>Checks an index: <paramref name="high"/> itself is out of range.</summary>
    public static void AssertArgInRange(int arg, string argName, int low, int high) =>
        AssertInRange(arg >= low && arg < high, argName);

    /// <summary>
    /// Both ends pass: with low 0 and high 1, 1 is accepted and 1.01 throws. The name has no
    /// default, so callers must give it.
    /// </summary>
    public static void AssertArgInRangeInclusive(float arg, string argName, float low, float high) =>
        AssertInRange(arg >= low && arg <= high, argName);

    /// <summary>Throws a <typeparamref name="TException"/> made from the message unless the condition holds.</summary>
    public static void AssertIsTrue<TException>([DoesNotReturnIf(false)] bool condition, string message)
        where TException : Exception
    {
        if (!condition)
        {
            // The constructor is looked up at run time, so TException needs a public one that
            // takes a string; without it a MissingMethodException surfaces instead.
            // ArgumentNullException would take the message as its parameter name.
            throw (TException)Activator.CreateInstance(typeof(TException), message)!;
        }
    }

    /// <summary>Checks an argument and hands it back, for the initialisers of primary constructors.</summary>
    public static T NotNull<T>([NotNull] T? arg, [CallerArgumentExpression(nameof(arg))] string argName = "")
        where T : class
    {
        // The name is passed on explicitly; left out, it would be captured here as "arg" rather
        // than as the caller's expression.
        AssertArgNotNull(arg, argName);
        return arg;
    }

    /// <inheritdoc cref="NotNull{T}"/>
    public static string NotEmpty([NotNull] string? arg, [CallerArgumentExpression(nameof(arg))] string argName = "")
    {
        AssertArgNotNullOrEmpty(arg, argName);
        return arg;
    }

    /// <inheritdoc cref="NotNull{T}"/>
    public static IReadOnlyList<T> NotEmpty<T>(
        [NotNull] IReadOnlyList<T>? arg,
        [CallerArgumentExpression(nameof(arg))] string argName = ""
    )
    {
        AssertArgNotNullOrEmpty(arg, argName);
        return arg;
    }

    /// <inheritdoc cref="NotNull{T}"/>
    public static int Positive(int arg, [CallerArgumentExpression(nameof(arg))] string argName = "")
    {
        // The bound is strict: 1 passes, 0 throws.
        AssertArgGreater(arg, 0, argName);
        return arg;
    }

    /// <inheritdoc cref="NotNull{T}"/>
    public static int NotNegative(int arg, [CallerArgumentExpression(nameof(arg))] string argName = "")
    {
        // Here 0 passes and -1 throws.
        AssertArgEqualOrGreater(arg, 0, argName);
        return arg;
    }

    private static void AssertInRange(bool inRange, string argName)
    {
        if (!inRange)
        {
            throw new ArgumentOutOfRangeException(argName);
        }
    }
}
