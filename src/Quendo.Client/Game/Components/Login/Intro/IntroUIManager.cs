using Quendo.QRV.Components.Analytics;

namespace Quendo.QRV.Components.Login.Intro;

/// <summary>What lies over the intro's pictures: the speech bubble, the hint to tap and the skip button.</summary>
internal sealed class IntroUIManager : UIView, IDestroyHandler
{
    private const float BubblePadding = 12.5f;
    private const float TapHintWidth = 170;
    private const float TapHintMargin = 12;
    private const float SkipButtonWidth = 70;

    private readonly IntroDirector _director;
    private readonly UIImage _textBubble;
    private readonly UILabel _textLbl;
    private readonly UIView _tapBtn;
    private readonly List<AudioSource> _sounds = [];
    private Sequence? _textSequence;
    private Sequence? _tapSequence;

    public IntroUIManager(IntroDirector director)
        : base(nameof(IntroUIManager))
    {
        _director = director;
        Size = new(ScreenHelper.Width, ScreenHelper.Height);
        _textBubble = Add(new UIImage("TextBubble", Assets.RoundedBlackBox) { PreserveAspect = false, Active = false });
        _textLbl = _textBubble.Add(
            new UILabel("Text", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                FontStyle = FontStyle.Bold,
                BestFit = true,
            }
        );
        _tapBtn = CreateTapHint();
        CreateSkipButton();

        // Every tap lies outside a view that has no size.
        UIHelper.DoOnClick(Add(new UIView("Canvas") { Size = Vector2.Zero }), () => Tapped?.Invoke());
    }

    /// <summary>Runs on a tap anywhere.</summary>
    public Action? Tapped { get; set; }

    /// <param name="frame">In design units.</param>
    public void ShowTextBubble(Rect frame, string text, float fontSize, float fadeInSeconds)
    {
        _textBubble.Size = frame.Size.ScaleHiDpi();
        _textBubble.LocalPosition = frame.Position.ScaleHiDpi();
        _textLbl.Size = _textBubble.Size - new Vector2(2 * BubblePadding).ScaleHiDpi();
        _textLbl.CenterIn(_textBubble.Size);
        _textLbl.FontSize = fontSize;
        _textLbl.Text = text;
        PlaceTapHintUnder(_textBubble);
        _textBubble.GetCanvasGroup().Alpha = 0;
        _textBubble.Active = true;
        Restart(ref _textSequence, Fade(_textBubble, 1, fadeInSeconds));
    }

    /// <summary>
    /// The hint hangs just under the speech, where every scene shows only its sky or its wall; at the foot of the screen
    /// it lay on the figures' hands.
    /// </summary>
    private void PlaceTapHintUnder(UIView bubble)
    {
        var gap = UIDefaults.GUTTER_SCALED / 2;
        _tapBtn.LocalPosition = new Vector2(bubble.LocalPosition.X, bubble.LocalPosition.Y - gap - _tapBtn.Height);
    }

    public void HideTextBubble(float fadeOutSeconds, Action? callback) =>
        Restart(
            ref _textSequence,
            Fade(_textBubble, 0, fadeOutSeconds)
                .AppendCallback(() =>
                {
                    _textBubble.Active = false;
                    callback.SafeInvoke();
                })
        );

    public void ToggleTapButton(bool toggle)
    {
        var sequence = toggle
            ? Fade(_tapBtn, 1, 0.3f).AppendInterval(0.6f).Append(_tapBtn.GetCanvasGroup().TweenAlpha(0, 0.7f))
            : Fade(_tapBtn, 0, 0.1f);
        sequence.SetLoops(toggle ? Engine.Tweening.Tween.Endless : 1);
        Restart(ref _tapSequence, sequence);
    }

    /// <summary>Plays a sound that ends with the intro at the latest.</summary>
    public void PlaySound(AudioEnum sound, bool loop)
    {
        var audio = Context.AudioComponent;
        if (audio.GetClip(sound) is { } clip && audio.PlayAudio(clip, loop) is { } source)
        {
            _sounds.Add(source);
        }
    }

    /// <summary>Ends an intro that was watched to its end.</summary>
    public void Finish() => End([]);

    public void OnDestroy() => _sounds.ForEach(source => source.Stop());

    private static Sequence Fade(UIView view, float alpha, float seconds) =>
        new Sequence().Append(view.GetCanvasGroup().TweenAlpha(alpha, seconds));

    private static void Restart(ref Sequence? running, Sequence next)
    {
        running?.Kill();
        running = next;
        next.Play();
    }

    private UIImage CreateTapHint()
    {
        var text = Strings.Instance["TAP_TO_CONTINUE_STR"].ToUpper();
        var label = new UILabel("Text", UIDefaults.HeaderFont, text)
        {
            FontSize = UIDefaults.TEXT_SIZE2,
            BestFit = true,
        };
        var height = UIDefaults.SMALL_BUTTON_HEIGHT_SCALED;
        var margin = TapHintMargin.ScaleHiDpi();
        // The box grows with a long caption, up to half the screen, and keeps a margin on either side of it.
        var width = Math.Clamp(
            label.GetPreferredWidth(new Vector2(0, height)).X + (2 * margin),
            TapHintWidth.ScaleHiDpi(),
            Width / 2
        );
        var hint = new UIImage("TapBtn", Assets.RoundedBlackBox)
        {
            PreserveAspect = false,
            Size = new Vector2(width, height),
        };
        hint.Add(label);
        label.SetFrame(margin, 0, width - (2 * margin), height);
        hint.CenterAcross(Width, UIDefaults.GUTTER_SCALED);
        hint.GetCanvasGroup().Alpha = 0;
        return Add(hint);
    }

    private void CreateSkipButton()
    {
        var text = Strings.Instance["SKIP_INTRO_STR"].ToUpper();
        var button = Add(new UIStretchableButton("SkipBtn", UIDefaults.ButtonFont, text, Assets.BlueStretchedButton));
        var (height, gutter) = (UIDefaults.SMALL_BUTTON_HEIGHT_SCALED, UIDefaults.GUTTER_SCALED);
        // The button grows with a long word, up to a quarter of the screen, so that it keeps its full type.
        var least = SkipButtonWidth.ScaleHiDpi();
        var width = Math.Clamp(button.WidthForWholeCaption(height) ?? least, least, Math.Max(least, Width / 4));
        button.SetFrame(Width - width - gutter, gutter, width, height);
        button.Click.AddListener(() => End(new() { ["skip"] = "t", ["sec"] = $"{(int)_director.Seconds}" }));
    }

    private void End(Dictionary<string, string?> record)
    {
        Context.ScreenManager.GoToMainScene();
        record["cnt"] = TycoonHelper.Me()?.Country;
        record["dev_id"] = PlayerPrefsUtil.DeviceId;
        Context.Invoke(this, new SplunkAnalyticLogEventArgs(SplunkAnalyticAction.intro_com, record, force: true));
    }
}
