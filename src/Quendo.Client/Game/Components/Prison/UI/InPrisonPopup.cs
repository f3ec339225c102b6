/*
 * Opens with the release time and price known at the arrest, then polls the player's own tycoon in
 * each update and corrects the countdown and the bribe's price, or closes itself. The buttons do
 * no work here: they raise events for sharing, for bribing the guard and for asking friends for
 * help. The bribe's event is answered by the prison component, which asks for the gold, calls the
 * server and pops this popup on success. Button indexes tie together the button list, the clicks
 * and the captions, so they must change as one.
 */
namespace Quendo.QRV.Components.Prison.UI;

/// <summary>
/// Tells the player that his crime got him caught: the countdown to his release and the ways out. It follows his term
/// as the server tells it: a failed breakout's longer term and its guard's price show at once, and it goes once a
/// friend has freed him or the term is served.
/// </summary>
public sealed class InPrisonPopup : Popup, IScreenHandler, IUpdateHandler
{
    /// <summary>
    /// The three indexes follow the order of the list given to SetButtons. A button moved there
    /// without its index would answer the wrong click and carry the wrong caption.
    /// </summary>
    private const int ShareIndex = 0;
    private const int BribeIndex = 1;
    private const int AskHelpIndex = 2;
    private const float FlasherSize = 60;
    private const float FlasherOverhang = 16;
    private const float DescriptionInset = 50;
    private const float DescriptionHeight = 47;
    private const float CountdownWidth = 165;
    private const float CountdownHeight = 49;
    private const float CaptionGap = 3;
    private const float TitleWidth = 250;

    private static readonly ILog Log = LogManager.GetLogger(typeof(InPrisonPopup));

    private readonly PrisonFlasherView _flasherView;
    private readonly UILabel _descriptionLbl;
    private readonly TickingTitleView _prisonTickingTitle;
    private readonly UILabel _bribeLbl;
    private readonly UILabel _askHelpLbl;
    private readonly Tycoon _myTycoon;
    /// <summary>
    /// Kept after construction because the request for help hands it on to the recipients' chooser.
    /// </summary>
    private readonly IAttackData _attackData;
    /// <summary>
    /// The release time that the countdown shows now. Comparing against it lets an update touch the
    /// countdown only when the term has moved, and it also serves as the time limit if the term is
    /// never seen.
    /// </summary>
    private long _shownPrisonTime;
    /// <summary>
    /// Set once the player has been seen serving, and not cleared again: from then on, being free
    /// means that he was released, not that the arrest is still to arrive.
    /// </summary>
    private bool _sawTerm;
    /// <summary>
    /// Raised before the popup is popped, so that updates which run during the closing animation do
    /// not pop it a second time.
    /// </summary>
    private bool _isLeaving;

    /// <summary>
    /// The countdown starts from the attack's release time, as the tycoon's own term may not have
    /// arrived yet. The price starts from the given tycoon and is replaced when an update finds a
    /// different term.
    /// </summary>
    public InPrisonPopup(string name, Tycoon myTycoon, IAttackData attackData)
        : base(name, Assets.PopupBg, enableClose: true, addBehindContainer: false)
    {
        _myTycoon = ArgChecker.NotNull(myTycoon);
        _attackData = ArgChecker.NotNull(attackData);
        AllowAlerts = false;
        Size = new Vector2(405, 183).ScaleHiDpi();
        SetTitle(
            Strings.Instance["ATTACK_PRISON_POPUP_TITLE_STR"],
            UIDefaults.HeaderFont,
            Colors.RedColor,
            TitleWidth.ScaleHiDpi()
        );
        _flasherView = Add(new PrisonFlasherView("Flasher"));
        _descriptionLbl = Add(CreateLabel("Description", "ATTACK_PRISON_POPUP_DESC_STR", UIDefaults.TEXT_SIZE));
        _prisonTickingTitle = Add(
            new TickingTitleView("PrisonTime", GeneralSprite.Timer, Strings.Instance["ATTACK_PRISON_POPUP_TIMER_STR"])
            {
                IconColor = UIDefaults.TEXT_COLOR,
            }
        );
        _prisonTickingTitle.Update(attackData.PrisonTime);
        _shownPrisonTime = attackData.PrisonTime;
        _bribeLbl = Add(CreateLabel("BribeLbl", "ATTACK_PRISON_POPUP_BRIBE_STR", UIDefaults.TEXT_SIZE_SMALL));
        _askHelpLbl = Add(CreateLabel("AskHelp", "ATTACK_PRISON_POPUP_BREAKOUT_STR", UIDefaults.TEXT_SIZE_SMALL));
        SetButtons([
            UIHelper.ShareButton,
            new PopupButton(
                myTycoon.OutOfPrisonCost.ToString(CultureInfo.InvariantCulture),
                GeneralSprite.Credit,
                Assets.GreenStretchedButton,
                UIDefaults.ButtonFont,
                (int)UIDefaults.TEXT_SIZE_LARGE
            ),
            UIHelper.CreateButton("ATTACK_PRISON_POPUP_ASK_FOR_HELP_STR", Assets.BlueStretchedButton),
        ]);
    }

