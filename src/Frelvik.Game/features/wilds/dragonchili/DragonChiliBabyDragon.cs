using System.Collections;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.DragonChili;

/// <summary>
/// One dragon of the chili machine (the baby dragons under the reels and the big dragon alike):
/// copies of the chilis fly to its mouth, it chews them and then breathes fire.
/// </summary>
public sealed class DragonChiliBabyDragon : Component
{
    /// <summary>The tag that keeps several dragons chewing at once to one chewing sound.</summary>
    public const string CHEW_TAG = "DRAGON_CHEW";

    public const float CHEW_BLOCK = 0.1f;
    public const float FLY_TIME = 0.5f;
    public const float HOLD_TIME = 1.5f;
    public const float BLINK_TIME = 1f;

    public SoundClip? fireBreathClip { get; set; }

    public SoundClip? chewingAudio { get; set; }

    public SceneObject? flameObject { get; set; }

    public ParticleSystem? particleSystem { get; private set; }

    public SceneObject? mouthPositon { get; set; }

    public SpriteAnimation? animator { get; set; }

    /// <summary>The closed eyes, shown while the dragon blinks.</summary>
    public SceneObject? myBlink { get; set; }

    /// <summary>How many chili copies are on their way to the mouth.</summary>
    public int FlyingChilis => copies.Count(c => c.IsAlive);

    /// <summary>How many times this dragon has breathed fire.</summary>
    public int FireCount { get; private set; }

    private readonly List<SceneObject> copies = [];

    protected override void OnCreated() => TakeFlame();

    /// <summary>Takes the flame effect of <see cref="flameObject"/>; call again after setting it.</summary>
    public void TakeFlame() => particleSystem = flameObject?.GetInChildren<ParticleSystem>(includeInactive: true);

    /// <summary>Starts the flame routine for <paramref name="chiliSymbols"/>.</summary>
    public void ShootFlame(List<Symbol> chiliSymbols)
    {
        ArgumentNullException.ThrowIfNull(chiliSymbols);
        if (IsAlive)
        {
            StartRoutine(Flame([.. chiliSymbols.Where(s => s is not null && s.IsAlive)]));
        }
    }

    private IEnumerator Flame(List<Symbol> chilis)
    {
        var flow = new TweenFlow();
        var chewed = false;
        foreach (var chili in chilis)
        {
            var copy = Engine.Instantiate(chili.Object, chili.Object.Position);
            copy.LocalEulerAngles = chili.Object.LocalEulerAngles;
            copies.Add(copy);
            var fly = new Tween(copy, FLY_TIME)
            {
                Ease = Ease.SineIn,
                OnComplete = _ =>
                {
                    if (!chewed)
                    {
                        chewed = true;
                        Chew();
                    }
                },
            };
            fly.Add(new PositionProperty(mouthPositon?.Position ?? Object.Position));
            flow.Insert(0f, new TweenChain().Append(fly).AppendDelay(HOLD_TIME));
        }

        flow.Insert(0f, new TweenChain().AppendDelay(FLY_TIME + HOLD_TIME));
        var finished = false;
        flow.OnComplete = _ => finished = true;
        Engine.Tweens().Play(flow);
        while (!finished)
        {
            yield return null;
        }

        SoundManager.instance?.playEffect(fireBreathClip);
        FireCount++;
        if (myBlink is { } blink)
        {
            blink.SetActive(true);
            StartRoutine(Unblink(blink));
        }

        flameObject?.SetActive(true);
        particleSystem?.Play();
    }

    private void Chew()
    {
        foreach (var copy in copies.Where(c => c.IsAlive))
        {
            copy.Destroy();
        }

        copies.Clear();
        animator?.Play();
        SoundManager.instance?.playEffectAndBlockForInterval(chewingAudio, CHEW_TAG, CHEW_BLOCK);
    }

    private static IEnumerator Unblink(SceneObject blink)
    {
        yield return Wait.Seconds(BLINK_TIME);
        if (blink.IsAlive)
        {
            blink.SetActive(false);
        }
    }
}
