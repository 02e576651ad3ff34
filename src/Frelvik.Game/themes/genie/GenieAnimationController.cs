/*
 * Supplies the genie's steps for the run that GenieFamilyAnimator drives, from FadeIn through the
 * symbol changes to FadeOut. SetupGenie must come before a run, because it stores the settings
 * TurnWild draws the wild from. The steps start tweens and fades without waiting on them and hold
 * the run with fixed waits, so a changed duration needs its wait changed too. A symbol turns wild
 * in a tween's completion callback, not in ChangeSymbol itself.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Genie;

/// <summary>
/// The genie: the screen darkens, a magic lamp comes up in blue smoke, the genie rises out of it
/// between two fire walls, flies to each chosen symbol in turn, sways left and right in front of it
/// and sets it on fire, the symbol becoming a wild; then everything fades away. One symbol takes
/// 3.5 s of fade-in, 4 s of appearance, 4.5 s at the symbol, 5 s of ending and 2 s of fade-out.
/// </summary>
public sealed class GenieAnimationController : GenieFamilyAnimator
{
    public SceneObject? m_lamp { get; set; }

    public SceneObject? m_GenieObject { get; set; }

    public List<SceneObject> m_fireWallsArray { get; set; } = [];

    public SceneObject? m_fireWalls { get; set; }

    public SceneObject? m_blueSmokeParticle { get; set; }

    public SceneObject? m_fireParticle { get; set; }

    public Renderable? m_darkenLayer { get; set; }

    public Renderable? m_lampSpriteRenderer { get; set; }

    public SoundClip? m_genieBackgroundSound { get; set; }

    public SoundClip? m_genieTurnIntoWildSound { get; set; }

    public SoundClip? m_symbolOnFireSound { get; set; }

    public MachineSettings? m_machineSettings { get; private set; }

    public Renderable? m_genieSpriteRendrer { get; private set; }

    /// <summary>The genie's hovering place, in local coordinates.</summary>
    public Vector3 m_GenieTweenPosition { get; set; } = new(0f, 0f, -1f);

    public ParticleSystem? m_fireParticleEffect { get; private set; }

    protected override MachineSettings? Settings => m_machineSettings;

    protected override void OnCreated()
    {
        Show(m_lamp, false);
        Show(m_GenieObject, false);
        // Inactive children are included because the genie has just been hidden. The lookup
        // happens once, so a genie object assigned later is not searched.
        m_genieSpriteRendrer = m_GenieObject?.GetInChildren<Renderable>(includeInactive: true);
        m_fireParticleEffect = m_fireParticle?.GetInChildren<ParticleSystem>(includeInactive: true);
    }

    public override void SetupGenie(MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_machineSettings = machineSettings;
        Show(m_darkenLayer?.Object, false);
        foreach (var wall in m_fireWallsArray.Where(w => w.IsAlive))
        {
            BindToCamera(wall);
        }

        if (m_lamp is { IsAlive: true } lamp)
        {
            BindToCamera(lamp);
        }

        Show(m_fireWalls, false);
        Show(m_blueSmokeParticle, false);
        Show(m_fireParticle, false);
    }

    /// <summary>
    /// The genie is the one required part: without it the base class turns the cells wild at once
    /// and runs none of the steps. Lamp, walls, smoke and fire are left out when absent.
    /// </summary>
    protected override string? MissingPart() => m_GenieObject is { IsAlive: true } ? null : nameof(m_GenieObject);

    protected override IEnumerator FadeIn()
    {
        positionAllSymbolsInZOrder(Object.Position.Z - SYMBOL_DEPTH_OFFSET);
        if (m_darkenLayer is { IsAlive: true } dark)
        {
            dark.Object.SetActive(true);
            // The zero-time fade clears the layer at once, so the next one climbs from nothing.
            // Fade scales each part's own opacity: a tint alpha of 0.8 ends at 0.4.
            Fade(dark, 0f, 0f);
            Fade(dark, 0.5f, 1f);
        }

        Music(m_genieBackgroundSound);
        yield return Wait.Seconds(1);
        Show(m_lamp, true);
        Fade(m_lampSpriteRenderer, 0f, 0f);
        Fade(m_lampSpriteRenderer, 1f, 1f);
        yield return Wait.Seconds(1.5);
        if (m_blueSmokeParticle is { IsAlive: true } smoke)
        {
            smoke.LocalScale = Vector3.Zero;
            smoke.SetActive(true);
            Play(new Tween(smoke, 0.3f).Add(new ScaleProperty(Vector3.One)));
        }

        yield return Wait.Seconds(1);
    }

    protected override IEnumerator Appearance()
    {
        var genie = m_GenieObject!;
        if (m_lampSpriteRenderer is { IsAlive: true } lampPicture)
        {
            genie.Position = lampPicture.Object.Position;
        }

        genie.SetActive(true);
        if (m_fireWalls is { IsAlive: true } walls)
        {
            walls.SetActive(true);
            Play(new Tween(walls, 1.5f).Add(new ScaleProperty(new Vector3(0.5f))));
        }

        genie.LocalScale = Vector3.Zero;
        Play(new Tween(genie, 3f).Add(new ScaleProperty(Vector3.One)));
        Play(new Tween(genie, 3f).Add(new LocalPositionProperty(m_GenieTweenPosition)));
        Fade(m_genieSpriteRendrer, 0f, 0f);
        Fade(m_genieSpriteRendrer, 1f, 1f);
        yield return Wait.Seconds(3);
        Show(m_blueSmokeParticle, false);
        yield return Wait.Seconds(1);
    }

    /// <summary>
    /// Overlaps the first symbol's flight, as the run does not wait for it; the lamp object stays
    /// active until SymbolChangesEnd hides it.
    /// </summary>
    protected override void SymbolChangesStart() => Fade(m_lampSpriteRenderer, 0f, 2f);

    protected override IEnumerator ChangeSymbol(Symbol symbol)
    {
        Play(GenieTweenChainToSymbol(symbol));
        // The chain lasts 1.8 + 0.8 + 0.5 + 0.5 = 3.6 s, which leaves 0.9 s before the next
        // flight. A wait shorter than the chain would let two chains move the genie at once.
        yield return Wait.Seconds(4.5);
    }

    protected override IEnumerator SymbolChangesEnd()
    {
        var genie = m_GenieObject!;
        Show(m_lamp, false);
        Play(new Tween(genie, 2f).Add(new LocalPositionProperty(m_GenieTweenPosition)));
        yield return Wait.Seconds(2.5);
        if (m_fireWalls is { IsAlive: true } walls)
        {
            Play(new Tween(walls, 1.5f).Add(new ScaleProperty(Vector3.One)));
        }

        Fade(m_genieSpriteRendrer, 0f, 2f);
        yield return Wait.Seconds(2);
        Show(m_fireWalls, false);
        Fade(m_darkenLayer, 0f, 0.5f);
        yield return Wait.Seconds(0.5);
        Show(genie, false);
        // The depth goes back after the darkening has had its 0.5 s to fade; sooner, the symbols
        // could drop behind a layer that still shows.
        positionAllSymbolsInZOrder(m_OriginalSymbolZorder);
        SpinSound();
    }

    protected override IEnumerator FadeOut()
    {
        // The picture is already faded and the symbols put back, so this just delays the caller's
        // completion.
        yield return Wait.Seconds(2);
    }

    /// <summary>
    /// The flight to one symbol: there in 1.8 s, a 0.8 s pause, a sway 30 to the left (the symbol
    /// catches fire and turns wild as it ends) and 30 to the right, half a second each: 3.6 s.
    /// </summary>
    public TweenChain GenieTweenChainToSymbol(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        var genie = m_GenieObject!;
        var at = symbol.getSymbolPosition();
        var target = new Vector3(at.X, at.Y, genie.Position.Z);
        var swayLeft = new Tween(genie, 0.5f).Add(new PositionProperty(target + new Vector3(-30f, 0f, 0f)));
        // Comes 1.8 + 0.8 + 0.5 = 3.1 s after the chain starts, before the sway to the right.
        swayLeft.OnComplete = _ => SetOnFire(symbol, target);
        return new TweenChain()
            .Append(new Tween(genie, 1.8f).Add(new PositionProperty(target)))
            .AppendDelay(0.8f)
            .Append(swayLeft)
            .Append(new Tween(genie, 0.5f).Add(new PositionProperty(target + new Vector3(30f, 0f, 0f))));
    }

    private void SetOnFire(Symbol symbol, Vector3 target)
    {
        // The symbol may have gone during the flight; then neither fire nor sound is started for
        // it.
        if (!symbol.IsAlive)
        {
            return;
        }

        if (m_fireParticle is { IsAlive: true } fire)
        {
            fire.SetActive(true);
            // Clearing first drops particles left from the previous symbol, so the fire starts
            // afresh.
            m_fireParticleEffect?.Stop(clear: true);
            m_fireParticleEffect?.Play();
            // Measured before TurnWild redraws the symbol, so the height is that of the old
            // picture. With the target at y 200 and a height of 100, the fire goes to y 150, half
            // a height below the target.
            var height = symbol.getGraphicsNodeBounds().Y;
            fire.Position = new Vector3(target.X, target.Y - (0.5f * height), target.Z + 0.0001f);
        }

        Effect(m_genieTurnIntoWildSound);
        Effect(m_symbolOnFireSound);
        TurnWild(symbol);
    }

    private void BindToCamera(SceneObject obj)
    {
        // Without a CameraAnchor on the object, or without a main camera, nothing is changed.
        if (obj.Get<CameraAnchor>() is { } anchor && Engine.MainCamera is { } camera)
        {
            anchor.Camera = camera;
        }
    }
}
