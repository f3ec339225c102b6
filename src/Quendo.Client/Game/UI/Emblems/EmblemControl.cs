/*
 * Draws a club's crest in layers and sends a click on it to the owner's city. SetEmblem in the
 * base class calls Draw, which picks the sprites by the emblem's ids, and the base's click handler
 * calls Navigate, which needs an owner from SetNavigation. The icon layer shows only when the last
 * drawn emblem has an icon and IconVisible is true.
 */
namespace Quendo.QRV.UI;

/// <summary>A club's crest.</summary>
public sealed class EmblemControl : EmblemControlBase
{
    private const int NoIconId = 1;

    private static readonly Vector2 Proportion = new(210, 252);

    private (string TycoonId, TycoonType Type)? _owner;
    /// <summary>
    /// Kept from the last Draw so that the IconVisible setter can decide without the emblem.
    /// </summary>
    private bool _hasIcon;

    private EmblemControl(string name, bool clickEnabled)
        : base(Instantiate(CachedResources.EmblemSceneObject, name), Proportion, clickEnabled) => SetEmblem(null);

    /// <summary>An icon that is hidden stays so when another emblem is set.</summary>
    public bool IconVisible
    {
        get;
        set
        {
            // The property's initialiser fills the backing field without running this setter, so
            // no layer is looked up before the template exists.
            field = value;
            GetLayer("Icon").Active = value && _hasIcon;
        }
    } = true;

    /// <summary>Creates a crest and adds it to the parent, if there is one.</summary>
    public static EmblemControl CreateEmblem(string name, bool clickEnabled, UIView? parent)
    {
        var emblem = new EmblemControl(name, clickEnabled);
        parent?.AddChild(emblem);
        return emblem;
    }

    /// <summary>Sets the tycoon whose city a click visits.</summary>
    public void SetNavigation(string? tycoonId, TycoonType type) =>
        _owner = string.IsNullOrEmpty(tycoonId) ? null : (tycoonId, type);

    protected override void Draw(IEmblem emblem)
    {
        var rims = Colors.EmblemClubBorderColors;
        // Border ids count from 1, so id 1 takes rims[0]; 0 or an id above the count also falls
        // back to the first rim.
        var rim = rims[emblem.BorderId >= 1 && emblem.BorderId <= rims.Count ? emblem.BorderId - 1 : 0];
        PaintField(emblem, EmblemMasksSprite.GetImagePart($"msk{emblem.ShapeId}"));
        Paint("Effect", EmblemSprite.GetImagePart($"efc{emblem.ShapeId}"));
        // The border's sprite follows the shape, and BorderId decides only its tint.
        Paint("Border", EmblemSprite.GetImagePart($"brd{emblem.ShapeId}"), rim);
        Paint("Glow", EmblemSprite.GetImagePart($"glw{emblem.ShapeId}"));

        _hasIcon = emblem.IconId > NoIconId;
        if (_hasIcon)
        {
            Paint("Icon", EmblemSprite.GetImagePart($"ic{emblem.IconId}"));
        }

        // Without an icon the layer still holds the sprite painted earlier, so it has to be hidden
        // here.
        GetLayer("Icon").Active = _hasIcon && IconVisible;
    }

    protected override void Navigate()
    {
        if (_owner is not var (tycoonId, type))
        {
            return;
        }

        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        if (type == TycoonType.BOT)
        {
            UIErrorHelper.ShowErrorPopup(Strings.Instance["ERROR_MSG_CANT_VISIT_BOT_STR"]);
        }
        else
        {
            Context.Invoke(this, new ShowCityEventArgs(tycoonId, type));
        }
    }
}
