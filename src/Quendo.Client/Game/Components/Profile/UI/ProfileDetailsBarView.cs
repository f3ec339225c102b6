/*
 * Shows a tycoon's names in one of two arrangements, which Update chooses by switching views on
 * and off. The player's own bar has a dark strip with the tycoon's and the club's name and a title
 * above each. A rival's bar has a portrait with a name box, and a second box with an emblem if he
 * is in a syndicate. Layout reads the Active flags that Update set, so Update asks for a new
 * layout each time. TextBoxRect lets the parent page line up its buttons with the strip.
 */
namespace Quendo.QRV.Components.Profile.UI;

/// <summary>The names at the top of a club profile: the player's on a name strip, a rival's beside his portrait.</summary>
public sealed class ProfileDetailsBarView : UIView
{
    /// <summary>
    /// These sizes are in unscaled units; ScaleHiDpi is applied where they are used in the layout.
    /// </summary>
    private const float StripHeight = 28;
    private const float TitleWidth = 86;
    private const float PortraitSize = 35;
    private const float BoxWidth = 90;
    private const float BoxHeight = 26;
    /// <summary>
    /// The portrait covers this much of the name box, so the two together are 35 - 8 + 90 = 117
    /// units wide.
    /// </summary>
    private const float PortraitOverlap = 8;

    private readonly UIImage _nameBackgroundImg;
    private readonly UILabel _tycoonTitleLbl;
    private readonly UILabel _tycoonLbl;
    private readonly UILabel _clubTitleLbl;
    private readonly UILabel _clubLbl;
    private readonly UITextBox _tycoonTbx;
    private readonly TycoonView _tycoonImg;
    private readonly UITextBox _syndicateTbx;
    private readonly SyndicateEmblemControl _syndicateEmblemCtrl;
    private readonly UILabel _syndicateTitleLbl;

    public ProfileDetailsBarView(string name)
        : base(name)
    {
        _nameBackgroundImg = Add(new UIImage("NamesBackground", Assets.BlackBoxBig) { PreserveAspect = false });
        _tycoonTitleLbl = CreateTitle("TycoonTitle", "PROFILE_MANAGER_STR", bestFit: true);
        _tycoonLbl = CreateName("Tycoon");
        _clubTitleLbl = CreateTitle("ClubTitle", "PROFILE_TEAM_STR", bestFit: true);
        _clubLbl = CreateName("Club");
        // The padding of 10 keeps the name clear of the 8 units that the portrait covers. The
        // syndicate box has 20, because its emblem reaches 18 units into it.
        _tycoonTbx = Add(new UITextBox("Tycoon") { TextPadding = new Padding(10, 2, 2, 2).ScaleHiDpi() });
        _tycoonImg = Add(new TycoonView("TycoonImg"));
        _syndicateTbx = Add(new UITextBox("SyndicateName") { TextPadding = new Padding(20, 2, 2, 2).ScaleHiDpi() });
        _syndicateEmblemCtrl = SyndicateEmblemControl.CreateEmblem("SyndicateEmblem", clickEnabled: true, this);
        _syndicateTitleLbl = CreateTitle("SyndicateTitle", "PROFILE_SYNDICATE_STR", bestFit: false);
    }

    /// <summary>The black name strip, in the bar's parent.</summary>
    public Rect TextBoxRect => new(LocalPosition + _nameBackgroundImg.LocalPosition, _nameBackgroundImg.Size);

    public void Update(TycoonData tyd)
    {
        ArgChecker.AssertArgNotNull(tyd);
        var tycoon = tyd.Tycoon;
        var own = tycoon.IsMe;
        // The flag and the object are both required, so the syndicate can be read below without a
        // further null check.
        var inSyndicate = !own && tycoon is { IsInSyndicate: true, Syndicate: not null };
        // The tycoon title is left out of these switches because both arrangements use it; the
        // layout moves it to the right place.
        _nameBackgroundImg.Active = _tycoonLbl.Active = _clubTitleLbl.Active = _clubLbl.Active = own;
        _tycoonTbx.Active = _tycoonImg.Active = !own;
        _syndicateTbx.Active = _syndicateEmblemCtrl.Active = _syndicateTitleLbl.Active = inSyndicate;
        if (inSyndicate)
        {
            _syndicateEmblemCtrl.SetEmblem(tycoon.Syndicate!.Emblem);
            _syndicateTbx.Text = tycoon.Syndicate.Name;
        }

        _tycoonImg.Update(tycoon);
        // Both the box and the label get the name, whichever is visible, so a switch of
        // arrangement never shows an old one.
        _tycoonTbx.Text = _tycoonLbl.Text = tycoon.FullName;
        _clubLbl.Text = tycoon.ClubName;
        SetNeedsLayout();
    }

