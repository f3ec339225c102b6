/*
 * Builds a balloon whose buttons depend on how the tycoon relates to the player. The constructor
 * adds the visit button that friends, competitors and rivals share; its owner then calls one of
 * the three Update methods, which sets the tycoon and title and adds the remaining buttons.
 * Buttons are only added and never taken away, so a balloon is meant for one such call. Clicks go
 * through the listener in AddButton, which lets a single action run and then closes the balloon.
 * Layout works out the size from the two button lists.
 */
using static Quendo.QRV.DarkvaleFootballContext;

namespace Quendo.QRV.Components.Game.UI;

/// <summary>The balloon over a portrait of the social bar, with what the player can do about that tycoon.</summary>
public sealed class SocialActionsPopup : BalloonPopup, ITargetSource
{
    private const float ButtonHeight = 44;
    private const float CrimeButtonSize = 34;
    private const float NarrowestWidth = 180;

    private static readonly ILog Log = LogManager.GetLogger(typeof(SocialActionsPopup));

    private readonly UIButton _visitCityBtn;
    /// <summary>
    /// The main row from left to right, in the order of adding; the visit button comes first
    /// because the constructor adds it.
    /// </summary>
    private readonly List<UIButton> _actions = [];
    /// <summary>
    /// The smaller buttons of a rival's balloon with their counts, kept apart from the main row
    /// because Layout places them by other rules.
    /// </summary>
    private readonly List<(UIButton Button, UITextBox Count)> _crimes = [];
    private ITycoonSummary? _tycoonSummary;
    /// <summary>
    /// Set by the first click that counts and not cleared again, so one balloon carries out one
    /// action at most.
    /// </summary>
    private bool _hasActed;

    public SocialActionsPopup(string name)
        : base(name, Assets.GreenBalloonPopup, dismissOnClick: true)
    {
        Alignment = PopupAlignment.Custom;
        // The tycoon is handed over at the click, which is why this button can be made before any
        // tycoon is known. Until ShowTycoon has run, a click does nothing.
        _visitCityBtn = AddAction(
            "VisitCity",
            SocialSprite.VisitCity,
            "Visit click",
            tycoon => Context.Invoke(this, new ShowCityEventArgs(tycoon.Id, tycoon.Type))
        );
    }

    /// <summary>
    /// The friend data is kept by the gift button's handler, which asks it again at the click
    /// whether a gift can go.
    /// </summary>
    public void UpdateFriendActions(ITycoonSummary tys, FriendData fd)
    {
        ArgChecker.AssertArgNotNull(fd);
        ShowTycoon(tys);

        AddAction(
            "Message",
            SocialSprite.MailIcon,
            "Send message click",
            tycoon => Context.Invoke(this, new ShowInboxEventArgs(tycoon.Id))
        );
        // A gift that has gone out today leaves the button looking disabled, and a tap on it says when the next can go.
        var gift = AddAction("SendGift", SocialSprite.GiveGift, "Gift click", tycoon => SendGift(tycoon, fd));
        gift.LooksDisabled = !fd.CanSendGift;
        // A tycoon whose syndicate id is null or empty gets no syndicate button.
        if (tys.SyndicateId is { Length: > 0 } syndicateId)
        {
            AddAction(
                "VisitSyndicate",
                SocialSprite.SyndicateIc,
                "Visit friend syndicate",
                _ => Context.Invoke(this, new ShowSyndicateEventArgs(syndicateId))
            );
        }

        // A bot stays a friend: its balloon offers no way to remove it.
        if (!tys.IsBot)
        {
            AddUnfriend().OnClickSound = AudioEnum.player_release;
        }
    }

    public void UpdateCompetitorActions(ITycoonSummary tys, bool pendingFriendRequest)
    {
        ShowTycoon(tys);
        if (pendingFriendRequest)
        {
            // With a request still pending, the same button serves to withdraw it, since Unfriend
            // looks at the pending requests itself. Returning here keeps a second request from
            // being offered.
            AddUnfriend();
            return;
        }

        AddAction(
            "FriendRequest",
            SocialSprite.AddTycoon,
            "Send friend request click",
            tycoon => Context.Invoke(this, new SendFriendRequestEventArgs(tycoon, awardInvitingFriend: false))
        );
    }

    public void UpdateRivalActions(ITycoonSummary tys, DarkvaleNotification attackNotification)
    {
        // A type that is missing from the counts shows as 0, and its button is added all the same,
        // so a rival's balloon has all three.
        var counts = ArgChecker.NotNull(attackNotification).AttackCounts;
        ShowTycoon(tys);
        AddCrime(
            InGameEventCategory.Attack,
            GeneralSprite.ItmAttack,
            counts.GetValueOrDefault(DarkvaleNotificationType.ATTACK)
        );
        AddCrime(
            InGameEventCategory.Vandalize,
            GeneralSprite.ItmVandalize,
            counts.GetValueOrDefault(DarkvaleNotificationType.VANDALIZE)
        );
        AddCrime(
            InGameEventCategory.Bribe,
            GeneralSprite.ItmBribe,
            counts.GetValueOrDefault(DarkvaleNotificationType.BRIBE)
        );
    }

    void ITargetSource.TargetSearch(TargetSearchContext context)
    {
        // Any other target leaves the context as it was.
        if (context.Target == ActionTrackingTarget.SocialActionVisitCity)
        {
            context.View = _visitCityBtn;
        }
    }

