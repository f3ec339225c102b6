namespace Quendo.Events;

/// <summary>Asks the training component to train an attribute once.</summary>
public sealed class PerformTrainingEventArgs(PlayerAttributeType attribute) : QuendoContextEventArgs
{
    public PlayerAttributeType Attribute { get; } = attribute;

    protected override string GetArgsString() => $"Attribute: {Attribute}";
}

/// <summary>Asks the university component to upgrade a skill.</summary>
public sealed class UpgradeSkillEventArgs(SkillType type) : QuendoContextEventArgs
{
    public SkillType Type { get; } = type;

    protected override string GetArgsString() => $"Type: {Type}";
}

/// <summary>The server has upgraded a skill.</summary>
public sealed class SkillUpgradedEventArgs(TyMsgExtraSkillUpdate data) : QuendoContextEventArgs
{
    public SkillType Type { get; } = ArgChecker.NotNull(data).SkillType;

    public float Effect { get; } = data.SkillEffect;

    public int LevelId { get; } = data.SkillLevelId;

    public int Points { get; } = data.SkillPoints;

    protected override string GetArgsString() => $"Type: {Type}";
}

/// <summary>Asks the university component to show the backstory form.</summary>
public sealed class ShowBackstoryEventArgs(bool editMode, BackstoryCharacter selectedCharacter) : QuendoContextEventArgs
{
    public bool EditMode { get; } = editMode;

    public BackstoryCharacter SelectedCharacter { get; } = selectedCharacter;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()} [EditMode: {EditMode}] [SelectedCharacter: {SelectedCharacter}]";
}
