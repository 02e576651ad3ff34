using Raylib_cs;

namespace Frelvik.Platform.Raylib;

internal sealed partial class TextureCache
{
    private readonly Dictionary<string, RenderTexture2D> renderTargets = new(StringComparer.Ordinal);

    /// <summary>
    /// The render texture of a name at a pixel size; made again when the size changed (a window
    /// resize). Only a 3D camera's picture (<paramref name="depth"/>) has a depth buffer.
    /// </summary>
    public RenderTexture2D Target(string name, int width, int height, bool depth = false)
    {
        if (renderTargets.TryGetValue(name, out var target))
        {
            if (target.Texture.Width == width && target.Texture.Height == height && (!depth || target.Depth.Id != 0))
            {
                return target;
            }

            pointSampled.Remove(target.Texture.Id);
            Raylib_cs.Raylib.UnloadRenderTexture(target);
        }

        target = depth ? Raylib_cs.Raylib.LoadRenderTexture(width, height) : ColourTarget.Load(width, height);
        Smooth(target.Texture);
        renderTargets[name] = target;
        Version++;
        return target;
    }

    public bool HasTarget(string name) => renderTargets.ContainsKey(name);

    /// <summary>Frees the render texture of a name, if there is one.</summary>
    public void ReleaseTarget(string name)
    {
        if (renderTargets.Remove(name, out var target))
        {
            pointSampled.Remove(target.Texture.Id);
            Raylib_cs.Raylib.UnloadRenderTexture(target);
            Version++;
        }
    }

    private void DisposeTargets()
    {
        foreach (var target in renderTargets.Values)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(target);
        }

        renderTargets.Clear();
    }
}