    void IScreenHandler.OnScreen() => Context.AudioComponent.PlaySFX(AudioEnum.go_to_prison);

    /// <summary>
    /// Follows the player's own term: the popup opens before his club's data tells of the arrest, so it waits to see
    /// him serving before a free player closes it.
    /// </summary>
    void IUpdateHandler.Update()
    {
        // Without a player there is no term to judge by, so the popup stays as it is.
        if (_isLeaving || TycoonHelper.Me() is not { } me)
        {
            return;
        }

        if (me.IsServingTime)
        {
            _sawTerm = true;
            // A longer and a shorter term count alike. The price is rewritten only along with the
            // term.
            if (me.PrisonTime != _shownPrisonTime)
            {
                Log.Info("Prison term changed");
                _shownPrisonTime = me.PrisonTime;
                _prisonTickingTitle.Update(me.PrisonTime);
                // A missing or different kind of button fails the pattern, and only the countdown
                // is then updated.
                if (Buttons.ElementAtOrDefault(BribeIndex) is UIStretchableButton bribe)
                {
                    bribe.Text = me.OutOfPrisonCost.ToString(CultureInfo.InvariantCulture);
                }
            }
        }
        else if (_sawTerm || Context.CurrentServerTime >= _shownPrisonTime)
        {
            // Reached by a free player only. With a shown release at 1000 and the clock at 990, he
            // leaves at once if he was seen serving; if not, the popup waits until 1000, when the
            // term would be over anyway.
            Log.Info("Out of prison: closing");
            _isLeaving = true;
            Context.ScreenManager.PopForm(this, animated: true);
        }
    }

    protected override void OnPopupButtonClick(object sender, int index)
    {
        switch (index)
        {
            case ShareIndex:
                Log.Info("Share click");
                Context.Invoke(this, new SocialShareEventArgs(SocialEventType.ShareInPrison));
                break;
            case BribeIndex:
                Log.Info("Bribe click");
                // The popup stays open behind the confirmation, so a player who declines still has
                // the other ways out.
                Context.Invoke(this, new BribeGuardEventArgs(_myTycoon.Id));
                break;
            case AskHelpIndex:
                Log.Info("Ask for help click");
                Context.Invoke(
                    this,
                    new SelectMessageRecipientsEventArgs(
                        SocialMessageType.BREAK_OUT_OF_PRISON_REQUEST_MESSAGE,
                        _attackData
                    )
                );
                break;
        }
    }

    protected override void Layout()
    {
        base.Layout();
        _flasherView.Size = new Vector2(FlasherSize).ScaleHiDpi();
        // The flasher sticks out over the upper left corner: unscaled, x is -16 and y is 183 - 60
        // + 16 = 139, so its top at 199 stands 16 above the popup.
        _flasherView.LocalPosition = new Vector2(
            -FlasherOverhang.ScaleHiDpi(),
            Height - _flasherView.Height + FlasherOverhang.ScaleHiDpi()
        );
        _descriptionLbl.Size = new Vector2(Width - DescriptionInset.ScaleHiDpi(), DescriptionHeight.ScaleHiDpi());
        // From here each view hangs from the bottom of the one above: title, description,
        // countdown. The order of the steps matters, as each reads the place set before it.
        _descriptionLbl.CenterAcross(Width, TitleStrip.Bottom - _descriptionLbl.Height);
        _prisonTickingTitle.Size = new Vector2(CountdownWidth, CountdownHeight).ScaleHiDpi();
        _prisonTickingTitle.CenterAcross(Width, _descriptionLbl.Bottom - _prisonTickingTitle.Height);
        // The captions come last but depend on the buttons, which the base layout has to place
        // first.
        PlaceAbove(_bribeLbl, BribeIndex);
        PlaceAbove(_askHelpLbl, AskHelpIndex);
    }

    private void PlaceAbove(UILabel label, int buttonIndex)
    {
        label.Size = label.PreferredSize;
        // Without its button the caption is sized but not moved.
        if (buttonIndex < Buttons.Count && Buttons[buttonIndex] is { } button)
        {
            // Half the difference in width centres the caption: over a button at 100 that is 120
            // wide, a caption 80 wide starts at 120.
            label.LocalPosition = new Vector2(
                button.LocalPosition.X + ((button.Width - label.Width) / 2),
                button.LocalPosition.Y + button.Height + CaptionGap.ScaleHiDpi()
            );
        }
    }

    private static UILabel CreateLabel(string name, string key, float fontSize) =>
        new(name, UIDefaults.BodyFont, Strings.Instance[key]) { Alignment = TextAlignment.Center, FontSize = fontSize };
}
