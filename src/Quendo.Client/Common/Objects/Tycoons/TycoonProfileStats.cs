namespace Quendo.Common.Objects;

/// <summary>One profile statistic.</summary>
public sealed class TycoonProfileStats(int id, string? name, string? param1, string? param2)
{
    public int Id { get; } = id;
    public string? Name { get; } = name;

    /// <summary>The league's number for a league statistic, the success rate for a crime statistic.</summary>
    public string? Param1 { get; } = param1;

    /// <summary>The value shown.</summary>
    public string? Param2 { get; } = param2;
    public TycoonProfileStatType Type => (TycoonProfileStatType)Id;
}
