namespace Quendo.QRV.Components.Game.UI;

public sealed partial class GameForm
{
    private const float BarSlideSeconds = 0.4f;

    /// <summary>How long the result of a dropped item is left uncovered.</summary>
    private const int ReopenAfterDropMs = 1500;

    /// <summary>
    /// How long after the bar came back by itself a click on the toolbox still counts as asking for it: a player who
    /// waited out a crime's result clicks the toolbox to go on, in the very moment that the bar slides back.
    /// </summary>
    private const int CameBackGraceMs = 1000;

    private bool _cameBackByItself;

    /// <summary>Holds the two bars and the two corner buttons, which hide with the HUD.</summary>
    private UIView _bottomView;

    /// <summary>Holds the two bars, which give way to the city's navigation bar.</summary>
    private UIView _barsView;
    private SocialBarView _socialBarView;
    private ItemsBarV2View _itemsBarView;
    private HudCornerButton _itemsBtn;
    private HudCornerButton _messagesBtn;
    private Sequence? _itemsBarTween;
    private Tween? _socialBarTween;
    private Tween? _chestFade;
    private bool _isSocialBarOpen;

    /// <summary>False while the bar is closed, and also while it is open but has ducked out of the way.</summary>
    private bool _isItemsBarUp;

    /// <summary>Whether the items bar is meant to be open. It stays so during a drag and on pages without a toolbox.</summary>
    public bool ItembarOpen { get; private set; }

    public UIButton ItemsBtn => _itemsBtn;

    public ItemCategory SelectedItemsBarTab
    {
        get => _itemsBarView.SelectedTab;
        set => _itemsBarView.SelectedTab = value;
    }

    private bool OffersToolbox => HasPassed(ActionTrackingType.FOCUS_ON_ITEM_SET) && TopGamePageView.ShowToolbox;

    private float ItemsBarBottom => _isItemsBarUp ? 0 : -_itemsBarView.Height - 10.ScaleHiDpi();

    private float SocialBarBottom => _isSocialBarOpen ? 0 : _socialBarView.TabsHeight - _socialBarView.Height;

    /// <summary>Whether the items bar or the social bar is open, which the back key closes before anything else.</summary>
    public bool HasOpenBar => ItembarOpen || _isSocialBarOpen;

    /// <summary>The items bar or the social bar while it is open.</summary>
    public UIView? OpenBar =>
        ItembarOpen ? _itemsBarView
        : _isSocialBarOpen ? _socialBarView
        : null;

    /// <summary>The top edge of the open bar on the screen, tabs included, or null while neither bar is open.</summary>
    public float? OpenBarTop => Active ? OpenBar?.Transform.WorldRect.YMax : null;

    public void RefreshItemsBar() => _itemsBarView.Update(_tycoonData);

    public void CloseOpenBar()
    {
        HideItemsBar(close: true);
        ToggleSocialBar(false);
    }

    public void ToggleItemsBar(bool toggle, ItemCategory? category = null)
    {
        if (category is { } tab)
        {
            SelectedItemsBarTab = tab;
        }

        if (!OffersToolbox)
        {
            Log.Info("Items is not visible yet, ignoring toggle request");
        }
        else if (toggle)
        {
            ToggleSocialBar(false);
            ShowItemsBar();
        }
        else
        {
            HideItemsBar(close: true);
        }
    }

    public void OpenSocialBar(FriendType? tab)
    {
        if (tab is { } friends)
        {
            _socialBarView.SelectTab(friends);
        }

        ToggleCityNavigation(false);
        HideItemsBar(close: true);
        ToggleSocialBar(true);
    }

    /// <param name="shouldSaveState">Closes the bar for good, instead of until the drag ends.</param>
    public void ItemDragStart(bool shouldSaveState)
    {
        if (ItembarOpen)
        {
            HideItemsBar(close: shouldSaveState);
        }
    }

    public void ItemDragEnd(bool cancelled)
    {
        if (ItembarOpen && IsTycoonReady)
        {
            this.After(cancelled ? 0 : ReopenAfterDropMs, UpdateToolboxVisibility);
        }
    }

    /// <summary>
    /// Lights the letter button while anything waits unread: the server's count, the chat's, and what came unread but
    /// whose inbox tab the player has not opened since.
    /// </summary>
    public void UpdateUnreadMessages()
    {
        var messages = _tycoonData.Tycoon.SocialStatus?.UnreadMessages ?? 0;
        var unseen = Context.InboxComponent.UnseenCount;
        _messagesBtn.ShowBadge = messages + Context.GameComponent.ChatHandler.UnreadCount + unseen > 0;
    }

    private static void PlaySliderSound(bool open) =>
        Context.AudioComponent.PlaySFX(open ? AudioEnum.action_slider_open : AudioEnum.action_slider_close);

    [MemberNotNull(nameof(_bottomView), nameof(_barsView), nameof(_socialBarView), nameof(_itemsBarView))]
    [MemberNotNull(nameof(_itemsBtn), nameof(_messagesBtn))]
    private void CreateBars()
    {
        _bottomView = new UIView("Bottom");
        _barsView = new UIView("Bars");
        _socialBarView = _barsView.Add(new SocialBarView("SocialBar", ToggleSocialBar));
        _itemsBarView = _barsView.Add(new ItemsBarV2View("ItemsBar") { ItemDoubleClick = OnItemDoubleClick });
        FadeGroup(_itemsBarView, visible: false, seconds: 0);
        _bottomView.AddChild(_barsView);
        _itemsBtn = _bottomView.Add(HudCornerButton.CreateToolbox());
        _itemsBtn.Click.AddListener(OnToolboxClick);
        _messagesBtn = _bottomView.Add(HudCornerButton.CreateMessages());
        _messagesBtn.Click.AddListener(OnMessagesClick);
        AddChild(_bottomView);
    }

