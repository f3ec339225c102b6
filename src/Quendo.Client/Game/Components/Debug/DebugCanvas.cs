namespace Quendo.QRV.Components.Debug;

/// <summary>Puts the debug views straight on the UI canvas, above the forms and off their stack.</summary>
internal static class DebugCanvas
{
    public static void Show(Form view)
    {
        view.ContainerTransform.SetParent(Context.ScreenManager.Canvas.Transform, keepWorldPosition: false);
        view.Transform.SetAsLastSibling();
    }
}
