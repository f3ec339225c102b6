namespace Quendo.QRV.Components.Alerts.UI;

/// <summary>
/// The story balloon: a bar along the bottom of the screen, with a character beside what he says, or one hung under the
/// top bar.
/// </summary>
public class ActionTrackingPopup : Popup, IScreenHandler, IActionTrackingAlertPopup, IHintForm
{
    private const float MinHeight = 60;
    private const float CharacterWidth = 244;
    private const float CharacterHeight = 199;

    /// <summary>How far the picture, which has empty margins, reaches beyond the bar's ends.</summary>
    private const float RightOverhang = 75;
    private const float LeftOverhang = 45;

    /// <summary>The share of the picture's width left empty at either side of the character.</summary>
    private const float CharacterSideMarginShare = 0.2f;

    /// <summary>
    /// The share of the picture's width that each character leaves empty at its sides, hands and all: the money man's
    /// banknotes reach in furthest.
    /// </summary>
    private const float CharacterOpenSideShare = 0.1f;

    /// <summary>
    /// The share of the character's height by which the mask reaches below him while the screen's bottom edge cuts him
    /// off, so that its soft end, the mask's last sixth, stays out of sight.
    /// </summary>
    private const float HiddenFadeShare = 0.25f;

    /// <summary>The lines that a balloon hung under the top bar takes at most, in smaller type where it must.</summary>
    private const int HungMostLines = 3;

    /// <summary>A width that no story fills, to measure one line of it.</summary>
    private const float OneLineWidth = 100_000;

    /// <summary>The share of the screen's height that a balloon raised off the foot may reach up to.</summary>
    private const float RaisedReachShare = 0.5f;

    private readonly UILabel _storyLbl;

    /// <summary>Measures the story's words one at a time, never drawn.</summary>
    private readonly UILabel _wordProbe;
    private readonly UIImage _characterImg;

    /// <summary>
    /// Takes the taps on the character, who stands above the bar: they are the balloon's, as those on its words are, and
    /// never reach the building behind him. The empty sides of his picture let taps by.
    /// </summary>
    private readonly UIImage _figureTaps;

    /// <summary>Ends the character softly at the waist, where a raised balloon lets him float over the screen.</summary>
    private readonly UIMaskView _characterFade;
    private readonly int _autoDismissTimeInMs;
    private readonly Padding _popupMargin;
    private readonly Padding _characterMargin;
    private readonly HintCover _cover = new();
    private BackstoryCharacter _backstoryCharacter;
    private CharacterPosition _characterPosition = CharacterPosition.Right;
    private Padding _margin;
    private bool _closesOnTap;

    /// <param name="blockTouch">Whether taps beside the balloon are kept from the screen.</param>
    /// <param name="autoDismissTimeInMs">0 for a balloon that stays.</param>
    /// <param name="popupMargin">
    /// In design units. A top margin hangs the balloon that far below the screen's top edge, over a page's header,
    /// for a lesson on what fills the rest of the page. A bottom margin raises it that far off the foot; with a top
    /// margin as well, it keeps that far below the top edge too, in smaller type where it must, clear of what the page
    /// shows above it.
    /// </param>
    public ActionTrackingPopup(
        string name,
        bool blockTouch,
        int autoDismissTimeInMs,
        Padding popupMargin,
        Padding characterMargin
    )
        : base(name, Assets.WhitePopupBackground, enableClose: false)
    {
        _autoDismissTimeInMs = autoDismissTimeInMs;
        _popupMargin = popupMargin.ScaleHiDpi();
        _characterMargin = characterMargin;
        Alignment = PopupAlignment.Custom;
        ScreenOverlay.Color = Colors.AlmostClear;
        OverlayEnabled = blockTouch;
        _storyLbl = Add(
            new UILabel("Story", UIDefaults.BodyFont)
            {
                Alignment = UIDefaults.MiddleLeft,
                Color = Colors.BlackColor,
                FontSize = UIDefaults.TEXT_SIZE,
                FontStyle = FontStyle.Bold,
            }
        );
        _wordProbe = Add(new UILabel("WordProbe", UIDefaults.BodyFont) { FontStyle = FontStyle.Bold, Active = false });
        var mentor = TycoonHelper.Me()?.BackstoryCharacter ?? BackstoryCharacter.PRO;
        _characterFade = Add(new UIMaskView("CharacterFade") { PreserveAspect = false });
        _characterFade.LoadImageAsync(GeneralSprite.FootFade);
        _characterFade.ImageObj.IsTouchTarget = false;
        _characterImg = _characterFade.Add(new UIImage("Character", Assets.GetCharacterLargeAsset(mentor)));
        _characterImg.ImageObj.IsTouchTarget = false;
        _figureTaps = _characterImg.Add(
            new UIImage("FigureTaps") { Color = Colors.Transparent, PreserveAspect = false }
        );
    }

