using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.World;

/// <summary>
/// The band of light that sweeps over a world emblem: on its object's renderer (drawn with the
/// shine shader), 1 s after the emblem is first shown and then every 5 s, its material's
/// "_ScrollY" runs from 1 to −1 over 0.75 s. Deactivating the object stops it for good. Loop
/// thread only.
/// </summary>
public sealed class CasinoEmblemMeshShine : Component
{
    public const float FIRST_DELAY = 1f;
    public const float PERIOD = 5f;
    public const float SWEEP = 0.75f;

    private float scroll = 1f;

    /// <summary>The renderer's own material instance, taken on the first frame.</summary>
    public Material? shineMaterial { get; private set; }

    /// <summary>The material float that places the band.</summary>
    public string ScrollY { get; set; } = Shaders.ScrollY;

    /// <summary>The band's place: writing it also sets the material's <see cref="ScrollY"/>.</summary>
    public float scrollProp
    {
        get => scroll;
        set
        {
            scroll = value;
            shineMaterial?.SetFloat(ScrollY, value);
        }
    }

    /// <summary>How many sweeps have started.</summary>
    public int sweeps { get; private set; }

    protected override void OnStart()
    {
        shineMaterial = Object.Get<Renderable>()?.Material;
        shineMaterial?.Shader = Shaders.Shine;
        scrollProp = scroll;
        StartRoutine(Shine());
    }

    private IEnumerator Shine()
    {
        yield return Wait.Seconds(FIRST_DELAY);
        while (Object.ActiveInHierarchy)
        {
            scrollProp = 1f;
            sweeps++;
            StartRoutine(Sweep());
            yield return Wait.Seconds(PERIOD);
        }
    }

    private IEnumerator Sweep()
    {
        var elapsed = 0f;
        while (elapsed < SWEEP)
        {
            scrollProp = 1f - (2f * elapsed / SWEEP);
            yield return null;
            elapsed += Engine.Time.DeltaTime;
        }

        scrollProp = -1f;
    }
}
