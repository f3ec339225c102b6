namespace Quendo.Common.Objects;

/// <summary>The catalogue of parts for club emblems.</summary>
public sealed class StartupEmblemData
{
    /// <summary>The symbol id of an emblem without a symbol.</summary>
    public const int NoSymbolId = 1;

    public StartupEmblemData(IReadOnlyList<EmblemComponent> components)
    {
        ArgChecker.AssertArgNotNull(components);
        Components = components;
    }

    public IReadOnlyList<EmblemComponent> Components { get; }
}
