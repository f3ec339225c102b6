/*
 * Checks how the emblem builder sets, reads, builds and randomises the parts of an emblem. A
 * colour's id is its position in the palette, while other parts keep their id as it is. The tests
 * of random emblems start the context first and then set the startup data, from which the builder
 * draws its patterns.
 */
using System.ComponentModel;
using Quendo.QRV.Components.Syndicate;

namespace Quendo.Client.Tests.Syndicate;

public sealed class SyndicateEmblemBuilderTests : GameTest
{
    [Fact]
    public void A_new_emblem_takes_the_first_two_colours_and_the_first_parts_and_a_built_one_keeps_its_values()
    {
        var builder = new SyndicateEmblemBuilder();
        var first = builder.Build();
        Assert.Equal((Colors.EmblemShapeColors[0], Colors.EmblemShapeColors[1]), (first.Color1, first.Color2));
        Assert.Equal((1, 1, 1, 1), (first.ShapeId, first.TextureId, first.IconId, first.BorderId));

        builder.SetComponentId(EmblemComponentType.Texture, 7);
        builder.SetComponentId(EmblemComponentType.Color2, 0);
        // The first emblem was built before the change and keeps 1, so building takes a snapshot
        // of the builder.
        Assert.Equal(1, first.TextureId);
        Assert.Equal(7, builder.Build().TextureId);
        Assert.Equal(0, builder.GetIdOfComponent(EmblemComponentType.Color2));
        Assert.Equal(7, new SyndicateEmblemBuilder(builder.Build()).GetIdOfComponent(EmblemComponentType.Texture));

        // The property takes a colour outside the palette, which has no position there and so
        // reads as -1.
        builder.Color1 = new Color(0.01f, 0.99f, 0.5f, 1);
        Assert.Equal(-1, builder.GetIdOfComponent(EmblemComponentType.Color1));
    }

    [Fact]
    public void Colours_outside_the_palette_and_parts_that_an_emblem_lacks_are_refused()
    {
        var builder = new SyndicateEmblemBuilder();
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.SetComponentId(EmblemComponentType.Color1, 40));
        // The refused id leaves the earlier colour in place.
        Assert.Equal(Colors.EmblemShapeColors[0], builder.Color1);
        Assert.Equal(
            "type",
            Assert
                .Throws<InvalidEnumArgumentException>(() => builder.SetComponentId(EmblemComponentType.Decorator, 3))
                .ParamName
        );
        // Reading refuses the same part as setting does, but names its parameter differently.
        Assert.Equal(
            "component",
            Assert
                .Throws<InvalidEnumArgumentException>(() => builder.GetIdOfComponent(EmblemComponentType.Decorator))
                .ParamName
        );
    }

    [Fact]
    public void A_random_emblem_has_palette_colours_a_pattern_of_the_startup_data_and_the_first_other_parts()
    {
        StartContext();
        // Two textures and one shape. The shape's id 3 must turn up neither among the patterns nor
        // as the builder's shape.
        Context.StartupData = new StartupData
        {
            EmblemData = new StartupEmblemData([
                new EmblemComponent(4, EmblemComponentType.Texture, 2, 0, null),
                new EmblemComponent(9, EmblemComponentType.Texture, 1, 50, null),
                new EmblemComponent(3, EmblemComponentType.Shape, 1, 0, null),
            ]),
        };
        var builder = new SyndicateEmblemBuilder();
        var textures = new HashSet<int>();
        // If both patterns are equally likely, forty rounds miss one of them about twice in a
        // million million runs. Each round first sets the parts to 5, 6 and 7, so the ones
        // afterwards must come from Randomize.
        for (var i = 0; i < 40; i++)
        {
            (builder.ShapeId, builder.IconId, builder.BorderId) = (5, 6, 7);
            builder.Randomize();
            Assert.Equal((1, 1, 1), (builder.ShapeId, builder.IconId, builder.BorderId));
            Assert.NotEqual(-1, builder.GetIdOfComponent(EmblemComponentType.Color1));
            Assert.NotEqual(-1, builder.GetIdOfComponent(EmblemComponentType.Color2));
            textures.Add(builder.TextureId);
        }

        Assert.Equal([4, 9], textures.Order());
    }

    [Fact]
    public void Without_patterns_in_the_startup_data_a_random_emblem_keeps_its_pattern()
    {
        StartContext();
        // An empty list leaves nothing to draw from, so the pattern set before stays.
        Context.StartupData = new StartupData { EmblemData = new StartupEmblemData([]) };
        var builder = new SyndicateEmblemBuilder { TextureId = 12 };
        builder.Randomize();
        Assert.Equal(12, builder.TextureId);
    }
}
