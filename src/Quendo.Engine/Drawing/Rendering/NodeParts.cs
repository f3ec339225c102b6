/*
 * Folds an object's behaviours, in list order, into one read-only summary; the constructor does
 * all the work, and disabled behaviours other than a canvas add nothing.
 */
namespace Quendo.Engine.Drawing;

/// <summary>What an object's behaviours mean for its subtree, gathered in one pass.</summary>
internal readonly struct NodeParts
{
    public NodeParts(SceneObject sceneObject)
    {
        foreach (var behaviour in sceneObject.Behaviours)
        {
            switch (behaviour)
            {
                // Must precede the inactive case, or a disabled canvas would be skipped and never
                // reported as switched off.
                case Canvas canvas:
                    IsCanvas = true;
                    IsSwitchedOff = !canvas.Enabled;
                    break;
                case { IsActiveAndEnabled: false }:
                    break;
                case Graphic graphic:
                    // The first active graphic wins; later ones are ignored.
                    Graphic ??= graphic;
                    break;
                case CanvasGroup group:
                    // Several groups multiply: two at 0.5 give 0.25.
                    Alpha *= group.Alpha;
                    LetsTouchesThrough |= !group.BlocksTouches;
                    break;
                case RectMask:
                    // Mask is left as it was, so a clip can have none.
                    Clips = true;
                    break;
                case Mask mask:
                    Mask = mask;
                    Clips = true;
                    break;
            }
        }
    }

    public Graphic? Graphic { get; }
    public Mask? Mask { get; }
    public float Alpha { get; } = 1;
    public bool Clips { get; }
    public bool IsCanvas { get; }
    public bool IsSwitchedOff { get; }
    public bool LetsTouchesThrough { get; }
}
