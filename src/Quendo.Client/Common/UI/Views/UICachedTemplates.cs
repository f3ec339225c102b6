/*
 * Init starts two independent loads whose callbacks fill the template fields, and each Instantiate
 * method reads its own field when called, so neither has to wait for Init.
 */
namespace Quendo.Common.UI;

/// <summary>Hands out the scene objects of images and labels: clones of two templates, or bare ones until those arrive.</summary>
public static class UICachedTemplates
{
    private static SceneObject? _imageTemplate;
    private static SceneObject? _labelTemplate;

    /// <summary>
    /// Needs both: with only the image template loaded this is false, though InstantiateImage
    /// already clones.
    /// </summary>
    public static bool IsLoaded => _imageTemplate is { IsDestroyed: false } && _labelTemplate is { IsDestroyed: false };

    public static void Init()
    {
        AssetsBundleExtensions.LoadAssetAsync<SceneObject>(
            new LocalAsset("UIImage"),
            loaded => _imageTemplate = loaded
        );
        AssetsBundleExtensions.LoadAssetAsync<SceneObject>(new LocalAsset("Label"), loaded => _labelTemplate = loaded);
    }

    public static SceneObject InstantiateImage(string name) =>
        Named(Clone(_imageTemplate) ?? UIImage.Create().SceneObject, name);

    public static SceneObject InstantiateLabel(string name) =>
        Named(Clone(_labelTemplate) ?? UILabel.Create().SceneObject, name);

    /// <summary>
    /// A destroyed template counts as none, so the caller's fallback creates a new object instead.
    /// </summary>
    private static SceneObject? Clone(SceneObject? template) =>
        template is { IsDestroyed: false } ? template.Clone() : null;

    private static SceneObject Named(SceneObject sceneObject, string name)
    {
        sceneObject.Name = name;
        return sceneObject;
    }
}
