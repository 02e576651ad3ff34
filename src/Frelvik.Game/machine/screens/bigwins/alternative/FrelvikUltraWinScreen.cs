using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Screens.BigWins.Alternative;

/// <summary>
/// The alternative ultra-win screen: the title and the amount drop 500 units in with a whoosh, the
/// amount counting up in four times <see cref="FrelvikWinScreen.animationSpeed"/> (2 s by default);
/// a coin pile rises five times; fireworks burst every 1.5 s until closing begins. Closing sends
/// title and amount back up, sinks the pile and stops the fountains before the screen goes.
/// </summary>
public sealed class FrelvikUltraWinScreen : FrelvikWinScreen
{
    public const string TEMPLATE = "FrelvikUltraWinScreen";
    public const float START_DELAY = 0.2f;
    public const float DROP = 500f;
    public const int PILE_RISES = 5;
    public const float PILE_RISE = 40f;
    public const float PILE_SINK = 300f;
    public const float FIREWORK_EVERY = 1.5f;
    public const float FIREWORK_LIFETIME = 4f;

    private Routine? fireworks;

    public FrelvikUltraWinScreen() => animationSpeed = 2f;

    public SceneObject? m_AmountLayer { get; set; }

    public SceneObject? coinPile { get; set; }

    public SceneObject? powerUpEffect { get; set; }

    public SceneObject? coinFountatinRightEffect { get; set; }

    public SceneObject? coinFountatinLeftEffect { get; set; }

    public SceneObject? diamondFountatinRightEffect { get; set; }

    public SceneObject? diamondFountatinLeftEffect { get; set; }

    /// <summary>The firework copied for each burst.</summary>
    public SceneObject? firework { get; set; }

    /// <summary>Clip names: the entrance before the win sound, the pile's rise, the whoosh of the moves and the last ding.</summary>
    public string? entrance { get; set; }

    public string? coinRise { get; set; }

    public string? woosh { get; set; }

    public string? ding { get; set; }

    public Tween? titleMovePathTween { get; private set; }

    public Tween? amountLayoutMovePathTween { get; private set; }

    public Tween? coinPileMovePathTween { get; private set; }

    /// <summary>Fireworks burst so far.</summary>
    public int fireworksLaunched { get; private set; }

    protected override void StartIntro()
    {
        StartRoutine(Intro());
        StartRoutine(CoinPile());
        fireworks = StartRoutine(Fireworks());
    }

    protected override void CompleteRunning()
    {
        CompleteIfRunning(titleMovePathTween);
        CompleteIfRunning(amountLayoutMovePathTween);
        CompleteIfRunning(coinPileMovePathTween);
        CompleteIfRunning(amountCounterTween);
    }

    // The entrance once, then the win sound once, on the screen's own source; a press silences both.
    protected override void PlayWinSound()
    {
        var resources = ResourceManager.sharedManager;
        var first = string.IsNullOrEmpty(entrance) ? null : resources.LoadSound(entrance, _resourceRequestTag, false);
        var win = resources.LoadSound(FVWinUltraScreen.WIN_SOUND, _resourceRequestTag, false);
        audioSource = SoundManager.instance?.playEffectFromClip(first ?? win);
        if (first is not null && audioSource is { } source)
        {
            StartRoutine(ThenWinSound(source, first.Length, win));
        }
    }

    protected override void Finish()
    {
        fireworks?.Stop();
        StartRoutine(Exit());
    }

    protected override void DestroyEffects()
    {
        DestroyIfAlive(coinFountatinRightEffect);
        DestroyIfAlive(coinFountatinLeftEffect);
        DestroyIfAlive(diamondFountatinRightEffect);
        DestroyIfAlive(diamondFountatinLeftEffect);
    }

    private IEnumerator ThenWinSound(Frelvik.Platform.Audio.SoundSource source, float after, Frelvik.Platform.Audio.SoundClip? win)
    {
        yield return Wait.Seconds(after);
        if (!isWinSoundStopped && source.IsAlive)
        {
            source.Clip = win;
            source.Play();
        }
    }

