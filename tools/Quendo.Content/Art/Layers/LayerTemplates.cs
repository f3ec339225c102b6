/*
 * Turns a list of layers into the JSON of a view template, built inside the callback that Template
 * hands to the registry. Node writes one child for each layer, and its local function Anchor turns
 * the corners of the layer's box into fractions of the frame.
 */
using System.Text.Json.Nodes;

namespace Quendo.Content.Art.Layers;

/// <summary>Writes view templates whose images are placed by anchors alone, so they follow the view's size.</summary>
internal static class LayerTemplates
{
    public static void Template(this Registry registry, string name, SKRect frame, IEnumerable<Layer> layers) =>
        registry.Data(
            "common",
            name,
            AssetKind.Template,
            () =>
                new JsonObject
                {
                    ["anchor"] = 0,
                    ["pivot"] = 0,
                    ["size"] = new JsonArray(frame.Width, frame.Height),
                    ["children"] = new JsonArray([.. layers.Select(layer => Node(layer, frame))]),
                }.ToJsonString()
        );

    private static JsonObject Node(Layer layer, SKRect frame)
    {
        var node = new JsonObject
        {
            ["name"] = layer.Name,
            ["active"] = !layer.Optional,
            ["anchor"] = Anchor(layer.Box.Left, layer.Box.Bottom),
            ["anchorMax"] = Anchor(layer.Box.Right, layer.Box.Top),
            ["scale"] = new JsonArray(layer.Mirrored ? -1 : 1, 1),
            ["image"] = new JsonObject { ["mask"] = layer.Masks != null },
        };
        if (layer.Masks is { } masked)
        {
            // The box serves as its own frame, so the masked child's anchors run from 0 to 1 and
            // it fills its parent.
            node["children"] = new JsonArray(Node(new Layer(masked, layer.Box), layer.Box));
        }

        return node;

        // Drawings count y downwards but anchors count it from the bottom. In a frame of 200 by
        // 100 at the origin, the point (50, 75) becomes (0.25, 0.25). The frame needs a width and
        // height other than zero.
        JsonArray Anchor(float x, float y) => new((x - frame.Left) / frame.Width, (frame.Bottom - y) / frame.Height);
    }
}
