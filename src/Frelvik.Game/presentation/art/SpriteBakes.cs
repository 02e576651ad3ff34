using System.Drawing;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Text;

namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// Sprites drawn once in code as shape trees and baked into an atlas group, each centred in a
/// frame of its own size. Loop thread only; a sprite already in the atlas is not baked again.
/// </summary>
public static class SpriteBakes
{
    /// <summary>
    /// Bakes the <paramref name="jobs"/> whose names the atlas does not hold yet into
    /// <paramref name="group"/>, with the <paramref name="glyphs"/> their texts need; the names baked.
    /// </summary>
    public static IReadOnlyList<string> Bake(Engine engine, string group, string holderName, IEnumerable<(string Name, Vector2 Size, Action<SceneObject> Draw)> jobs, string glyphs)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(jobs);
        var pending = jobs.Where(j => !engine.Atlas.Contains(j.Name)).DistinctBy(j => j.Name).ToList();
        if (pending.Count == 0)
        {
            return [];
        }

        FontLibrary.Shared.AddGlyphs(glyphs);
        var holder = new SceneObject(holderName);
        holder.Add<BakeSources>();
        foreach (var (name, size, draw) in pending)
        {
            var tree = new SceneObject(name, holder);
            draw(tree);
            tree.SetActive(false);
            engine.Atlas.Bake(name, group, tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
        }

        return [.. pending.Select(j => j.Name)];
    }
}
