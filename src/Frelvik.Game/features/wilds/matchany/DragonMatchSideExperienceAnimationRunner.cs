using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// The dragon machine's match-any runner. Regular wilds are revealed at once, each with the reveal of
/// its symbol's face. For special wilds the dragon roars (6 s), sets the frame on fire (5 s) and
/// shoots fireballs at the new wilds three at a time, in the reverse of the records' order, each
/// group 2 s after the one before; 2 s after the last group the fire goes out and the spin sound returns.
/// </summary>
public sealed class DragonMatchSideExperienceAnimationRunner : Component, ISideExperienceAnimationRunner
{
    public const string UNKNOWN_SPRITE = "match any side experience, unknown sprite for WILD symbol";
    public const string DRAGON = "Dragon";
    public const string FIRE_SPAWN_POSITION = "FireSpawnPosition";
    public const string HEAD_NOD_UP = "head_node_up";
    public const string IDLE = "Idle";
    public const string FIRE_BALL_BUILD_UP = "fire_ball_build_up";
    public const float ROAR_STEP = 2f;
    public const float FIRE_TIME = 5f;
    public const float SHOT_DELAY = 1.5f;
    public const float SHOT_TIME = 0.3f;
    public const float GROUP_PAUSE = 2f;
    public const float AFTER_SHOTS = 2f;
    public const float HIT_TIME = 0.5f;
    public const int GROUP_SIZE = 3;

    /// <summary>How far in front of its symbol a reveal stands, and a fireball's blow-up in front of that (nearer is lower z).</summary>
    public const float REVEAL_DEPTH = 4f;
    public const float HIT_DEPTH = 5f;

    public SceneObject? m_item01Animation { get; set; }

    public SceneObject? m_item02Animation { get; set; }

    public SceneObject? m_item03Animation { get; set; }

    public SceneObject? m_item04Animation { get; set; }

    public SceneObject? m_item05Animation { get; set; }

    public SceneObject? m_item06Animation { get; set; }

    public SceneObject? m_fireBallHitAnimation { get; set; }

    public SceneObject? fireBallShot { get; set; }

    public SoundClip? dragonShout { get; set; }

    public SoundClip? dragonExperienceBackgroundMusic { get; set; }

    public SoundClip? dragonBreathBuildUp { get; set; }

    public SoundClip? fireBallShootSound { get; set; }

    public SoundClip? fireBallHitSound { get; set; }

    public SoundClip? dragonSpawnAnimationSound { get; set; }

    public ParticleSystem? bottomFireParticle { get; private set; }

    public ParticleSystem? topFireParticle { get; private set; }

    public ParticleSystem? leftFireParticle { get; private set; }

    public ParticleSystem? rightFireParticle { get; private set; }

    public SceneObject? dragon { get; private set; }

    public SceneObject? fireSpawnPosition { get; private set; }

    public SkeletonAnimation? dragonAnimationScript { get; private set; }

    public float animationDuration => 1f;

    public float animationStartDelay => 0.03f;

    public float wildAnimationDuration => 0.5f;

    /// <summary>The fireballs in flight or waiting, by their place in the whole sequence.</summary>
    public IReadOnlyList<SceneObject?> FireBalls => fireBalls;

    private readonly List<SceneObject?> fireBalls = [];

    protected override void OnCreated() => FindDragon();

    /// <summary>Takes the dragon, its fire spawn point, its skeleton and its four fire effects from the scene (again, when one is missing).</summary>
    public void FindDragon()
    {
        if (!IsAlive)
        {
            return;
        }

        dragon ??= Object.FindDescendant(DRAGON) ?? Engine.Find(DRAGON, includeInactive: true);
        if (dragon is null)
        {
            return;
        }

        fireSpawnPosition ??= dragon.FindDescendant(FIRE_SPAWN_POSITION);
        dragonAnimationScript ??= dragon.Get<SkeletonAnimation>();
        if (dragon.Get<DragonReferenceHolder>() is { } holder)
        {
            bottomFireParticle ??= holder.bottomFireParticle;
            topFireParticle ??= holder.topFireParticle;
            leftFireParticle ??= holder.leftFireParticle;
            rightFireParticle ??= holder.rightFireParticle;
        }
    }

