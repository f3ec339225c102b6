namespace Quendo.Engine.Storage;

/// <summary>Opens the preferences with the loop and keeps their file up to date.</summary>
internal sealed class PreferenceSystem : LoopSystem
{
    public const string FileName = "preferences.json";

    private PreferenceStore _store = new();
    private long _handledRevision;
    private bool _saving;

    public override LoopPhase Phase => LoopPhase.EndOfFrame;

    public void Open(string folder) => Preferences.Store = _store = new PreferenceStore(Path.Combine(folder, FileName));

    // After a failed save the next change, or the shutdown, tries again.
    public override void Update()
    {
        if (!_saving && _handledRevision != _store.Revision)
        {
            _saving = true;
            _handledRevision = _store.Revision;
            GameLoop.Current.RunInBackground(() => Task.FromResult(_store.Save()), _ => _saving = false);
        }
    }

    public override void Shutdown()
    {
        _store.Save();
        Preferences.Store = new PreferenceStore();
    }
}
