using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Jumping;

/// <summary>
/// The frog machine's jumping-wilds look: a crowned frog on its lily pad beside the reels gives a
/// croaking hop when the reels start, leaps in arcs from cell to cell of the spin's jumping wilds
/// (a splash ring where it lands) and, once they show as wilds, hops back to its pad.
/// </summary>
public sealed class FrogJumpingWildsAnimationController : Component, IJumpingWildsSideExperienceAnimationController
{
    public SceneObject? m_Frog { get; set; }

    public SceneObject? m_SplashTemplate { get; set; }

    public SoundClip? m_HopSound { get; set; }

    public SoundClip? m_CroakSound { get; set; }

    /// <summary>The frog's place on its pad, in world units (taken where it sits before it leaves).</summary>
    public Vector3 m_Home { get; private set; }

    public float hopDuration { get; set; } = 0.34f;

    public float hopHeight { get; set; } = 150f;

    public float landingPause { get; set; } = 0.08f;

    /// <summary>Whether the frog is away from its pad.</summary>
    public bool isAway { get; private set; }

    /// <summary>The cells the frog landed on in the last spin-end look, in order.</summary>
    public List<Vector3> m_Landings { get; } = [];

    public IEnumerator SpinStartEvent(JumpingWildsSideExperienceWin win)
    {
        SoundManager.instance?.playEffect(m_CroakSound);
        if (m_Frog is { IsAlive: true } frog && !isAway)
        {
            m_Home = frog.Position;
            yield return Hop(frog, m_Home, m_Home, hopHeight * 0.35f, hopDuration * 0.8f);
        }
    }

    public IEnumerator SpinEndEvent(JumpingWildsSideExperienceWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        m_Landings.Clear();
        if (m_Frog is not { IsAlive: true } frog)
        {
            yield break;
        }

        if (!isAway)
        {
            m_Home = frog.Position;
        }

        foreach (var record in win.symbols)
        {
            if (record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            var target = symbol.Object.Position with { Z = frog.Position.Z };
            isAway = true;
            SoundManager.instance?.playEffect(m_HopSound);
            yield return Hop(frog, frog.Position, target, hopHeight, hopDuration);
            m_Landings.Add(target);
            Splash(target);
            yield return Wait.Seconds(landingPause);
        }
    }

    public IEnumerator PostSymbolsTransformedEvent(JumpingWildsSideExperienceWin win)
    {
        if (m_Frog is not { IsAlive: true } frog || !isAway)
        {
            yield break;
        }

        SoundManager.instance?.playEffect(m_CroakSound);
        yield return Hop(frog, frog.Position, m_Home, hopHeight * 1.3f, hopDuration * 1.3f);
        isAway = false;
    }

    // One leap on the stepped clock: a parabola from → to, a stretch while airborne and a squash on landing.
    private IEnumerator Hop(SceneObject frog, Vector3 from, Vector3 to, float height, float seconds)
    {
        var elapsed = 0f;
        var facing = to.X < from.X ? -1f : 1f;
        while (elapsed < seconds && frog.IsAlive)
        {
            elapsed = Math.Min(seconds, elapsed + (float)Engine.Time.DeltaTime);
            var t = elapsed / seconds;
            var arc = 4f * t * (1f - t);
            frog.Position = Vector3.Lerp(from, to, t) + new Vector3(0f, height * arc, 0f);
            var stretch = 1f + (0.18f * arc);
            frog.LocalScale = new Vector3(facing * (2f - stretch), stretch, 1f);
            yield return Wait.NextFrame;
        }

        if (!frog.IsAlive)
        {
            yield break;
        }

        frog.Position = to;
        frog.LocalScale = new Vector3(facing * 1.2f, 0.8f, 1f);
        yield return Wait.Seconds(0.06);
        frog.LocalScale = new Vector3(facing, 1f, 1f);
    }

    private void Splash(Vector3 at)
    {
        if (m_SplashTemplate is null)
        {
            return;
        }

        var splash = Engine.Instantiate(m_SplashTemplate);
        splash.SetParent(Object, true);
        splash.SetActive(true);
        splash.Position = at;
    }
}