    public IEnumerator runSideExperienceAnimation(List<MatchAnySideExperienceSymbolData> symbolList)
    {
        symbolList ??= [];
        if (MatchAnyRunnerChecks.isRegularWildAnimation(symbolList))
        {
            foreach (var record in symbolList.Where(r => r.identifierWasChanged))
            {
                SoundManager.instance?.playEffectAndBlockForInterval(dragonSpawnAnimationSound, "wildReveal", 0.2f);
                if (record.symbol is { IsAlive: true } symbol)
                {
                    Reveal(symbol, getCorrectWildAnimation(symbol));
                }
            }

            yield return null;
            yield break;
        }

        if (MatchAnyRunnerChecks.isSpecialWildAnimation(symbolList))
        {
            yield return mainDragonAnimationCoroutine(MatchAnyRunnerChecks.getSymbolsToWildArray(symbolList));
        }
    }

    /// <summary>The reveal object for the symbol's face "item_01" to "item_06"; none (logged) for any other face.</summary>
    public SceneObject? getCorrectWildAnimation(Symbol symbol)
    {
        var reveal = symbol?.spriteName switch
        {
            "item_01" => m_item01Animation,
            "item_02" => m_item02Animation,
            "item_03" => m_item03Animation,
            "item_04" => m_item04Animation,
            "item_05" => m_item05Animation,
            "item_06" => m_item06Animation,
            _ => null,
        };
        if (reveal is null)
        {
            TemplateSideExperience.Error(Engine, UNKNOWN_SPRITE);
        }

        return reveal;
    }

    public IEnumerator mainDragonAnimationCoroutine(Symbol?[] symbolDataArray)
    {
        FindDragon();
        yield return shoutCoroutine();
        yield return fireCoroutine();
        yield return dragonShootingCoroutine(symbolDataArray);
    }

    public IEnumerator shoutCoroutine()
    {
        SoundManager.instance?.stopSpinSound();
        yield return Wait.Seconds(ROAR_STEP);
        dragonAnimationScript?.SetAnimation(HEAD_NOD_UP, false);
        dragonAnimationScript?.AddAnimation(IDLE, true);
        SoundManager.instance?.playEffect(dragonShout);
        yield return Wait.Seconds(ROAR_STEP);
        dragonAnimationScript?.SetAnimation(IDLE, true);
        SoundManager.instance?.crossInBackgroundMusic(dragonExperienceBackgroundMusic);
        yield return Wait.Seconds(ROAR_STEP);
    }

    public IEnumerator fireCoroutine()
    {
        foreach (var fire in Fires())
        {
            fire.Play();
        }

        yield return Wait.Seconds(FIRE_TIME);
    }

    public IEnumerator dragonShootingCoroutine(Symbol?[] symbolDataArray)
    {
        symbolDataArray ??= [];
        fireBalls.Clear();
        var chain = new TweenChain();
        for (var start = 0; start < symbolDataArray.Length; start += GROUP_SIZE)
        {
            var group = symbolDataArray.Skip(start).Take(GROUP_SIZE).ToArray();
            chain.Append(GroupFlow(group, start)).AppendDelay(GROUP_PAUSE);
        }

        yield return animationSequenceRoutine(chain);
        foreach (var fire in Fires())
        {
            fire.Stop();
        }

        yield return Wait.Seconds(AFTER_SHOTS);
        SoundManager.instance?.crossInSpinSound();
    }

    /// <summary>Plays the chain and ends once it has completed, checking every frame.</summary>
    public IEnumerator animationSequenceRoutine(TweenChain chain)
    {
        ArgumentNullException.ThrowIfNull(chain);
        var completed = false;
        chain.OnComplete = _ => completed = true;
        Engine.Tweens().Play(chain);
        while (!completed && chain.State != MotionState.Destroyed)
        {
            yield return null;
        }
    }

    /// <summary>Removes a fireball's hit object once it has shown.</summary>
    public IEnumerator destroyFireBallRoutine(SceneObject blowUpObject)
    {
        yield return Wait.Seconds(HIT_TIME);
        if (blowUpObject is { IsAlive: true })
        {
            blowUpObject.Destroy();
        }
    }

