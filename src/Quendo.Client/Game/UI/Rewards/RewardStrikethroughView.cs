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
        _previousAmountLbl.Active = AmountLbl.Active && TextPosition != RewardTextPosition.None;

        // The outline or shadow that the owner gave the amount, which may stand over the icon.
        _previousAmountLbl.TextObj.Material = AmountLbl.TextObj.Material;
        switch (TextPosition)
        {
            case RewardTextPosition.Right:
                StackBeside();
                break;
            case RewardTextPosition.Bottom:
                StackInPlace(previousShare: 0.4f);
                break;
            case RewardTextPosition.OnTop:
                StackOnTop();
                break;
        }
    }

    /// <summary>Both amounts at their own height, centred on the view as a pair.</summary>
    private void StackBeside()
    {
        AmountLbl.FitHeight(AmountLbl.Width);
        _previousAmountLbl.FitHeight(AmountLbl.Width);
        var bottom = (Height - AmountLbl.Height - _previousAmountLbl.Height) / 2;
        AmountLbl.LocalPosition = new Vector2(AmountLbl.Left, bottom);
        _previousAmountLbl.LocalPosition = new Vector2(AmountLbl.Left, AmountLbl.Top);
    }

    /// <summary>Both amounts share the place of the one below the icon, the struck-through one in its upper part.</summary>
    private void StackInPlace(float previousShare)
    {
        var place = AmountLbl.Rect;
        var previousHeight = previousShare * place.Height;
        AmountLbl.SetFrame(place.X, place.Y, place.Width, place.Height - previousHeight);
        _previousAmountLbl.SetFrame(place.X, AmountLbl.Top, place.Width, previousHeight);
    }

    /// <summary>The struck-through amount sits on the amount over the icon, smaller than it.</summary>
    private void StackOnTop()
    {
        var height = 0.7f * AmountLbl.Height;
        _previousAmountLbl.SetFrame(AmountLbl.Left, AmountLbl.Top, AmountLbl.Width, height);
    }
}
