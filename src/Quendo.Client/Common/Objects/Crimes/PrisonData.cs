namespace Quendo.Common.Objects;

/// <summary>The prison and its inmates, the first to be released first.</summary>
public sealed class PrisonData : AskHelpData
{
    public IReadOnlyList<PrisonerData> Prisoners { get; set; } = [];
}
