using System.Runtime.InteropServices;

namespace Quendo.Engine.Drawing;

/// <summary>What is on the screen, from back to front.</summary>
internal sealed class DrawList
{
    /// <summary>Opaque graphics under this share of the screen hide too little to be worth checking against.</summary>
    private const float SmallestCover = 0.1f;

    private readonly List<DrawItem> _items = [];
    private readonly List<Rect> _covers = [];

    public Span<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>How many camera pictures the list has taken in; what a camera sees is read again each time.</summary>
    public int Films { get; private set; }

    public void Add(in DrawItem item) => _items.Add(item);

    /// <summary>Takes over items of an earlier reading, for a subtree that has not changed since.</summary>
    public void Repeat(DrawList earlier, int start, int count)
    {
        _items.AddRange(earlier.Items.Slice(start, count));
        foreach (ref var item in Items[^count..])
        {
            item.IsChanged = false;
        }
    }

    public void AddFilm() => Films++;

    /// <summary>Ends the clip at an index after the last item, or drops it if it holds nothing.</summary>
    public void CloseClip(int index)
    {
        if (index == _items.Count - 1)
        {
            _items.RemoveAt(index);
        }
        else
        {
            Items[index].ClippedCount = _items.Count - index - 1;
        }
    }

    public void MarkCovered()
    {
        _covers.Clear();
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            ref var item = ref Items[i];
            item.IsCovered = item.Graphic is not null && IsUnderCover(item.Area);
            if (!item.IsCovered && item.OpaqueArea.Area >= SmallestCover * Screen.Bounds.Area)
            {
                _covers.Add(item.OpaqueArea);
            }
        }
    }

    public void Clear()
    {
        _items.Clear();
        Films = 0;
    }

    private bool IsUnderCover(Rect area)
    {
        const float RoundingError = 0.01f;
        foreach (var cover in _covers)
        {
            if (cover.Inflate(RoundingError, RoundingError).Encloses(area))
            {
                return true;
            }
        }

        return false;
    }
}
