namespace Quendo.Common.UI;

/// <summary>The content of the first scene: the two cameras and the canvas.</summary>
public static class MainScene
{
    /// <summary>Builds them in the active scene. The screen must have been measured.</summary>
    public static void Build()
    {
        UICamera.CreateCamera("Camera");
        UIEffectsCamera.CreateCamera("Effects Camera");
        UICanvas.CreateCanvas("Canvas");
    }
}
