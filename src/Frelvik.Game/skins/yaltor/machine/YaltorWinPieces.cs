using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>The motions every Yaltor win screen shares: the amount with its coin, the collect pop-in, the title pulse, the sparks and the sprays' end.</summary>
public static class YaltorWinPieces
{
    public const float COIN_GAP = 35f;

    /// <summary>Writes a whole amount with group separators; the coin icon, when given, goes just left of the text.</summary>
    public static void WriteAmount(TextLabel? text, SceneObject? coinIcon, long amount)
    {
        if (text == null)
        {
            return;
        }

        text.Text = Tools.getNumericFormatString(amount);
        if (coinIcon != null)
        {
            var at = coinIcon.LocalPosition;
            coinIcon.LocalPosition = new Vector3((-text.FirstLineWidth / 2f) - COIN_GAP, at.Y, at.Z);
        }
    }

    /// <summary>The collect button pops in: from nothing to 1.1, 0.9 and 1 (0.1, 0.15 and 0.15 s).</summary>
    public static TweenChain PopIn(SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(button);
        button.LocalScale = new Vector3(0f, 0f, 1f);
        button.SetActive(true);
        var chain = new TweenChain();
        chain.Append(new Tween(button, 0.1f).Add(new ScaleProperty(new Vector3(1.1f, 1.1f, 1f))));
        chain.Append(new Tween(button, 0.15f).Add(new ScaleProperty(new Vector3(0.9f, 0.9f, 1f))));
        chain.Append(new Tween(button, 0.15f).Add(new ScaleProperty(Vector3.One)));
        chain.Play();
        return chain;
    }

    /// <summary>An endless pulse of the title to <paramref name="peak"/> and back, each half <paramref name="half"/> s, ease in-out sine.</summary>
    public static TweenChain Pulse(SceneObject title, float peak, float half)
    {
        ArgumentNullException.ThrowIfNull(title);
        var rest = title.LocalScale;
        var chain = new TweenChain { Iterations = Motion.Endless };
        chain.Append(new Tween(title, half) { Ease = Ease.SineInOut }.Add(new ScaleProperty(new Vector3(peak, peak, 1f))));
        chain.Append(new Tween(title, half) { Ease = Ease.SineInOut }.Add(new ScaleProperty(rest)));
        chain.Play();
        return chain;
    }

    /// <summary>An endless relative pulse (+step then −step, linear), the jackpot lettering's.</summary>
    public static TweenChain RelativePulse(SceneObject title, float step, float half)
    {
        ArgumentNullException.ThrowIfNull(title);
        var chain = new TweenChain { Iterations = Motion.Endless };
        chain.Append(new Tween(title, half).Add(new ScaleProperty(new Vector3(step, step, 0f), isRelative: true)));
        chain.Append(new Tween(title, half).Add(new ScaleProperty(new Vector3(-step, -step, 0f), isRelative: true)));
        chain.Play();
        return chain;
    }

    /// <summary>Endlessly: the spark animation jumps to a drawn placeholder and plays from frame 0, then a pause drawn in [min, max] s.</summary>
    public static IEnumerator Sparks(SceneObject? sparks, IReadOnlyList<SceneObject> placeholders, IRandomSource random, float min, float max)
    {
        if (sparks == null)
        {
            yield break;
        }

        sparks.SetActive(true);
        while (sparks.IsAlive)
        {
            if (placeholders.Count > 0)
            {
                sparks.Position = placeholders[random.Next(0, placeholders.Count)].Position;
            }

            sparks.Get<LayerAnimation>()?.Play(0);
            sparks.Get<SpriteAnimation>()?.Play();
            yield return Wait.Seconds(random.Range(min, max));
        }
    }

    /// <summary>Each spray stops emitting and leaves the screen, finishing its last coins on its own.</summary>
    public static void EndSprays(params ParticleSystem?[] sprays)
    {
        foreach (var spray in sprays)
        {
            if (spray is { IsAlive: true })
            {
                spray.DetachAndFinish();
            }
        }
    }
}
