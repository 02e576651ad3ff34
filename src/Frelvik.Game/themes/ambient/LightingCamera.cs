using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>
/// Publishes what its camera draws as the light of the scene: before the camera renders each frame,
/// its target texture becomes the shader global "_GlobalLightingTex" and projection × world-to-camera
/// the global "_GlobalLightingMVP", which <see cref="Shaders.GlobalLighting"/> materials add in.
/// Disabled, it takes both back.
/// </summary>
public sealed class LightingCamera : Component
{
    /// <summary>The camera on this object, found when the component is enabled.</summary>
    public Camera? camera { get; set; }

    protected override void OnEnabled()
    {
        camera = Object.Get<Camera>();
        if (camera is null)
        {
            Engine.Log.Error($"LightingCamera on '{Object.Name}' has no camera; no light is published.");
            return;
        }

        if (string.IsNullOrEmpty(camera.TargetTexture))
        {
            Engine.Log.Error($"LightingCamera on '{Object.Name}': its camera draws to the screen, not to a texture; no light is published.");
        }

        camera.BeforeRender += Publish;
    }

    protected override void OnDisabled()
    {
        if (camera is { } lit)
        {
            lit.BeforeRender -= Publish;
        }

        Engine.ShaderGlobals.Remove(Shaders.GlobalLightingTex);
        Engine.ShaderGlobals.Remove(Shaders.GlobalLightingMVP);
    }

    private void Publish(Camera source)
    {
        if (string.IsNullOrEmpty(source.TargetTexture))
        {
            return;
        }

        Engine.ShaderGlobals.SetTexture(Shaders.GlobalLightingTex, source.TargetTexture);
        Engine.ShaderGlobals.SetMatrix(Shaders.GlobalLightingMVP, source.WorldToClipMatrix);
    }
}
