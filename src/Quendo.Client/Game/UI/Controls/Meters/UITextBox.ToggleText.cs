/*
 * Covers the box's text for a while with a second label that fades in, waits and fades out. Both
 * public overloads prepare that label in ShowToggleText, build a sequence on FadeIn and hand it to
 * PlayToggleText, which adds the fade-out. The label and the running sequence are shared by all
 * calls, so a new call replaces the one under way.
 */
namespace Quendo.QRV.UI;

public partial class UITextBox
{
    private const float ToggleFadeSeconds = 0.3f;
    private const float QuickFadeSeconds = 0.1f;
    private const float CountSeconds = 0.3f;
    private const float LastTextSeconds = 0.5f;

    private UILabel? _toggleText;
    private Sequence? _toggleSequence;

    /// <summary>Shows another text for a while, such as the change of a value.</summary>
    public void DOToggleText(string text, Color color, float timeInSeconds)
    {
        var label = ShowToggleText(text, color);
        PlayToggleText(label, FadeIn(label, ToggleFadeSeconds).AppendInterval(timeInSeconds));
    }

    /// <summary>Runs through several texts at a fixed, quick pace, and holds the last.</summary>
    public void DOToggleText(IReadOnlyList<string> texts, Color color)
    {
        var label = ShowToggleText(ArgChecker.NotEmpty(texts)[0], color);
        var sequence = FadeIn(label, QuickFadeSeconds);
        foreach (var text in texts)
        {
            // The count time is shared out: 3 texts stand 0.1 seconds each, 6 only 0.05.
            sequence.AppendCallback(() => label.Text = text).AppendInterval(CountSeconds / texts.Count);
        }

        PlayToggleText(label, sequence.AppendInterval(LastTextSeconds));
    }

    private static Sequence FadeIn(UILabel label, float seconds) =>
        new Sequence().Append(label.GetCanvasGroup().TweenAlpha(1, seconds).SetEase(Ease.Linear));

    private UILabel ShowToggleText(string text, Color color)
    {
        // The old sequence would otherwise fade out the shared label and bring the box's own text
        // back in the middle of the new run.
        _toggleSequence?.Kill();
        // Made on first use with the font of that moment; size, style and place are copied anew on
        // each call.
        var label = _toggleText ??= Add(new UILabel("ToggleText", Font) { BestFit = true });
        (label.Text, label.Color) = (text, color);
        (label.FontSize, label.FontStyle) = (TextLbl.FontSize, TextLbl.FontStyle);
        (label.Size, label.LocalPosition) = (TextLbl.Size, TextLbl.LocalPosition);
        label.GetCanvasGroup().Alpha = EngineUIExtensions.ALMOST_CLEAR_ALPHA;
        (label.Active, TextLbl.Active) = (true, false);
        return label;
    }

    private void PlayToggleText(UILabel label, Sequence sequence) =>
        _toggleSequence = sequence
            .Append(label.GetCanvasGroup().TweenAlpha(0, ToggleFadeSeconds).SetEase(Ease.Linear))
            .OnComplete(() => (label.Active, TextLbl.Active) = (false, true))
            .SetTarget(label.SceneObject)
            .Play();
}
