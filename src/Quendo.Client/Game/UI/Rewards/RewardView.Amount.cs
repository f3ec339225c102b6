/*
 * Decides whether a reward's amount is shown, how it is worded and how it looks. The wording
 * options are plain values that FormatAmount reads when Update writes the label, so they have to
 * be set before Update. TextPosition and the style properties act on AmountLbl at once. HasAmount
 * weighs the position against the kind and count of the reward, and both Update and the
 * TextPosition setter apply it.
 */
namespace Quendo.QRV.UI;

public partial class RewardView
{
    /// <summary>From 1 on, training points read "MAX" once the tycoon has that many.</summary>
    public int MaxTrainingPoints { get; set; }

    public bool ApplyBoosterEffect { get; set; }

    /// <summary>Writes no amount as "0" rather than "?".</summary>
    public bool AllowZero { get; set; }

    /// <summary>Shows the amount of a single chest or random item too.</summary>
    public bool AllowOne { get; set; }

    public bool ZeroAsFree { get; set; }

    /// <summary>Asks for the count of special items; their count is written either way.</summary>
    public bool ShowSpecialItemsCount { get; set; }

    public int DecimalCount { get; set; } = DefaultDecimalCount;

    public RewardTextPosition TextPosition
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            // Stored before HasAmount is read, since that looks at TextPosition. An amount hidden
            // under None can thus return here without another Update.
            field = value;
            var isCentred = value is RewardTextPosition.Bottom or RewardTextPosition.OnTop;
            AmountLbl.Active = HasAmount;
            AmountLbl.BestFit = isCentred;
            AmountLbl.Alignment = isCentred ? TextAlignment.Center : UIDefaults.MiddleLeft;
            SetNeedsLayout();
        }
    }

    public float MaxTextSize
    {
        get => AmountLbl.FontSize;
        set => AmountLbl.FontSize = value;
    }

    public FontAsset? Font
    {
        get => AmountLbl.Font;
        set => AmountLbl.Font = value;
    }

    public FontStyle FontStyle
    {
        get => AmountLbl.FontStyle;
        set => AmountLbl.FontStyle = value;
    }

    public Color TextColor
    {
        get => AmountLbl.Color;
        set => AmountLbl.Color = value;
    }

    public bool Outline
    {
        get;
        set => Switch(ref field, value, () => SetOutline(Colors.BlackColor), AmountLbl.TurnOffOutline);
    }

    public bool OutlineStrong
    {
        get;
        set =>
            Switch(
                ref field,
                value,
                () => AmountLbl.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial,
                AmountLbl.TurnOffOutline
            );
    }

    public bool TextShadow
    {
        get;
        set => Switch(ref field, value, () => AmountLbl.SetShadow(Colors.BlackColor), AmountLbl.TurnOffShadow);
    }

    public bool ShowTextBackground
    {
        get => _amountBackgroundImg.Active;
        set => _amountBackgroundImg.Active = value;
    }

    /// <summary>
    /// Without a reward the type test is already true, so the counts are not read. A chest with
    /// count 3 shows its amount, with count 1 it needs AllowOne, and with count 0 it shows none;
    /// kinds other than these two show theirs whatever the count.
    /// </summary>
    private bool HasAmount =>
        TextPosition != RewardTextPosition.None
        && (
            Reward is not { Type: RewardType.Chest or RewardType.RandomTieredItem }
            || Reward.Count > 1
            || (AllowOne && Reward.Count == 1)
        );

    public void SetShadow(Color color, float offset) => AmountLbl.SetShadow(color, offset);

    /// <summary>
    /// Acts on the label directly and leaves the Outline property as it was.
    /// </summary>
    public void SetOutline(Color color) => AmountLbl.SetOutline(color, strongOutline: true);

    /// <summary>
    /// Taking allowOne as an argument lets a derived view word a second amount differently, as
    /// RewardStrikethroughView does with false for the former one.
    /// </summary>
    protected string FormatAmount(Reward reward, bool allowOne) =>
        TycoonStringsHelper.GetRewardText(
            reward,
            ApplyBoosterEffect,
            AllowZero,
            MaxTrainingPoints,
            DecimalCount,
            ZeroAsFree,
            allowOne: allowOne
        );

    /// <summary>
    /// Runs an action just when the value changes, so setting true twice does not apply the effect
    /// again. The reference leads to the backing field of the calling property.
    /// </summary>
    private static void Switch(ref bool effect, bool on, Action turnOn, Action turnOff)
    {
        if (effect != on)
        {
            effect = on;
            (on ? turnOn : turnOff)();
        }
    }
}
