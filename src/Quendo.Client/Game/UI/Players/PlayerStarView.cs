namespace Quendo.QRV.UI;

/// <summary>The badge with a level.</summary>
public class PlayerStarView(string name) : PlateView(name, AvatarSprite.ShieldBg, textShare: new Vector2(0.7f, 0.54f))
{
    /// <summary>A level that is not known shows as a question mark.</summary>
    public void Update(IPlayerSummary player)
    {
        ArgumentNullException.ThrowIfNull(player);
        Label.Text = player.Level < 0 ? "?" : ViewParts.FormatLevel(player.Level);
    }

    /// <summary>A negative level leaves the badge blank.</summary>
    public void Update(int level) => Label.Text = level < 0 ? "" : ViewParts.FormatLevel(level);

    /// <summary>Shows the level; the badge is the same for every quality and talent.</summary>
    public void Update(PlayerQuality quality, bool youngTalent, int level) => Update(level);
}
