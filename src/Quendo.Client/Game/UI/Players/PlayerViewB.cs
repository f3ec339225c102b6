using static Quendo.QRV.UI.UIColorscaleImage;

namespace Quendo.QRV.UI;

/// <summary>
/// The drawing of a player card: a shield in the colour of his potential, rimmed in the metal of his quality, with his
/// face, name, level and position. What lies on top of that is the business of <see cref="PlayerView"/>.
/// </summary>
public sealed class PlayerViewB : UIView
{
    private const float EmptyAlpha = 0.85f;

    /// <summary>The name of a player who is not known yet.</summary>
    private const string UnknownName = "?";

    private readonly Dictionary<UIView, Rect> _frames = [];
    private readonly UIColorscaleImage _backdrop;
    private readonly UIView _faceWindow;
    private readonly UIImage _nameTag;
    private readonly UILabel _name;
    private readonly PlayerStarView _level;
    private readonly PositionView _position;
    private readonly PlayerPotentialView _potential;
    private readonly UIImage _emptySign;
    private readonly UILabel _emptyText;

    internal PlayerViewB(string name)
        : base(name)
    {
        _backdrop = Put(new UIColorscaleImage("Backdrop"), CardLayout.Shield);
        Frame = Put(new UIColorscaleImage("Frame"), CardLayout.Shield);
        _faceWindow = Put(new UIView("FaceWindow"), CardLayout.FaceWindow);
        _faceWindow.SceneObject.AddComponent<RectMask>();
        Avatar = _faceWindow.Add(new PlayerAvatarView("Avatar", null, Colors.BlackColor));
        _frames[Avatar] = CardLayout.Face;
        _nameTag = Put(new UIImage("NameTag", AvatarSprite.Nametag), CardLayout.NameTag);
        _name = Put(ViewParts.CreateCaption("Name", UIDefaults.HeaderFont), CardLayout.Name);
        _name.OverflowMode = TextOverflow.Ellipsis;
        _potential = Put(new PlayerPotentialView("Potential"), CardLayout.Stars);
        _level = Put(new PlayerStarView("Level"), CardLayout.Level);
        _position = Put(new PositionView("Position", PlayerPosition.GK), CardLayout.Position);
        _emptySign = Put(new UIImage("EmptySign", GeneralSprite.PlusIcon), CardLayout.EmptySign);
        _emptyText = Put(ViewParts.CreateCaption("EmptyText", UIDefaults.HeaderFont), CardLayout.EmptyText);
        _emptyText.WordWrap = true;
    }

    public PlayerAvatarView Avatar { get; }

    internal UIColorscaleImage Frame { get; }

    /// <summary>Pixels in a unit of <see cref="CardLayout"/>.</summary>
    private float Unit => Width / CardLayout.Size.X;

    /// <summary>Adds a part on top, which from then on keeps its place at any size of the card.</summary>
    internal T Put<T>(T part, Rect frame)
        where T : UIView
    {
        Move(this.AddUnscaled(part), frame);
        return part;
    }

    /// <summary>Adds a picture that lies around the shield, behind everything, and does not catch the pointer.</summary>
    internal UIImage PutHalo(string name, LocalAsset picture)
    {
        var halo = Put(new UIImage(name, picture) { PreserveAspect = false }, CardLayout.Halo);
        halo.ImageObj.IsTouchTarget = false;
        halo.Transform.SetAsFirstSibling();
        return halo;
    }

    internal void Move(UIView part, Rect frame)
    {
        _frames[part] = frame;
        Place(part, frame);
    }

    /// <param name="name">Null for a player who is not known yet: he is a silhouette without a position.</param>
    internal void ShowPlayer(IPlayerSummary player, string? name, Color shirtColor)
    {
        ShowParts(filled: true);
        Frame.LoadImageAsync(Assets.GetPlayerFrame(player.PlayerMentalQuality));
        Avatar.IsAnonymous = name is null;
        Avatar.Update(player.Avatar, shirtColor);
        _name.Text = name ?? UnknownName;
        _level.Update(player);
        _position.Active = name is not null;
        ShowTraits(player, player.Position, player.Potential);
    }

    internal void ShowTraits(IPlayerSummary player, PlayerPosition position, PlayerPotential potential)
    {
        var isKnown = potential != PlayerPotential.NONE;
        _backdrop.LoadImageAsync(isKnown ? Assets.GetPlayerShield(potential) : AvatarSprite.Shield2);
        _potential.Update(potential, player.PlayerMentalQuality, player.YoungTalent);
        _position.Update(position);
    }

    /// <summary>Writes no name on the card while it shows traits that are not its player's own.</summary>
    internal void HideName() => _name.Text = UnknownName;

    internal void ShowEmptySlot(string? text)
    {
        ShowParts(filled: false);
        Avatar.Undress();
        _backdrop.LoadImageAsync(AvatarSprite.PlayerFrame);
        _emptyText.Text = text;
        var sign = CardLayout.EmptySign;
        Move(_emptySign, string.IsNullOrEmpty(text) ? sign with { Y = (CardLayout.Size.Y - sign.Height) / 2 } : sign);
    }

    internal void Recolor(ColorscaleImageOptions option) =>
        _backdrop.ColorScale = Frame.ColorScale = _position.ColorScale = option;

    protected override void Layout()
    {
        foreach (var (part, frame) in _frames)
        {
            Place(part, frame);
        }

        _name.MinFontSize = CardLayout.SmallestNameFontSize * Unit;
        _name.FontSize = _emptyText.FontSize = CardLayout.NameFontSize * Unit;
        base.Layout();
    }

    private void ShowParts(bool filled)
    {
        foreach (var part in (UIView[])[Frame, _faceWindow, _nameTag, _name, _level, _position, _potential])
        {
            part.Active = filled;
        }

        _emptySign.Active = _emptyText.Active = !filled;
        _backdrop.Alpha = filled ? 1 : EmptyAlpha;
    }

    private void Place(UIView part, Rect frame) =>
        part.SetFrame(frame.X * Unit, frame.Y * Unit, frame.Width * Unit, frame.Height * Unit);
}
