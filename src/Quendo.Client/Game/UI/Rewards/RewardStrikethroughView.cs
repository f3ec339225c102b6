namespace Quendo.QRV.UI;

/// <summary>A reward that has grown: the former amount stands struck through above the actual one.</summary>
public sealed class RewardStrikethroughView : RewardView
{
    private readonly UILabel _previousAmountLbl;

    public RewardStrikethroughView(string name)
        : base(name)
    {
        TextPosition = RewardTextPosition.Right;
        _previousAmountLbl = Add(
            new UILabel("PreviousAmountLbl", UIDefaults.BodyFont)
            {
                BestFit = true,
                WordWrap = false,
                FontSize = UIDefaults.TEXT_SIZE_SMALL,
                FontStyle = FontStyle.Italic | FontStyle.Strikethrough,
            }
        );
    }

    public void Update(Reward actualReward, Reward previousReward)
    {
        ArgChecker.AssertArgNotNull(actualReward);
        ArgChecker.AssertArgNotNull(previousReward);
        _previousAmountLbl.Text = FormatAmount(previousReward, allowOne: false);
        Update(actualReward);
    }

    protected override void Layout()
    {
        base.Layout();
        if (TextPosition != RewardTextPosition.Right)
        {
            throw new NotImplementedException("Not supported for this Text Position");
        }

        AmountLbl.FitHeight(AmountLbl.Width);
        _previousAmountLbl.FitHeight(AmountLbl.Width);
        var bottom = (Height - AmountLbl.Height - _previousAmountLbl.Height) / 2;
        AmountLbl.LocalPosition = new Vector2(AmountLbl.Left, bottom);
        _previousAmountLbl.LocalPosition = new Vector2(AmountLbl.Left, AmountLbl.Top);
    }
}
