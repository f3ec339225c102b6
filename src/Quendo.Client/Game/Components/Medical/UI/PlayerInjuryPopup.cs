/*
 * Explains one injury in a popup and can offer a visit to the tycoon behind it. Update clears what
 * the previous player left, then lets ShowMatch or ShowAttack fill the portrait or emblem, the
 * texts, the icon and the button. Those two also set the icon size, which the layout reads, and
 * the toolbox tab, which the button click reads. The click takes its destination from the portrait
 * view, so the portrait has to be updated before a visit can work. Update ends with a layout
 * because the text heights have changed.
 */
namespace Quendo.QRV.Components.Medical.UI;

/// <summary>How a player got hurt: in which match or by whose attack, what it costs him and how long it lasts.</summary>
public sealed class PlayerInjuryPopup : Popup
{
    private const float PopupWidth = 350;
    private const float PopupHeight = 195;
    private const float MalusInset = 40;
    private const float MalusHeight = 16;
    private const float StripWidth = 160;
    private const float StripHeight = 46;
    private const float TextWidth = 160;
    private const float HeaderGap = 15;
    private const float InfoGap = 3;
    private const float PortraitSize = 45;
    private const float MatchIconSize = 50;
    private const float AttackIconSize = 60;
    private const float PercentPerUnit = 100;

    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerInjuryPopup));

    private readonly UILabel _injuryMalusLbl;
    private readonly TickingTitleView _recoverTitle;
    private readonly SyndicateEmblemControl _syndicateEmblemCtrl;
    private readonly TycoonView _tycoonImg;
    private readonly UILabel _headerLbl;
    private readonly UILabel _infoLbl;
    private readonly UIImage _eventIconImg;
    /// <summary>
    /// Set by ShowMatch and cleared by ShowAttack; LayoutFlanks then picks a side of 50 or 60
    /// unscaled units for the icon.
    /// </summary>
    private bool _smallEventIcon;

    /// <summary>The toolbox tab that the visit opens on: a strike back after an attack opens on the attacker's tools.</summary>
    private ItemCategory? _visitTab;

    public PlayerInjuryPopup(string name)
        : base(name, Assets.PopupBg, enableClose: true, addBehindContainer: false)
    {
        Size = new Vector2(PopupWidth, PopupHeight).ScaleHiDpi();
        _injuryMalusLbl = Add(
            new UILabel("InjuryMalus", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.Center,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE,
            }
        );
        _recoverTitle = Add(
            new TickingTitleView("RecoverTime", GeneralSprite.OrangeInjury, Strings.Instance["PLAYER_INJURY_TIMER_STR"])
            {
                BackgroundColor = Colors.BlackColor,
            }
        );
        _headerLbl = Add(
            new UILabel("InjuryHeader", UIDefaults.HeaderFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontSize = UIDefaults.TEXT_SIZE_LARGE,
            }
        );
        _infoLbl = Add(
            new UILabel("InjuryInfo", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _tycoonImg = Add(new TycoonView("Tycoon") { ShowLevel = false });
        _eventIconImg = Add(new UIImage("EventIcon"));
        _syndicateEmblemCtrl = SyndicateEmblemControl.CreateEmblem("SyndicateEmblem", clickEnabled: true, this);
        _syndicateEmblemCtrl.Active = false;
    }

    /// <summary>
    /// The flag governs both ways to the city: a click on the portrait and the button at the
    /// bottom.
    /// </summary>
    public void Update(Player player, bool allowVisitTycoon)
    {
        ArgChecker.AssertArgNotNull(player);
        _tycoonImg.ShowCityOnClick = allowVisitTycoon;
        SetButtons(null);
        // ShowMatch and ShowAttack switch on just what they fill, so anything left active here
        // would show the previous injury's portrait, emblem or icon.
        _tycoonImg.Active = _syndicateEmblemCtrl.Active = _eventIconImg.Active = false;
        _headerLbl.Text = _infoLbl.Text = "";
        // The match story wins when a player has both a story and attack details. With neither,
        // the header and the flanks stay empty while the injury itself is still shown.
        if (player.InjuryStory is { } story)
        {
            ShowMatch(story, allowVisitTycoon);
        }
        else if (player.AttackInfo is { } attack)
        {
            ShowAttack(attack, allowVisitTycoon);
        }

        var injury = player.Injury;
        SetTitle(injury?.Name ?? "");
        // Without an injury the title is blank and the penalty is formatted from 0, which takes
        // the percentage form.
        _injuryMalusLbl.Text = FormatMalus(injury?.Malus ?? 0);
        if (injury is not null)
        {
            // Injury types that have no icon of their own get the orange one that the title was
            // created with.
            _recoverTitle.IconObj.LoadImageAsync(Assets.GetInjuryIcon(injury.Type) ?? GeneralSprite.OrangeInjury);
            _recoverTitle.Update(injury.EndTime);
        }

        PerformLayout();
    }

    /// <summary>A share of the attributes below 1, else the levels lost, each written as a whole number would be.</summary>
    public static string FormatMalus(float malus) =>
        malus < 1
            ? Strings
                .Instance["ITEMS_EFFECT1_ATTACK_HIGH"]
                .FormatSafe(MathF.Round(malus * PercentPerUnit).ToString("N0", CultureInfo.CurrentCulture))
                .ToUpper(CultureInfo.CurrentCulture)
            : Strings
                .Instance["ITEMS_EFFECT1_VANDALIZE"]
                .FormatSafe(malus.ToString("0.##", CultureInfo.CurrentCulture));

    protected override void OnPopupButtonClick(object sender, int index)
    {
        // The popup sets at most one button, so index 0 is the visit or the revenge. The tycoon
        // comes from the portrait, and a portrait without one makes the click do nothing.
        if (index == 0 && _tycoonImg.TycoonSummary is { } tycoon)
        {
            Log.Info("Visit click");
            Context.Invoke(
                this,
                new ShowCityEventArgs(tycoon.Id, tycoon.Type, silent: false, withUid: false) { ItemsTab = _visitTab }
            );
        }
    }

    /// <summary>
    /// Works downwards from the title strip, each view hanging from the bottom of the one above.
    /// Positions are bottom edges, so a view's height must be known before it is placed. The base
    /// layout runs first because the title strip's position is the starting point.
    /// </summary>
    protected override void Layout()
    {
        base.Layout();
        var gutter = UIDefaults.GUTTER_SCALED;
        _injuryMalusLbl.Size = new Vector2(Width - MalusInset.ScaleHiDpi(), MalusHeight.ScaleHiDpi());
        _injuryMalusLbl.CenterAcross(Width, TitleStrip.Bottom - gutter - _injuryMalusLbl.Height);
        _recoverTitle.Size = new Vector2(StripWidth, StripHeight).ScaleHiDpi();
        _recoverTitle.CenterAcross(Width, _injuryMalusLbl.Bottom - _recoverTitle.Height);

        // Fixes the width at which the texts are measured; the height of each label then follows
        // from its content.
        var textSize = new Vector2(TextWidth.ScaleHiDpi(), 0);
        _headerLbl.Size = _headerLbl.GetPreferredHeight(textSize);
        _infoLbl.Size = _infoLbl.GetPreferredHeight(textSize);
        _headerLbl.CenterAcross(Width, _recoverTitle.Bottom - HeaderGap.ScaleHiDpi() - _headerLbl.Height);
        _infoLbl.CenterAcross(Width, _headerLbl.Bottom - InfoGap.ScaleHiDpi() - _infoLbl.Height);
        // Comes last because the flanks are aligned with the final positions of the header and the
        // info line.
        LayoutFlanks(gutter);
    }

    /// <summary>The portrait and the icon stand on either side of the header and its line, on its middle.</summary>
    private void LayoutFlanks(float gutter)
    {
        // With the header's top at 80 and the info line's bottom at 40 the middle is 60, so a
        // portrait 45 high gets its bottom edge at 37.5.
        var middle = (_headerLbl.Top + _infoLbl.Bottom) / 2;
        _tycoonImg.Size = new Vector2(PortraitSize).ScaleHiDpi();
        _eventIconImg.Size = new Vector2(_smallEventIcon ? MatchIconSize : AttackIconSize).ScaleHiDpi();
        // Right-to-left languages swap the sides: the portrait goes right of the header and the
        // icon left. The portrait keeps a full gutter from the text and the icon half of one.
        var (portraitLeft, iconLeft) = UIDefaults.IsRTL
            ? (_headerLbl.Right + gutter, _headerLbl.Left - (gutter / 2) - _eventIconImg.Width)
            : (_headerLbl.Left - gutter - _tycoonImg.Width, _headerLbl.Right + (gutter / 2));
        _tycoonImg.LocalPosition = new Vector2(portraitLeft, middle - (_tycoonImg.Height / 2));
        _eventIconImg.LocalPosition = new Vector2(iconLeft, middle - (_eventIconImg.Height / 2));
        _syndicateEmblemCtrl.UpdateSizeByWidth(PortraitSize.ScaleHiDpi());
        // The emblem shares the portrait's place, as a match shows one or the other. The portrait
        // is positioned even when hidden, so its centre can be used here.
        _syndicateEmblemCtrl.LocalPosition = _tycoonImg.CenterInParent() - (_syndicateEmblemCtrl.Size / 2);
    }

    private void ShowMatch(PlayerInjuryStory story, bool allowVisitTycoon)
    {
        _smallEventIcon = true;
        _visitTab = null;
        // A tycoon opponent is preferred to a syndicate. If the story names neither, the header
        // stays blank, but the competition line and the match icon are still filled in.
        if (story.OpponentTycoon is { } opponent)
        {
            _tycoonImg.Active = true;
            _tycoonImg.Update(opponent);
            _headerLbl.Text = opponent.ClubName;
        }
        else if (story.OpponentSyndicate is { } syndicate)
        {
            _syndicateEmblemCtrl.Active = true;
            _syndicateEmblemCtrl.SetEmblem(syndicate.Emblem);
            _headerLbl.Text = syndicate.Name;
        }

        _infoLbl.Text = Strings.Instance["PLAYER_INJURY_INJURED_STR"].FormatSafe(story.CompetitionName);
        ShowIcon(Assets.GetCompetitionMatchIcon(story.MatchType, story.CompetitionTypeId));
        // An active portrait means that the opponent is a tycoon. A syndicate has no city to open
        // from here, so it gets no button.
        if (allowVisitTycoon && _tycoonImg.Active)
        {
            SetButtons([CreateButton("PLAYER_VISIT_BTN_STR")]);
        }
    }

    private void ShowAttack(PlayerAttackInfo attack, bool allowVisitTycoon)
    {
        _smallEventIcon = false;
        // Read later by the button click, so that the city opens on the attack tools.
        _visitTab = ItemCategory.Attack;
        if (attack.TycoonSummary is { } attacker)
        {
            _tycoonImg.Active = true;
            _tycoonImg.Update(attacker);
            _headerLbl.Text = attacker.FullName;
        }

        // An item that the configuration no longer knows leaves the line and the icon out.
        if (TycoonHelper.GetItemsData()?.GetItem(attack.ItemTypeId) is { } item)
        {
            _infoLbl.Text = Strings.Instance["PLAYER_INJURY_ATTACKED_STR"].FormatSafe(item.Name);
            ShowIcon(Assets.GetItemImage(item.Category, item.Id));
        }

        if (allowVisitTycoon)
        {
            SetButtons([CreateButton("PLAYER_REVENGE_BTN_STR")]);
        }
    }

    private void ShowIcon(LocalAsset icon)
    {
        _eventIconImg.Active = true;
        _eventIconImg.LoadImageAsync(icon);
    }

    private static PopupButton CreateButton(string key) => UIHelper.CreateButton(key, Assets.BlueStretchedButton);
}
