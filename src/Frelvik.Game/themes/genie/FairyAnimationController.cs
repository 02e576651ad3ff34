using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Genie;

/// <summary>
/// The fairy: the screen darkens, a fairy flies in from the right to the centre, flies to each
/// chosen symbol in turn, points at it and turns it into a wild with a burst of sparkles, then flies
/// out to the left. One symbol takes 2 s of fade-in, 5 s of appearance, 5.4 s at the symbol and
/// 9 s of fade-out (her 1 s return to the centre, 3 s there, 5 s while she leaves).
/// </summary>
public sealed class FairyAnimationController : GenieFamilyAnimator
{
    /// <summary>The animator parameter that makes the fairy point.</summary>
    public const string POINT = "Point";

    /// <summary>How far off the centre the fairy comes in and goes out.</summary>
    public const float OFF_SCREEN = 1000f;

    public SceneObject? m_FairyObject { get; set; }

    public ParticleSystem? m_FairyParticles { get; set; }

    public Renderable? m_DarkenLayer { get; set; }

    public SoundClip? m_FairyBackgroundSound { get; set; }

    public SoundClip? m_FairyTurnIntoWildSound { get; set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    public Animator? m_FairyAnimator { get; private set; }

    public Vector3 m_screenCenter { get; private set; }

    protected override MachineSettings? Settings => m_MachineSettings;

    protected override void OnCreated()
    {
        if (m_FairyParticles is { IsAlive: true } sparkles)
        {
            sparkles.Stop(clear: true);
            sparkles.Object.SetActive(false);
        }

        m_FairyAnimator = m_FairyObject?.GetInChildren<Animator>(includeInactive: true);
        Show(m_FairyObject, false);
        var camera = Engine.MainCamera?.Object.Position ?? Vector3.Zero;
        m_screenCenter = new Vector3(camera.X, camera.Y, m_FairyObject?.Position.Z ?? Object.Position.Z);
    }

    public override void SetupGenie(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_MachineSettings = machineSettings;
        Show(m_DarkenLayer?.Object, false);
    }

    protected override string? MissingPart() => m_FairyObject is { IsAlive: true } ? null : nameof(m_FairyObject);

    protected override IEnumerator FadeIn()
    {
        var reference = m_DarkenLayer is { IsAlive: true } layer ? layer.Object.Position.Z : Object.Position.Z;
        positionAllSymbolsInZOrder(reference - SYMBOL_DEPTH_OFFSET);
        if (m_DarkenLayer is { IsAlive: true } dark)
        {
            dark.Object.SetActive(true);
            Fade(dark, 0f, 0f);
            Fade(dark, 0.5f, 1f);
        }

        Music(m_FairyBackgroundSound);
        yield return Wait.Seconds(2);
    }

    protected override IEnumerator Appearance()
    {
        var fairy = m_FairyObject!;
        fairy.Position = m_screenCenter + new Vector3(OFF_SCREEN, 0f, 0f);
        fairy.SetActive(true);
        Play(new Tween(fairy, 3f).Add(new PositionProperty(m_screenCenter)));
        yield return Wait.Seconds(5);
    }

    protected override void SymbolChangesStart()
    {
    }

    protected override IEnumerator ChangeSymbol(Symbol symbol)
    {
        var chain = GenieTweenChainToSymbol(symbol);
        Play(chain);
        yield return Wait.Seconds(chain.TotalDuration + 0.8);
        Effect(m_FairyTurnIntoWildSound);
        if (m_FairyParticles is { IsAlive: true } sparkles)
        {
            var at = m_FairyObject!.Position;
            sparkles.Object.Position = new Vector3(at.X, at.Y, at.Z - 3f);
            sparkles.Object.SetActive(true);
            sparkles.Play();
        }

        TurnWild(symbol);
        m_FairyAnimator?.SetBool(POINT, false);
        yield return Wait.Seconds(2);
        if (m_FairyParticles is { IsAlive: true } done)
        {
            done.Stop();
            done.Object.SetActive(false);
        }
    }

    protected override IEnumerator SymbolChangesEnd()
    {
        yield break;
    }

    protected override IEnumerator FadeOut()
    {
        var fairy = m_FairyObject!;
        Play(new Tween(fairy, 1f).Add(new PositionProperty(m_screenCenter)));
        yield return Wait.Seconds(1);
        yield return Wait.Seconds(3);
        var fly = new Tween(fairy, 3f).Add(new PositionProperty(m_screenCenter - new Vector3(OFF_SCREEN, 0f, 0f)));
        fly.OnComplete = _ => Fade(m_DarkenLayer, 0f, 0.5f);
        var leave = new TweenChain().Append(fly).AppendDelay(0.5f);
        leave.OnComplete = _ =>
        {
            positionAllSymbolsInZOrder(m_OriginalSymbolZorder);
            Show(m_DarkenLayer?.Object, false);
            Show(m_FairyObject, false);
        };
        Play(leave);
        yield return Wait.Seconds(5);
        SpinSound();
    }

    /// <summary>The flight to one symbol: there in 1.8 s, then a 0.8 s pause, after which the fairy points: 2.6 s.</summary>
    public TweenChain GenieTweenChainToSymbol(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        var fairy = m_FairyObject!;
        var at = symbol.getSymbolPosition();
        var chain = new TweenChain()
            .Append(new Tween(fairy, 1.8f).Add(new PositionProperty(new Vector3(at.X, at.Y, fairy.Position.Z))))
            .AppendDelay(0.8f);
        chain.OnComplete = _ => m_FairyAnimator?.SetBool(POINT, true);
        return chain;
    }
}
