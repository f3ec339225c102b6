using System.Runtime.InteropServices;

namespace Quendo.Engine.Drawing;

/// <summary>The parts of the screen that must be painted again, merged into a few rectangles.</summary>
internal sealed class Damage
{
    private const int MostAreas = 6;

    /// <summary>Smoothed edges reach this far beyond a graphic's bounds.</summary>
    private const float Fringe = 2;

    /// <summary>So many pixels are cheaper to paint needlessly than a rectangle of their own is.</summary>
    private const float AffordableWaste = 4096;

    /// <summary>Beyond this share of the screen, one pass over all of it is quicker.</summary>
    private const float LargestShare = 0.7f;

    private readonly List<Rect> _areas = [];

    public ReadOnlySpan<Rect> Areas => CollectionsMarshal.AsSpan(_areas);

    public float Share
    {
        get
        {
            var pixels = 0f;
            foreach (var area in _areas)
            {
                pixels += area.Area;
            }

            return pixels / Screen.Bounds.Area;
        }
    }

    public void Add(Rect area)
    {
        if (_areas is [var only] && only == Screen.Bounds)
        {
            return;
        }

        Merge(area.Inflate(Fringe, Fringe).Intersect(Screen.Bounds));
        if (Share > LargestShare)
        {
            _areas.Clear();
            _areas.Add(Screen.Bounds);
        }
    }

    public void Clear() => _areas.Clear();

    private void Merge(Rect area)
    {
        var (nearest, leastWaste) = (-1, _areas.Count < MostAreas ? AffordableWaste : float.MaxValue);
        for (var i = 0; i < _areas.Count; i++)
        {
            var waste = _areas[i].Union(area).Area - _areas[i].Area - area.Area;
            if (waste < leastWaste)
            {
                (nearest, leastWaste) = (i, waste);
            }
        }

        if (nearest < 0)
        {
            _areas.Add(area);
            return;
        }

        var union = _areas[nearest].Union(area);
        _areas.RemoveAt(nearest);
        Merge(union);
    }
}
