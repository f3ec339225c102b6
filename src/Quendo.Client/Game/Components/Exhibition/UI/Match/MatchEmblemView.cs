namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>A side's emblem: a club's crest or a syndicate's flag.</summary>
public sealed class MatchEmblemView : UIView
{
    private readonly EmblemControl _clubEmblem;
    private readonly SyndicateEmblemControl _syndicateEmblem;

    public MatchEmblemView(string name)
        : base(name)
    {
        _clubEmblem = EmblemControl.CreateEmblem("Emblem", clickEnabled: true, this);
        _syndicateEmblem = SyndicateEmblemControl.CreateEmblem("SyndicateEmblem", clickEnabled: true, this);
        _syndicateEmblem.Active = false;
    }

    public bool IsSyndicate => _syndicateEmblem.Active;

    private EmblemControlBase Shown => IsSyndicate ? _syndicateEmblem : _clubEmblem;

    /// <param name="allowNavigation">Whether a click leads to the club's city or to the syndicate.</param>
    public void Update(MatchTeam team, bool allowNavigation)
    {
        _syndicateEmblem.Active = team.IsSyndicate;
        _clubEmblem.Active = !team.IsSyndicate;
        Shown.SetEmblem(team.Emblem);
        if (allowNavigation)
        {
            _syndicateEmblem.SetNavigation(team.Syndicate?.Id);
            _clubEmblem.SetNavigation(team.Tycoon?.Id, team.Tycoon?.Type ?? TycoonType.HUMAN);
        }
    }

    /// <summary>Shows a club's crest, which leads nowhere.</summary>
    public void Update(ITycoonSummary tycoon) => _clubEmblem.SetEmblem(tycoon.ClubEmblem);

    public void UpdateSizeByWidth(float width)
    {
        Shown.UpdateSizeByWidth(width);
        Shown.LocalPosition = Vector2.Zero;
        Size = Shown.Size;
    }
}
