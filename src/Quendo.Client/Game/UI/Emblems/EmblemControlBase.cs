namespace Quendo.QRV.UI;

/// <summary>What both kinds of emblem share: a field in two colours, and a click that leads to their owner.</summary>
public abstract class EmblemControlBase : TemplateView, IEmblemControl
{
    private static readonly IEmblem Blank = new ClubEmblem
    {
        Color1 = Colors.GrayColor,
        Color2 = Colors.DisabledColor,
        ShapeId = 1,
        TextureId = 1,
        IconId = 1,
        BorderId = 1,
    };

    protected EmblemControlBase(SceneObject sceneObject, Vector2 proportion, bool clickEnabled)
        : base(sceneObject, proportion)
    {
        GetLayer("Base").ImageObj.IsTouchTarget = clickEnabled;
        if (clickEnabled)
        {
            SceneObject.AddPlainButton().Clicked.AddListener(OnClick);
        }
    }

    /// <summary>Called after every click, when the navigation has been asked for.</summary>
    public Action? OnClickCallback { get; set; }

    /// <summary>Paints an emblem, or a plain grey one for null.</summary>
    public void SetEmblem(IEmblem? emblem) => Draw(emblem ?? Blank);

    protected abstract void Draw(IEmblem emblem);

    protected abstract void Navigate();

    protected void PaintField(IEmblem emblem, LocalAsset shape)
    {
        Paint("Base", shape, emblem.Color1);
        Paint("Base/Texture", EmblemSprite.GetImagePart($"tx{emblem.TextureId}"), emblem.Color2);
    }

    private void OnClick()
    {
        Navigate();
        OnClickCallback.SafeInvoke();
    }
}
