namespace Quendo.Engine;

/// <summary>A named set of root objects that are unloaded together.</summary>
public sealed class Scene
{
    private static readonly List<Scene> LoadedScenes = [new Scene("Main")];

    private Scene(string name) => Name = name;

    /// <summary>The scene that receives new root objects.</summary>
    public static Scene Active { get; set; } = LoadedScenes[0];

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    public string Name { get; }

    public bool IsLoaded => LoadedScenes.Contains(this);

    public IReadOnlyList<RectTransform> Roots => RootList;

    internal static Scene Persistent { get; } = new("Persistent");

    internal List<RectTransform> RootList { get; } = [];

    /// <summary>
    /// Opens a scene and lets <paramref name="build"/> create its objects. An additive scene is loaded over the others
    /// and does not stay the active one; any other replaces them.
    /// </summary>
    public static Scene Load(string name, Action? build = null, bool additive = false)
    {
        var others = LoadedScenes.ToList();
        var previous = Active;
        var scene = Active = new Scene(name);
        LoadedScenes.Add(scene);
        if (!additive)
        {
            others.ForEach(other => other.Unload());
        }

        try
        {
            build?.Invoke();
        }
        finally
        {
            Active = additive ? previous : scene;
        }

        return scene;
    }

    /// <summary>The first active object of that name in any scene.</summary>
    public static SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(found => found.Name == name);

    public static SceneObject? FindWithTag(string tag) => ActiveObjects().FirstOrDefault(found => found.Tag == tag);

    /// <summary>The first behaviour of a class or interface on any active object.</summary>
    public static T? FindComponent<T>()
        where T : class => ActiveObjects().Select(found => found.GetComponent<T>()).OfType<T>().FirstOrDefault();

    /// <summary>Every live object of every scene, inactive ones too, parents before children.</summary>
    public static IEnumerable<SceneObject> AllObjects() =>
        LoadedScenes
            .Append(Persistent)
            .SelectMany(scene => scene.RootList)
            .SelectMany(root => root.SelfAndDescendants())
            .Select(transform => transform.SceneObject);

    /// <summary>Destroys the scene's objects at the end of the frame.</summary>
    public void Unload()
    {
        if (LoadedScenes is [var only] && only == this)
        {
            throw new InvalidOperationException("The last scene cannot be unloaded");
        }

        RootList.ForEach(root => root.SceneObject.Destroy());
        LoadedScenes.Remove(this);
        if (Active == this)
        {
            Active = LoadedScenes[0];
        }
    }

    internal static void Reset()
    {
        Load("Main");
        Persistent.RootList.ForEach(root => root.SceneObject.Destroy());
        Lifecycle.RunDestroys();
    }

    private static IEnumerable<SceneObject> ActiveObjects() => AllObjects().Where(found => found.ActiveInHierarchy);
}
