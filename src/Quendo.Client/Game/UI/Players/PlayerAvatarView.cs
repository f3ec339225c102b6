namespace Quendo.QRV.UI;

/// <summary>A player's head and shoulders, put together from the parts that his avatar names.</summary>
public class PlayerAvatarView : TemplateView
{
    private const string ChinShapes = "lnrw";
    private const int WoundCount = 5;

    private static readonly Vector2 Proportion = new(496, 461);
    private static readonly string[] Sides = ["Left", "Right"];

    /// <summary>The layers of each extra: those that take its colour, and those that keep their own.</summary>
    private static readonly Dictionary<PlayerSpecialComponent, (string[] Tinted, string[] Plain)> Extras = new()
    {
        [PlayerSpecialComponent.SKULL_MASK] = (["spsklmskcol"], ["spsklmsktp"]),
        [PlayerSpecialComponent.RASTA] = ([], ["sprst"]),
        [PlayerSpecialComponent.GAS_MASK] = ([], ["spgasmsk"]),
        [PlayerSpecialComponent.HAIR_BAND] = (["sphairbndcol", "sphairbndbck"], ["sphairbndtp"]),
        [PlayerSpecialComponent.STRIPED_BEARD] = (["spstrpbrdcol"], []),
        [PlayerSpecialComponent.BANDANA] = (["spbndcol"], ["spbndtp"]),
        [PlayerSpecialComponent.PILOT_SUNGLASSES] = ([], ["sppltgls"]),
        [PlayerSpecialComponent.HAT] = (["sphatcol"], ["sphattp"]),
        [PlayerSpecialComponent.EYE_COLOR_STRIPES] = (["speyecol"], []),
        [PlayerSpecialComponent.SPORT_GLASSES] = (["spspglscol"], ["spspglstp"]),
        [PlayerSpecialComponent.HEAD_PROTECTOR] = ([], ["sphdprt"]),
    };

    private static readonly PlayerSpecialComponent[] HairCovers =
    [
        PlayerSpecialComponent.HAT,
        PlayerSpecialComponent.BANDANA,
        PlayerSpecialComponent.RASTA,
        PlayerSpecialComponent.HEAD_PROTECTOR,
    ];

    private readonly HashSet<UIImage> _worn = [];
    private PlayerAvatar _avatar = new();
    private Color _shirtColor;
    private PlayerInjury? _injury;

    /// <summary>No face is worn until the next <see cref="Update(PlayerAvatar?, Color)"/>.</summary>
    private bool _undressed;

    public PlayerAvatarView(string name, PlayerAvatar? avatar, Color shirtColor)
        : this(Instantiate(CachedResources.PlayerAvatarSceneObject, name), avatar, shirtColor) { }

    /// <param name="sceneObject">A copy of the avatar template.</param>
    public PlayerAvatarView(SceneObject sceneObject, PlayerAvatar? avatar, Color shirtColor)
        : base(sceneObject, Proportion)
    {
        // The template may show a sample face, and a layer is only hidden once it is known.
        foreach (var layer in Transform.Children.Where(layer => layer.SceneObject.ActiveSelf))
        {
            GetLayer(layer.Name);
        }

        Update(avatar, shirtColor);
    }

    /// <summary>Draws a black silhouette.</summary>
    public bool IsAnonymous
    {
        get;
        set => Change(ref field, value);
    }

    public bool IsGrayscale
    {
        get;
        set => Change(ref field, value);
    }

    public void Update(IPlayerSummary player) => Update(player.Avatar, Colors.GetShirtColor(player));

    /// <summary>Draws a face, or the plainest one for null. Wounds stay as they are.</summary>
    public void Update(PlayerAvatar? avatar, Color shirtColor)
    {
        (_avatar, _shirtColor, _undressed) = (avatar ?? new PlayerAvatar(), shirtColor, false);
        Dress();
    }

    /// <summary>
    /// Lets go of the face's pictures while no face is shown, as on an empty card or one that waits in a pool, so that
    /// the sprite cache can free them; the next <see cref="Update(PlayerAvatar?, Color)"/> dresses it again.
    /// </summary>
    public void Undress()
    {
        _undressed = true;
        _worn.Clear();
        foreach (var layer in Layers)
        {
            layer.ReleaseImage();
            layer.Active = false;
        }
    }

