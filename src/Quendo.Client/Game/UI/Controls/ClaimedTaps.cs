namespace Quendo.QRV.UI;

/// <summary>
/// Forms whose taps are their own while they are up, such as the question before leaving over a guided step: a tap
/// begun then counts for nothing beneath them, neither closing a popup that watches the taps beside it nor choosing the
/// target of an item that waits for one.
/// </summary>
public static class ClaimedTaps
{
    private static readonly List<Form> Claiming = [];

    static ClaimedTaps() => StaticState.OnReset(Claiming.Clear);

    /// <summary>Whether a form claims the taps that begin now.</summary>
    public static bool AreClaimed => Claiming.Count > 0;

    public static void WhileUp(Form form)
    {
        Claiming.Add(form);
        form.Disposed += () => Claiming.Remove(form);
    }

    /// <summary>Whether a form that does not hold this object claims the taps that begin now.</summary>
    public static bool AreClaimedFrom(SceneObject beneath) =>
        Claiming.Exists(form => !beneath.IsChildOf(form.SceneObject));
}
