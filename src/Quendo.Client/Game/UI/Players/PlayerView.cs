using static Quendo.QRV.UI.UIColorscaleImage;

namespace Quendo.QRV.UI;

/// <summary>A player's card, or an empty slot. It keeps its proportion and is centred in whatever size it is given.</summary>
public partial class PlayerView : UIView, IDragAndDropItem
{
    private (Color Field, Color Goalkeeper)? _shirtColors;
    private Color _shirtColor;
    private ColorscaleImageOptions _colorScale;
    private UIImage? _shadow;

    public PlayerView(string name)
        : base(name)
    {
        SceneObject.AddComponent<Image>().Color = Colors.AlmostClear;
        PlayerViewB = Add(new PlayerViewB("Card"));
        PlayerViewB.SetPivot(0.5f, 0.5f);
        Redraw();
    }

    /// <summary>Width over height.</summary>
    public static float Ratio => CardLayout.Size.X / CardLayout.Size.Y;

    /// <summary>The blank margin beside the drawing: this card has none.</summary>
    public float PaddingX => 0;

    public PlayerViewB PlayerViewB { get; }

    public PlayerAvatarView PlayerAvatarView => PlayerViewB.Avatar;

    /// <summary>Null for an empty slot.</summary>
    public IPlayerSummary? Player { get; private set; }

    /// <summary>The slot that the card stands for.</summary>
    public LineupPosition? LineupPosition { get; set; }

    public object? Data => Player;

    public UIView View => this;

    /// <summary>Until this or <see cref="DoubleClick"/> is read, clicks go to whatever holds the card.</summary>
    public Signal Click => SceneObject.AddPlainButton().Clicked;

    public Signal DoubleClick => SceneObject.AddPlainButton().onDoubleClick;

    public float Alpha
    {
        get => this.GetCanvasGroup().Alpha;
        set => this.GetCanvasGroup().Alpha = value;
    }

    /// <summary>Shows a silhouette without name and position.</summary>
    public bool IsAnonymous
    {
        get;
        set => Change(ref field, value);
    }

    public bool FullPlayerName
    {
        get;
        set => Change(ref field, value);
    }

    public string? EmptySlotText
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The glow that says how well a player fits the slot.</summary>
    public Color ShadowColor
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Where a subclass adds parts of its own.</summary>
    protected UIView ContainerPnl => PlayerViewB;

    /// <summary>The frame's place in the draw order of <see cref="ContainerPnl"/>.</summary>
    protected int FrameSiblingIndex => PlayerViewB.Frame.Transform.SiblingIndex;

    protected bool IsMyPlayer => Player is not null && Player.TycoonId == TycoonHelper.Me()?.Id;

    public virtual void Update(IPlayerSummary? player)
    {
        StopScouting();
        Player = player;
        _clubPointsCollected = false;
        _shirtColor = (player, _shirtColors) switch
        {
            (null, _) => Color.Clear,
            (_, var (field, goalkeeper)) => player.Position == PlayerPosition.GK ? goalkeeper : field,
            _ => Colors.GetShirtColor(player),
        };
        Redraw();
    }

    public void UpdateSizeByWidth(float width) => Size = new Vector2(width, width / Ratio);

    public void UpdateSizeByHeight(float height) => Size = new Vector2(height * Ratio, height);

    /// <summary>Dresses the players in other colours from the next update on.</summary>
    public void OverrideShirtColor(Color fieldColor, Color gkColor) => _shirtColors = (fieldColor, gkColor);

    public void ResetShirtColor() => _shirtColors = null;

    public void ColorPlayerComponents(ColorscaleImageOptions option) => Change(ref _colorScale, option);

    public void ResetPlayerComponentsColor() => ColorPlayerComponents(ColorscaleImageOptions.Default);

    public override string ToString() => $"{Name} [Player: {Player?.Id}]";

    /// <summary>Takes over another card's shirt colours and its idea of who is away.</summary>
    protected void DressLike(PlayerView card) =>
        (_shirtColors, ShowInBTeam, ShowSyndicatePlayerAsAway) = (
            card._shirtColors,
            card.ShowInBTeam,
            card.ShowSyndicatePlayerAsAway
        );

    protected override void Layout()
    {
        var width = Math.Min(Width, Height * Ratio);
        PlayerViewB.Size = new Vector2(width, width / Ratio);
        PlayerViewB.CenterIn(Size);
        PlaceEffects();
        base.Layout();
    }

    protected override void InitializePooledObject()
    {
        (_shirtColors, LineupPosition, Tag) = (null, null, null);
        SceneObject.GetComponent<GlobalStateButton>()?.DestroyImmediately();
        DragAndDropBehaviour.RemoveDragAndDropHandler(this);
        DropBehaviour.RemoveDragHandler(this);
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Update(null);
        (Alpha, IsAnonymous, FullPlayerName, EmptySlotText, ShadowColor) = (1, false, false, null, Color.Clear);
        ResetPlayerComponentsColor();
        ResetMarkers();
        HideOverlays();
        ClearEffects();
    }

    /// <summary>Stores a setting and, if it is a new one, draws the card again.</summary>
    private void Change<T>(ref T setting, T value)
    {
        if (!Equals(setting, value))
        {
            setting = value;
            Redraw();
        }
    }

    private void Redraw()
    {
        if (Player is null)
        {
            PlayerViewB.ShowEmptySlot(EmptySlotText);
        }
        else
        {
            PlayerViewB.ShowPlayer(Player, IsAnonymous ? null : GetName(Player), _shirtColor);
        }

        var isGreyed = IsShownAway && _colorScale == ColorscaleImageOptions.Default;
        PlayerViewB.Recolor(isGreyed ? ColorscaleImageOptions.GrayScale : _colorScale);
        PlayerAvatarView.IsGrayscale = IsShownAway;
        PlayerAvatarView.UpdateInjury(ShownInjury);
        ShowShadow();
        ShowMarkers();
    }

    private string GetName(IPlayerSummary player) =>
        FullPlayerName ? player.FullName : TycoonStringsHelper.FormatPlayerShortFullName(player);

    private void ShowShadow()
    {
        var isShown = ShadowColor.A > 0 && (Player is not null || _colorScale != ColorscaleImageOptions.Default);
        if (isShown)
        {
            _shadow ??= PlayerViewB.PutHalo("Shadow", AvatarSprite.WhiteShadow);
            _shadow.Color = ShadowColor;
        }

        _shadow?.Active = isShown;
    }
}
