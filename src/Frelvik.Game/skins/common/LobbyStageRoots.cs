using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Skins.Common;

/// <summary>What every built-in skin lobby stage starts from: its root with the camera and the lobby's settings, and plain sprites placed on it.</summary>
public static class LobbyStageRoots
{
    /// <summary>The design size the skin lobbies are laid out in.</summary>
    public static readonly Vector2 DesignSize = new(1920f, 1080f);

    /// <summary>A lobby stage's root named <paramref name="name"/>: a main camera fitting the design size inside the window and the settings under <paramref name="lobbyTag"/>.</summary>
    public static SceneObject Create(string name, string lobbyTag, bool includeMachinePrefabs = true)
    {
        var root = new SceneObject(name);
        new SceneObject("Camera", root).Add(new Camera { NativeResolution = DesignSize, ScaleMode = CameraScaleMode.FitInside, IsMain = true });
        root.Add(new LobbyStageSettings { lobbyTag = lobbyTag, includeMachinePrefabs = includeMachinePrefabs });
        return root;
    }

    /// <summary>A sprite of <paramref name="size"/> on its own object under <paramref name="parent"/>.</summary>
    public static SpriteView Sprite(SceneObject parent, string name, string sprite, Vector2 size, Vector3 at, int order) =>
        new SceneObject(name, parent) { SortingOrder = order, LocalPosition = at }.Add(new SpriteView { Sprite = sprite, Size = size });
}
