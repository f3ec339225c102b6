namespace Quendo.QRV.Components.Login;

/// <summary>A club emblem while it is being edited.</summary>
public sealed class ClubEmblemBuilder : EmblemBuilder<ClubEmblem>
{
    public ClubEmblemBuilder() => IconId = StartupEmblemData.NoSymbolId;

    public ClubEmblemBuilder(ClubEmblem emblem) => Set(emblem);
}
