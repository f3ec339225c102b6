/*
 * Checks what the engine draws by building small scenes and comparing single pixels of the result.
 * Each test places objects with Box or Panel, gives them sprites, materials, masks or cameras, and
 * calls AssertPixel on points chosen just inside or outside an expected edge. Scene points, pixels
 * and sprite rectangles count from the bottom left with y up, while the Skia canvas in
 * Texture.Paint counts from the top left with y down, so painted heights have to be turned over.
 */
using System.Numerics;
using Quendo.Engine.Drawing;
using SkiaSharp;

namespace Quendo.Engine.Tests;

public sealed class DrawingTests : StageTest
{
    /// <summary>
    /// Differs from both the black of an empty stage and the red child, so a masked-out spot shows
    /// that the box behind is intact.
    /// </summary>
    private static readonly Color HalfGrey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Stretching to 400 and shrinking to 3 are where filtering could mix in the red around the
    /// cut. The checks take the first and the last pixel of the box, 10 and 12 for a side of 3.
    /// </summary>
    [Theory]
    [InlineData(400)]
    [InlineData(3)]
    public void A_sprite_is_cut_from_the_bottom_left_and_never_shows_its_neighbours(int side)
    {
        using var atlas = Texture.Paint(
            128,
            128,
            canvas =>
            {
                canvas.Clear(SKColors.Red);
                // On the canvas the square spans rows 69 to 119 from the top, which is 9 to 59
                // from the bottom, the same as the sprite's rectangle.
                canvas.DrawRect(35, 128 - 9 - 50, 50, 50, new SKPaint { Color = SKColors.Blue });
            }
        );
        Box(10, 10, side, side).Sprite = new Sprite(atlas, new Rect(35, 9, 50, 50));

        AssertPixel(Color.Blue, 10, 10);
        AssertPixel(Color.Blue, 9 + side, 9 + side);
    }

