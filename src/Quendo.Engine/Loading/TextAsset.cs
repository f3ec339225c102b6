namespace Quendo.Engine.Loading;

/// <summary>A text file of the content.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;
}
