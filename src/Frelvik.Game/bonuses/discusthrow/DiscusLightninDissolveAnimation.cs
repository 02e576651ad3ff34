using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Bonuses.DiscusThrow;

/// <summary>
/// The lightning flash where a disc was hit: its own material's "_FadeOut" rises from 0 to 1 over
/// 0.15 s and falls back to 0 at 0.3 s. The flash object stays; the game tidies it away.
/// </summary>
public sealed class DiscusLightninDissolveAnimation : Component
{
    public const string _FadeOut = Shaders.FadeOut;
    public const float HALF_SECONDS = 0.15f;

    public Material? material { get; private set; }

    public double startTime { get; private set; }

    /// <summary>The fade for <paramref name="seconds"/> since the start: max(0, 1 − |t − 0.15| / 0.15).</summary>
    public static float FadeAt(double seconds) => (float)Math.Max(0.0, 1.0 - (Math.Abs(seconds - HALF_SECONDS) / HALF_SECONDS));

    protected override void OnStart()
    {
        startTime = Engine.Time.Time;
        if (Object.Get<Renderable>() is { } renderer)
        {
            material = renderer.Material;
            material.Shader = Shaders.Flash;
            material.SetFloat(_FadeOut, 0f);
        }
    }

    protected override void OnUpdate() => material?.SetFloat(_FadeOut, FadeAt(Engine.Time.Time - startTime));
}
