namespace Frelvik.Game.Lobbies.Tabs;

/// <summary>A component of the lobby's root object that carries the lobby's tab provider.</summary>
public interface ITabProviderHost
{
    ITabProvider? TabProvider { get; }
}
