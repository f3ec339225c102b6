namespace Quendo.Engine.UI;

/// <summary>
/// Takes the host's input and delivers it, in order, at the start of the next frame. Positions are logical screen
/// pixels from the bottom left. Main thread only.
/// </summary>
public sealed class InputSystem : LoopSystem
{
    private readonly Queue<(Action Deliver, bool EndsFrame)> _pending = [];
    private readonly List<PinchRecognizer> _recognizers = [];

    public override LoopPhase Phase => LoopPhase.Input;

    internal PointerRouter Router { get; } = new();

    internal KeyRouter Keys { get; } = new();

    public void MovePointer(Vector2 position) => Enqueue(() => Router.Event.Position = position);

    /// <summary>The mouse left the window. A drag that is under way goes on.</summary>
    public void LeavePointer() =>
        Enqueue(() => Router.Event.Position = Router.IsHeld ? Router.Event.Position : PointerRouter.Outside);

    /// <summary>The left button went down where the pointer was last moved to.</summary>
    /// <param name="at">
    /// When it went down, on <see cref="Time.Uptime"/>'s clock; now by default. Clicks pair by this time rather than by
    /// the frame that delivers them, so that a double click stays one behind slow frames.
    /// </param>
    public void PressPointer(TimeSpan? at = null)
    {
        var time = at ?? Time.Uptime;
        Enqueue(() => Router.Press(time), endsFrame: true);
    }

    public void ReleasePointer() => Enqueue(() => Router.Release(cancelled: false), endsFrame: true);

    /// <param name="notches">y is positive away from the user, x to the right.</param>
    public void Scroll(Vector2 notches) => Enqueue(() => Router.Scroll(notches));

    /// <summary>Call it again for each repeat of a held key.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Enqueue(() => Keys.Press(key, modifiers));

    /// <param name="modifiers">Those that are still held.</param>
    public void ReleaseKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        Enqueue(() => Keys.Release(key, modifiers), endsFrame: key != Key.None);

    public void EnterText(string text) => EnqueueText(text, static (handler, text) => handler.OnTextInput(text));

    /// <summary>The input method's unfinished text; empty when the composition ends.</summary>
    public void Compose(string text) => EnqueueText(text, static (handler, text) => handler.OnComposition(text));

    /// <summary>Two fingers are down, this many pixels apart.</summary>
    public void Pinch(float distance) =>
        Enqueue(() => _recognizers.ForEach(recognizer => recognizer.Track(MathF.Max(distance, 1))));

    public void EndPinch() => Enqueue(() => _recognizers.ForEach(recognizer => recognizer.End()));

    /// <summary>Ends whatever is held without a click, a drop or a key release, as when the window loses the focus.</summary>
    public void Cancel()
    {
        Enqueue(() => Router.Release(cancelled: true));
        Enqueue(Keys.Forget);
        EndPinch();
    }

    public void AddRecognizer(PinchRecognizer recognizer) => _recognizers.Add(recognizer);

    public override void Update()
    {
        Router.BeginFrame();
        Keys.BeginFrame();
        if (Selection.Current is { ActiveInHierarchy: false })
        {
            Selection.Clear();
        }

        // What follows a press or a release waits a frame, so that polling code sees each where it happened.
        while (_pending.TryDequeue(out var input))
        {
            input.Deliver();
            if (input.EndsFrame)
            {
                return;
            }
        }

        // A minimised window has no pointer over it.
        if (!Application.IsPaused)
        {
            Router.Track();
        }
    }

    public override void Shutdown() => Selection.Clear();

    private void Enqueue(Action deliver, bool endsFrame = false) => _pending.Enqueue((deliver, endsFrame));

    private void EnqueueText(string text, Action<ITextInputHandler, string> call) =>
        Enqueue(() => EventDispatch.Send(Selection.Current, text, call));
}
