namespace Quendo.QRV.UI;

public static partial class Colors
{
    /// <summary>The hair colours of faces; <see cref="PlayerAvatar.HairColor"/> counts them from 1.</summary>
    public static readonly IReadOnlyList<Color> PlayerAvatarHairColor =
    [
        Color.FromBytes(42, 36, 38),
        Color.FromBytes(84, 54, 36),
        Color.FromBytes(140, 94, 52),
        Color.FromBytes(226, 186, 96),
        Color.FromBytes(190, 86, 38),
        Color.FromBytes(184, 184, 188),
    ];

    /// <summary>Goalkeepers wear the second of their club's colours.</summary>
    public static Color GetShirtColor(IPlayerSummary player) =>
        player.Position == PlayerPosition.GK ? player.Color2 : player.Color1;

    /// <summary>The shirt of a player without a club, by his line.</summary>
    public static void DefaultPlayerColorByPosition(PlayerPosition position, out Color color1, out Color color2) =>
        (color1, color2) = TycoonHelper.PositionToFieldArea(position, goalkeeperAsDefence: false) switch
        {
            FieldArea.GK => (Color.FromBytes(232, 184, 56), Color.FromBytes(58, 48, 24)),
            FieldArea.DF => (Color.FromBytes(52, 116, 200), Color.FromBytes(226, 234, 244)),
            FieldArea.MF => (Color.FromBytes(56, 156, 84), Color.FromBytes(228, 240, 226)),
            _ => (Color.FromBytes(200, 48, 60), Color.FromBytes(246, 230, 226)),
        };
}
