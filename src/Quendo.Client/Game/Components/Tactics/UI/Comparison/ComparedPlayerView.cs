/*
 * Shows one player of a list as a card below an age title, with an arrow on either side of the
 * title. Update picks the player and decides which arrows can be used, while the paging is left to
 * the listeners of PrevBtn and NextBtn, who call Update again with another index. CardFloor is
 * supplied by the owner before layout, since the card is centred in the room between it and the
 * title. A click on the age opens a balloon about the player.
 */
using Quendo.QRV.Components.FreeTransfer.UI;
using Quendo.QRV.Components.PlayerProfile.UI;

namespace Quendo.QRV.Components.Tactics.UI;

/// <summary>One side of the player comparison: a card under its age, between arrows that page through a list.</summary>
public sealed class ComparedPlayerView : UIView
{
    private const float CardWidth = 120;
    private const float ArrowGap = 16;

    private static readonly ILog Log = LogManager.GetLogger(typeof(ComparedPlayerView));

    private readonly bool _isLeft;
    private readonly UIImage _pitchImg;
    private readonly PlayerAgeTitle _ageTitle;

    /// <param name="isLeft">The left side is the squad's.</param>
    public ComparedPlayerView(bool isLeft)
        : base(isLeft ? "Left" : "Right")
    {
        _isLeft = isLeft;
        _pitchImg = Add(new UIImage($"{Name}SidePitch", Assets.NextMatchCardBackground) { PreserveAspect = false });
        Card = Add(new PlayerView($"{Name}Player") { ShowState = false, ShowPlayerAgeWarning = false });
        _ageTitle = Add(CreateAgeTitle());
        PrevBtn = Add(new UIButton(isLeft ? "PrevComparedPlayer" : "PrevPlayer", Assets.ArrowButtonAsset));
        NextBtn = Add(new UIButton(isLeft ? "NextComparedPlayer" : "NextPlayer", Assets.ArrowButtonAsset));
        // Both arrows share one asset, and the flip is what tells them apart.
        NextBtn.FlipY();
        if (isLeft)
        {
            _pitchImg.FlipY();
        }
    }

    public PlayerView Card { get; }

    public UIButton PrevBtn { get; }

    public UIButton NextBtn { get; }

    /// <summary>The height above which the card may stand.</summary>
    public float CardFloor { get; set; }

    /// <summary>Shows one player of a list. An empty list leaves the side bare.</summary>
    public void Update(IReadOnlyList<IPlayerSummary> players, int index)
    {
        // With three players, index 0 enables only the next arrow, 1 enables both and 2 only the
        // previous one. With one player or none, both arrows are hidden.
        PrevBtn.Active = NextBtn.Active = players.Count > 1;
        (PrevBtn.Enabled, NextBtn.Enabled) = (index > 0, index < players.Count - 1);
        Card.Active = _ageTitle.Active = players.Count > 0;
        // An empty list is never indexed, so 0 may be passed with it. Otherwise the index has to
        // lie within the list.
        if (players.Count > 0)
        {
            Card.Update(players[index]);
            _ageTitle.Update(players[index]);
        }
    }

    protected override void Layout()
    {
        _pitchImg.SetFrame(0, 0, Width, Height);
        // The title is placed first, because the arrows take their size and position from it and
        // the card its upper limit.
        _ageTitle.Size = new Vector2(64, 20).ScaleHiDpi();
        _ageTitle.CenterAcross(Width, Height - UIDefaults.GUTTER_SCALED - _ageTitle.Height);
        PrevBtn.Size = NextBtn.Size = new Vector2(_ageTitle.Height);
        PrevBtn.CenterBeside(_ageTitle, _ageTitle.Left - ArrowGap.ScaleHiDpi() - PrevBtn.Width);
        NextBtn.CenterBeside(_ageTitle, _ageTitle.Right + ArrowGap.ScaleHiDpi());
        Card.UpdateSizeByWidth(CardWidth.ScaleHiDpi());
        // The card's height must be known by now. With a floor of 100, a title bottom of 300 and a
        // card 160 high, the card starts at 120 and has 20 free above and below.
        Card.CenterAcross(Width, (CardFloor + _ageTitle.Bottom - Card.Height) / 2);
        base.Layout();
    }

    private PlayerAgeTitle CreateAgeTitle()
    {
        var title = new PlayerAgeTitle($"{Name}PlayerAgeTitle", UIDefaults.BodyFont)
        {
            Padding = new Padding(5, 0, 5, 0).ScaleHiDpi(),
            FontSize = UIDefaults.TEXT_SIZE_LARGE,
        };
        title.LoadImageAsync(Assets.WhiteBox);
        title.Click.AddListener(OnAgeClick);
        return title;
    }

    private void OnAgeClick()
    {
        Log.Info("Age click");
        // The balloon needs a full Player; for a mere summary the click is logged and nothing
        // opens.
        if (Card.Player is Player player)
        {
            var balloon = new PlayerAgeInfoPopup("PlayerAgeTooltip");
            balloon.Update(player);
            balloon.ShowAt(
                _ageTitle,
                _isLeft ? BalloonPopup.ForceTipPosition.Left : BalloonPopup.ForceTipPosition.Right
            );
        }
    }
}
