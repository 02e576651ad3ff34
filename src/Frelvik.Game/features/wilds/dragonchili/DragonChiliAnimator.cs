using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.DragonChili;

/// <summary>
/// The dragons of the chili machine and the reels' background they shake: the baby dragons under
/// the reels in normal play, the big dragon in free spins, its entrance and its exit.
/// </summary>
public sealed class DragonChiliAnimator : Component
{
    public const float FIRE_TIME = 3f;
    public const float BIG_FIRE_SHAKE_DELAY = 2f;
    public const float BIG_FIRE_SHAKE_TIME = 1f;
    public const float BIG_DRAGON_MOVE_TIME = 3f;
    public const float BABY_DRAGON_MOVE_TIME = 1f;
    public const float DRAGON_RISE = 250f;

    public static readonly Vector3 FireShake = new(10f, 10f, 0f);
    public static readonly Vector3 EntranceShake = new(20f, 20f, 0f);

    /// <summary>One chili to eat: the reel of its dragon and the reel symbol showing it.</summary>
    public sealed class DragonChiliAnimatorData(int dragonIndex, Symbol chiliSymbol)
    {
        public int dragonIndex { get; } = dragonIndex;

        public Symbol chiliSymbol { get; } = chiliSymbol;
    }

    public SceneObject? reelsBackground { get; set; }

    public SceneObject? warnningSign { get; set; }

    public SpriteView? warnningSignSpriteRendere { get; private set; }

    public DragonChiliBabyDragon? bigDragon { get; set; }

    public List<DragonChiliBabyDragon> babyDragons { get; } = [];

    protected override void OnCreated() => HideWarningSign();

    /// <summary>Makes the warning sign's sprite fully transparent; call again after setting the sign.</summary>
    public void HideWarningSign()
    {
        warnningSignSpriteRendere = warnningSign?.Get<SpriteView>();
        if (warnningSignSpriteRendere is { } sign)
        {
            sign.Tint = sign.Tint.WithAlpha(0f);
        }
    }

    /// <summary>Each pair's baby dragon eats its chili, all at once; completes after <see cref="FIRE_TIME"/>.</summary>
    public void DisplayBabyDragonFireAnimations(List<DragonChiliAnimatorData> list, Action onAnimationComplete)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(onAnimationComplete);
        foreach (var pair in list)
        {
            if (pair.dragonIndex >= 0 && pair.dragonIndex < babyDragons.Count && babyDragons[pair.dragonIndex] is { IsAlive: true } dragon)
            {
                dragon.ShootFlame([pair.chiliSymbol]);
            }
        }

        StartRoutine(After(FIRE_TIME, onAnimationComplete));
    }

    /// <summary>The big dragon eats every pair's chili while the reels shake; completes after <see cref="FIRE_TIME"/>.</summary>
    public void DisplayBigDragonFireAnimation(List<DragonChiliAnimatorData> list, Action onAnimationComplete)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(onAnimationComplete);
        if (reelsBackground is { } background)
        {
            Play(new TweenChain().AppendDelay(BIG_FIRE_SHAKE_DELAY).Append(new Tween(background, BIG_FIRE_SHAKE_TIME).Add(new ShakeProperty(FireShake))));
        }

        if (bigDragon is { IsAlive: true } big)
        {
            big.ShootFlame([.. list.Select(p => p.chiliSymbol)]);
        }

        StartRoutine(After(FIRE_TIME, onAnimationComplete));
    }

    /// <summary>The baby dragons drop away and the big dragon rises with the reels shaking; completes when it is up.</summary>
    public void PlayBigDragonEntrence(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        MoveBabyDragons(-DRAGON_RISE);
        ShakeBackground();
        MoveBigDragon(DRAGON_RISE, onComplete);
    }

    /// <summary>The big dragon sinks with the reels shaking, then the baby dragons come back; completes as they start back.</summary>
    public void PlayBigDragonExit(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        ShakeBackground();
        MoveBigDragon(-DRAGON_RISE, () =>
        {
            MoveBabyDragons(DRAGON_RISE);
            onComplete();
        });
    }

    private void MoveBabyDragons(float dy)
    {
        foreach (var dragon in babyDragons.Where(d => d is { IsAlive: true }))
        {
            Play(new Tween(dragon.Object, BABY_DRAGON_MOVE_TIME) { Ease = Ease.SineInOut }.Add(new PositionProperty(new Vector3(0f, dy, 0f), isRelative: true)));
        }
    }

    private void ShakeBackground()
    {
        if (reelsBackground is { } background)
        {
            Play(new Tween(background, BIG_DRAGON_MOVE_TIME).Add(new ShakeProperty(EntranceShake)));
        }
    }

    private void MoveBigDragon(float dy, Action onComplete)
    {
        if (bigDragon is not { IsAlive: true } big)
        {
            // Without a big dragon the move takes its time all the same.
            StartRoutine(After(BIG_DRAGON_MOVE_TIME, onComplete));
            return;
        }

        var move = new Tween(big.Object, BIG_DRAGON_MOVE_TIME) { Ease = Ease.SineInOut, OnComplete = _ => onComplete() };
        Play(move.Add(new PositionProperty(new Vector3(0f, dy, 0f), isRelative: true)));
    }

    private void Play(Motion motion) => Engine.Tweens().Play(motion);

    private static IEnumerator After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
