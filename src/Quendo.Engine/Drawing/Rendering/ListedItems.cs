namespace Quendo.Engine.Drawing;

/// <summary>The items that one subtree gave a reading of the scene, in order from the index <paramref name="Start"/>.</summary>
internal readonly record struct ListedItems(int Reading, int Start, int Count);
