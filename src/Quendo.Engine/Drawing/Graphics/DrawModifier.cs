namespace Quendo.Engine.Drawing;

/// <summary>A behaviour that paints nothing itself but changes how its object or subtree is painted.</summary>
public abstract class DrawModifier : Behaviour
{
    private protected void Set<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            if (IsActiveAndEnabled)
            {
                Transform.RequestDraw();
            }
        }
    }

    private protected override void OnActivityChanged() => Transform.RequestDraw();
}
