/*
 * Shows one achievement either as an emblem of shield, wings, icon and level badge, or as an empty
 * plate while no level has been reached. Update takes the data, decides which parts are active,
 * fills texts and images and asks for a new layout. Layout places the parts from the top down and
 * leaves the emblem to LayoutEmblem, whose results the description then depends on. Animate is
 * separate and optional: it hides the emblem and plays it in, whatever data was last shown.
 */
namespace Quendo.QRV.Components.Museum.UI;

/// <summary>One achievement: its shield and wings in the metal of its class, its level, and the way to the next.</summary>
public sealed class AchievementCardView : UIView
{
    private const float WingMargin = 5;

    private readonly UIImage _backgroundImg;
    private readonly UIImage _emptyBackgroundImg;
    private readonly UILabel _nameLbl;
    private readonly UILabel _globallyEarnedLbl;
    private readonly UIImage _leftWingImg;
    private readonly UIImage _rightWingImg;
    private readonly UIImage _leavesDecorationImg;
    private readonly UIImage _shieldImg;
    private readonly UIImage _iconImg;
    private readonly AchievementBadgeView _levelBadgeView;
    private readonly UILabel _descriptionLbl;
    private readonly UILabel _nextLevelLbl;
    private readonly UIProgressBar _progressView;
    private readonly UILabel _nextLevelDescriptionLbl;