    private IEnumerator Intro()
    {
        yield return Wait.Seconds(START_DELAY);
        var s = animationSpeed;
        if (m_Title is not { } title)
        {
            DropAmount(s);
            yield break;
        }

        titleMovePathTween = FrelvikBigWinScreen.MoveBy(title, new Vector3(0f, -DROP, 0f), s, Ease.ElasticInOut);
        titleMovePathTween.OnComplete = _ => DropAmount(s);
        titleMovePathTween.Play();
        Play(woosh);
    }

    private void DropAmount(float s)
    {
        if (m_AmountLayer is { } layer)
        {
            amountLayoutMovePathTween = FrelvikBigWinScreen.MoveBy(layer, new Vector3(0f, -DROP, 0f), s, Ease.ElasticInOut);
            amountLayoutMovePathTween.Play();
            Play(woosh);
        }

        MakeCountUp(4f * s).Play();
    }

    // Each rise aims 40 units above the one before, so rises that overlap (each lasts longer than the
    // second between them) still add up to five times 40.
    private IEnumerator CoinPile()
    {
        var start = coinPile?.LocalPosition ?? Vector3.Zero;
        for (var i = 0; i < PILE_RISES && !isFinished; i++)
        {
            yield return Wait.Seconds(1f);
            if (coinPile is not { } pile || isFinished)
            {
                yield break;
            }

            coinPileMovePathTween?.Destroy();
            var target = start + new Vector3(0f, PILE_RISE * (i + 1), 0f);
            coinPileMovePathTween = new Tween(pile, animationSpeed) { Ease = Ease.ElasticInOut }.Add(new LocalPositionProperty(target));
            coinPileMovePathTween.Play();
            Play(coinRise);
        }
    }

    private IEnumerator Fireworks()
    {
        while (true)
        {
            yield return Wait.Seconds(FIREWORK_EVERY);
            if (firework is not { Parent: { } parent } original)
            {
                yield break;
            }

            var random = Engine.Random;
            var copy = Engine.Instantiate(original, parent);
            copy.LocalPosition = new Vector3(random.Range(-300f, 300f), random.Range(100f, 200f), original.LocalPosition.Z);
            copy.SetActive(true);
            foreach (var effect in copy.GetAllInChildren<ParticleSystem>())
            {
                effect.Play();
            }

            fireworksLaunched++;
            StartRoutine(DestroyLater(copy));
        }
    }

    private static IEnumerator DestroyLater(SceneObject copy)
    {
        yield return Wait.Seconds(FIREWORK_LIFETIME);
        if (copy.IsAlive)
        {
            copy.Destroy();
        }
    }

    // Title up, then the amount up, then the ding with the effects stopped and the pile sinking, then the screen's close.
    private IEnumerator Exit()
    {
        var s = animationSpeed;
        if (m_Title is { } title)
        {
            titleMovePathTween = FrelvikBigWinScreen.MoveBy(title, new Vector3(0f, DROP, 0f), 1.5f * s, Ease.ElasticInOut);
            titleMovePathTween.Play();
            Play(woosh);
            yield return Wait.Seconds(1.5f * s);
        }

        if (m_AmountLayer is { } layer)
        {
            amountLayoutMovePathTween = FrelvikBigWinScreen.MoveBy(layer, new Vector3(0f, DROP, 0f), 1.5f * s, Ease.ElasticInOut);
            amountLayoutMovePathTween.Play();
            Play(woosh);
            yield return Wait.Seconds(1.5f * s);
        }

        Play(ding);
        foreach (var effect in new[] { powerUpEffect, coinFountatinRightEffect, coinFountatinLeftEffect, diamondFountatinRightEffect, diamondFountatinLeftEffect })
        {
            foreach (var particles in effect is { IsAlive: true } ? effect.GetAllInChildren<ParticleSystem>() : [])
            {
                particles.Stop();
            }
        }

        if (coinPile is { } pile)
        {
            coinPileMovePathTween = FrelvikBigWinScreen.MoveBy(pile, new Vector3(0f, -PILE_SINK, 0f), 2.5f * s);
            coinPileMovePathTween.Play();
            yield return Wait.Seconds(2.5f * s);
        }

        CloseScreen();
    }

    private void Play(string? clip)
    {
        if (!string.IsNullOrEmpty(clip))
        {
            SoundManager.instance?.playEffect(clip, _resourceRequestTag);
        }
    }
}
