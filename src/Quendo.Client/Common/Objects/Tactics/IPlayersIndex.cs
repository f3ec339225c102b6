namespace Quendo.Common.Objects;

/// <summary>A squad whose players can be looked up by id.</summary>
public interface IPlayersIndex
{
    Player? GetPlayerById(string id);
}
