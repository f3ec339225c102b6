namespace Quendo.Engine.Drawing;

/// <summary>Clips the drawing and the touches of the object's descendants to its rectangle.</summary>
public sealed class RectMask : DrawModifier;

/// <summary>
/// Clips the object's descendants to the shape of its image, and their touches to its rectangle. The image's colour
/// plays no part, so a nearly clear mask does not fade them.
/// </summary>
public sealed class Mask : DrawModifier
{
    private bool _showGraphic = true;

    /// <summary>Whether the image itself is drawn too.</summary>
    public bool ShowGraphic
    {
        get => _showGraphic;
        set => Set(ref _showGraphic, value);
    }

    protected override void CopyFrom(Behaviour source, CloneMap map) => _showGraphic = ((Mask)source)._showGraphic;
}
