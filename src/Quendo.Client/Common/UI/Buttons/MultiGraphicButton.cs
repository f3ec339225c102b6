namespace Quendo.Common.UI;

/// <summary>A button that shows its state on several images at once: one tint for all, and a picture for each.</summary>
public sealed class MultiGraphicButton : GlobalStateButton
{
    private static readonly ILog Log = LogManager.GetLogger(typeof(MultiGraphicButton));

    // Each entry holds one reference in the sprite cache.
    private readonly Dictionary<IMultiStateImage, Asset> _loadedOverrideAsset = [];
    private bool _looksDisabled;

    /// <summary>Raised with the button's scene object after each change of look.</summary>
    public event Action<object, EngineSelectionState>? StateTransition;

    public IMultiStateImage[]? Images { get; set; }

    /// <summary>Enables or disables the button. The tint stands in for disabled pictures that are missing.</summary>
    internal void SetInteractable(bool interactable, bool tintWhenDisabled)
    {
        Interactable = interactable;
        Colors = Colors with { Normal = !interactable && tintWhenDisabled ? UIButton.DisabledColorTint : Color.White };
    }

    /// <summary>
    /// Gives the button the look of a disabled one while it still takes clicks: the disabled pictures, and the tint
    /// where it is asked for.
    /// </summary>
    internal bool LooksDisabled => _looksDisabled;

    internal void TintAsDisabled(bool disabled, bool tint = true)
    {
        _looksDisabled = disabled;
        Colors = Colors with { Normal = disabled && tint ? UIButton.DisabledColorTint : Color.White };
        Redraw();
    }

    /// <summary>Shows the present state anew, after the images were given other pictures.</summary>
    internal void Redraw() => ApplyState(State, instant: false);

    internal void PlayOnClick(Func<AudioEnum> sound) =>
        Clicked.AddListener(() => DarkvaleFootballContext.Context.AudioComponent.PlaySFX(sound()));

    protected override void ApplyState(SelectionState state, bool instant)
    {
        if (Images is not { Length: > 0 } images || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        try
        {
            // A button that looks disabled keeps that look under the pointer, or it would light up as if it could act.
            var lit = state == SelectionState.Highlighted && !_looksDisabled;
            var tint = Colors.TintOf(lit ? state : SelectionState.Normal);
            foreach (var image in images)
            {
                image.ImageObj.FadeStateTint(tint, instant ? 0 : Colors.FadeDuration);
                DoSpriteSwap(image);
            }

            GetComponent<LayoutManager>()?.SetNeedsLayout();
            StateTransition?.Invoke(SceneObject, ToSpriteState(state));
        }
        catch (Exception exception)
        {
            Log.ErrorFormatEx("Failed to show the button's state [{0}]", exception, state);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var asset in _loadedOverrideAsset.Values)
        {
            SpriteCacheHandler.ReturnAsset(asset);
        }

        _loadedOverrideAsset.Clear();
        base.OnDestroy();
    }

    private static EngineSelectionState ToSpriteState(SelectionState state) =>
        state switch
        {
            SelectionState.Pressed => EngineSelectionState.Pressed,
            SelectionState.Disabled => EngineSelectionState.Disabled,
            _ => EngineSelectionState.Normal,
        };

    private LocalAsset? WantedOverride(IMultiStateImage image) =>
        State switch
        {
            SelectionState.Pressed => image.PressedAsset,
            SelectionState.Disabled => image.DisabledAsset,
            _ => _looksDisabled ? image.DisabledAsset : null,
        };

    private void DoSpriteSwap(IMultiStateImage image)
    {
        if (WantedOverride(image) is { } asset)
        {
            LoadOverrideSprite(image, asset);
        }
        else
        {
            ClearOverride(image);
        }
    }

    private void LoadOverrideSprite(IMultiStateImage image, Asset asset)
    {
        if (_loadedOverrideAsset.GetValueOrDefault(image) != asset)
        {
            SpriteCacheHandler.GetAssetSprite(asset, null, sprite => OnOverrideLoaded(image, asset, sprite));
        }
    }

    private void OnOverrideLoaded(IMultiStateImage image, Asset asset, Sprite sprite)
    {
        if (IsDestroyed || image.SceneObject.IsDestroyed || WantedOverride(image) != asset)
        {
            SpriteCacheHandler.ReturnAsset(asset);
            return;
        }

        ClearOverride(image);
        _loadedOverrideAsset[image] = asset;
        image.ImageObj.OverrideSprite = sprite;
    }

    private void ClearOverride(IMultiStateImage image)
    {
        if (_loadedOverrideAsset.Remove(image, out var asset))
        {
            SpriteCacheHandler.ReturnAsset(asset);
        }

        image.ImageObj.OverrideSprite = null;
    }
}
