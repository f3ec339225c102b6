namespace Quendo.Common.Objects;

/// <summary>A syndicate's emblem.</summary>
public sealed class SyndicateEmblem : EmblemBase;