    protected override void Layout()
    {
        base.Layout();
        var w = Width;
        var strip = StripHeight.ScaleHiDpi();
        _nameBackgroundImg.SetFrame(0, 0, w, strip);
        // The titles take the height left above the strip. For a bar 40 high that is 40 - 28 - 1 =
        // 11 units.
        var title = new Vector2(TitleWidth.ScaleHiDpi(), Height - strip - 1.ScaleHiDpi());
        _tycoonTitleLbl.SetFrame(_nameBackgroundImg.Left + 2.ScaleHiDpi(), strip + 1.ScaleHiDpi(), title.X, title.Y);
        // Bottom is the lower edge, the same y that the tycoon title was given, so both titles
        // stand in one row.
        _clubTitleLbl.SetFrame(_tycoonTitleLbl.Right + 5.ScaleHiDpi(), _tycoonTitleLbl.Bottom, title.X, title.Y);
        // A name is 22 units high in the strip of 28, which leaves 3 units below and above it.
        var name = new Vector2(title.X, strip - 6.ScaleHiDpi());
        _tycoonLbl.SetFrame(_tycoonTitleLbl.Left, (strip - name.Y) / 2, name.X, name.Y);
        _clubLbl.SetFrame(_clubTitleLbl.Left, (strip - name.Y) / 2, name.X, name.Y);
        // Runs last because for a rival it moves the tycoon title away from the place set above.
        LayoutPortrait();
    }

    private void LayoutPortrait()
    {
        var (portrait, box, overlap) = (
            PortraitSize.ScaleHiDpi(),
            new Vector2(BoxWidth, BoxHeight).ScaleHiDpi(),
            PortraitOverlap.ScaleHiDpi()
        );
        _tycoonImg.Size = new Vector2(portrait);
        _tycoonTbx.Size = box;
        // With a syndicate the tycoon's group starts at the left edge and the syndicate's box ends
        // at the right edge. In a bar 260 wide, the name box spans 27 to 117, the syndicate box
        // 170 to 260 and its emblem 138 to 188.
        if (_syndicateTbx.Active)
        {
            _tycoonTbx.LocalPosition = new Vector2(portrait - overlap, 0);
            _tycoonImg.CenterBeside(_tycoonTbx, 0);
            _syndicateTbx.Size = box;
            _syndicateTbx.LocalPosition = new Vector2(Width - box.X, _tycoonTbx.Bottom);
            _syndicateEmblemCtrl.UpdateSizeByWidth(50.ScaleHiDpi());
            _syndicateEmblemCtrl.LocalPosition = new Vector2(
                _syndicateTbx.Left - _syndicateEmblemCtrl.Width + 18.ScaleHiDpi(),
                0
            );
            _syndicateTitleLbl.FitHeight(TitleWidth.ScaleHiDpi());
            // Centred on the box's text area and not on the box itself, since the padding shifts
            // the text.
            _syndicateTitleLbl.LocalPosition = new Vector2(
                _syndicateTbx.Left + _syndicateTbx.TextRect.Center.X - (_syndicateTitleLbl.Width / 2),
                _syndicateTbx.Top + 2.ScaleHiDpi()
            );
        }
        else
        {
            // Without a syndicate, the portrait and box are centred as one group. In a bar 194
            // wide, the group starts at (194 - 117) / 2 = 38.5 and the box at 65.5.
            var left = (Width - (portrait - overlap + box.X)) / 2;
            _tycoonTbx.LocalPosition = new Vector2(left + portrait - overlap, 0);
            _tycoonImg.CenterBeside(_tycoonTbx, left);
        }

        // The last sibling is drawn on top, so the portrait covers the edge of the box and not the
        // other way round.
        _tycoonImg.Transform.SetAsLastSibling();
        _tycoonTbx.PerformLayout();
        _syndicateTbx.PerformLayout();
        // The box is active only for a rival. On the player's own bar the title keeps its place
        // above the strip.
        if (_tycoonTbx.Active)
        {
            _tycoonTitleLbl.LocalPosition = new Vector2(
                _tycoonTbx.Left + _tycoonTbx.TextRect.Center.X - (_tycoonTitleLbl.Width / 2),
                _tycoonTbx.Top + 2.ScaleHiDpi()
            );
        }
    }

    /// <summary>
    /// The key is a string key, not the text: it is looked up and put in capitals by the rules of
    /// the current culture.
    /// </summary>
    private UILabel CreateTitle(string name, string key, bool bestFit) =>
        Add(
            new UILabel(name, UIDefaults.BodyFont, Strings.Instance[key].ToUpper(CultureInfo.CurrentCulture))
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                Color = Colors.YellowColor,
                BestFit = bestFit,
            }
        );

    /// <summary>
    /// The text comes later from Update; best fit lets a long name shrink into its fixed frame.
    /// </summary>
    private UILabel CreateName(string name) =>
        Add(
            new UILabel(name, UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                BestFit = true,
            }
        );
}