    private void LayoutBars()
    {
        _bottomView.Size = _barsView.Size = Size;
        _itemsBtn.LocalPosition = new Vector2(Width - _itemsBtn.Width, 0);

        // The bars reach a little under the corner buttons.
        var width = _itemsBtn.Left - _messagesBtn.Right + UIDefaults.GUTTER_SCALED;
        _itemsBarView.Size = new Vector2(width, 85.ScaleHiDpi() + ScreenHelper.BottomPadding);
        _itemsBarView.CenterAcross(Width, _itemsBarTween is { IsActive: true } ? _itemsBarView.Bottom : ItemsBarBottom);
        _socialBarView.Size = new Vector2(width, 80.ScaleHiDpi() + ScreenHelper.BottomPadding);
        _socialBarView.CenterAcross(
            Width,
            _socialBarTween is { IsActive: true } ? _socialBarView.Bottom : SocialBarBottom
        );
    }

    private void UpdateBars()
    {
        _socialBarView.Update(_tycoonData);
        RefreshItemsBar();
        _itemsBtn.Active = OffersToolbox;
        _itemsBtn.ShowBadge = _tycoonData.Tycoon.ItemSet?.NewItems.Values.Any(types => types.Count > 0) ?? false;
        UpdateSocialVisibility();
        UpdateUnreadMessages();
    }

    private void UpdateToolboxVisibility()
    {
        _itemsBtn.Active = OffersToolbox;
        if (ItembarOpen && OffersToolbox)
        {
            ShowItemsBar();
        }
        else if (ItembarOpen)
        {
            HideItemsBar(close: false);
        }
    }

    private void UpdateSocialVisibility()
    {
        _socialBarView.Active = _messagesBtn.Active = IsCityOnTop && HasPassed(ActionTrackingType.UNLOCK_SOCIAL_BAR);

        // Back from the inbox, the letter shows what its tabs left unseen.
        if (_messagesBtn.Active)
        {
            UpdateUnreadMessages();
        }
    }

    private void ShowItemsBar()
    {
        if (!_isOnScreen)
        {
            return;
        }

        Log.Info("Showing items bar");
        ToggleCityNavigation(false);
        if (!ItembarOpen)
        {
            PlaySliderSound(open: true);
        }

        ItembarOpen = true;
        _itemsBtn.ShowBadge = false;
        _itemsBarView.GetCanvasGroup().Alpha = 1;
        SlideItemsBar(up: true);
    }

    /// <param name="close">When false, the bar comes back as soon as it may.</param>
    private void HideItemsBar(bool close)
    {
        if (!_isOnScreen || !ItembarOpen)
        {
            return;
        }

        if (close)
        {
            PlaySliderSound(open: false);
            ItembarOpen = false;
        }

        SlideItemsBar(up: false);
        _tycoonData.Tycoon.ItemSet?.ClearNewItems(SelectedItemsBarTab);
    }

    private void SlideItemsBar(bool up)
    {
        _isItemsBarUp = up;
        var group = _itemsBarView.GetCanvasGroup();
        group.BlocksTouches = up;
        _itemsBarTween?.Kill();
        _itemsBarTween = new Sequence()
            .Append(group.TweenAlpha(up ? 1 : 0, BarSlideSeconds).SetEase(Ease.OutExpo))
            .Join(SlideBar(_itemsBarView, ItemsBarBottom))
            .Play();
        FadeChestBehindBars();
    }

    private void ToggleSocialBar(bool open)
    {
        if (!_isOnScreen || open == _isSocialBarOpen)
        {
            return;
        }

        _isSocialBarOpen = open;
        PlaySliderSound(open);
        _socialBarView.UpdateToggleState(open);
        _socialBarTween?.Kill();
        _socialBarTween = SlideBar(_socialBarView, SocialBarBottom).Play();
        FadeChestBehindBars();
    }

    /// <summary>An open bar would cut through the chest.</summary>
    private void FadeChestBehindBars()
    {
        _chestFade?.Kill();
        _chestFade = FadeGroup(_exhibitionChestView, !_isItemsBarUp && !_isSocialBarOpen, BarSlideSeconds / 2);
    }

    private static Tween SlideBar(UIView bar, float bottom) =>
        bar.Transform.TweenLocalY(bottom, BarSlideSeconds).SetEase(Ease.OutExpo);

    /// <summary>Brings the bar back after a crime's result, as the player left it before the drag.</summary>
    public void BringItemsBarBack()
    {
        var wasOpen = ItembarOpen;
        ToggleItemsBar(true);
        if (!wasOpen && ItembarOpen)
        {
            _cameBackByItself = true;
            this.After(CameBackGraceMs, () => _cameBackByItself = false);
        }
    }

    private void OnToolboxClick()
    {
        if (_cameBackByItself && ItembarOpen)
        {
            Log.Info("Toolbox button click as the bar came back: it stays open");
            _cameBackByItself = false;
            return;
        }

        Log.InfoFormat("Toolbox button click [Show: {0}]", !ItembarOpen);
        ToggleItemsBar(!ItembarOpen);
    }

    private void OnMessagesClick()
    {
        Log.Info("Messages button click");
        Context.Invoke(this, new ShowInboxEventArgs());
    }

    private void OnItemDoubleClick(Item item)
    {
        Log.InfoFormat("Item double click: {0}", item.Id);
        Context.Invoke(this, new ShowItemDetailsEventArgs(item, myItem: true));
    }
}
