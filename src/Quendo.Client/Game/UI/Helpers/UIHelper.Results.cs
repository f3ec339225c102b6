namespace Quendo.QRV.UI;

public static partial class UIHelper
{
    private static IRewardHud? Hud =>
        Screens.Forms.Where(form => !form.IsDisposed).OfType<IRewardHud>().FirstOrDefault();

    /// <summary>Creates the banner of an attack's result, for the caller to add to the target.</summary>
    /// <param name="toggleItemsBar">Whether an open items bar closes while the banner shows.</param>
    /// <param name="ceiling">The highest point, counted from the screen's foot, that the banner reaches.</param>
    public static ResultBannerView CreateResultBannerView(
        UIView targetView,
        AttackResult result,
        bool toggleItemsBar,
        Padding padding = default,
        float? ceiling = null
    ) => new("AttackFailed", result, targetView, padding, CloseItemsBar(toggleItemsBar)) { Ceiling = ceiling };

    /// <inheritdoc cref="CreateResultBannerView" path="/param"/>
    public static void ShowBribeResponsePopup(UIView targetView, bool toggleItemsBar)
    {
        Context.AudioComponent.PlaySFX(AudioEnum.error);
        var popup = new PlayerBribeResponsePopup("BribeFailed");
        popup.UpdateTarget(targetView);
        popup.Disposed += CloseItemsBar(toggleItemsBar);
        PushFormUnsafe(popup, animated: true);
    }

    public static void ShowTargetTextResponsePopup(
        UIView parent,
        UIView targetView,
        string response,
        float durationInSec,
        bool toggleItemsBar
    ) =>
        ShowResponse(
            new TargetTextResponseView("Response", response, durationInSec),
            parent,
            targetView,
            toggleItemsBar
        );

    public static void ShowTargetImageResponseView(
        UIView parent,
        UIView targetView,
        LocalAsset image,
        float durationInSec,
        bool toggleItemsBar
    ) =>
        ShowResponse(new TargetImageResponseView("Response", image, durationInSec), parent, targetView, toggleItemsBar);

    public static LocalAsset GetMatchBgByFacilityLevel(int facilityLevel) =>
        ByGround(facilityLevel, Assets.MatchBg1, Assets.MatchBg2, Assets.MatchBg3);

    /// <summary>The tiers of stands that the match picture of a facility level draws.</summary>
    public static int GetMatchDecksByFacilityLevel(int facilityLevel) => ByGround(facilityLevel, 1, 2, 3);

    public static Color GetMatchScoreboardColorByFacilityLevel(int facilityLevel) =>
        ByGround(facilityLevel, Color.FromBytes(207, 133, 83, 255), Color.FromBytes(171, 165, 248, 255), Color.White);

    public static Color GetMatchShadowColorByFacilityLevel(int facilityLevel) =>
        ByGround(
            facilityLevel,
            Color.FromBytes(41, 30, 13, 153),
            Color.FromBytes(16, 12, 22, 153),
            Color.FromBytes(18, 38, 49, 153)
        );

    private static void ShowResponse(BalloonView balloon, UIView parent, UIView targetView, bool toggleItemsBar)
    {
        balloon.Disposed += CloseItemsBar(toggleItemsBar);
        parent.Add(balloon).UpdateTarget(targetView);
    }

    private static T ByGround<T>(int facilityLevel, T humble, T decent, T grand) =>
        facilityLevel switch
        {
            < 5 => humble,
            < 10 => decent,
            _ => grand,
        };

    /// <summary>Closes the items bar when asked to and it is open, and then answers the action that reopens it.</summary>
    private static Action? CloseItemsBar(bool toggleItemsBar)
    {
        if (!toggleItemsBar || Hud is not { ItembarOpen: true })
        {
            return null;
        }

        Raise(new ToggleItemsBarEventArgs(false));
        return () => Raise(new ToggleItemsBarEventArgs(true));
    }

    private static void Raise<T>(T args)
        where T : QuendoContextEventArgs => Context.Invoke(typeof(UIHelper), args);
}
