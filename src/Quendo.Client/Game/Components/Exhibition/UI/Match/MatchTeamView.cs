namespace Quendo.QRV.Components.Exhibition.UI;

/// <summary>Presents one side. Its rectangle is the emblem's; the name and the set-up hang below it.</summary>
public sealed class MatchTeamView : UIView
{
    private const float FlagWidth = 100;

    private const float NameHeight = 38;
    private static readonly Vector2 TeamInfoSize = new(75, 35);

    private readonly UILabel _clubName;
    private readonly MatchTeamInfoView _teamInfoView;

    public MatchTeamView(string name)
        : base(name)
    {
        _clubName = Add(new MatchLabel("ClubTitle", UIDefaults.TEXT_SIZE) { BestFit = true, RichText = false });
        _clubName.SetOutline(Colors.BlackColor, strongOutline: true);
        _teamInfoView = Add(new MatchTeamInfoView("TeamInfo"));
        Emblem = Add(new MatchEmblemView($"{name}Emblem"));
    }

    public MatchEmblemView Emblem { get; }

    /// <summary>In design units. A page with a panel close beside the emblem narrows it so that the name keeps clear.</summary>
    public float NameWidth { get; set; } = 130;

    public bool ShowTeamInfo
    {
        get => _teamInfoView.Active;
        set => _teamInfoView.Active = value;
    }

    public void Update(MatchTeam team, bool allowNavigation)
    {
        Emblem.Update(team, allowNavigation);
        // The name wraps at the width it has, so that two short words share a line.
        _clubName.Text = team.Name;
        _teamInfoView.Update(team.Data);
    }

    /// <summary>Shows a club before there is a report. Its set-up follows with <see cref="UpdateTeamInfo"/>.</summary>
    public void Update(ITycoonSummary tycoon)
    {
        Emblem.Update(tycoon);
        _clubName.Text = string.Join('\n', tycoon.ClubName.Split(' ', 2));
    }

    /// <summary>Shows a formation and a style, or for null hides them.</summary>
    public void UpdateTeamInfo(MatchTeamData? team)
    {
        ShowTeamInfo = team is not null;
        _teamInfoView.Update(team);
    }

    /// <summary>Takes the size of a crest of this many design units, or that of a flag.</summary>
    public void FitEmblem(float crestWidth)
    {
        Emblem.UpdateSizeByWidth((Emblem.IsSyndicate ? FlagWidth : crestWidth).ScaleHiDpi());
        Size = Emblem.Size;
    }

    protected override void Layout()
    {
        _clubName.Size = new Vector2(NameWidth, NameHeight).ScaleHiDpi();
        _clubName.CenterAcross(Width, -_clubName.Height);
        _teamInfoView.Size = TeamInfoSize.ScaleHiDpi();
        _teamInfoView.CenterAcross(Width, _clubName.Bottom - _teamInfoView.Height);
        base.Layout();
    }
}
