namespace Quendo.Common.UI;

/// <summary>A view that is called every frame while it is active in the hierarchy.</summary>
public interface IUpdateHandler
{
    void Update();
}

/// <summary>A view that is called once, when it is first ready and on the screen.</summary>
public interface IScreenHandler
{
    void OnScreen();
}

/// <summary>A view that is called when its scene object is destroyed, also together with an ancestor.</summary>
public interface IDestroyHandler
{
    void OnDestroy();
}
