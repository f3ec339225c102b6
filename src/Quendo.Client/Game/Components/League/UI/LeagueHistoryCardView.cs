/*
 * Draws one finished season as a card and reports a click on it with the season's data. Update
 * stores the data, colours the league letter and its shadow by the final position, and leaves the
 * name, trophy and rewards to the base card. Layout then sets the letter on the trophy, wherever
 * the base has placed it.
 */
using Quendo.QRV.Components.Tournament.UI;

namespace Quendo.QRV.Components.League.UI;

/// <summary>A finished season in the history: the league's trophy by the place reached, with its letter on it.</summary>
public sealed class LeagueHistoryCardView : CompetitionHistoryCardView
{
    private const float TrophyRaise = 10;
    private const float LetterDrop = 0.35f;

    private readonly UILabel _trophyLayerShadowLbl;
    private readonly UILabel _trophyLayerLbl;
    private LeagueHistoryData? _data;

    public LeagueHistoryCardView(string name)
        : base(name)
    {
        SceneObject.AddPlainButton().Clicked.AddListener(OnClick);
        _trophyLayerShadowLbl = Add(CreateLetter("LayerShadow"));
        _trophyLayerLbl = Add(CreateLetter("Layer"));
    }

    public Action<LeagueHistoryData>? CardClick { get; set; }

    public string Letter => _trophyLayerLbl.Text;

    public void Update(LeagueHistoryData data)
    {
        _data = ArgChecker.NotNull(data, nameof(data));
        var letter = TycoonStringsHelper.LeagueLetter(data.Layer);
        _trophyLayerLbl.Text = _trophyLayerShadowLbl.Text = letter;
        _trophyLayerLbl.Color = Colors.GetLeagueTrophySymbolColor(data.Position);
        _trophyLayerShadowLbl.Color = Colors.GetLeagueTrophySymbolShadowColor(data.Position);
        Update(
            TycoonStringsHelper.FormatLeagueName(data.Layer),
            Assets.GetLeagueTrophy(data.Position),
            data.Position,
            data.Rewards
        );
    }

    protected override void Layout()
    {
        base.Layout();
        var trophy = CompetitionImage;
        // Added to the position that base.Layout has just set. Without that reset, each layout
        // pass would lift the trophy by another 10 units.
        trophy.LocalPosition += new Vector2(0, TrophyRaise.ScaleHiDpi());
        _trophyLayerLbl.Size = _trophyLayerLbl.PreferredSize;
        // Y grows upward, so the letter's centre lies 35% of the height below the trophy's top: a
        // trophy 100 high with its top at 200 puts it at 166, with the 1 unit nudge.
        var centre = new Vector2(
            trophy.Left + (trophy.Width / 2) - 1.ScaleHiDpi(),
            trophy.Top - (LetterDrop * trophy.Height) + 1.ScaleHiDpi()
        );
        _trophyLayerLbl.LocalPosition = centre - (_trophyLayerLbl.Size / 2);
        _trophyLayerShadowLbl.Size = _trophyLayerShadowLbl.PreferredSize;
        _trophyLayerShadowLbl.LocalPosition = _trophyLayerLbl.LocalPosition + new Vector2(2, -2).ScaleHiDpi();
    }

    private void OnClick()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        // A card that has not been filled yet plays the sound but reports nothing.
        if (_data is not null)
        {
            CardClick.SafeInvoke(_data);
        }
    }

    private static UILabel CreateLetter(string name) =>
        new(name, UIDefaults.NumberFont) { Alignment = TextAlignment.Center, FontSize = UIDefaults.TITLE_SIZE_SMALL };
}