    /// <summary>Shows the wounds of an injury, always the same ones for its kind; none for null.</summary>
    public void UpdateInjury(PlayerInjury? injury) => Change(ref _injury, injury);

    private void Change<T>(ref T setting, T value)
    {
        if (!Equals(setting, value))
        {
            setting = value;
            if (!_undressed)
            {
                Dress();
            }
        }
    }

    private void Dress()
    {
        _worn.Clear();
        Wear("Shirt", "shrt_cut_v2", _shirtColor);
        Wear("ShirtTexture", "shrt_tex_v2");
        Wear("ShirtDetails", "shrt_det_v2");
        var hairColors = Colors.PlayerAvatarHairColor;
        var hairColor = hairColors[Math.Clamp(_avatar.HairColor, 1, hairColors.Count) - 1];
        WearFace(_avatar, hairColor);
        if (!_avatar.SpecialTypes.Intersect(HairCovers).Any())
        {
            WearHair(_avatar.HairStyle, hairColor);
        }

        WearExtras();
        WearWounds();
        foreach (var layer in Layers)
        {
            layer.Active = _worn.Contains(layer);
        }
    }

    private void WearFace(PlayerAvatar face, Color hairColor)
    {
        var skin = face.SkinColor;
        Wear("Head", $"head{skin}");
        Wear("Chin", $"chn{ChinShapes[Math.Clamp(face.Chin, 1, ChinShapes.Length) - 1]}{skin}");
        Wear("Nose", $"ns{face.Nose}c{skin}");
        Wear("Mouth", $"mth{face.Mouth}c{skin}");
        Wear("Beard", $"brd{face.Beard}", hairColor);
        Wear("BeardHighlight", $"brd{face.Beard}h");
        foreach (var side in Sides)
        {
            Wear($"Ear{side}", $"ear{face.Ears}c{skin}");
            Wear($"Orbit{side}", $"eyebc{skin}");
            Wear($"Eye{side}", $"eye{face.Eyes}");
            Wear($"Brow{side}", $"eyeb{face.Eyebrows}", hairColor);
        }
    }

    private void WearHair(int style, Color color)
    {
        Wear("HairBack", $"hairb{style}", color);
        Wear("Hair", $"hair{style}", color);
        Wear("HairHighlight", $"hair{style}h");
        WearOwnLayer($"hair{style}b");
    }

    private void WearExtras()
    {
        var random = new RandomGenerator(_avatar.getSeed());
        foreach (var extra in _avatar.SpecialTypes.Where(Extras.ContainsKey))
        {
            var colors = PlayerAvatar.PlayerSpecialComponentColorDict.GetValueOrDefault(extra);
            var color = colors?[random.Next(colors.Count)];
            Array.ForEach(Extras[extra].Tinted, key => WearOwnLayer(key, color));
            Array.ForEach(Extras[extra].Plain, key => WearOwnLayer(key));
        }
    }

    private void WearWounds()
    {
        var wounds = _injury?.Type switch
        {
            InjuryType.SLIGHT => 1,
            InjuryType.BIG => 3,
            _ => 0,
        };
        for (var i = 0; i < wounds; i++)
        {
            WearOwnLayer($"wnd{(Math.Abs(_injury?.Id ?? 0) + 2 * i) % WoundCount + 1}");
        }
    }

    private void WearOwnLayer(string key, Color? tint = null) => Wear(key, key, tint);

    /// <summary>A part that the atlas lacks, such as the beard of a shaven player, is left off.</summary>
    private void Wear(string layerName, string key, Color? tint = null)
    {
        if (AvatarSprite.ContainsKey(key))
        {
            var layer = Paint(layerName, AvatarSprite.GetImagePart(key), Shade(tint ?? Color.White));
            layer.ImageObj.Material = IsGrayscale ? Material.Grey : null;
            _worn.Add(layer);
        }
    }

    private Color Shade(Color tint)
    {
        var brightness = (tint.R + tint.G + tint.B) / 3;
        return IsAnonymous ? Color.Black
            : IsGrayscale ? new Color(brightness, brightness, brightness)
            : tint.WithAlpha(1);
    }
}
