using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Common;

/// <summary>Pictures and the bake step the Ostvale and Vaskor lobbies draw alike.</summary>
public static class LobbyArtPieces
{
    /// <summary>Draws one picture under <paramref name="holder"/> and bakes it as <paramref name="name"/> of <paramref name="group"/>.</summary>
    public static void Put(Engine engine, SceneObject holder, string group, string name, Vector2 size, Action<SceneObject> draw)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(draw);
        var root = new SceneObject(name, holder);
        root.SetActive(false);
        draw(root);
        engine.Atlas.Bake(name, group, root, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }

    /// <summary>The blue "downloading" plate.</summary>
    public static void Downloading(SceneObject root)
    {
        SceneArt.Rounded(root, "Plate", new Vector2(260f, 60f), 26f, SceneArt.Hex("#60a5fa"), SceneArt.Hex("#1e3a8a"), Vector3.Zero, 0);
        SceneArt.Label(root, "Word", "DOWNLOADING", 28f, Color.White, Vector3.Zero, 2);
    }

    /// <summary>The green download bar of <paramref name="size"/>.</summary>
    public static void DownloadBar(SceneObject root, Vector2 size) =>
        SceneArt.Rounded(root, "Fill", size, 16f, SceneArt.Hex("#a7f3d0"), SceneArt.Hex("#059669"), Vector3.Zero, 0);
}