    protected override void Layout()
    {
        var gutter = UIDefaults.GUTTER_SCALED;
        // The heights come first, because the row's width and the balloon's size below are read
        // from the resized visit button.
        _actions.ForEach(button => button.UpdateSizeByHeight(ButtonHeight.ScaleHiDpi()));
        var (actionGap, crimeGap, crimeSize) = (4.ScaleHiDpi(), gutter / 2, CrimeButtonSize.ScaleHiDpi());
        // Each action counts as wide as the visit button, and the last one has no gap after it. At
        // scale 1, with buttons 44 wide and a gutter of 10, four actions take 4 * 48 - 4 = 188; a
        // rival's one action and three crimes take 44 + 3 * (5 + 34) = 161.
        var rowWidth =
            (_actions.Count * (_visitCityBtn.Width + actionGap)) - actionGap + (_crimes.Count * (crimeGap + crimeSize));
        // The row gets a gutter on either side, but the balloon does not shrink below the
        // narrowest width: in the same example a row of 161 gives 181, while a lone visit button
        // of 44 gives 180 instead of 64.
        Size = new Vector2(
            Math.Max(rowWidth + (2 * gutter), NarrowestWidth.ScaleHiDpi()),
            _visitCityBtn.Height + (3.5f * gutter)
        );

        // Centres the row, which matters when the narrowest width leaves room to spare.
        var x = (Width - rowWidth) / 2;
        foreach (var button in _actions)
        {
            button.LocalPosition = new Vector2(x, gutter);
            x = button.Right + actionGap;
        }

        // The crimes start beside the visit button and not after the last action. That holds
        // because a rival's balloon has no other action; one added there would lie under them.
        x = _visitCityBtn.Right;
        foreach (var (button, count) in _crimes)
        {
            // Lines up the tops of the crime buttons with that of the taller visit button, which
            // leaves room for the counts below.
            button.SetFrame(x + crimeGap, _visitCityBtn.Top - crimeSize, crimeSize, crimeSize);
            count.PlaceAround(new Vector2(button.CenterInParent().X, button.Bottom - 9.ScaleHiDpi()), 30, 14);
            x = button.Right;
        }

        base.Layout();
    }

    private void ShowTycoon(ITycoonSummary tys)
    {
        _tycoonSummary = ArgChecker.NotNull(tys);
        // Has to be off before the name is shown, so that markup characters in it are not
        // interpreted.
        TitleStrip.LabelObj.RichText = false;
        SetTitle(tys.FullName, UIDefaults.BodyFont, width: NarrowestWidth);
        TitleStrip.FontStyle = FontStyle.Bold;
        TitleStrip.SetShadow();
    }

    /// <summary>
    /// Both kinds of button are made here, so they share the guard, the log line and the closing;
    /// the caller decides which list the button joins.
    /// </summary>
    private UIButton AddButton(string name, LocalAsset icon, string logLine, Action<ITycoonSummary> action)
    {
        var button = Add(new UIButton(name, icon, Assets.BlueSquareButton));
        button.Click.AddListener(() =>
        {
            // The balloon may be closing already: a guided hint closes it before its button hears of the click.
            if (_tycoonSummary is not null && !_hasActed)
            {
                // Set before the action runs, so that a further click during the action or while
                // the balloon closes is ignored.
                _hasActed = true;
                Log.Info(logLine);
                action(_tycoonSummary);
                OnClosePopup();
            }
        });
        return button;
    }

    private UIButton AddAction(string name, LocalAsset icon, string logLine, Action<ITycoonSummary> action)
    {
        var button = AddButton(name, icon, logLine, action);
        _actions.Add(button);
        return button;
    }

    private void SendGift(ITycoonSummary tycoon, FriendData fd)
    {
        // The button only looks disabled and still hears clicks, so the check is made here: either
        // the gift goes out or a toast gives the reason.
        if (fd.CanSendGift)
        {
            Context.Invoke(this, new SendGiftEventArgs(tycoon.Id));
            return;
        }

        UIHelper.ShowToastView(Strings.Instance["GIFT_ALREADY_SENT_STR"].FormatSafe(tycoon.FullName));
    }

    private UIButton AddUnfriend()
    {
        var button = AddAction("Unfriend", SocialSprite.RemoveTycoon, "Unfriend click", Unfriend);
        button.ChangeButtonAssets(Assets.RedSquareButton);
        return button;
    }

    /// <summary>
    /// The tycoon is not used: the click opens the player's own past events at this category. The
    /// button is left out of the main row and joins the crimes together with its count.
    /// </summary>
    private void AddCrime(InGameEventCategory category, LocalAsset icon, int count)
    {
        var button = AddButton(
            category.ToString(),
            icon,
            "Show past events click",
            _ =>
                Context.Invoke(
                    this,
                    new ShowFacilityEventArgs(TycoonHelper.MyTycoon.Id, FacilityType.PAST_EVENTS, category)
                )
        );
        var box = Add(
            new UITextBox($"{category}sCount") { Alpha = 0.8f, Text = count.ToString(CultureInfo.InvariantCulture) }
        );
        _crimes.Add((button, box));
    }

    private void Unfriend(ITycoonSummary tycoon)
    {
        // A request that is not answered yet is withdrawn after a confirmation; a friendship is
        // ended by the event at once.
        if (TycoonHelper.MyTycoon.PendingFriendRequests.Contains(tycoon.Id))
        {
            UIHelper.ConfirmFriendRequestWithdrawal(this, tycoon);
        }
        else
        {
            Context.Invoke(this, new UnfriendEventArgs(tycoon.Id));
        }
    }
}
