namespace Quendo.Common.UI;

/// <summary>How a form comes and goes when it does not fade. Each operation calls back exactly once.</summary>
public interface IFormAnimation
{
    void Show(Form form, Action? callback);

    void Hide(Form form, Action? callback);
}