    /// <summary>The hit of a fireball on its symbol: the fireball goes, the blow-up shows for a moment and the symbol shows its wild reveal.</summary>
    public void runFireHitAnimation(Symbol symbolHit, SceneObject? fireBall)
    {
        SoundManager.instance?.playEffect(fireBallHitSound);
        if (fireBall is { IsAlive: true })
        {
            fireBall.Destroy();
        }

        if (symbolHit is not { IsAlive: true })
        {
            return;
        }

        if (m_fireBallHitAnimation is not null)
        {
            var hit = Engine.Instantiate(m_fireBallHitAnimation);
            hit.SetParent(symbolHit.Object, true);
            hit.Position = symbolHit.getSymbolPosition() - new Vector3(0f, 0f, HIT_DEPTH);
            hit.SetActive(true);
            StartRoutine(destroyFireBallRoutine(hit));
        }

        Reveal(symbolHit, getCorrectWildAnimation(symbolHit));
    }

    private TweenFlow GroupFlow(Symbol?[] group, int firstId)
    {
        var flow = new TweenFlow();
        flow.OnBegin = _ =>
        {
            dragonAnimationScript?.SetAnimation(FIRE_BALL_BUILD_UP, false);
            dragonAnimationScript?.AddAnimation(IDLE, true);
            SoundManager.instance?.playEffect(dragonBreathBuildUp);
        };
        var from = fireSpawnPosition?.Position ?? dragon?.Position ?? Object.Position;
        for (var i = 0; i < group.Length; i++)
        {
            var id = firstId + i;
            var target = group[i];
            // Without a fireball in the content an empty object flies, so the timing stays the same.
            var ball = fireBallShot is null ? new SceneObject("FireBall") : Engine.Instantiate(fireBallShot);
            fireBalls.Add(ball);
            var to = target is { IsAlive: true } ? target.getSymbolPosition() : from;
            ball.SetParent(Object, true);
            ball.Position = from;
            ball.SetActive(false);
            var d = to - from;
            var dir = d.LengthSquared() > 0f ? Vector2.Normalize(new Vector2(d.X, d.Y)) : Vector2.UnitY;
            ball.LocalEulerAngles = new Vector3(0f, 0f, (MathF.Atan2(dir.Y, dir.X) * 57.29578f) + 90f);
            var shot = new Tween(ball, SHOT_TIME).Add(new PositionProperty(new Vector3(to.X, to.Y, from.Z)));
            shot.OnBegin = _ =>
            {
                SoundManager.instance?.playEffectAndBlockForInterval(fireBallShootSound, "shootSound", 0.2f);
                fireBalls[id]?.SetActive(true);
            };
            shot.OnComplete = _ =>
            {
                SoundManager.instance?.playEffectAndBlockForInterval(dragonSpawnAnimationSound, "wildReveal", 0.2f);
                if (target is not null)
                {
                    runFireHitAnimation(target, fireBalls[id]);
                }
                else if (fireBalls[id] is { IsAlive: true } left)
                {
                    left.Destroy();
                }
            };
            flow.Insert(SHOT_DELAY, shot);
        }

        return flow;
    }

    private IEnumerable<ParticleSystem> Fires() =>
        new[] { topFireParticle, bottomFireParticle, leftFireParticle, rightFireParticle }.OfType<ParticleSystem>().Where(p => p.IsAlive);

    // The reveal stands on the symbol as its child and the symbol's own face is hidden; a face without a reveal stays.
    private void Reveal(Symbol symbol, SceneObject? reveal)
    {
        if (reveal is null)
        {
            return;
        }

        var shown = Engine.Instantiate(reveal);
        shown.SetParent(symbol.Object, true);
        shown.Position = symbol.getSymbolPosition() - new Vector3(0f, 0f, REVEAL_DEPTH);
        shown.SetActive(true);
        if (shown.Get<MatchAnyReveal>() is null)
        {
            shown.Add(new MatchAnyReveal());
        }

        symbol.sprite?.Object.SetActive(false);
    }
}
