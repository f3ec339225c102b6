/*
 * Checks animation clips and particle effects that are described as JSON templates. Clone stores
 * the JSON as a built-in asset, loads it and puts a copy on the canvas; Effect goes on from there
 * to the copy's particle system. The tests then move the engine clock on with Run and look at
 * transforms, particle counts or pixels. A new copy sits in the middle of the screen, so pixel
 * positions are offsets from MiddleX and MiddleY.
 */
using System.Numerics;
using Quendo.Engine.Drawing;
using Quendo.Engine.Loading;
using Quendo.Engine.Particles;

namespace Quendo.Engine.Tests.Services;

public sealed class TemplateTests : ServiceTest
{
    private const int MiddleX = 640;
    private const int MiddleY = 360;

    [Fact]
    public void Clips_play_while_their_object_is_active_and_the_later_one_wins()
    {
        AddAsset("main", "lid", "texture", Texture.Solid(Color.Red, 40, 20).EncodePng());
        var chest = Clone(
            """
            { "children": [
              { "name": "body", "children": [{ "name": "lid", "image": { "texture": "main/lid" } }] },
              { "name": "flash", "active": false },
              { "name": "idle", "clip": { "loopAfter": 1, "tracks": [
                { "target": "../body/lid", "position": [[0, [0, 0]], [1, [0, 10]]] }] } },
              { "name": "opening", "active": false, "clip": { "tracks": [
                { "target": "../body/lid", "position": [[0, 0], [0.4, [0, 100], "outBack"]] },
                { "target": "../flash", "active": [[0, 0], [0.2, 1]] }] } }
            ] }
            """
        );
        // The expected 5 is the position at 1.5 s, half way through the second pass from 0 to 10;
        // the remaining 0.02 s are one frame.
        Run(1.52);
        Assert.Equal(5, chest.Transform.Find("body/lid")?.AnchoredPosition.Y ?? 0, 0.01);

        chest.Transform.Find("opening")?.SceneObject.SetActive(true);
        Run(0.1);
        Assert.False(chest.Transform.Find("flash")?.SceneObject.ActiveSelf);
        Run(2);

        Assert.True(chest.Transform.Find("flash")?.SceneObject.ActiveSelf);
        // The lid is 40 by 20 and has been raised by 100, so it reaches from -20 to 20 across and
        // from 90 to 110 up, and this point is close to its corner. The idle clip still loops and
        // would hold the lid over the middle if it won.
        Assert.Equal(Color.Red, Host.GetPixel(MiddleX + 18, MiddleY + 108));
        Assert.NotEqual(Color.Red, Host.GetPixel(MiddleX, MiddleY));
        Assert.Empty(Logged);
    }

    [Fact]
    public void Stopping_reaches_child_emitters_and_lets_their_particles_finish()
    {
        var effect = Effect(
            """{ "emitter": {}, "children": [{ "name": "Smoke", "emitter": { "emissionRate": 20 } }] }"""
        );
        Run(2);
        // At 20 particles a second with a life of one second, about 20 are alive at a time.
        Assert.InRange(effect.Emitters[1].ParticleCount, 19, 21);

        effect.Stop();
        Run(0.5);
        Assert.Equal((false, true), (effect.IsEmitting, effect.IsPlaying));
        Run(0.6);
        Assert.False(effect.IsPlaying);

        Host.Render();
        Run();
        Assert.False(Host.Loop.NeedsDraw);
    }

    [Fact]
    public void A_burst_that_still_runs_goes_on_and_a_finished_one_plays_again()
    {
        var effect = Effect("""{ "emitter": { "loop": false, "duration": 0.1, "bursts": [{ "count": 7 }] } }""");
        Run(0.5);
        // Emission is over, but the particles still live, so this call must neither clear them nor
        // add a second burst. Once they are gone, the same call starts afresh.
        effect.Play();
        Run();
        Assert.Equal(7, effect.ParticleCount);

        Run(0.6);
        Assert.Equal(0, effect.ParticleCount);
        effect.Settings.DestroyWhenDone = true;
        effect.Play();
        Run();
        Assert.Equal(7, effect.ParticleCount);

        Run(1.1);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void A_clone_is_tuned_on_its_own_and_prewarms_with_its_tuning_on_each_activation()
    {
        var effect = Effect("""{ "emitter": { "prewarm": true, "emissionRate": 10, "startLifetime": 2 } }""");
        effect.SceneObject.SetActive(false);
        effect.Settings.EmissionRate = 50;
        Run(1);
        Assert.False(effect.IsPlaying);

        effect.SceneObject.SetActive(true);
        Run();

        // Prewarming fills the effect to its steady state at once: 50 a second for 2 s is about
        // 100. The template's own rate of 10 would give only 20.
        Assert.InRange(effect.ParticleCount, 95, 101);
        var template = BuiltInResources.Load<SceneObject>("Effect")?.GetComponent<ParticleSystem>();
        Assert.Equal((10, 0), (template?.Settings.EmissionRate, template?.ParticleCount));
    }

    [Theory]
    [InlineData("false", 200)]
    [InlineData("true", 0)]
    public void Particles_are_drawn_where_they_flew_in_their_colour(string worldSpace, int x)
    {
        var effect = Effect(
            $$"""
            { "emitter": { "worldSpace": {{worldSpace}}, "look": "square", "duration": 9, "bursts": [{ "count": 1 }],
              "startSpeed": 100, "startLifetime": 2, "startSize": 20, "colorOverLife": [[0, "#F00"], [0.4, "#0F0"]] } }
            """
        );
        Run();

        // The particle is already out when the effect moves. In local space it goes along by 200;
        // in world space it stays above the middle.
        effect.Transform.AnchoredPosition = new Vector2(200, 0);
        Run(1);

        // After about one second at speed 100 the square covers 90 to 110 above the middle, so 115
        // misses it. The colour turned fully green at 0.4 of the two-second life, which is 0.8 s.
        Assert.Equal(Color.Green, Host.GetPixel(MiddleX + x, MiddleY + 100));
        Assert.NotEqual(Color.Green, Host.GetPixel(MiddleX + x, MiddleY + 115));
    }

    private ParticleSystem Effect(string json) => Assert.IsType<ParticleSystem>(Clone(json).GetComponent<Graphic>());

    private SceneObject Clone(string json)
    {
        // The built-in resources are looked up under the empty bundle name.
        AddAsset("", "Effect", "template", json);
        var template = BuiltInResources.Load<SceneObject>("Effect");
        // A misspelt property is only logged, so this check keeps a typing error in a test's JSON
        // from passing unnoticed.
        Assert.Empty(Logged);
        Assert.NotNull(template);
        return template.Clone(Host.Canvas.Transform);
    }
}
