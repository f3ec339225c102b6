using Quendo.QRV.Components.PlayerProfile.UI;
using Quendo.QRV.Components.Tactics.UI;

namespace Quendo.QRV.UI;

public static partial class UIHelper
{
    /// <summary>Shows what an item did for a player: sparks on his card, and a starter's gain flying to the team's row.</summary>
    public static void AnimateItemBonus(
        RectTransform? parent,
        PlayerView playerView,
        PlayerAttributeView? attributeView,
        Item item,
        bool hasImproved
    )
    {
        if (hasImproved)
        {
            playerView.AnimateImproveSparks(item.Tier);
        }

        if (
            attributeView is { LastBonusUpdate: { Length: > 0 } gain, ToggleLbl: { } label }
            && playerView.LineupPosition is { PositionIdx: not LineupPosition.Unplaced }
            && item.Category is ItemCategory.Improve or ItemCategory.Special
        )
        {
            AnimateItemBonus(parent, playerView, label, gain, attributeView.IconImg, new Vector2(5, 10).ScaleHiDpi());
        }
    }

    /// <summary>Shows what an item did on the profile: sparks on its slot, and its bonus flying to the attribute.</summary>
    public static void AnimateItemBonus(
        RectTransform? parent,
        PlayerItemV2View? itemView,
        PlayerAttributeBonusView? attributeView,
        bool hasImproved
    )
    {
        if (itemView is null)
        {
            return;
        }

        if (hasImproved)
        {
            itemView.AnimateImprovedItem();
        }

        if (attributeView is { LastBonusUpdate: { Length: > 0 } gain, ToggleLbl: { } label } && gain != "0")
        {
            AnimateItemBonus(parent, itemView, label, gain, null, Vector2.Zero);
        }
    }

    /// <summary>Flies a bonus such as "+3" from the right edge of a view to the label that will show it.</summary>
    /// <param name="scaleImg">Swells when the bonus arrives.</param>
    public static void AnimateItemBonus(
        RectTransform? parent,
        UIView view,
        UILabel toggleLbl,
        string str,
        UIImage? scaleImg,
        Vector2 sourceOffset
    )
    {
        var container = new UIView("ItemBonusContainer");
        Screens.AddFloatingView(container, parent);
        var label = container.Add(CreateBonusLabel(str));
        container.Size = label.Size;
        label.Transform.LocalPosition = Vector3.Zero;
        var fromCorner = new Vector2(view.Width, (view.Height - label.Height) / 2) + sourceOffset;
        container.Transform.WorldPosition = new Vector3(view.Transform.WorldPosition.XY() + fromCorner, 0);
        AddBonusTrail(container);

        var flight = new Sequence()
            .Append(container.Transform.PunchScale(new Vector3(0.3f, 0.3f, 1), 0.6f, vibrato: 1, elasticity: 1))
            .AppendInterval(0.1f)
            .Append(
                container
                    .Transform.TweenWorldPosition(toggleLbl.Transform.WorldPosition.XY(), 0.5f)
                    .SetEase(Ease.OutSine)
            )
            .Join(container.Transform.PunchScale(new Vector3(0.5f, 0.5f, 1), 0.3f, vibrato: 1, elasticity: 1))
            .Append(label.Transform.TweenScale(0, 0.2f));
        if (scaleImg is not null)
        {
            flight.Join(scaleImg.Transform.PunchScale(new Vector3(0.2f, 0.2f, 0), 0.5f, vibrato: 1, elasticity: 1));
        }

        flight.AppendInterval(0.5f).OnComplete(() => container.SafeDispose(writeLog: true)).Play();
    }

    /// <summary>Gives an effect's particles one colour over their life, keeping how they fade.</summary>
    public static void SetParticleSystemColorGradient(ParticleSystem ps, Color c)
    {
        var settings = ps.Settings;
        settings.ColorOverLife = settings.ColorOverLife?.Map(key => c.WithAlpha(key.A));
        settings.SecondColorOverLife = settings.SecondColorOverLife?.Map(key => c.WithAlpha(key.A));
    }

    /// <summary>Changes a pivot without moving the object on the screen.</summary>
    public static void SetPivotConsistently(RectTransform rectTransform, Vector2 pivot)
    {
        var offset = (rectTransform.Pivot - pivot) * rectTransform.Size * rectTransform.LocalScale.XY();
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(rectTransform.LocalRotation));
        var position = rectTransform.LocalPosition - new Vector3(Vector2.Transform(offset, turn), 0);
        rectTransform.Pivot = pivot;
        rectTransform.LocalPosition = position;
    }

    /// <summary>Moves an object and everything under it to a render layer.</summary>
    public static void SetChildLayers(RectTransform t, int layer)
    {
        foreach (var part in t.SelfAndDescendants())
        {
            part.SceneObject.Layer = layer;
        }
    }

    private static UILabel CreateBonusLabel(string text)
    {
        var label = new UILabel("ItemBonus", UIDefaults.BodyFont, text)
        {
            FontStyle = FontStyle.Bold,
            Color = text.StartsWith('+') ? Colors.GreenTextColor : Colors.RedTextColor,
            Alignment = TextAlignment.MiddleRight,
        };
        label.TextObj.Material = UIDefaults.BodyFontLevelUpMaterial;
        label.SetPivot(0.5f, 0.5f);
        label.Size = label.PreferredSize;
        return label;
    }

    private static void AddBonusTrail(UIView container)
    {
        var trail = AnimationManager.Instance.AddRewardSparklingTrailParticlesSystem(container.Transform);
        trail.Settings.StartLifetime = 2;
        trail.Settings.StartSize = new FloatRange(1.ScaleHiDpi(), 6.ScaleHiDpi());
        trail.Settings.Radius = (trail.Settings.Radius / 1.5f).ScaleHiDpi();
        trail.Transform.LocalPosition = new Vector3(container.Size / 2, 0);
    }
}
