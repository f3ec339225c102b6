/*
 * Invites the player to watch a video and leaves what follows to a callback given at construction.
 * A click on the first button runs that callback and then closes the popup, so nothing here tracks
 * the video or its prize. The analytics methods describe the prompt for logging, with the source
 * given at construction as their argument.
 */
using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Monetization.UI;

/// <summary>Asks the player to watch a video for a prize on the reward wheel.</summary>
public sealed class PromptWatchVideoPopup : Popup, ISplunkViewLogger
{
    private const float DescriptionInset = 60;
    private const float DescriptionGap = 8;
    private const float PictureGap = 2;
    private const float ButtonGap = 10;
    private static readonly Vector2 PopupSize = new(320, 205);
    private static readonly Vector2 PictureSize = new(128, 138);

    private static readonly ILog Log = LogManager.GetLogger(typeof(PromptWatchVideoPopup));

    private readonly UIImage _rewardImg;
    private readonly UILabel _descriptionLbl;
    private readonly Action _onWatchCallback;
    private readonly string? _source;

    public PromptWatchVideoPopup(string name, string? source, Action onWatchCallback)
        : base(name, Assets.KitPurpleBackground)
    {
        (_source, _onWatchCallback) = (source, ArgChecker.NotNull(onWatchCallback));
        Size = PopupSize.ScaleHiDpi();
        AllowAlerts = false;
        SetTitle(Strings.Instance["EARN_REWARD_TITLE_STR"]);
        _rewardImg = Add(new UIImage("Reward", Assets.RandomReward));
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont, Strings.Instance["EARN_REWARD_V2_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
            }
        );
        _descriptionLbl.SetShadow(Colors.TextShadowColor);
        var watch = Strings.Instance["EARN_REWARD_WATCH_STR"];
        SetButtons([
            new PopupButton(watch, GeneralSprite.WatchAdIcon, Assets.BlueStretchedButton, UIDefaults.ButtonFont),
        ]);
    }

    public SplunkAnalyticAction GetAction() => SplunkAnalyticAction.g_prompt;

    /// <summary>
    /// A null source is sent as "NA", so the src key is present in each result; an empty string
    /// goes through unchanged.
    /// </summary>
    public Dictionary<string, string?> GetArguments() => new() { ["src"] = _source ?? "NA" };

    public IReadOnlyList<string> GetExceptionList() => ["lang", "name", "log_typ"];

    protected override void OnPopupButtonClick(object sender, int index)
    {
        if (index != 0)
        {
            return;
        }

        Log.Info("Watch click");
        // The callback runs before the closing starts, so it still finds this popup open.
        _onWatchCallback.SafeInvoke();
        OnClosePopup();
    }

    protected override void Layout()
    {
        base.Layout();
        _descriptionLbl.FitHeight(Width - DescriptionInset.ScaleHiDpi());
        _descriptionLbl.CenterAcross(Width, TitleStrip.Bottom - DescriptionGap.ScaleHiDpi() - _descriptionLbl.Height);
        // The picture keeps clear of the watch button, shrinking within the room left between the two.
        var top = _descriptionLbl.Bottom - PictureGap.ScaleHiDpi();
        // Without a button the room reaches down to the popup's bottom edge at 0.
        var room = top - (Buttons is [UIView button, ..] ? button.Top + ButtonGap.ScaleHiDpi() : 0);
        var size = PictureSize.ScaleHiDpi();
        // The factor is capped at 1, so the picture shrinks but does not grow, and both sides
        // share it to keep the proportions. At scale 1, a room of 103.5 for the height of 138
        // gives 0.75 and a picture of 96 by 103.5.
        _rewardImg.Size = size * Math.Min(1, room / size.Y);
        _rewardImg.CenterAcross(Width, top - _rewardImg.Height);
    }
}
