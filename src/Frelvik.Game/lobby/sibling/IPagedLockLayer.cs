using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>The lock layer of a paged lobby's tile (Garvenholt, Pellidor): shown while locked, with the requirement and the level to reach.</summary>
public interface IPagedLockLayer
{
    SceneObject Object { get; }

    void SetText(string? text);

    void SetLevel(int level);
}
