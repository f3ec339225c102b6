namespace Quendo.Common.Objects;

/// <summary>The outcome of a crime, which may have ended in prison.</summary>
public interface IAttackData : IAskHelpData
{
    /// <summary>When the prison stay that the crime brought ends.</summary>
    long PrisonTime { get; }
}
