namespace Quendo.QRV.Components.PlayerProfile.UI;

/// <summary>
/// The attribute tabs of the profile: a player's silhouette with a pulsing glow, flanked by one slot for every kind of
/// item that he can wear.
/// </summary>
public sealed class PlayerItemsV2Panel : UIView, IUIGridViewDataSource, IDestroyHandler
{
    private const float GlowAlpha = 0.439f;
    private const int LevelUpCleanUpMs = 3000;
    private static readonly Vector2 CellSize = new(39.5f, 41);
    private const float RowGap = 7.5f;
    private const float LevelUpSide = 200;
    private static readonly Color InjuredGlow = new(1, 0, 0, GlowAlpha);
    private static readonly Color DevelopingGlow = new(0.282f, 0.603f, 0.858f, GlowAlpha);
    private static readonly Color IdleGlow = new(1, 1, 1, GlowAlpha);
    private static readonly Color LevelUpGlow = Color.FromBytes(72, 154, 219, 112);
    private static readonly Color LevelUpEndGlow = Color.FromBytes(255, 255, 255, 112);

    public static readonly ItemPlayerSubCategory[] PhysicalAndDefendCategories =
    [
        ItemPlayerSubCategory.DEFEND_PLAYER_TYPE1,
        ItemPlayerSubCategory.DEFEND_PLAYER_TYPE2,
        ItemPlayerSubCategory.SHOOTING,
        ItemPlayerSubCategory.CREATIVITY,
        ItemPlayerSubCategory.TACKLING,
        ItemPlayerSubCategory.PASSING,
        ItemPlayerSubCategory.SPEED,
        ItemPlayerSubCategory.GOALKEEPING,
    ];

    public static readonly ItemPlayerSubCategory[] MentalCategories =
    [
        ItemPlayerSubCategory.FITNESS,
        ItemPlayerSubCategory.TEMPERAMENT,
        ItemPlayerSubCategory.LOYALTY,
        ItemPlayerSubCategory.TALENT,
        ItemPlayerSubCategory.INTELLIGENCE,
        ItemPlayerSubCategory.LEADERSHIP,
    ];

    private readonly UIImage _playerSiluetteImg;
    private readonly UIImage _playerSiluetteGlowImg;
    private readonly UIGridView _scrollView;
    private readonly UIRawImage _rawImage;
    private ParticleSystem? _levelUpPS;
    private Tween? _levelUpSequence;

    /// <summary>True only while an animated update builds the slots, so that they leave their stars for the fade.</summary>
    private bool _animate;
    private Player? _player;
    private Tween? _glowSeq;
    private PlayerProfileTab _state = PlayerProfileTab.Physical;

    public PlayerItemsV2Panel(string name)
        : base(name)
    {
        _playerSiluetteGlowImg = Add(new UIImage("Glow", Assets.Glow) { PreserveAspect = false, Color = IdleGlow });
        _playerSiluetteGlowImg.SetPivotX(0.5f);
        _playerSiluetteImg = Add(new UIImage("Siluette", Assets.PlayerSiluetteNoGlow));
        _playerSiluetteImg.SetPivot(0.5f, 0);
        _scrollView = Add(
            new UIGridView("Slots", add2dMask: false)
            {
                DataSource = this,
                CellSize = CellSize.ScaleHiDpi(),
                GridOrder = UIGridView.GridLayoutOrder.FillRowFirst,
                HorizontalAlignment = UIGridView.CellsHorizontalAlignment.Middle,
                ScrollEnabled = false,
                ToggleEnabled = false,
            }
        );
        _rawImage = Add(new UIRawImage("LevelUp") { Active = false });
        _rawImage.ImageObj.IsTouchTarget = false;
    }

    /// <summary>Hears taps on the slots: whether the slot is locked, and its item or null for an empty one.</summary>
    public Action<bool, PlayerItemDurability?>? ItemClick { get; set; }

    /// <param name="state">The tab: <see cref="PlayerProfileTab.Physical"/> or <see cref="PlayerProfileTab.Mental"/>.</param>
    /// <param name="animate">Fades the stars of the new slots in.</param>
    /// <param name="punchGlow">Keeps the glow behind the silhouette pulsing.</param>
    public void Update(Player player, PlayerProfileTab state, bool animate, bool punchGlow)
    {
        ArgChecker.AssertArgNotNull(player);
        if (state is not (PlayerProfileTab.Physical or PlayerProfileTab.Mental))
        {
            throw new ArgumentOutOfRangeException(nameof(state));
        }

        var changed = _player is null || _player.Id != player.Id;
        (_state, _player) = (state, player);
        _animate = animate;
        _scrollView.RefreshUI();
        _animate = false;

        _playerSiluetteImg.Color = player.IsInjured ? Color.Red : Color.White;
        _playerSiluetteGlowImg.Color =
            player.IsInjured ? InjuredGlow
            : player.IsInDevelopment ? DevelopingGlow
            : IdleGlow;
        if (animate)
        {
            Animate();
        }

        if (!punchGlow)
        {
            _glowSeq?.Kill();
            return;
        }

        if (!changed && _glowSeq is { IsActive: true })
        {
            return;
        }

        _glowSeq?.Kill();
        _playerSiluetteGlowImg.Transform.LocalScale = Vector3.One;
        var busy = player.IsInjured || player.IsInDevelopment;
        _glowSeq = new Sequence()
            .Append(
                _playerSiluetteGlowImg.Transform.PunchScale(
                    new Vector3(player.IsInjured ? 0.5f : 0.09f, 0, 0),
                    player.IsInjured ? 0.8f : 0.3f,
                    vibrato: 1,
                    elasticity: 1
                )
            )
            .AppendInterval(busy ? 0.7f : 1.5f)
            .SetLoops(Engine.Tweening.Tween.Endless)
            .SetTarget(SceneObject)
            .Play();
    }

