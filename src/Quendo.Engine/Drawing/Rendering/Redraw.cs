using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>Knows what the screen should show, and which parts of it have changed since the last draw.</summary>
internal static class Redraw
{
    private static readonly Damage Damage = new();
    private static readonly Backdrops Backdrops = new();
    private static DrawList _shown = new();
    private static DrawList _spare = new();

    /// <summary>The whole reading that a reading by the marks is checked against.</summary>
    private static readonly DrawList Whole = new();
    private static bool _sceneChanged = true;

    /// <summary>The next reading cannot go by the marks alone, and reads the whole scene.</summary>
    private static bool _readWhole = true;

    /// <summary>Counts the readings of the scene. A change is stamped with the number of the one that will find it.</summary>
    private static int _nextReading = 1;

    /// <summary>The stamp of the last request for the whole screen, which marks no object.</summary>
    private static int _wholeRequested = 1;

    /// <summary>The stamp that a change made now is given, or a later one.</summary>
    public static int Stamp => _nextReading;

    /// <summary>From 0, when the last picture is still right, to 1.</summary>
    public static float ChangedShare
    {
        get
        {
            ReadScene();
            return Damage.Share;
        }
    }

    public static ReadOnlySpan<Rect> ChangedAreas
    {
        get
        {
            ReadScene();
            return Damage.Areas;
        }
    }

    /// <summary>Asks for the whole screen.</summary>
    public static void Request()
    {
        _wholeRequested = _nextReading;
        _sceneChanged = true;
        _readWhole = true;
        Backdrops.Clear();
        Damage.Add(Rect.Unbounded);
    }

    /// <summary>
    /// Asks for what a subtree has shown until now, and what it shows from now on. Its ancestors are marked as well, so
    /// that the next reading finds it and lists the rest of the scene as it was.
    /// </summary>
    public static void RequestFor(RectTransform changed)
    {
        if (changed.SceneObject.ActiveInHierarchy)
        {
            changed.ChangedForReading = _nextReading;
            for (var node = changed.Parent; node is not null; node = node.Parent)
            {
                if (node.ChangedBelowForReading == _nextReading)
                {
                    break;
                }

                node.ChangedBelowForReading = _nextReading;
            }

            _sceneChanged = true;
        }
    }

    /// <summary>The whole screen was asked for since a <see cref="Stamp"/>, so any object may have changed.</summary>
    public static bool RequestedWholeSince(int stamp) => _wholeRequested >= stamp;

    public static void DrawAll(SKCanvas canvas)
    {
        Damage.Add(Rect.Unbounded);
        DrawChanges(canvas);
    }

    public static void DrawChanges(SKCanvas canvas)
    {
        ReadScene();
        var painter = new ScenePainter(canvas, _shown);
        foreach (var area in Damage.Areas)
        {
            if (!Backdrops.TryPaint(canvas, painter, _shown, area))
            {
                painter.Paint(area);
            }
        }

        Backdrops.EndFrame();
        Damage.Clear();
    }

    /// <summary>Notes that the textures of the pictures on the screen are shown.</summary>
    public static void MarkShownSeen()
    {
        foreach (ref readonly var item in _shown.Items)
        {
            (item.Graphic as PictureGraphic)?.ShownTexture?.MarkSeen();
        }
    }

    public static void Reset()
    {
        _shown.Clear();
        FilteredCopies.Clear();
        Request();
    }

    private static void ReadScene()
    {
        if (!_sceneChanged)
        {
            return;
        }

        _sceneChanged = false;
        var reading = _nextReading++;
        SceneReader.Read(_spare, _readWhole ? null : _shown, reading);
        if (!_readWhole && Application.Options.ChecksReadings)
        {
            CheckReading(reading);
        }

        _readWhole = false;
        (_shown, _spare) = (_spare, _shown);
        FindDamage(before: _spare, after: _shown, reading);
        Backdrops.Check(_shown);
        _spare.Clear();
    }

    /// <exception cref="InvalidOperationException">The scene has changed somewhere that no mark names.</exception>
    private static void CheckReading(int reading)
    {
        SceneReader.Read(Whole, earlier: null, reading);
        var read = _spare.Items;
        var whole = Whole.Items;
        for (var i = 0; i < Math.Max(read.Length, whole.Length); i++)
        {
            if (i >= read.Length || i >= whole.Length || read[i] != whole[i])
            {
                var path = "";
                for (var node = i < whole.Length ? whole[i].Node : read[i].Node; node is not null; node = node.Parent)
                {
                    path = $"/{node.Name}{path}";
                }

                // The next reading is whole, and the one after that is checked again.
                _spare.Clear();
                Whole.Clear();
                Request();
                throw new InvalidOperationException(
                    $"The reading by the marks differs from the whole scene at item {i} of {whole.Length}, {path}: "
                        + "a change there marked nothing"
                );
            }
        }

        Whole.Clear();
    }

    private static void FindDamage(DrawList before, DrawList after, int reading)
    {
        foreach (ref readonly var item in after.Items)
        {
            if (item is { Graphic: { } graphic, IsChanged: false })
            {
                graphic.UnchangedInReading = reading;
            }
            else if (item is { Graphic: not null, IsCovered: false })
            {
                Damage.Add(item.Area);
            }
        }

        foreach (ref readonly var item in before.Items)
        {
            if (item is { Graphic: { } graphic, IsCovered: false } && graphic.UnchangedInReading != reading)
            {
                Damage.Add(item.Area);
            }
        }
    }
}