    [Fact]
    public void A_texture_stays_whole_after_its_first_pixel_was_cut_out_and_draws_nothing_once_disposed()
    {
        var texture = Texture.FromColors(2, 1, [Color.Red, Color.Blue]);
        Box(0, 0, 10, 10).Sprite = new Sprite(texture, new Rect(0, 0, 1, 1));
        Box(10, 0, 10, 10).Sprite = new Sprite(texture, new Rect(1, 0, 1, 1));
        AssertPixel(Color.Blue, 15, 5);
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));

        texture.Dispose();
        // A sprite may outlive its texture, so drawing one must leave its place empty and not
        // throw.
        Host.Render();
        AssertPixel(Color.Black, 15, 5);
    }

    [Fact]
    public void A_kept_aspect_leans_to_the_pivot_and_a_flip_mirrors_in_place()
    {
        var image = Box(0, 0, 200, 100);
        // The colours fill the bottom row first, from the left: red and green below, blue and
        // white above.
        image.Sprite = new Sprite(Texture.FromColors(2, 2, [Color.Red, Color.Green, Color.Blue, Color.White]));
        image.PreserveAspect = true;
        AssertPixel(Color.Red, 5, 5);
        AssertPixel(Color.White, 95, 95);
        // The square picture takes 100 of the box's 200 pixels and keeps to the left, where the
        // pivot is.
        AssertPixel(Color.Black, 105, 50);

        image.Transform.Size = new Vector2(100);
        image.Transform.LocalScale = new Vector3(-1, 1, 1);
        // With its pivot on the right edge the box would reach from -100 to 0; the scale of -1
        // turns it over to 0 to 100, which brings the green right corner to the left.
        image.Transform.Pivot = new Vector2(1, 0);
        AssertPixel(Color.Green, 5, 5);
    }

    [Fact]
    public void Sliced_borders_keep_their_width()
    {
        var texture = Texture.Paint(
            30,
            30,
            canvas =>
            {
                canvas.Clear(SKColors.Red);
                // Leaves red margins of 4 left, 6 below, 8 right and 12 above, in the order that
                // Border takes them.
                canvas.DrawRect(new SKRect(4, 12, 22, 24), new SKPaint { Color = SKColors.Blue });
            }
        );
        var image = Box(0, 0, 300, 300);
        image.Sprite = new Sprite(texture) { Border = new Vector4(4, 6, 8, 12) };
        image.Type = ImageType.Sliced;

        // Unscaled margins put the blue at 4 to 291 across and 6 to 287 up; plain stretching by
        // ten would make the left one 40 wide.
        AssertPixel(Color.Blue, 4, 6);
        AssertPixel(Color.Blue, 291, 287);
        AssertPixel(Color.Red, 3, 100);
        AssertPixel(Color.Red, 100, 288);
    }

    [Fact]
    public void Material_colour_state_tint_and_group_alphas_all_multiply()
    {
        var outer = Panel(0, 0, 10, 10);
        var image = Box(0, 0, 10, 10, outer);
        image.Sprite = new Sprite(Texture.Solid(Color.Green));
        image.Material = Material.Grey;
        image.Color = new Color(1, 0.5f, 1);
        image.StateTint = new Color(1, 1, 0);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        image.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.8f;

        // Grey turns green into 0.59 in all channels, the colour halves the second, and the state
        // tint clears the third. The alphas of both groups make 0.5 * 0.8 = 0.4 over black.
        AssertPixel(new Color(0.59f, 0.295f, 0) * 0.4f, 5, 5);
    }

    [Fact]
    public void Gradients_and_shadows_run_the_right_way()
    {
        Box(0, 0, 10, 200).Material = new Material("Dusk") { Gradient = new ColorGradient(Color.Red, Color.Blue) };
        var shadow = Box(100, 100, 10, 10).SceneObject.AddComponent<Shadow>();
        (shadow.Color, shadow.Distance) = (Color.Green, new Vector2(5, -5));

        AssertPixel(Color.Red, 5, 199);
        AssertPixel(Color.Blue, 5, 0);
        // The shadow is the box moved by (5, -5), so it covers 105 to 115 across and 95 to 105 up;
        // where the two overlap, the box stays on top.
        AssertPixel(Color.Green, 112, 97);
        AssertPixel(Color.White, 107, 102);
    }

    [Fact]
    public void A_nearly_clear_mask_shapes_its_children_without_fading_them_inside_an_outer_clip()
    {
        Box(0, 0, 300, 300).Color = HalfGrey;
        var clip = Panel(0, 0, 160, 300);
        clip.AddComponent<RectMask>();
        var mask = Box(100, 100, 100, 100, clip);
        mask.Sprite = new Sprite(Texture.Paint(100, 100, canvas => canvas.DrawCircle(50, 50, 50, new SKPaint())));
        mask.Color = new Color(0, 0, 0, 0.01f);
        mask.SceneObject.AddComponent<Mask>();
        Box(-50, -50, 200, 200, mask.SceneObject).Color = Color.Red;

        // The child covers 50 to 250, so the shapes alone decide: (105, 105) is in the mask's box
        // but outside its circle, (90, 150) is left of it, and (170, 150) is in the circle but
        // past the clip's edge at 160.
        AssertPixel(Color.Red, 150, 150);
        AssertPixel(HalfGrey, 105, 105);
        AssertPixel(HalfGrey, 90, 150);
        AssertPixel(HalfGrey, 170, 150);
    }

    [Fact]
    public void A_world_sprite_is_held_by_its_pivot_in_units()
    {
        var map = Panel(200, 200, 0, 0);
        map.Transform.LocalScale = new Vector3(100, 100, 1);
        var building = new SceneObject("Building", map.Transform).AddComponent<SpriteRenderer>();
        building.Sprite = new Sprite(Texture.Solid(Color.Red, 40, 20)) { Pivot = new Vector2(0.5f, 0) };
        building.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The building stands at 200 + 1 * 100 = 300. Its 40 pixels count as 0.4 units, which the
        // map's scale makes 40 again, so it spans 280 to 319 with its foot at 200.
        AssertPixel(Color.Red, 280, 200);
        AssertPixel(Color.Red, 319, 219);
        AssertPixel(Color.Black, 300, 199);
    }

    [Fact]
    public void A_cameras_layer_shows_in_its_raw_image_and_nowhere_else()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Layers, camera.OrthographicSize, camera.TargetTexture) = (1 << 8, 10, new RenderTexture(64, 64));
        Panel(500, 500, 200, 200).AddComponent<RawImage>().Texture = camera.TargetTexture;
        var effect = Box(0, 0, 5, 50);
        effect.SceneObject.Layer = 8;

        // The camera sees 10 units each way from the origin, so the 200 pixel image shows 10
        // pixels a unit around (600, 600). The point (640, 690) is (4, 9) in the world, inside the
        // box; (590, 650) is at x = -1, outside it.
        AssertPixel(Color.White, 640, 690);
        AssertPixel(Color.Black, 640, 710);
        AssertPixel(Color.Black, 590, 650);
        AssertPixel(Color.Black, 2, 2);

        effect.Color = Color.Red;
        AssertPixel(Color.Red, 640, 690);
        camera.Enabled = false;
        // The image must go empty and not keep the camera's last picture.
        AssertPixel(Color.Black, 640, 690);
    }
}
