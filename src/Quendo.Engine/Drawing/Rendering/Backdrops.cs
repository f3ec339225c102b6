using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>
/// Pictures, kept on the graphics device, of what lies beneath a graphic that changes in frame after frame while all
/// under it stays as it is, such as rays that turn behind an offer. Each of its changes is then painted as that picture
/// and what lies above it, instead of the ground, the buildings and the panels beneath once more. A picture is let go
/// as soon as anything beneath it changes, and made again at the next change of its graphic.
/// </summary>
/// <remarks>
/// Skia on the CPU filters a magnified picture in steps of a sixteenth of a texel, counted from the canvas's origin, so
/// there a picture painted at another origin would differ by a shade from the screen around it; the CPU keeps none.
/// </remarks>
internal sealed class Backdrops
{
    private const int MostKept = 4;

    /// <summary>Beyond this share of the screen, a change is not one that stays in its place.</summary>
    private const float LargestShare = 0.1f;

    /// <summary>A picture reaches this far beyond the areas that it was made for, as a turning graphic's area varies.</summary>
    private const float Room = 8;

    /// <summary>A picture that has not been drawn for so many frames is let go.</summary>
    private const int IdleFrames = 120;

    /// <summary>A graphic must have been the first change of its area so many times before a picture is made.</summary>
    private const int ChangesBeforeKeeping = 3;

    /// <summary>A graphic that has not been the first change of its area for so many frames starts counting anew.</summary>
    private const int FramesBetweenChanges = 10;

    private const int MostRefused = 16;

    private readonly List<Backdrop> _kept = [];
    private readonly List<Mover> _movers = [];

    /// <summary>Graphics that move too far for a picture beneath them to be worth its making.</summary>
    private readonly List<Graphic> _refused = [];

    private int _frame;

    /// <summary>Lets tests, whose pictures are not magnified, keep pictures on the CPU.</summary>
    internal static bool KeptOnCpu { get; set; }

    /// <summary>
    /// Paints an area over the picture of what lies beneath its first changed graphic, made first if that graphic has
    /// changed a few times of late, within a small part of the screen. False where the area must be painted whole: on
    /// the CPU, for a large area, where nothing lies beneath, and for a graphic that moves about.
    /// </summary>
    public bool TryPaint(SKCanvas canvas, in ScenePainter painter, DrawList list, Rect area)
    {
        var items = list.Items;
        if ((canvas.Context is null && !KeptOnCpu) || area.Area > LargestShare * Screen.Bounds.Area)
        {
            return false;
        }

        var start = FirstChange(items, area.Inflate(ScenePainter.Margin, ScenePainter.Margin));
        if (start <= 0 || ScenePainter.IsInShapedClip(items, start))
        {
            return false;
        }

        var mover = items[start].Graphic!;
        var span = Count(mover, area);
        var (host, context) = (canvas.TotalMatrix, canvas.Context?.Handle ?? 0);
        var bounds = canvas.DeviceClipBounds;
        var pixels = SKRectI.Intersect(ScenePainter.PixelsOf(area, host), bounds);
        var kept = Find(mover);
        if (kept is not null && (kept.Context != context || kept.Host != host))
        {
            Drop(kept);
            kept = null;
        }

        if (kept is null || !kept.Pixels.Contains(pixels))
        {
            var room = (kept?.Area.Union(area) ?? span.Area).Inflate(Room, Room);
            Drop(kept);
            if (span.Changes < ChangesBeforeKeeping || _refused.Contains(mover))
            {
                return false;
            }

            if (room.Area > LargestShare * Screen.Bounds.Area)
            {
                Refuse(mover);
                return false;
            }

            kept = Make(canvas.Context, host, bounds, list, start, room);
            if (kept is null)
            {
                return false;
            }
        }

        kept.LastDrawn = _frame;
        painter.PaintOver(area, kept.Image, kept.Pixels.Location, start);
        return true;
    }

