/*
 * Extends the history card with a trophy and a tap. Update sets the trophy before it calls the
 * inherited Update, because that one runs Layout, and Layout narrows the place label only when the
 * trophy is active. A tap hands the data last given to Update to CardClick, which the history page
 * sets.
 */
namespace Quendo.QRV.Components.Tournament.UI;

/// <summary>A finished tournament in the history, with a trophy beside the place for the first three; a tap opens it.</summary>
public sealed class TournamentHistoryCardView : CompetitionHistoryCardView
{
    private const int PodiumPlaces = 3;
    private static readonly Vector2 TrophySize = new(22, 20);

    private readonly UIImage _trophyImg;
    private TournamentHistoryData? _data;

    public TournamentHistoryCardView(string name)
        : base(name)
    {
        SceneObject.AddPlainButton().Clicked.AddListener(OnClick);
        _trophyImg = Add(new UIImage("Trophy", GeneralSprite.TrophyGold));
    }

    public Action<TournamentHistoryData>? CardClick { get; set; }

    public void Update(TournamentHistoryData data)
    {
        _data = ArgChecker.NotNull(data, nameof(data));
        _trophyImg.Active = data.Position is >= 1 and <= PodiumPlaces;
        if (Assets.GetTournamentTrophy(data.Position) is { } trophy)
        {
            _trophyImg.LoadImageAsync(trophy);
        }

        // A tournament type that is not found leaves the name empty and the rest of the card
        // filled.
        Update(
            TycoonHelper.GetTournamentData(data.TournamentTypeId)?.Name ?? "",
            Assets.GetTournamentIcon(data.TournamentTypeId),
            data.Position,
            data.Rewards
        );
    }

    protected override void Layout()
    {
        base.Layout();
        var trophy = TrophySize.ScaleHiDpi();
        var strip = RedBottomBackground;
        _trophyImg.SetFrame(NameLbl.Left, strip.Rect.Center.Y - (trophy.Y / 2), trophy.X, trophy.Y);
        if (_trophyImg.Active)
        {
            // In a card 111 wide at a scale of 1, the trophy takes 10 to 32 and the label the rest
            // up to 101. Without a trophy the frame from the base layout stands.
            PositionLbl.SetFrame(_trophyImg.Right, _trophyImg.Bottom, NameLbl.Right - _trophyImg.Right, trophy.Y);
        }
    }

    private void OnClick()
    {
        Context.AudioComponent.PlaySFX(AudioEnum.action_selection_click);
        if (_data is not null)
        {
            CardClick.SafeInvoke(_data);
        }
    }
}