    public ActionTrackingAlert? Alert { get; private set; }

    private static float Gutter => UIDefaults.GUTTER_SCALED;

    /// <summary>
    /// Steps the character out of sight while the hand that points for him would lie on him, as when the player drags
    /// the city and brings the building under him: the hand stays on the building, drawn in front of the balloon, and
    /// never on his face. He is back once the hand has left him.
    /// </summary>
    public void MakeWayFor(Rect hand)
    {
        var picture = _characterImg.Transform.WorldRect;
        var margin = picture.Width * CharacterSideMarginShare;
        var figure = new Rect(picture.X + margin, picture.Y, picture.Width - (2 * margin), picture.Height);
        var makesWay = _characterFade.ActiveInHierarchy && figure.Overlaps(hand);
        var sight = _characterFade.GetCanvasGroup();
        (sight.Alpha, sight.BlocksTouches) = (makesWay ? 0 : 1, !makesWay);
    }

    /// <summary>
    /// Where the character stands on the screen, hands and all, while he shows beside the balloon; empty when the
    /// balloon leaves him out. The city's names keep clear of him.
    /// </summary>
    public Rect FigureWorldRect
    {
        get
        {
            if (IsDisposed || !_characterFade.ActiveInHierarchy)
            {
                return Rect.Zero;
            }

            var picture = _characterImg.Transform.WorldRect;
            var margin = picture.Width * CharacterOpenSideShare;
            return new Rect(picture.X + margin, picture.Y, picture.Width - (2 * margin), picture.Height);
        }
    }

    private bool IsOnRight => _characterPosition == CharacterPosition.Right;

    public void Update(ActionTrackingAlert alert, CharacterPosition characterPosition)
    {
        Alert = ArgChecker.NotNull(alert);
        if (alert.BackstoryCharacter is { } character and >= 0)
        {
            _backstoryCharacter = character;
            _characterImg.LoadImageAsync(Assets.GetCharacterLargeAsset(character));
            WaitForChild(_characterImg);

            // The pro is drawn looking left and the others looking right; each is to look at the text.
            var looksLeft = character == BackstoryCharacter.PRO;
            _characterImg.ScaleX(looksLeft == (characterPosition == CharacterPosition.Right) ? 1 : -1);
        }

        Update(alert.Story, characterPosition);
    }

    public void Update(string story, CharacterPosition characterPosition)
    {
        _storyLbl.Text = story;
        _characterPosition = characterPosition;
        _characterFade.Active = characterPosition is CharacterPosition.Left or CharacterPosition.Right;
        PerformLayout();
    }

    public virtual void OnScreen()
    {
        if (_autoDismissTimeInMs > 0)
        {
            this.After(_autoDismissTimeInMs, OnClosePopup);
        }
    }

    protected internal override void OnCoveredChanged(bool covered, bool byPanel)
    {
        base.OnCoveredChanged(covered, byPanel);
        _cover.Apply(this, isCovered: byPanel);
    }

    /// <summary>From now on a tap closes the balloon, whether it lands beside it or on it.</summary>
    public void DismissOnNextTap() => DismissOnNextTap(alsoTapsThatOpen: false);

    /// <summary>A balloon that any tap closes closes on the back key too, as the tips do.</summary>
    public override bool AllowDismiss => _closesOnTap || base.AllowDismiss;

    /// <param name="alsoTapsThatOpen">Closes it also on a tap that opens something over it.</param>
    protected void DismissOnNextTap(bool alsoTapsThatOpen)
    {
        _closesOnTap = true;
        UIHelper.DismissOnClick(this, animated: true, alsoTapsThatOpen);
        SceneObject.AddPlainButton().Clicked.AddListener(RequestClose);
    }

    /// <summary>
    /// Whether a balloon raised off the foot that would reach above the screen's middle lies full width at the foot
    /// instead, as a lesson on a city's building does: the narrower, higher balloon would leave too little room above it
    /// to show the building whole, where the map's edge keeps it from coming lower.
    /// </summary>
    public bool LiesAtTheFootWhenTall { get; init; }

