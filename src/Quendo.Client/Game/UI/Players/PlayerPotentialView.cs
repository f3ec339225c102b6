namespace Quendo.QRV.UI;

/// <summary>A player's potential as a row of stars, in the metal of his quality or the green of a young talent.</summary>
public class PlayerPotentialView(string name) : StarTierView(name)
{
    public void Update(PlayerPotential potential, PlayerQuality quality, bool youngTalent) =>
        Show((int)potential, youngTalent ? AvatarSprite.YoungTalent : Assets.GetPlayerStar(quality), alpha: 1);
}
