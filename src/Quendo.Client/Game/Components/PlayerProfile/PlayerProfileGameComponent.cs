using Quendo.QRV.Components.PlayerProfile.UI;

namespace Quendo.QRV.Components.PlayerProfile;

/// <summary>Opens a player's profile from any screen, keeps it current and carries out its actions.</summary>
public sealed partial class PlayerProfileGameComponent : ComponentBase
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(PlayerProfileGameComponent));

    public override string Name => "PlayerProfileGameComponent";

    /// <summary>Builds the one profile page, for the view pool.</summary>
    public static PlayerProfileBaseGamePageView CreatePlayerProfilePageView()
    {
        Log.Info("Create player profile page");
        return new PlayerProfileV2GamePageView("PlayerProfile");
    }
}