    protected override void Layout()
    {
        _margin = _popupMargin;
        var (width, textLeft, height) = LayoutWithin(_margin);
        if (
            LiesAtTheFootWhenTall
            && _margin.Bottom > 0
            && Gutter + _margin.Bottom + height > RaisedReachShare * ScreenHelper.Height
        )
        {
            _margin = default;
            (width, textLeft, height) = LayoutWithin(_margin);
        }

        if (ClearOfThePagesHeader(FrameOf(width, height)) is { } clear)
        {
            _margin = clear;
            (width, textLeft, height) = LayoutWithin(_margin);
        }

        var frame = FrameOf(width, height);
        SetFrame(frame.X, frame.Y, frame.Width, frame.Height);
        _storyLbl.CenterVertically(textLeft, height);
        base.Layout();
        if (_characterFade.Active)
        {
            ShrinkToText();
        }
    }

    /// <summary>Where the balloon of this width and height stands within the margin.</summary>
    private Rect FrameOf(float width, float height) =>
        new(
            Gutter + ScreenHelper.SidePadding + _margin.Left,
            IsHung ? ScreenHelper.Height - _margin.Top - height : Gutter + _margin.Bottom,
            width,
            height
        );

    /// <summary>
    /// The margin that keeps the balloon off what the header of the page below keeps in sight, as its name plate, half
    /// a gutter from each, narrowing it from the side that each stands at: a long name widens its plate, and a long
    /// caption its control, beyond any margin that a lesson sets. Null where the balloon leaves them in sight.
    /// </summary>
    private Padding? ClearOfThePagesHeader(Rect frame)
    {
        var parent = Transform.Parent;
        var (left, right) = (frame.X, frame.XMax);
        foreach (var part in Context.GameComponent?.TopGamePageView?.KeptInSight ?? [])
        {
            var world = part.Transform.WorldRect;
            var place = Rect.FromMinMax(
                parent?.InverseTransformPoint(world.Min) ?? world.Min,
                parent?.InverseTransformPoint(world.Max) ?? world.Max
            );
            if (part.ActiveInHierarchy && place.Overlaps(Rect.FromMinMax(left, frame.Y, right, frame.YMax)))
            {
                (left, right) =
                    place.Center.X < (left + right) / 2
                        ? (place.XMax + (Gutter / 2), right)
                        : (left, place.X - (Gutter / 2));
            }
        }

        return (left, right) == (frame.X, frame.XMax)
            ? null
            : _margin with
            {
                Left = _margin.Left + left - frame.X,
                Right = _margin.Right + frame.XMax - right,
            };
    }

    /// <summary>Lays the text and the character out within the margin, and answers the balloon's width and height.</summary>
    private (float Width, float TextLeft, float Height) LayoutWithin(Padding margin)
    {
        var width = ScreenHelper.Width - (2 * (Gutter + ScreenHelper.SidePadding)) - margin.Horizontal;
        var textLeft = _characterFade.Active ? LayoutBesideCharacter(width) : LayoutAlone(width);
        // A balloon hung under the top bar keeps to the page's header, and so pads its lines less.
        var padding = IsHung ? Gutter : 2 * Gutter;
        return (width, textLeft, Math.Max(MinHeight.ScaleHiDpi(), _storyLbl.Height + padding));
    }

    /// <summary>
    /// Sizes the text and answers its left edge. The lines keep a gutter and a half from either end, less in a narrow
    /// balloon, and the type shrinks where a word would not fit a line whole; a balloon kept between two margins shrinks
    /// it furthest.
    /// </summary>
    private float LayoutAlone(float width)
    {
        var textWidth = width - Math.Min(3 * Gutter, width / 4);
        _storyLbl.FontSize = UIDefaults.TEXT_SIZE;
        _storyLbl.FitHeight(textWidth);
        while (
            (
                (
                    IsHung
                        ? _storyLbl.Height > (HungMostLines + 0.5f) * OneLineHeight()
                        : IsBetween && _storyLbl.Height + (2 * Gutter) > RoomBetween
                ) || BreaksAWord(textWidth)
            )
            && _storyLbl.FontSize > (IsBetween ? UIDefaults.TEXT_SIZE_TINYER : UIDefaults.TEXT_SIZE_SMALLER)
        )
        {
            _storyLbl.FontSize--;
            _storyLbl.FitHeight(textWidth);
        }

        return (width - _storyLbl.Width) / 2;
    }