    /// <summary>Lets go of the pictures under which something has changed, after a reading of the screen.</summary>
    public void Check(DrawList list)
    {
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            if (!_kept[i].IsUnchanged(list.Items))
            {
                Drop(_kept[i]);
            }
        }
    }

    /// <summary>Ends a drawn frame: the pictures that were not drawn for a while are let go.</summary>
    public void EndFrame()
    {
        _frame++;
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            if (_frame - _kept[i].LastDrawn > IdleFrames)
            {
                Drop(_kept[i]);
            }
        }

        for (var i = _movers.Count - 1; i >= 0; i--)
        {
            if (_frame - _movers[i].LastFrame > FramesBetweenChanges)
            {
                _movers.RemoveAt(i);
            }
        }
    }

    public void Clear()
    {
        while (_kept.Count > 0)
        {
            Drop(_kept[^1]);
        }

        _movers.Clear();
        _refused.Clear();
    }

    /// <summary>The index of the first graphic that is seen in the area and has changed; -1 if there is none.</summary>
    private static int FirstChange(ReadOnlySpan<DrawItem> items, Rect area)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] is { Graphic: not null, IsCovered: false, IsChanged: true } item && item.Area.Overlaps(area))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Counts a change of a graphic, and answers how often it changed of late, and where.</summary>
    private Mover Count(Graphic graphic, Rect area)
    {
        var known = _movers.Count - 1;
        while (known >= 0 && _movers[known].Graphic != graphic)
        {
            known--;
        }

        var mover = known < 0 ? new Mover(graphic, area, 1, _frame) : _movers[known];
        if (known >= 0)
        {
            mover = mover with { Area = mover.Area.Union(area), Changes = mover.Changes + 1, LastFrame = _frame };
            _movers[known] = mover;
        }
        else
        {
            _movers.Add(mover);
        }

        return mover;
    }

    private Backdrop? Find(Graphic mover)
    {
        foreach (var backdrop in _kept)
        {
            if (backdrop.Mover == mover)
            {
                return backdrop;
            }
        }

        return null;
    }

    private void Refuse(Graphic mover)
    {
        if (_refused.Count >= MostRefused)
        {
            _refused.Clear();
        }

        _refused.Add(mover);
    }

    private Backdrop? Make(
        GRRecordingContext? context,
        in SKMatrix host,
        SKRectI bounds,
        DrawList list,
        int end,
        Rect room
    )
    {
        var pixels = SKRectI.Intersect(ScenePainter.PixelsOf(room, host), bounds);
        var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface =
            pixels.IsEmpty ? null
            : context is null ? SKSurface.Create(format)
            : SKSurface.Create(context, budgeted: true, format);
        if (surface is null)
        {
            return null;
        }

        surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top).PreConcat(host));
        new ScenePainter(surface.Canvas, list).PaintBeneath(room, end);
        if (_kept.Count >= MostKept)
        {
            Drop(_kept.MinBy(backdrop => backdrop.LastDrawn));
        }

        var made = new Backdrop(list.Items[end].Graphic!, room, pixels, surface.Snapshot(), context?.Handle ?? 0, host);
        made.Note(list.Items[..end]);
        _kept.Add(made);
        return made;
    }

    private void Drop(Backdrop? backdrop)
    {
        if (backdrop is not null && _kept.Remove(backdrop))
        {
            backdrop.Image.Dispose();
        }
    }

    /// <param name="Area">Where it changed of late.</param>
    private readonly record struct Mover(Graphic Graphic, Rect Area, int Changes, int LastFrame);

    /// <summary>What an item beneath a picture looked like when the picture was made.</summary>
    private readonly record struct Beneath(RectTransform Node, Graphic? Graphic, Rect Area, Color Tint, bool IsCovered)
    {
        public Beneath(in DrawItem item)
            : this(item.Node, item.Graphic, item.Area, item.Tint, item.IsCovered) { }
    }

    /// <param name="area">The part of the screen that the picture shows, in screen units.</param>
    /// <param name="pixels">The same in the device's pixels.</param>
    /// <param name="context">The graphics device's context that holds the picture.</param>
    /// <param name="host">How the canvas placed the screen when the picture was made.</param>
    private sealed class Backdrop(Graphic mover, Rect area, SKRectI pixels, SKImage image, nint context, SKMatrix host)
    {
        private readonly List<Beneath> _under = [];

        public Graphic Mover { get; } = mover;
        public Rect Area { get; } = area;
        public SKRectI Pixels { get; } = pixels;
        public SKImage Image { get; } = image;
        public nint Context { get; } = context;
        public SKMatrix Host { get; } = host;
        public int LastDrawn { get; set; }

        /// <summary>The items whose painting reaches the picture, from those that lie beneath its graphic.</summary>
        public void Note(ReadOnlySpan<DrawItem> beneath)
        {
            var reach = Area.Inflate(ScenePainter.Margin, ScenePainter.Margin);
            foreach (ref readonly var item in beneath)
            {
                if (item.Area.Overlaps(reach))
                {
                    _under.Add(new Beneath(item));
                }
            }
        }

        /// <summary>Whether the graphic is still shown, over the same unchanged items.</summary>
        public bool IsUnchanged(ReadOnlySpan<DrawItem> items)
        {
            var reach = Area.Inflate(ScenePainter.Margin, ScenePainter.Margin);
            var count = 0;
            foreach (ref readonly var item in items)
            {
                if (item.Graphic == Mover)
                {
                    return count == _under.Count;
                }

                if (!item.Area.Overlaps(reach))
                {
                    continue;
                }

                if (item.IsChanged || count == _under.Count || _under[count] != new Beneath(item))
                {
                    return false;
                }

                count++;
            }

            return false;
        }
    }
}