    /// <summary>Replays every slot's stars and sets the items floating.</summary>
    public void Animate()
    {
        foreach (var slot in _scrollView.VisibleCells.OfType<PlayerItemV2View>())
        {
            slot.Animate();
        }
    }

    /// <summary>The slot of a kind of item among those shown, or null.</summary>
    public PlayerItemV2View? GetView(ItemPlayerSubCategory itemPlayerSubCategory) =>
        _scrollView
            .VisibleCells.OfType<PlayerItemV2View>()
            .FirstOrDefault(slot => slot.ItemPlayerSubCategory == itemPlayerSubCategory);

    /// <summary>Starts or stops the effect that plays over a developing player.</summary>
    /// <param name="immidately">Clears the stopped effect away at the next poll rather than after three seconds.</param>
    public void AnimateLevelUp(bool toggle, bool immidately)
    {
        _levelUpSequence?.Kill();
        _levelUpSequence = null;
        _playerSiluetteImg.Transform.LocalScale = Vector3.One;
        if (toggle)
        {
            StartLevelUp();
            return;
        }

        if (_levelUpPS is null || _levelUpPS.SceneObject.IsDestroyed || !_rawImage.Active)
        {
            return;
        }

        _levelUpPS.Stop();
        _levelUpPS.SceneObject.SetActive(false);
        UITimer.SetTimeout(immidately ? 0 : LevelUpCleanUpMs, _ => EndLevelUp());
    }

    int IUIGridViewDataSource.NumberOfItems() =>
        _player is null ? 0
        : _state == PlayerProfileTab.Physical ? PhysicalAndDefendCategories.Length
        : MentalCategories.Length;

    UIView? IUIGridViewDataSource.CellForIndex(UIGridView grid, int index)
    {
        var slot = grid.DequeueReusableCell<PlayerItemV2View>();
        if (slot is null)
        {
            var created = slot = new PlayerItemV2View($"Item{index}");
            created.Click.AddListener(() => OnPlayerItemClick(created));
        }

        var category = (_state == PlayerProfileTab.Physical ? PhysicalAndDefendCategories : MentalCategories)[index];
        slot.Update(WornItem(category), category, _animate);
        return slot;
    }

    void IDestroyHandler.OnDestroy() => DestroyLevelUpEffect();

    protected override void Layout()
    {
        _playerSiluetteGlowImg.Size = new Vector2(0.6f * Width, 1.2f * Height);
        _playerSiluetteGlowImg.LocalPosition = new Vector2(Width / 2, (Height - _playerSiluetteGlowImg.Height) / 2);
        _playerSiluetteImg.Size = new Vector2(0.6f * Width, Height - 10.ScaleHiDpi());
        _playerSiluetteImg.LocalPosition = new Vector2(Width / 2, 0);
        _scrollView.SetFrame(0, 0, Width, Height);
        _scrollView.Spacing = new Vector2(_playerSiluetteImg.Width, RowGap.ScaleHiDpi());
        _rawImage.Size = new Vector2(LevelUpSide).ScaleHiDpi();
        _rawImage.LocalPosition = new Vector2((Width - _rawImage.Width) / 2, -0.18f * Height);
        base.Layout();
    }

    /// <summary>The first item type held with at least one instance whose kind is that of the slot.</summary>
    private Item? WornItem(ItemPlayerSubCategory category) =>
        _player
            ?.ItemSet?.ItemsComposite.Where(composite => composite.ItemsCount > 0)
            .Select(composite => TycoonHelper.GetItem(composite.ItemTypeId))
            .FirstOrDefault(item => item?.PlayerSubCategory == category);

    private void OnPlayerItemClick(PlayerItemV2View slot) =>
        ItemClick.SafeInvoke(false, slot.ItemData is { } item ? new PlayerItemDurability(item, 0, -1) : null);

    private void StartLevelUp()
    {
        if (_levelUpPS is null || _levelUpPS.SceneObject.IsDestroyed)
        {
            _levelUpPS = AnimationManager.Instance.AddPlayerLevelUpParticles(Context.ScreenManager.Canvas.Transform);
            _levelUpPS.Transform.WorldPosition = Vector3.Zero;
            Context.ScreenManager.EffectsCamera.AddEffect(_levelUpPS.SceneObject, _rawImage);
        }

        _playerSiluetteGlowImg.Color = LevelUpGlow;
        _rawImage.Active = true;
        _levelUpPS.SceneObject.SetActive(true);
        _levelUpPS.Play();
        _levelUpSequence = _playerSiluetteImg
            .Transform.PunchScale(new Vector3(0.01f, 0.01f, 0), 2, vibrato: 1, elasticity: 1)
            .SetEase(Ease.InOutSine)
            .SetLoops(Engine.Tweening.Tween.Endless)
            .SetTarget(SceneObject)
            .Play();
    }

    private void EndLevelUp()
    {
        if (IsDisposed || _levelUpSequence is not null)
        {
            return;
        }

        _rawImage.Active = false;
        _playerSiluetteGlowImg.Color = LevelUpEndGlow;
        DestroyLevelUpEffect();
    }

    private void DestroyLevelUpEffect()
    {
        if (_levelUpPS is { } effect && !effect.SceneObject.IsDestroyed)
        {
            Context.ScreenManager.EffectsCamera.RemoveEffect(effect.SceneObject);
            effect.SceneObject.Destroy();
        }

        _levelUpPS = null;
    }
}