    public AchievementCardView(string name)
        : base(name)
    {
        _backgroundImg = Add(new UIImage("Background", Assets.AchievementBackground) { PreserveAspect = false });
        _emptyBackgroundImg = Add(new UIImage("EmptyBackground", AchievementShieldSprite.AchiveEmptyBack));
        _nameLbl = Add(new UILabel("Name", UIDefaults.HeaderFont) { FontSize = UIDefaults.TEXT_SIZE, BestFit = true });
        _globallyEarnedLbl = Add(
            new UILabel("GloballyEarned", UIDefaults.BodyFont)
            {
                Alignment = TextAlignment.BottomCenter,
                Color = Colors.YellowColor,
                FontSize = UIDefaults.TEXT_SIZE_TINY,
                BestFit = true,
            }
        );
        _leftWingImg = Add(new UIImage("LeftWing", AchievementShieldSprite.AchieveWingsBronze));
        // The pivot lies on the edge next to the shield, so that scaling across in Animate opens
        // the wing outwards.
        _leftWingImg.SetPivot(1, 0.5f);
        _rightWingImg = Add(new UIImage("RightWing", AchievementShieldSprite.AchieveWingsBronze));
        // Both wings use the same picture, so the right one is mirrored here.
        _rightWingImg.FlipY();
        _leavesDecorationImg = Add(new UIImage("Leaves", AchievementShieldSprite.AchiveLeaves));
        // Pivoting at the bottom centre lets the leaves grow upwards from their base in Animate.
        _leavesDecorationImg.SetPivot(0.5f, 0);
        _shieldImg = Add(new UIImage("Shield", AchievementShieldSprite.AchieveShieldBronze));
        _iconImg = Add(new UIImage("Icon", AchievementIconSprite.Img1));
        _levelBadgeView = Add(new AchievementBadgeView("LevelBadge"));
        _descriptionLbl = Add(
            new UILabel("Description", UIDefaults.BodyFont) { FontSize = UIDefaults.TEXT_SIZE_SMALL, BestFit = true }
        );
        _nextLevelLbl = Add(
            new UILabel("NextLevel", UIDefaults.BodyFont, Strings.Instance["ACHIEVEMENT_NEXT_LEVEL_STR"])
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY,
            }
        );
        _progressView = Add(new UIProgressBar("Progress") { Color = Colors.LightGreenColor, ShowText = true });
        _nextLevelDescriptionLbl = Add(
            new UILabel("NextLevelDescription", UIDefaults.BodyFont)
            {
                FontSize = UIDefaults.TEXT_SIZE_TINY + 1,
                Color = Colors.YellowColor,
            }
        );
    }

    public void Update(AchievementData achievementData)
    {
        ArgChecker.AssertArgNotNull(achievementData);
        var (current, next) = (achievementData.CurrentLevel, achievementData.NextLevel);
        // A missing current level and a level of 0 both count as not reached.
        var reached = current is { Level: > 0 };
        _nameLbl.Text = achievementData.Name ?? "";
        _backgroundImg.Active = _globallyEarnedLbl.Active = _leftWingImg.Active = _rightWingImg.Active = reached;
        _shieldImg.Active = _leavesDecorationImg.Active = _iconImg.Active = _levelBadgeView.Active = reached;
        // The empty plate and the emblem exclude each other, so exactly one of them shows.
        _emptyBackgroundImg.Active = !reached;

        // A next level with a short description shows that text in place of the bar; without one
        // the bar is shown, provided there is a total. With no next level, neither appears.
        var hasShortText = !string.IsNullOrEmpty(next?.ShortDescription);
        // The last level says that it is the last, where the others name the next.
        _nextLevelLbl.Active = next is not null || reached;
        // With neither a next nor a reached level the label is inactive, so the text chosen here
        // is not seen.
        _nextLevelLbl.Text = Strings.Instance[
            next is null ? "ACHIEVEMENT_ALL_LEVELS_STR" : "ACHIEVEMENT_NEXT_LEVEL_STR"
        ];
        _nextLevelLbl.Color = next is null ? Colors.YellowColor : Color.White;

        // A total of 0 has no progress to show.
        _progressView.Active = next is not null && !hasShortText && achievementData.TotalValue > 0;
        _nextLevelDescriptionLbl.Active = next is not null && hasShortText;

        _globallyEarnedLbl.Text = Strings
            .Instance["ACHIEVEMENT_PERCENTAGE_STR"]
            .FormatSafe(achievementData.TotalAchieved);
        // The words name the goal that the bar counts to, so that "Play 400 matches" stands over "164/400".
        _descriptionLbl.Text = (next ?? current)?.Description ?? "";
        _nextLevelDescriptionLbl.Text = next?.ShortDescription ?? "";

        // The images made in the constructor are bronze; these loads replace them with those of
        // the achievement's class.
        var wings = Assets.GetAchievementWings(achievementData.Class);
        _leftWingImg.LoadImageAsync(wings);
        _rightWingImg.LoadImageAsync(wings);
        _shieldImg.LoadImageAsync(Assets.GetAchievementShield(achievementData.Class));
        _iconImg.LoadImageAsync(AchievementIconSprite.GetImagePart(achievementData.Id ?? ""));
        if (achievementData.TotalValue > 0)
        {
            // The cast makes the division fractional, so 164 of 400 fills 0.41 of the bar. With a
            // total of 0 the bar keeps its old values, which do not show because it was made
            // inactive above.
            _progressView.Progress = (float)achievementData.CurrentValue / achievementData.TotalValue;
            // Grouped as the level's own words write its goal ("Collect 5,000 at the finance office").
            _progressView.Text = string.Create(
                CultureInfo.CurrentCulture,
                $"{achievementData.CurrentValue:N0}/{achievementData.TotalValue:N0}"
            );
        }

        if (reached)
        {
            // The current level can be taken as present here, since reached is true only when it
            // exists and is above 0.
            _levelBadgeView.Level = current!.Level.ToString(CultureInfo.InvariantCulture);
        }

        // The new texts change the heights that Layout measures, so the old positions no longer
        // hold.
        SetNeedsLayout();
    }

    /// <summary>Unfolds the wings from the shield while the shield, the picture and the badge fade in.</summary>
    public void Animate()
    {
        _shieldImg.Alpha = _iconImg.Alpha = _levelBadgeView.Alpha = _leftWingImg.Alpha = _rightWingImg.Alpha = 0;
        _leftWingImg.Transform.LocalScale = new Vector3(0.2f, 1, 1);
        // The right wing's scale stays negative from start to end, here and in the tween to -1,
        // because a positive one would undo its mirroring.
        _rightWingImg.Transform.LocalScale = new Vector3(-0.2f, 1, 1);
        _leavesDecorationImg.Alpha = 0;
        _leavesDecorationImg.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1);

        // Stops a run still in progress, which would otherwise drive the same alphas and scales as
        // the new one.
        Tween?.Kill();
        // After a short wait the parts come in together: Join sets a tween beside the one before
        // it, where Append would queue it behind. Delays and differing lengths stagger them.
        Tween = new Sequence()
            .AppendInterval(0.1f)
            .Append(_shieldImg.ImageObj.TweenAlpha(1, 0.4f).SetEase(Ease.Linear))
            .Join(_iconImg.ImageObj.TweenAlpha(1, 0.4f).SetDelay(0.3f).SetEase(Ease.Linear))
            .Join(_levelBadgeView.CanvasGroup.TweenAlpha(1, 0.4f).SetEase(Ease.Linear))
            .Join(_leftWingImg.ImageObj.TweenAlpha(1, 0.6f).SetDelay(0.2f).SetEase(Ease.OutBack))
            .Join(_leftWingImg.Transform.TweenScaleX(1, 0.6f).SetEase(Ease.OutBack))
            .Join(_rightWingImg.ImageObj.TweenAlpha(1, 0.6f).SetEase(Ease.OutBack))
            .Join(_rightWingImg.Transform.TweenScaleX(-1, 0.6f).SetEase(Ease.OutBack))
            .Join(_leavesDecorationImg.ImageObj.TweenAlpha(1, 0.1f).SetEase(Ease.Linear))
            .Join(_leavesDecorationImg.Transform.TweenScale(1, 0.6f).SetEase(Ease.OutCirc))
            .SetTarget(SceneObject)
            .Play();
    }

    protected override void Layout()
    {
        base.Layout();
        var (w, h, gutter) = (Width, Height, UIDefaults.GUTTER_SCALED);
        // The card's frame holds the badge's wings and the share of clubs, however wide a language writes it.
        _backgroundImg.Size = new Vector2(w, 204.ScaleHiDpi());
        _backgroundImg.CenterAcross(w, h - _backgroundImg.Height);
        _emptyBackgroundImg.Size = new Vector2(114, 106).ScaleHiDpi();
        // Heights are measured down from the card's top by subtracting from h. This plate must be
        // placed even when it is hidden, because LayoutEmblem positions the leaves and the badge
        // by its bottom edge.
        _emptyBackgroundImg.CenterAcross(w, h - 38.ScaleHiDpi() - _emptyBackgroundImg.Height);
        _nameLbl.Size = new Vector2(w - gutter, 18.ScaleHiDpi());
        _nameLbl.CenterAcross(w, h - 19.ScaleHiDpi() - _nameLbl.Height);
        _globallyEarnedLbl.SetFrame(gutter / 2, _nameLbl.Top + 1.ScaleHiDpi(), w - gutter, 18.ScaleHiDpi());
        LayoutEmblem(w, h);

        // Fills the space between the frame's bottom and the badge's bottom, so it has to follow
        // LayoutEmblem. Unscaled, these edges lie 204 and 144 below the top, which leaves 60 for
        // the text.
        _descriptionLbl.SetFrame(0, _backgroundImg.Bottom, w, _levelBadgeView.Bottom - _backgroundImg.Bottom);
        // Measured after Update has set the text, as the wording for the last level differs in
        // length.
        _nextLevelLbl.Size = _nextLevelLbl.PreferredSize;
        _nextLevelLbl.CenterAcross(w, _backgroundImg.Bottom - _nextLevelLbl.Height);
        _progressView.Size = new Vector2(100, 13).ScaleHiDpi();
        _progressView.CenterAcross(w, _nextLevelLbl.Bottom - 2.ScaleHiDpi() - _progressView.Height);
        _progressView.PerformLayout();
        // The short text is centred on the bar's middle because it stands in the bar's place; the
        // bar must therefore be positioned first, even when hidden.
        _nextLevelDescriptionLbl.FitHeight(w - gutter);
        _nextLevelDescriptionLbl.CenterAcross(
            w,
            _progressView.CenterInParent().Y - (_nextLevelDescriptionLbl.Height / 2)
        );
    }

    /// <summary>
    /// Places the emblem's parts around the middle of the card. The shield and the wings hang from
    /// the top edge, the leaves and the badge rest on the empty plate's bottom, and the icon stands
    /// on the badge.
    /// </summary>
    private void LayoutEmblem(float w, float h)
    {
        // Three wing widths span the pair, which stays inside the card's frame.
        var wingWidth = Math.Min(38.5f.ScaleHiDpi(), (w - (2 * WingMargin.ScaleHiDpi())) / 3);
        var wingTop = h - 59.ScaleHiDpi();
        foreach (var wing in new[] { _leftWingImg, _rightWingImg })
        {
            wing.UpdateSizeByWidth(wingWidth);
        }

        var middle = w / 2;
        // Each wing begins half a wing width from the middle, leaving a gap one wing wide behind
        // the shield. The heights are read here because the loop above has just set them along
        // with the widths.
        _leftWingImg.LocalPosition = new Vector2(middle - (1.5f * wingWidth), wingTop - _leftWingImg.Height);
        _rightWingImg.LocalPosition = new Vector2(middle + (0.5f * wingWidth), wingTop - _rightWingImg.Height);
        _leavesDecorationImg.Size = new Vector2(62, 35).ScaleHiDpi();
        _leavesDecorationImg.CenterAcross(w, _emptyBackgroundImg.Bottom + 3.5f.ScaleHiDpi());
        _shieldImg.Size = new Vector2(89, 90).ScaleHiDpi();
        _shieldImg.CenterAcross(w, h - 44.ScaleHiDpi() - _shieldImg.Height);
        _levelBadgeView.Size = new Vector2(29).ScaleHiDpi();
        _levelBadgeView.CenterAcross(w, _emptyBackgroundImg.Bottom);
        _levelBadgeView.PerformLayout();
        _iconImg.Size = new Vector2(70, 56).ScaleHiDpi();
        // Overlaps nothing of the badge: the icon starts 3 above its top edge, so the badge must
        // be sized and placed before it.
        _iconImg.CenterAcross(w, _levelBadgeView.Top + 3.ScaleHiDpi());
    }
}
