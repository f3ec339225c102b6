namespace Quendo.QRV.Components.Alerts;

/// <summary>
/// Puts a hint, or a bar of news, out of sight while a popup lies over it: a hint's words and finger would point at
/// what the popup covers, and a bar's button would lie out of reach under the popup's shade. The form itself stays,
/// and shows again once the popup has gone.
/// </summary>
internal sealed class HintCover
{
    private List<SceneObject>? _hidden;

    /// <summary>The form is out of sight under what covers it.</summary>
    public bool IsApplied => _hidden is not null;

    public void Apply(Form hint, bool isCovered)
    {
        if (isCovered && _hidden is null)
        {
            var container = hint.ContainerTransform;
            _hidden = [];
            for (var i = 0; i < container.ChildCount; i++)
            {
                if (container.GetChild(i).SceneObject is { ActiveSelf: true } part)
                {
                    part.SetActive(false);
                    _hidden.Add(part);
                }
            }
        }
        else if (!isCovered && _hidden is { } hidden)
        {
            _hidden = null;
            hidden.ForEach(part => part.SetActive(true));
        }
    }
}
