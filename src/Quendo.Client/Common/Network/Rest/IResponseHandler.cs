namespace Quendo.Common.Network;

/// <summary>Sees every reply that has an envelope, to keep one piece of shared state current.</summary>
public interface IResponseHandler
{
    /// <summary>The classes of handlers that must run after this one.</summary>
    IReadOnlySet<Type>? Dependents => null;

    /// <summary>Called once when the game starts.</summary>
    void Initialize() { }

    /// <summary>Also called for a reply that carries a server error, and for one whose request is tried again.</summary>
    void OnResponse(ObjectsParser parser, JsonObject json, ResponseData response, ServerApi apiCode);
}
