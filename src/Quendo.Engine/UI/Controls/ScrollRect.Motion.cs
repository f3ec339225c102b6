/*
 * Moves the content by drag, wheel and inertia. OnDrag places the content at once, while OnScroll
 * only adds to a distance still to be covered. Advance, given the time passed, measures the speed
 * during a drag, and otherwise spends the wheel distance or, when none is left, glides at the
 * remaining velocity. CorrectionAfter supplies the shift that brings an overshooting move back
 * within bounds.
 */
namespace Quendo.Engine.UI;

public partial class ScrollRect
    : IPotentialDragHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler,
        IScrollHandler
{
    /// <summary>Pixels a second below which gliding stops.</summary>
    private const float RestSpeed = 8;

    /// <summary>Pixels from its goal at which an easing jumps there, so that drawing can stop.</summary>
    private const float RestDistance = 0.3f;

    // Rates per second of exponential approaches.
    private const float WheelEasing = 22;
    /// <summary>
    /// The higher it is, the sooner the measured velocity forgets earlier movement.
    /// </summary>
    private const float VelocityTracking = 20;

    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private Vector2 _lastDragContent;
    /// <summary>
    /// What the wheel has asked for and FollowWheel has not yet moved.
    /// </summary>
    private Vector2 _wheelDistance;

    public bool IsDragging { get; private set; }

    public virtual void OnPotentialDrag(PointerEvent e) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent e)
    {
        if (IsActive && Content is not null)
        {
            IsDragging = true;
            // The pointer's place before this event's movement, so that the first OnDrag includes
            // it.
            _dragStartPointer = View.InverseTransformPoint(e.Position - e.Delta);
            _dragStartContent = _lastDragContent = Content.AnchoredPosition;
        }
    }

    public virtual void OnDrag(PointerEvent e)
    {
        if (!IsDragging || !IsActive || Content is null)
        {
            return;
        }

        // Reckoned from the start of the drag, not from the last event, so that the elastic
        // resistance does not build up with each event.
        var wanted = _dragStartContent + View.InverseTransformPoint(e.Position) - _dragStartPointer;
        var shift = (wanted - Content.AnchoredPosition) * Axes;
        var correction = CorrectionAfter(shift);
        shift += correction;
        if (Movement == ScrollMovement.Elastic)
        {
            // Gives back part of the correction: a pull 100 past the end of a 400 pixel view
            // leaves the content about 44 past it.
            shift -= new Vector2(Stretch(correction.X, View.Size.X), Stretch(correction.Y, View.Size.Y));
        }

        Content.AnchoredPosition += shift;
    }

    /// <summary>
    /// Velocity is kept, and Glide carries on from it.
    /// </summary>
    public virtual void OnEndDrag(PointerEvent e) => IsDragging = false;

    /// <summary>The wheel moves a list along its one axis. A map that pans both ways leaves the wheel alone.</summary>
    public virtual void OnScroll(PointerEvent e)
    {
        // A rect with Vertical on whose content only scrolls sideways does not count as a list.
        var isList = CanScrollVertically ? !CanScrollHorizontally : CanScrollHorizontally && !Vertical;
        if (!IsActive || !isList || IsDragging || ScrollSensitivity == 0)
        {
            e.PassScrollOn = true;
            return;
        }

        var wheel = WheelDownGoesLeft ? -e.ScrollDelta.Y : e.ScrollDelta.Y;
        // A vertical list moves against the delta: -1 at a sensitivity of 30 adds 30. A horizontal
        // list takes both wheel axes.
        var notches = Vertical ? new Vector2(0, -e.ScrollDelta.Y) : new Vector2(wheel - e.ScrollDelta.X, 0);
        _wheelDistance += notches * ScrollSensitivity;
        // Cuts off what lies past the end, or turning the wheel back would first have to use up
        // that excess.
        _wheelDistance += CorrectionAfter(_wheelDistance);
        Velocity = _wheelDistance * WheelEasing;
    }

    /// <summary>How far the content follows a pull past its end: ever less, and never by a whole viewport.</summary>
    private static float Stretch(float pull, float viewSize) =>
        pull == 0 ? 0 : pull * viewSize / (MathF.Abs(pull) + 2 * viewSize);

    private void Advance(RectTransform content, float deltaTime)
    {
        // A subclass may have swallowed the end of the drag.
        IsDragging &= Pointer.IsHeld;
        // No time has passed, and the speed below divides by it.
        if (deltaTime <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            var speed = Inertia ? (content.AnchoredPosition - _lastDragContent) / deltaTime : Vector2.Zero;
            // Smooths the speed alike at any frame rate: at 60 frames a second, about 72% of the
            // old velocity stays each frame. Holding still before release lets it die away.
            Velocity = Vector2.Lerp(speed, Velocity, MathF.Exp(-VelocityTracking * deltaTime));
            _lastDragContent = content.AnchoredPosition;
        }
        else
        {
            content.AnchoredPosition += _wheelDistance != Vector2.Zero ? FollowWheel(deltaTime) : Glide(deltaTime);
        }
    }

    private Vector2 FollowWheel(float deltaTime)
    {
        // Covers about 31% of the rest per frame at 60 frames a second. Close to the goal it takes
        // everything, so the distance becomes exactly zero and Advance can go back to gliding.
        var share = _wheelDistance.Length() < RestDistance ? 1 : 1 - MathF.Exp(-WheelEasing * deltaTime);
        var shift = _wheelDistance * share;
        _wheelDistance -= shift;
        Velocity = _wheelDistance * WheelEasing;
        // Checked again, since content or view may have changed size since the wheel turned.
        return shift + CorrectionAfter(shift);
    }

    private Vector2 Glide(float deltaTime)
    {
        var correction = CorrectionAfter(Vector2.Zero);
        var velocity = Velocity * Axes;
        var shift = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            (shift[axis], velocity[axis]) = GlideAlong(correction[axis], velocity[axis], deltaTime);
        }

        if (Movement == ScrollMovement.Clamped)
        {
            var stop = CorrectionAfter(shift);
            shift += stop;
            // An axis that hit its end loses its speed; the other keeps gliding.
            velocity *= new Vector2(stop.X == 0 ? 1 : 0, stop.Y == 0 ? 1 : 0);
        }

        Velocity = velocity;
        return shift;
    }

    /// <summary>
    /// One axis of a glide. An elastic one may run past its end here; the next call then sees a
    /// correction and springs back.
    /// </summary>
    private (float Shift, float Speed) GlideAlong(float correction, float speed, float deltaTime)
    {
        if (Movement == ScrollMovement.Elastic && correction != 0)
        {
            // Works on the shift, from zero to the full correction, and updates the speed as it
            // goes.
            var shift = MathUtil.SmoothDamp(0, correction, ref speed, Elasticity, deltaTime);
            return MathF.Abs(correction - shift) < RestDistance ? (correction, 0) : (shift, speed);
        }

        // The rate is the share of speed left after a second: 0.1 leaves about 32% after half a
        // second.
        speed *= MathF.Pow(DecelerationRate, deltaTime);
        return Inertia && MathF.Abs(speed) >= RestSpeed ? (speed * deltaTime, speed) : (0, 0);
    }
}
