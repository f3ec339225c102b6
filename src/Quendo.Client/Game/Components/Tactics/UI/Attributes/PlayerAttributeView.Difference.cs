namespace Quendo.QRV.Components.Tactics.UI;

public sealed partial class PlayerAttributeView
{
    private const float FadeSeconds = 0.3f;
    private const float HoldSeconds = 1.4f;
    private const float NewcomerHoldSeconds = 4.5f;

    private long? _lastValue;

    /// <summary>Shows a difference in place of the value. Null until there has been one.</summary>
    public UILabel? ToggleLbl { get; private set; }

    /// <summary>The difference that the last numeric update showed; empty when it showed none.</summary>
    public string LastBonusUpdate { get; private set; } = "";

    private void NoteValue(long value, bool animated)
    {
        if (animated && !_spinner.Active && _lastValue is { } previous && previous != value)
        {
            DOToggleText(
                TycoonStringsHelper.GetDiffText(previous, value),
                Colors.GetDiffColor(previous, value),
                TycoonHelper.MyTycoon.Level <= 1 ? NewcomerHoldSeconds : HoldSeconds
            );
        }

        _lastValue = value;
    }

    /// <summary>The row has turned to another attribute, which the last one's difference says nothing about.</summary>
    private void ForgetValue()
    {
        _lastValue = null;
        Tween?.Kill();
        ShowDifference(false);
    }

    private void DOToggleText(string text, Color color, float holdSeconds)
    {
        LastBonusUpdate = text;
        var label = ToggleLbl ??= Add(CreateNumberLabel("ToggleText"));
        (label.Text, label.Color, label.FontStyle) = (text, color.WithAlpha(0), _valueLbl.FontStyle);
        ShowDifference(true);
        PerformLayout();

        Tween?.Kill();
        Tween = new Sequence()
            .Append(label.TextObj.TweenAlpha(1, FadeSeconds).SetEase(Ease.Linear))
            .AppendInterval(holdSeconds)
            .Append(label.TextObj.TweenAlpha(0, FadeSeconds).SetEase(Ease.Linear))
            .OnComplete(() => ShowDifference(false))
            .Play();
    }

    private void ShowDifference(bool show)
    {
        ToggleLbl?.Active = show;
        _valueLbl.Active = !show && !_spinner.Active;
        SetNeedsLayout();
    }
}
