using Quendo.Engine.UI;

namespace Quendo.Engine;

// Each of these goes through the real input queue and hit test, and runs the frames that deliver it.
public sealed partial class HeadlessHost
{
    public void MoveTo(Vector2 position)
    {
        Loop.Input.MovePointer(position);
        Step();
    }

    public void Press(Vector2 position)
    {
        Loop.Input.MovePointer(position);
        Loop.Input.PressPointer();
        Step();
    }

    public void Release()
    {
        Loop.Input.ReleasePointer();
        Step();
    }

    public void Click(Vector2 position)
    {
        Press(position);
        Release();
    }

    /// <summary>Clicks the middle of an object, and so whatever lies on top there.</summary>
    public void Click(SceneObject target) => Click(target.Transform.WorldRect.Center);

    /// <summary>Presses, moves in equal steps of one frame each, and releases unless told not to.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        }

        if (release)
        {
            Release();
        }
    }

    /// <param name="notches">Positive away from the user, which scrolls a list towards its start.</param>
    public void Wheel(Vector2 position, float notches)
    {
        Loop.Input.MovePointer(position);
        Loop.Input.Scroll(new Vector2(0, notches));
        Step();
    }

    /// <summary>Presses a key in one frame and releases it in the next.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Loop.Input.PressKey(key, modifiers);
        Step();
        Loop.Input.ReleaseKey(key);
        Step();
    }

    public void Type(string text)
    {
        Loop.Input.EnterText(text);
        Step();
    }
}
