/*
 * Draws a syndicate's flag and opens the syndicate on a click. The effect, border and glow do not
 * depend on the emblem, so the constructor paints them once and Draw repaints only the
 * two-coloured field. The mask is fixed too, which leaves the emblem's shape, icon and border ids
 * without effect here.
 */
namespace Quendo.QRV.UI;

/// <summary>A syndicate's flag.</summary>
public sealed class SyndicateEmblemControl : EmblemControlBase
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(SyndicateEmblemControl));
    private static readonly Vector2 Proportion = new(140, 90);

    private string? _syndicateId;

    private SyndicateEmblemControl(string name, bool clickEnabled)
        : base(Instantiate(CachedResources.SyndicateEmblemSceneObject, name), Proportion, clickEnabled)
    {
        Paint("Effect", EmblemSprite.SynEffect);
        Paint("Border", EmblemSprite.SynBorder);
        Paint("Glow", EmblemSprite.SynGlow);
        SetEmblem(null);
    }

    /// <summary>Creates a flag and adds it to the parent, if there is one.</summary>
    public static SyndicateEmblemControl CreateEmblem(string name, bool clickEnabled, UIView? parent)
    {
        var emblem = new SyndicateEmblemControl(name, clickEnabled);
        parent?.AddChild(emblem);
        return emblem;
    }

    /// <summary>Sets the syndicate that a click opens.</summary>
    public void SetNavigation(string? syndicateId) => _syndicateId = syndicateId;

    protected override void Draw(IEmblem emblem) => PaintField(emblem, Assets.SyndicateEmblemMask);

    protected override void Navigate()
    {
        // Without an id the click ends before the log entry and the sound, but the base class
        // still runs OnClickCallback afterwards.
        if (string.IsNullOrEmpty(_syndicateId))
        {
            return;
        }

        Log.InfoFormat("Syndicate emblem click: {0}", _syndicateId);
        Context.AudioComponent.PlaySFX(AudioEnum.navigation_click);
        Context.Invoke(this, new ShowSyndicateEventArgs(_syndicateId));
    }
}
