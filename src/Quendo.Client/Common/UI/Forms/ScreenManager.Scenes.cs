namespace Quendo.Common.UI;

public sealed partial class ScreenManager
{
    public const string IntroSceneName = "Intro";

    private readonly UICamera _camera = new(FindTagged(UICamera.CameraTag));
    private Action? _backToMainScene;

    public UIEffectsCamera EffectsCamera { get; } = new(FindTagged(UIEffectsCamera.CameraTag));

    public UICanvas Canvas { get; set; } = new(FindTagged(UICanvas.CanvasTag));

    public void PerformLayout()
    {
        Canvas.PerformLayout();
        _camera.PerformLayout(Canvas);
        foreach (var form in _forms.Where(form => !form.IsDisposed).ToList())
        {
            form.PerformLayout();
        }
    }

    /// <summary>Puts the intro in place of the canvas and silences the theme.</summary>
    /// <param name="buildScene">Creates the intro's objects, its "Intro Camera" among them.</param>
    /// <param name="callback">Runs when the intro has ended and the canvas is back.</param>
    public void GoToIntroScene(Action buildScene, Action? callback)
    {
        if (Scene.Active.Name == IntroSceneName)
        {
            return;
        }

        _backToMainScene = callback;
        Scene.Active = Scene.Load(IntroSceneName, buildScene, additive: true);
        ShowMainScene(false);
    }

    public void GoToMainScene()
    {
        if (Scene.Active.Name != IntroSceneName)
        {
            return;
        }

        Scene.Active.Unload();
        ShowMainScene(true);
        _backToMainScene.SafeInvoke();
    }

    private static SceneObject FindTagged(string tag) =>
        Scene.FindWithTag(tag) ?? throw new InvalidOperationException($"The scene has no object tagged {tag}");

    private void ShowMainScene(bool shown)
    {
        _camera.Enabled = shown;
        Canvas.Active = shown;
        QuendoContext.Context.GetComponent<AudioComponent>().ToggleMainTheme(shown);
    }
}
