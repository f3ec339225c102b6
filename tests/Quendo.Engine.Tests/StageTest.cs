/*
 * Gives derived tests a headless host of their own, helpers that place objects on its canvas, and
 * checks that compare positions, rectangles and rendered pixels within a tolerance. The host is
 * created with the test object and torn down in Dispose, which also compares the number of errors
 * it collected with ExpectedErrors. A test that provokes errors on purpose must therefore set that
 * number before it ends.
 */
using System.Numerics;
using Quendo.Engine.Drawing;

namespace Quendo.Engine.Tests;

/// <summary>A headless world with a canvas. The test fails if the engine logged an error that it did not expect.</summary>
public abstract class StageTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    protected int ExpectedErrors { get; set; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        // Checked after the host is disposed, so errors that the teardown adds count too, and
        // last, because a failed assertion throws.
        Assert.True(Host.Errors.Count == ExpectedErrors, $"Errors: {string.Join('\n', Host.Errors)}");
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected} but got {actual}");

    protected static void AssertNear(Rect expected, Rect actual)
    {
        AssertNear(expected.Min, actual.Min);
        AssertNear(expected.Max, actual.Max);
    }

    /// <summary>An empty object placed by its bottom-left corner, as the game's views are.</summary>
    protected SceneObject Panel(float x, float y, float width, float height, SceneObject? parent = null)
    {
        var transform = new SceneObject("Panel", (parent ?? Host.Canvas.SceneObject).Transform).Transform;
        transform.SetAnchors(Vector2.Zero);
        transform.Pivot = Vector2.Zero;
        transform.Size = new Vector2(width, height);
        transform.AnchoredPosition = new Vector2(x, y);
        return transform.SceneObject;
    }

    protected Image Box(float x, float y, float width, float height, SceneObject? parent = null) =>
        Panel(x, y, width, height, parent).AddComponent<Image>();

    protected void AssertPixel(Color expected, int x, int y)
    {
        var actual = Host.GetPixel(x, y);
        var miss = actual - expected;
        // Alpha is ignored. A miss of 0.01 in each channel has a length of about 0.017 and passes.
        Assert.True(new Vector3(miss.R, miss.G, miss.B).Length() < 0.02f, $"({x}, {y}) is {actual}, not {expected}");
    }
}
