namespace Quendo.QRV.UI;

/// <summary>An icon on a player card. It takes clicks only while it has a use for them.</summary>
internal sealed class CardMarker : UIImage
{
    private Action? _onClick;

    public CardMarker(string name)
        : base(name)
    {
        SetPivot(0.5f, 0.5f);
        SceneObject.AddPlainButton().Clicked.AddListener(() => _onClick.SafeInvoke());
    }

    /// <summary>Shows a picture, or hides the marker for null.</summary>
    public void Show(LocalAsset? picture, Action? onClick)
    {
        _onClick = onClick;
        ImageObj.IsTouchTarget = onClick is not null;
        Active = picture is not null;
        if (picture is not null)
        {
            LoadImageAsync(picture);
            Alpha = 1;
        }
    }
}
