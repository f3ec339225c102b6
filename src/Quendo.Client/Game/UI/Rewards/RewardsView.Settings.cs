/*
 * The look settings reach the reward views by two routes. Those from ClickEnabled to TextShadow go
 * through Share, which pushes a new value to the existing views, spare ones included, while
 * CreateRewardView copies the current values into a view made later. The others are only stored
 * until ApplyOptions copies them during Update or Layout, so setting one shows nothing before the
 * next of those runs. A new setting has to join one of these routes.
 */
namespace Quendo.QRV.UI;

public partial class RewardsView
{
    public bool ClickEnabled
    {
        get;
        set => Share(ref field, value, view => view.ClickEnabled = value);
    } = true;

    public bool ShowGlow
    {
        get;
        set => Share(ref field, value, view => view.ShowGlow = value);
    } = true;

    /// <summary>The gap between each icon and its amount.</summary>
    public float ValuePadding
    {
        get;
        // Reaches the views as their Padding; the row's own Padding is a separate property.
        set => Share(ref field, value, view => view.Padding = value);
    } = RewardView.DefaultPadding.ScaleHiDpi();

    public int MaxTextSize
    {
        get;
        set => Share(ref field, value, view => view.MaxTextSize = value);
    } = UIDefaults.TEXT_SIZE_SMALL;

    public FontAsset? Font
    {
        get;
        set => Share(ref field, value, view => view.Font = value);
    } = UIDefaults.BodyFont;

    public FontStyle FontStyle
    {
        get;
        set => Share(ref field, value, view => view.FontStyle = value);
    } = FontStyle.Bold;

    public Color TextColor
    {
        get;
        set => Share(ref field, value, view => view.TextColor = value);
    } = UIDefaults.TEXT_COLOR;

    public bool Outline
    {
        get;
        set => Share(ref field, value, view => view.Outline = value);
    }

    public bool OutlineStrong
    {
        get;
        set => Share(ref field, value, view => view.OutlineStrong = value);
    }

    public bool TextShadow
    {
        get;
        set => Share(ref field, value, view => view.TextShadow = value);
    }

    /// <summary>
    /// Right makes Layout size each view by its preferred width; other values give the views equal
    /// widths.
    /// </summary>
    public RewardView.RewardTextPosition TextPosition { get; set; } = RewardView.RewardTextPosition.Bottom;

    /// <inheritdoc cref="RewardView.MaxTrainingPoints"/>
    public int MaxTrainingPoints { get; set; }

    /// <inheritdoc cref="RewardView.ShowSpecialItemsCount"/>
    public bool ShowSpecialItemsCount { get; set; }

    /// <inheritdoc cref="RewardView.AllowZero"/>
    public bool AllowZero { get; set; }

    /// <inheritdoc cref="RewardView.AllowOne"/>
    public bool AllowOne { get; set; }

    public int DecimalCount { get; set; } = RewardView.DefaultDecimalCount;

    /// <inheritdoc cref="RewardView.EnableRewardBigIcon"/>
    public bool EnableRewardBigIcon { get; set; }

    /// <summary>
    /// Stores the value first, then applies it, with no check for an unchanged value. Property
    /// initializers write the backing field directly and do not come through here.
    /// </summary>
    private void Share<T>(ref T setting, T value, Action<RewardView> apply)
    {
        setting = value;
        _rewardViews.ForEach(apply);
    }

    private RewardView CreateRewardView(string name) =>
        new(name)
        {
            ClickEnabled = ClickEnabled,
            ShowGlow = ShowGlow,
            Padding = ValuePadding,
            MaxTextSize = MaxTextSize,
            Font = Font,
            FontStyle = FontStyle,
            TextColor = TextColor,
            Outline = Outline,
            OutlineStrong = OutlineStrong,
            TextShadow = TextShadow,
        };

    /// <summary>
    /// Layout calls this before it measures, because the preferred sizes are asked of the views
    /// themselves.
    /// </summary>
    private void ApplyOptions(RewardView view)
    {
        view.MaxTrainingPoints = MaxTrainingPoints;
        view.ShowSpecialItemsCount = ShowSpecialItemsCount;
        view.AllowZero = AllowZero;
        view.AllowOne = AllowOne;
        view.DecimalCount = DecimalCount;
        view.EnableRewardBigIcon = EnableRewardBigIcon;
        view.TextPosition = TextPosition;
    }
}