    /// <summary>
    /// Whether a word of the story is wider than the lines at its present type, so that they would break it. Scripts
    /// that leave no space between words break between any two signs, and are not measured.
    /// </summary>
    private bool BreaksAWord(float textWidth)
    {
        _wordProbe.FontSize = _storyLbl.FontSize;
        foreach (var word in _storyLbl.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word.All(IsOfSpacedScript))
            {
                _wordProbe.Text = word;
                if (_wordProbe.TextObj.Measure().X > textWidth)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether a sign belongs to a script that spaces its words: not Thai, Lao, Myanmar, Khmer or East Asian.</summary>
    private static bool IsOfSpacedScript(char sign) =>
        sign is not ((>= '\u0E00' and <= '\u0EFF') or (>= '\u1000' and <= '\u109F') or (>= '\u1780' and <= '\u17FF'))
        && sign < '\u2E80';

    /// <summary>Whether the balloon hangs from its top margin under the top bar.</summary>
    private bool IsHung => _margin is { Top: > 0, Bottom: <= 0 };

    /// <summary>Whether the balloon is raised off the foot and kept below its top margin as well.</summary>
    private bool IsBetween => _margin is { Top: > 0, Bottom: > 0 };

    /// <summary>The height between the raised balloon's foot and its top margin.</summary>
    private float RoomBetween => ScreenHelper.Height - Gutter - _margin.Bottom - _margin.Top;

    /// <summary>The height of the story in one line at its present type.</summary>
    private float OneLineHeight() => _storyLbl.GetPreferredHeight(new Vector2(OneLineWidth, 0)).Y;

    /// <summary>Places the character, sizes the text and answers its left edge.</summary>
    private float LayoutBesideCharacter(float width)
    {
        var size = new Vector2(CharacterWidth + (_characterMargin.Horizontal / 2), CharacterHeight).ScaleHiDpi();
        var shift = _characterMargin.Horizontal.ScaleHiDpi();
        var x = shift + (IsOnRight ? width - size.X + RightOverhang.ScaleHiDpi() : -LeftOverhang.ScaleHiDpi());
        PlaceCharacter(x, size);
        _storyLbl.FitHeight(IsOnRight ? x - (Gutter / 2) : width - x - size.X + Gutter);
        return IsOnRight ? Gutter : width - _storyLbl.Width - Gutter;
    }

    /// <summary>Stands the character on the screen's bottom edge, or ends him softly where the balloon is raised.</summary>
    private void PlaceCharacter(float x, Vector2 size)
    {
        var hiddenFade = _margin.Bottom > 0 ? 0 : size.Y * HiddenFadeShare;
        _characterFade.SetFrame(x, -Gutter - hiddenFade, size.X, size.Y + hiddenFade);
        _characterImg.SetFrame(0, hiddenFade, size.X, size.Y);
        var open = size.X * CharacterOpenSideShare;
        _figureTaps.SetFrame(open, 0, size.X - (2 * open), size.Y);
    }

    /// <summary>Ends the background behind the character, and where the text ends on the other side.</summary>
    private void ShrinkToText()
    {
        var halfCharacter = _characterFade.Width / 2;
        var preferred = _storyLbl.PreferredSize.X;
        if (preferred > _storyLbl.Width)
        {
            return;
        }

        var width = preferred + halfCharacter + Gutter;
        var middle = _characterFade.LocalPosition.X + halfCharacter;
        var x = IsOnRight
            ? Math.Max(ScreenHelper.SidePadding, middle - width + GetBgSidePadding().ScaleHiDpi())
            : middle - (2 * Gutter);
        BackgroundImg.SetFrame(x, 0, width, Height);
        _storyLbl.SetFrame(
            IsOnRight ? x + Gutter : x + width - Gutter - preferred,
            _storyLbl.LocalPosition.Y,
            preferred,
            _storyLbl.Height
        );
    }

    private int GetBgSidePadding() =>
        _backstoryCharacter switch
        {
            BackstoryCharacter.PRO => 5,
            BackstoryCharacter.SOCIAL => -5,
            BackstoryCharacter.FINANCE => 20,
            BackstoryCharacter.MAFIA => 15,
            _ => 0,
        };
}
