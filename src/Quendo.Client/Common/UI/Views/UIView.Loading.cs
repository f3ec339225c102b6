namespace Quendo.Common.UI;

public partial class UIView
{
    private AssetsManager? _assetsManager;

    /// <summary>True when neither this view nor a descendant is still waiting for an asset.</summary>
    public bool IsReady => _assetsManager?.IsOver ?? true;

    protected AssetsManager AssetsManager => _assetsManager ??= new AssetsManager(this);

    /// <summary>Calls back once the view is ready. Answers what to wait on, or null when it is ready now.</summary>
    public virtual Wait? WaitForAssets(Action? callback = null)
    {
        if (_assetsManager is not null)
        {
            return _assetsManager.WaitForAssets(callback);
        }

        callback.SafeInvoke();
        return null;
    }

    internal static bool IsLoadingAssets(UIView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        return !view.IsReady;
    }

    /// <summary>Keeps the view from being ready until a load has ended. A key that is used again replaces its load.</summary>
    protected void AddAssetLoadInstruction(int hashKey, YieldInstructionBase? instruction)
    {
        if (instruction?.Routine is not null)
        {
            AssetsManager.AddAssetLoadInstruction(hashKey, instruction);
        }
    }

    protected void RemoveAssetLoadInstrution(int hashKey) => _assetsManager?.RemoveAssetLoadInstrution(hashKey);

    /// <summary>Keeps the view from being ready until a child is; needed again after the child starts a new load.</summary>
    protected void WaitForChild(UIView child) => AddAssetLoadInstruction(child.GetHashCode(), child.WaitForAssets());
}
