using System.Collections;
using System.Numerics;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.WildDuplication;

/// <summary>
/// The animated symbol of a wild copy that landed on a target reel: on a win of its cell it swells
/// and settles back once, its glow flaring with it.
/// </summary>
public sealed class WildCopyAnimatedSymbol : SelfContainedAnimatedSymbol
{
    public const float PULSE_SECONDS = 0.6f;
    public const float PULSE_SCALE = 1.18f;

    /// <summary>The glow behind the copy, flared while it pulses; optional.</summary>
    public SceneObject? glow { get; set; }

    /// <summary>How many win pulses have begun.</summary>
    public int Pulses { get; private set; }

    public override AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.PARTICLE;

    public override IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay) => Pulse(animationEvent);

    public override IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay) => Pulse(animationEvent);

    private IEnumerator? Pulse(SymbolAnimationEvents animationEvent) =>
        animationEvent is SymbolAnimationEvents.ON_LINE_DISPLAY_WIN or SymbolAnimationEvents.ON_WINNING_LINE_DRAWING ? Swell() : null;

    private IEnumerator Swell()
    {
        Pulses++;
        var rest = Object.LocalScale;
        var elapsed = 0f;
        while (elapsed < PULSE_SECONDS && IsAlive)
        {
            var wave = MathF.Sin(MathF.PI * (elapsed / PULSE_SECONDS));
            Object.LocalScale = rest * (1f + ((PULSE_SCALE - 1f) * wave));
            if (glow is { IsAlive: true } flare)
            {
                flare.LocalScale = new Vector3(1f + (0.35f * wave));
            }

            yield return null;
            elapsed += Engine.Time.DeltaTime;
        }

        if (IsAlive)
        {
            Object.LocalScale = rest;
            if (glow is { IsAlive: true } flare)
            {
                flare.LocalScale = Vector3.One;
            }
        }
    }
}
