/*
 * Pages through a player's bribes on top of the paging that PlayerPagesPopup supplies. Update must
 * come first: it stores the player, goes back to the first bribe and calls Redraw, which the base
 * class's arrows also call after moving Index. Redraw fills the views from the bribe at Index and
 * then asks for a layout, because Layout places the bubbles according to whether the briber is
 * shown.
 */
namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>The bribes placed on a player, one at a time: the match they concern, what they did, and who paid.</summary>
public sealed class PlayerBribesPopup : PlayerPagesPopup
{
    private const int OkButton = 0;
    private const float BriberRaise = 13;
    private const float Inset = 7;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerBribesPopup));

    private readonly UIImage _topBubble;
    private readonly UILabel _vsLbl;
    private readonly UILabel _clubLbl;
    private readonly UIImage _effect1Img;
    private readonly UIImage _bottomBubble;
    private readonly TycoonView _tycoonImg;
    private readonly UILabel _tycoonNameLbl;
    private Player? _player;

    public PlayerBribesPopup(string name)
        : base(name, "PLAER_BRIBE_DETAILS_STR", "Bribes", AudioEnum.navigation_click)
    {
        _topBubble = CreateBubble("TopBubble");
        _vsLbl = Add(
            new UILabel("Vs", UIDefaults.HeaderFont, Strings.Instance["VS_STR"])
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TITLE4_SIZE,
            }
        );
        _clubLbl = Add(
            new UILabel("Club", UIDefaults.HeaderFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE,
                BestFit = true,
            }
        );
        _effect1Img = Add(new UIImage("Effect", ItemEffectsSprite.Bribe0));
        _bottomBubble = CreateBubble("BottomBubble");
        _tycoonImg = Add(new TycoonView("Briber") { ShowLevel = false });
        _tycoonNameLbl = Add(
            new UILabel("BriberName", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
        SetButtons([UIHelper.OkButton]);
    }

    public void Update(Player player)
    {
        ArgChecker.AssertArgNotNull(player);
        // An empty list is ruled out here because Redraw reads Bribes[Index] with no range check
        // of its own, and Index 0 already needs one entry.
        ArgChecker.AssertArgNotNullOrEmpty(player.Bribes, "player.Bribes");
        _player = player;
        PlayerPortrait.Update(player);
        // Index may still point far into the previous player's list, so it has to be reset before
        // Redraw reads from the new one.
        Index = 0;
        Redraw();
    }

    /// <summary>
    /// Zero before the first Update, which makes UpdatePaging hide the arrows and the count.
    /// </summary>
    protected override int Count => _player?.Bribes.Count ?? 0;

    protected override void Redraw()
    {
        if (_player is null)
        {
            return;
        }

        var bribe = _player.Bribes[Index];
        _effect1Img.LoadImageAsync(Assets.GetBribeEffect(bribe.Effect));
        _clubLbl.Text = bribe.OpponentName;
        // The three briber views share one visibility, and Layout reads it from _bottomBubble to
        // decide how high the top bubble sits.
        _bottomBubble.Active = _tycoonImg.Active = _tycoonNameLbl.Active = bribe.Briber is not null;
        if (bribe.Briber is { } briber)
        {
            _tycoonImg.Update(briber);
            _tycoonNameLbl.Text = briber.FullName;
        }

        UpdatePaging();
        SetNeedsLayout();
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index == OkButton)
        {
            Log.Info("Ok click");
            OnClosePopup();
        }
    }

    protected override void Layout()
    {
        base.Layout();
        var (gutter, inset) = (UIDefaults.GUTTER_SCALED, Inset.ScaleHiDpi());
        _topBubble.Size = new Vector2(207, 55).ScaleHiDpi();
        // Positions grow upward from the bottom. With a briber the top bubble's upper edge stands
        // 13 scaled units above the card's, which leaves more room for the second bubble; without
        // one the two edges are level.
        var raise = _bottomBubble.Active ? BriberRaise.ScaleHiDpi() : 0;
        _topBubble.LocalPosition = new Vector2(
            Width - gutter - _topBubble.Width,
            PlayerPortrait.Top + raise - _topBubble.Height
        );
        _vsLbl.SetFrame(_topBubble.Left + inset, _topBubble.Top - 55.ScaleHiDpi(), 55.ScaleHiDpi(), 55.ScaleHiDpi());
        _effect1Img.Size = new Vector2(0.8f * _topBubble.Height);
        _effect1Img.CenterBeside(_vsLbl, _topBubble.Right - inset - _effect1Img.Width);
        var leftmost = (UIView)_vsLbl;
        if (UIDefaults.IsRTL)
        {
            // The effect takes over the label's left edge, so this must run before the next line
            // moves the label to the right. The club name then fills the gap, as wide as in the
            // other direction: 145 - 51 - 5 = 89 scaled units here, 156 - 5 - 62 = 89 there.
            _effect1Img.CenterBeside(_vsLbl, _vsLbl.Left);
            _vsLbl.LocalPosition = new Vector2(_topBubble.Right - inset - _vsLbl.Width, _vsLbl.Bottom);
            _clubLbl.Size = new Vector2(_vsLbl.Left - _effect1Img.Right - 5.ScaleHiDpi(), 25.ScaleHiDpi());
            _clubLbl.CenterBeside(_vsLbl, _effect1Img.Right + 5.ScaleHiDpi());
            leftmost = _effect1Img;
        }
        else
        {
            _clubLbl.Size = new Vector2(_effect1Img.Left - 5.ScaleHiDpi() - _vsLbl.Right, 25.ScaleHiDpi());
            _clubLbl.CenterBeside(_vsLbl, _vsLbl.Right);
        }

        _bottomBubble.Size = _topBubble.Size;
        _bottomBubble.LocalPosition = new Vector2(
            _topBubble.Left,
            _topBubble.Bottom - gutter / 2 - _bottomBubble.Height
        );
        _tycoonImg.Size = new Vector2(36).ScaleHiDpi();
        // Centres the briber's picture under whichever view ended up leftmost in the row above,
        // the label or, in right-to-left order, the effect.
        _tycoonImg.LocalPosition = new Vector2(
            leftmost.CenterInParent().X - _tycoonImg.Width / 2,
            _bottomBubble.CenterInParent().Y - _tycoonImg.Height / 2
        );
        _tycoonImg.PerformLayout();
        // Taking a whole gutter off the width leaves half of one on each side of the name, since
        // it starts half a gutter after the picture.
        _tycoonNameLbl.Size = new Vector2(_bottomBubble.Right - _tycoonImg.Right - gutter, 28.ScaleHiDpi());
        _tycoonNameLbl.CenterBeside(_tycoonImg, _tycoonImg.Right + gutter / 2);
    }
}
