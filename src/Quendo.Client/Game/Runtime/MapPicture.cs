namespace Quendo.QRV.Runtime;

/// <summary>The picture of a map object. It is loaded on demand: all buildings together would take hundreds of MB.</summary>
public sealed class MapPicture : Behaviour
{
    private static readonly Vector2 BottomCenter = new(0.5f, 0);

    /// <summary>
    /// A picture of the city that the view has left for this long leaves the graphics device, and is read again when
    /// the view comes back to it.
    /// </summary>
    private static readonly TimeSpan UnseenLifetime = TimeSpan.FromSeconds(30);

    private Sprite? _sprite;

    /// <summary>Picture pixels in a map pixel.</summary>
    public float Density { get; init; } = 1;

    public SpriteRenderer Renderer => field ??= SceneObject.GetOrAddComponent<SpriteRenderer>();

    public bool IsLoading { get; private set; }

    /// <summary>What the picture covers, in map pixels; zero while there is none.</summary>
    public Vector2 Size => Renderer.Bounds.Size;

    /// <summary>Loads the picture that the object is named after, and calls back if it was not there yet.</summary>
    public void Load(Action<MapPicture> arrived)
    {
        if (_sprite is not null || IsLoading)
        {
            return;
        }

        IsLoading = true;
        AssetsBundleExtensions.LoadSpriteAsync(
            new LocalAsset(Name, Assets.CityBundleName),
            texture =>
            {
                IsLoading = false;
                if (texture is not null && !IsDestroyed)
                {
                    texture.UnseenLifetime = UnseenLifetime;
                    Renderer.Sprite = _sprite = new Sprite(texture) { Pivot = BottomCenter, PixelsPerUnit = Density };
                    arrived(this);
                }
            }
        );
    }

    /// <summary>Shows the picture of the object that this one replaces, so that the plot is not bare during the load.</summary>
    public void BridgeFrom(MapPicture previous) => Renderer.Sprite ??= previous.Renderer.Sprite;

    /// <summary>Lets go of the picture, and answers whether it had one.</summary>
    public bool Release()
    {
        var hadPicture = _sprite is not null;
        Renderer.Sprite = _sprite = null;
        return hadPicture;
    }

    /// <summary>Whether something solid is painted at a point, given as a share of the picture's width and height.</summary>
    public bool IsSolidAt(Vector2 share)
    {
        const float ShadowAlpha = 0.6f;
        return Renderer.Sprite?.Texture is { } texture
            && texture.GetAlpha((int)(share.X * texture.Width), (int)(share.Y * texture.Height)) > ShadowAlpha;
    }
}
