namespace Quendo.Common.UI;

/// <summary>A screen or popup on the form stack. Its image is its background.</summary>
public abstract class Form : UIImage
{
    public const string FORM_TAG = "FORM";

    internal const float FadeSeconds = 0.15f;

    private readonly CanvasGroup _canvasGroup;

    protected Form(string name)
        : base(name)
    {
        SceneObject.Tag = FORM_TAG;
        PreserveAspect = false;
        _canvasGroup = SceneObject.AddComponent<CanvasGroup>();

        var operation = new ODC($"{name}:Ready");
        OnReady(
            forceWait: true,
            () =>
            {
                operation.Successful = true;
                operation.Dispose();
            }
        );
    }

    public bool IsAnimatingOut { get; set; }

    /// <summary>Whether queued alerts may show while this is the top form.</summary>
    public bool AllowAlerts { get; set; }

    /// <summary>Whether the form only informs, so that the one under it still counts as the top form.</summary>
    public virtual bool IsPassive => false;

    public IFormAnimation? CustomAnimation { get; set; }

    /// <summary>
    /// Whether every tap on the screen waits while the form loads and comes in. A bar that lets the taps beside it
    /// through holds none of them back meanwhile: a tap begun on the city as it arrives must still reach the city.
    /// </summary>
    public virtual bool HoldsTapsUntilShown => true;

    /// <summary>Told when another form comes to lie over this one, or the last one over it leaves.</summary>
    /// <param name="byPanel">Whether one of them is a panel of its own, not a balloon that points at something.</param>
    protected internal virtual void OnCoveredChanged(bool covered, bool byPanel) { }

    /// <summary>The opacity of the form with everything on it.</summary>
    public override float Alpha
    {
        get => _canvasGroup.Alpha;
        set => _canvasGroup.Alpha = value;
    }

    public override bool Active
    {
        get => ContainerTransform.SceneObject.ActiveSelf;
        set => ContainerTransform.SceneObject.SetActive(value);
    }

    /// <summary>The form's pivot on the screen.</summary>
    public Vector2 Position
    {
        get => Transform.WorldPosition.XY();
        set => Transform.WorldPosition = new Vector3(value, 0);
    }

    /// <summary>What hangs on the canvas: the form itself, or the overlay around a popup.</summary>
    public virtual RectTransform ContainerTransform => Transform;

    /// <summary>Calls back once everything on the form has loaded, at once when it has.</summary>
    public void OnReady(Action? callback) => OnReady(forceWait: false, callback);

    public void OnReady(bool forceWait, Action? callback) => AssetsManager.WaitForAssets(callback, forceWait);

    /// <summary>
    /// Plays the form's exit, disposes it and then calls back. A leaving form takes no more taps, so that the first
    /// tap after it has been closed reaches what lies under it.
    /// </summary>
    public void AnimateOut(Action? callback = null)
    {
        IsAnimatingOut = true;
        ContainerTransform.SceneObject.GetOrAddComponent<CanvasGroup>().BlocksTouches = false;
        if (CustomAnimation is not null)
        {
            CustomAnimation.Hide(this, Complete);
        }
        else
        {
            this.FadeOut(FadeSeconds, Ease.InOutSine, Complete);
        }

        void Complete()
        {
            this.SafeDispose();
            callback.SafeInvoke();
        }
    }
}
