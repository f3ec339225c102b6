namespace Quendo.QRV.UI;

public partial class PlayerView
{
    private const float FullXp = 100;
    private const float ClubPointsPulse = 1.15f;

    private readonly Dictionary<string, CardMarker> _markers = [];
    private bool _injuryShown = true;
    private bool _clubPointsCollected;

    // A marker takes clicks from the next update on. Without a listener it leaves them to the card.
    public event Action? ClubPointsClick;
    public event Action? AwayStateClick;
    public event Action? BribeClick;
    public event Action? CardClick;
    public event Action? InjuryClick;
    public event Action? InactiveManagerClick;

    /// <summary>Whether a bribe, a red card, an absence and waiting club points are marked at all.</summary>
    public bool ShowState
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether a player who is busy elsewhere is greyed and marked.</summary>
    public bool ShowAway
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether training with the B team counts as away.</summary>
    public bool ShowInBTeam
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether a player counts as away as soon as he is lent to a syndicate.</summary>
    public bool ShowSyndicatePlayerAsAway
    {
        get;
        set => Change(ref field, value);
    }

    public bool ShowClubPoints
    {
        get;
        set => Change(ref field, value);
    } = true;

    public bool ShowPlayerAgeWarning
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Whether an own player who has the experience for his next development is marked.</summary>
    public bool ShowMaximumXpGainIndicator
    {
        get;
        set => Change(ref field, value);
    } = true;

    public bool ShowItemDurability
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Marks the player's manager as inactive, unless the player's full record says otherwise.</summary>
    public bool ForceShowManagerInactive
    {
        get;
        set => Change(ref field, value);
    }

    public bool OutOfPoition
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The icon from which collected club points fly off.</summary>
    public UIImage ClubPointsImg => GetMarker("ClubPoints");

    private bool IsShownAway =>
        ShowState
        && ShowAway
        && Player is not null
        && (
            Player.IsInDevelopment
            || Player.IsInSyndicate
            || (Player.IsInBTeamTraining && ShowInBTeam)
            || (Player.IsSyndicatePlayer && ShowSyndicatePlayerAsAway)
        );

    private PlayerInjury? ShownInjury => _injuryShown && Player is { IsInjured: true } ? Player.Injury : null;

    private bool HasClubPoints =>
        ShowState
        && ShowClubPoints
        && !_clubPointsCollected
        && IsMyPlayer
        && Player?.DevelopmentInfo?.CanFinalizeDev == true;

    private bool IsReadyToDevelop =>
        IsMyPlayer && Player is { Xp: >= FullXp, IsInDevelopment: false, CanBeDeveloped: true };

    public void OnClubPointsCollected() => Change(ref _clubPointsCollected, true);

    /// <summary>Holds an injury back, as while the attack that causes it is still being shown.</summary>
    public void ToggleInjury(bool toggle) => Change(ref _injuryShown, toggle);

    private static SpriteAsset? When(bool condition, SpriteAsset picture) => condition ? picture : null;

    private void ShowMarkers()
    {
        var player = IsAnonymous ? null : Player;
        var place = 0;
        AddToColumn("Injury", GetInjuryMarker(), InjuryClick);
        AddToColumn("RedCard", When(ShowState && player?.HasRedCards == true, AvatarSprite.RedCardV2), CardClick);
        AddToColumn("Bribe", When(ShowState && player?.IsBribed == true, AvatarSprite.Bribe), BribeClick);
        AddToColumn("OutOfPosition", When(OutOfPoition, AvatarSprite.OutPos));
        var isInactive = ForceShowManagerInactive && player is not Common.Objects.Player { InactiveMalus: >= 1 };
        AddToColumn("Inactive", When(isInactive, AvatarSprite.Inactive), InactiveManagerClick);
        var isAgeing = ShowPlayerAgeWarning && player is not null && TycoonHelper.ShouldShowAgeMalusWarning(player);
        AddToColumn("AgeWarning", When(isAgeing, AvatarSprite.WarningYellow));
        AddToColumn("Durability", GetDurabilityMarker());
        AddToColumn("FullXp", When(ShowMaximumXpGainIndicator && IsReadyToDevelop, AvatarSprite.XpGain));
        ShowStatus();

        void AddToColumn(string name, LocalAsset? picture, Action? onClick = null)
        {
            if (ShowMarker(name, player is null ? null : picture, onClick) is { } marker)
            {
                PlayerViewB.Move(marker, CardLayout.Marker(place++));
            }
        }
    }

    private void ShowStatus()
    {
        var away =
            Player is not null && IsShownAway && !HasClubPoints
                ? Assets.GetPlayerAwayIcon(Player, ShowInBTeam, ShowSyndicatePlayerAsAway)
                : null;
        ShowMarker("Away", away, AwayStateClick);
        ShowMarker("ClubPoints", When(HasClubPoints, AvatarSprite.ClubPoints), ClubPointsClick);
        _markers.GetValueOrDefault("ClubPoints")?.AnimateScale(HasClubPoints, ClubPointsPulse);
    }

    private SpriteAsset? GetInjuryMarker() =>
        ShownInjury is null ? null
        : ShownInjury.Type == InjuryType.BIG ? AvatarSprite.InjuryRed
        : AvatarSprite.InjuryOrange;

    private SpriteAsset? GetDurabilityMarker()
    {
        if (!ShowItemDurability || Player is not Common.Objects.Player { ItemSet: { } items })
        {
            return null;
        }

        return When(Has(ItemDurability.STOLEN), AvatarSprite.ItemDurabilitySteal)
            ?? When(Has(ItemDurability.BROKEN), AvatarSprite.ItemDurabilityRed)
            ?? When(Has(ItemDurability.ALMOST_BROKEN), AvatarSprite.ItemDurabilityYellow);

        bool Has(ItemDurability state) => items.ItemDurabilityDict.GetValueOrDefault(state)?.Count > 0;
    }

    /// <summary>Answers the marker if it is shown. One that never is costs nothing.</summary>
    private CardMarker? ShowMarker(string name, LocalAsset? picture, Action? onClick)
    {
        var marker = picture is null ? _markers.GetValueOrDefault(name) : GetMarker(name);
        marker?.Show(picture, onClick);
        return picture is null ? null : marker;
    }

    private CardMarker GetMarker(string name)
    {
        if (!_markers.TryGetValue(name, out var marker))
        {
            _markers[name] = marker = PlayerViewB.Put(new CardMarker(name) { Active = false }, CardLayout.Status);
        }

        return marker;
    }

    private void ResetMarkers()
    {
        ClubPointsClick = AwayStateClick = BribeClick = CardClick = InjuryClick = InactiveManagerClick = null;
        _injuryShown = ShowState = ShowInBTeam = ShowClubPoints = true;
        ShowPlayerAgeWarning = ShowMaximumXpGainIndicator = true;
        ShowAway = ShowSyndicatePlayerAsAway = ShowItemDurability = ForceShowManagerInactive = OutOfPoition = false;
    }
}
