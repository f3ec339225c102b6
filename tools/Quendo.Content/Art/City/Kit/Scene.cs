namespace Quendo.Content.Art.City;

/// <summary>An isometric scene. Pieces are added in any order and drawn from back to front over their shadows.</summary>
internal sealed partial class Scene(int seed)
{
    private const float ShadowLength = 0.62f;
    private const float ShadowOpacity = 0.36f;

    private readonly Random _random = new(seed);
    private readonly List<Action<Pen>> _ground = [];
    private readonly List<Action<Pen>> _shadows = [];
    private readonly List<(Volume Volume, Action<Pen> Draw)> _pieces = [];
    private SKRect? _shadowArea;

    /// <summary>The highest projected y of the scene, known without drawing it.</summary>
    public float Top { get; private set; }

    public float Between(float min, float max) => min + _random.NextSingle() * (max - min);

    public bool Chance(float probability) => _random.NextSingle() < probability;

    public T OneOf<T>(params T[] choices) => choices[_random.Next(choices.Length)];

    /// <summary>Paints on the ground, in x and y.</summary>
    public void Ground(Action<Pen> draw) => _ground.Add(pen => pen.On(Iso.Level(), draw));

    /// <summary>Adds a piece that draws itself in projected points.</summary>
    /// <param name="top">The highest projected y that it draws on, where that is not its volume's.</param>
    public void Add(Volume volume, Action<Pen> draw, float? top = null)
    {
        _pieces.Add((volume, draw));
        ReachUpTo(top ?? Iso.At(volume.X, volume.Y, volume.Z2).Y);
    }

    public void ReachUpTo(float projectedY) => Top = Math.Min(Top, projectedY);

    public void CastShadow(Volume volume, bool round = false)
    {
        var length = volume.Width + volume.Z2 * ShadowLength;
        _shadows.Add(pen =>
            pen.Rect(volume.X, volume.Y, length, volume.Depth + 0.8f, Paints.Dusk, round ? volume.Depth / 2 : 1)
        );
    }

    public void Draw(SKCanvas canvas)
    {
        DrawGround(canvas);
        DrawPieces(canvas);
    }

    public void DrawGround(SKCanvas canvas)
    {
        var pen = new Pen(canvas);
        _ground.ForEach(draw => draw(pen));

        using var translucent = new SKPaint { Color = SKColors.Black.Faded(ShadowOpacity) };
        canvas.Save();
        canvas.Concat(Iso.Level());
        if (_shadowArea is { } area)
        {
            canvas.ClipRect(area, antialias: true);
        }

        canvas.SaveLayer(translucent);
        _shadows.ForEach(draw => draw(pen));
        canvas.Restore();
        canvas.Restore();
    }

    public void DrawPieces(SKCanvas canvas)
    {
        var pen = new Pen(canvas);
        var visited = new bool[_pieces.Count];
        for (var i = 0; i < _pieces.Count; i++)
        {
            Visit(i);
        }

        void Visit(int index)
        {
            if (visited[index])
            {
                return;
            }

            visited[index] = true;
            for (var other = 0; other < _pieces.Count; other++)
            {
                if (IsCoveredBy(other, index))
                {
                    Visit(other);
                }
            }

            _pieces[index].Draw(pen);
        }
    }

    // Pieces that are each behind the other on some axis cannot overlap; those that intersect keep their order.
    private bool IsCoveredBy(int back, int front)
    {
        var (a, b) = (_pieces[back].Volume, _pieces[front].Volume);
        return !b.IsBehind(a) && (a.IsBehind(b) || back < front);
    }
}
