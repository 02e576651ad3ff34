using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Challenges.InMachine;

public partial class TrailChallengeProgressBarAnimator
{
    /// <summary>
    /// One spin's progress: the counted symbols fly into the dial one after another, then the fill
    /// turns span by span from the shown count to the win's, each milestone crossed popping its star
    /// and, while spans follow, snapping the fill back to empty. The shown count becomes the win's.
    /// </summary>
    public IEnumerator AnimateProgress(ChallengeWin win, bool stopSpinPressed)
    {
        ArgumentNullException.ThrowIfNull(win);
        var symbols = win.m_symbolsData.Where(s => s.Symbol is { IsAlive: true }).Select(s => s.Symbol!).ToList();
        if (symbols.Count > 0 && m_ShootParticlesTarget != null)
        {
            yield return FlySymbols(symbols, stopSpinPressed);
        }

        var targets = Targets;
        if (targets.Length == 0)
        {
            m_CurrentAccumulated = win.accumulated;
            yield break;
        }

        var score = win.accumulated;
        var last = targetIndex(targets, score);
        var previous = previousTarget(targets, m_CurrentAccumulated);
        for (var index = targetIndex(targets, m_CurrentAccumulated); index <= last; index++)
        {
            var target = targets[index];
            SetText(progressText(targets, score, target, previous));
            yield return fillAnimation(score - previous, target - previous, FILL_SECONDS);
            if (m_CurrentAccumulated < target && target <= score)
            {
                yield return starAnimation(index);
                if (index < last)
                {
                    previous = target;
                    SetFill(EMPTY_DEGREES);
                }

                if (score == target)
                {
                    break;
                }
            }
        }

        m_CurrentAccumulated = score;
    }

    // The k-th symbol's particle leaves k gaps after the first and flies to the target's origin,
    // shrinking; at arrival its trail fades out. The gain particles play while they fly.
    private IEnumerator FlySymbols(List<Presentation.Symbols.Symbol> symbols, bool stopSpinPressed)
    {
        var gap = stopSpinPressed ? STOPPED_FLIGHT_GAP_SECONDS : FLIGHT_GAP_SECONDS;
        var seconds = stopSpinPressed ? STOPPED_FLIGHT_SECONDS : FLIGHT_SECONDS;
        var flow = new TweenFlow();
        for (var k = 0; k < symbols.Count; k++)
        {
            var particle = m_ParticleToShootPrefab != null ? Engine.Instantiate(m_ParticleToShootPrefab, m_ShootParticlesTarget) : new SceneObject("ShotParticle", m_ShootParticlesTarget);
            var from = symbols[k].getSymbolPosition();
            particle.Position = new Vector3(from.X, from.Y, m_ShootParticlesTarget!.Position.Z);
            particle.LocalPosition = particle.LocalPosition with { Z = 0f };
            particle.SetActive(true);
            var move = new Tween(particle, seconds) { Ease = Ease.SineIn, OnComplete = _ => Land(particle) }.Add(new LocalPositionProperty(Vector3.Zero));
            var shrink = new Tween(particle, seconds).Add(new ScaleProperty(new Vector3(FLIGHT_END_SCALE)));
            flow.Insert(k * gap, move);
            flow.Insert(k * gap, shrink);
        }

        m_GainParticles?.Play();
        var done = false;
        flow.OnComplete = _ => done = true;
        flow.Play();
        yield return Wait.Until(() => done || flow.State is not (MotionState.Running or MotionState.Idle));
        m_GainParticles?.Stop();
    }

    private static void Land(SceneObject particle)
    {
        if (!particle.IsAlive)
        {
            return;
        }

        if (particle.Get<OneTimeParticleTrail>() is { } trail)
        {
            trail.DestroyParticles();
        }
        else
        {
            particle.Destroy();
        }
    }

    /// <summary>The fill flashes white, turns to its place for <paramref name="accumulated"/> of <paramref name="target"/> from half the fill time, and dims back; waits for the whole flow (twice the fill time).</summary>
    public IEnumerator fillAnimation(int accumulated, int target, float fill_time)
    {
        var flow = new TweenFlow();
        if (m_FillSprite != null)
        {
            flow.Insert(0f, new Tween(m_FillSprite, fill_time).Add(new ColorProperty(Color.White)));
            flow.Insert(fill_time, new Tween(m_FillSprite, fill_time).Add(new ColorProperty(FillRest)));
        }

        if (m_FillMask != null)
        {
            var turn = m_FillMask.LocalEulerAngles with { Z = rotation(accumulated, target) };
            flow.Insert(fill_time * 0.5f, new Tween(m_FillMask, fill_time).Add(new RotationProperty(turn)));
        }

        var done = false;
        flow.OnComplete = _ => done = true;
        flow.Play();
        yield return Wait.Until(() => done || flow.State is not (MotionState.Running or MotionState.Idle));
    }

    /// <summary>The star of milestone <paramref name="target_index"/> pops from nothing with an elastic ease, a burst under it, then its particles play and the dial holds a moment.</summary>
    public IEnumerator starAnimation(int target_index)
    {
        var star = target_index switch
        {
            0 => m_Star1,
            1 => m_Star2,
            _ => m_Star3,
        };
        var particles = target_index switch
        {
            0 => m_starOneParticleSystem,
            1 => m_starTwoParticleSystem,
            _ => m_starThreeParticleSystem,
        };
        if (star == null)
        {
            yield break;
        }

        star.LocalScale = Vector3.Zero;
        star.SetActive(true);
        var done = false;
        new Tween(star, STAR_POP_SECONDS) { Ease = Ease.ElasticOut, OnComplete = _ => done = true }.Add(new ScaleProperty(Vector3.One)).Play();
        if (m_ParticleBurstPrefab != null)
        {
            var burst = Engine.Instantiate(m_ParticleBurstPrefab, star);
            burst.SetActive(true);
            burst.Destroy(2f);
        }

        yield return Wait.Until(() => done || !star.IsAlive);
        particles?.Play();
        yield return Wait.Seconds(STAR_HOLD_SECONDS);
    }
}
