namespace Quendo.QRV.Components.Game.UI;

/// <summary>The shortcut to a scout who is ready to look for players.</summary>
public sealed class ScoutButton : UIView
{
    private readonly UIImage _scoutImg;

    public ScoutButton(string name)
        : base(name)
    {
        _scoutImg = Add(new UIImage("ScoutImg", GeneralSprite.Scout));
        Click = SceneObject.AddPlainButton().Clicked;
    }

    public Signal Click { get; }

    protected override void Layout() => _scoutImg.PlaceAround(Size / 2, 46, 40.5f);
}
