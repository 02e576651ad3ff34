using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Genie;

/// <summary>
/// What the genie and the fairy share: one running order (fade-in, appearance, the symbol changes,
/// fade-out, then the caller's completion, exactly once), the symbols held at one depth in front of
/// the darkening while it runs and put back after, cells picked in random order from the engine's
/// random source, and a cell redrawn as a wild with the machine's wild sprites. A run whose character
/// is missing is logged with the machine and the part; its cells are drawn as wilds and it completes
/// at once, so the win is never held.
/// </summary>
public abstract class GenieFamilyAnimator : Component, IGenieAnimationController
{
    /// <summary>How far in front of the reference depth the symbols are held while a run goes.</summary>
    public const float SYMBOL_DEPTH_OFFSET = 0.001f;

    private List<string>? wildSpriteNames;

    /// <summary>Every symbol of the grid, from the last run.</summary>
    public List<Symbol> m_allSymbolsList { get; protected set; } = [];

    /// <summary>The depth the first grid symbol's sprite had before the last run.</summary>
    public float m_OriginalSymbolZorder { get; protected set; }

    /// <summary>Whether a run is on.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The machine's settings, from <see cref="SetupGenie"/>.</summary>
    protected abstract MachineSettings? Settings { get; }

    /// <summary>The machine tag for logs.</summary>
    protected string Tag => Settings?.machineTag ?? "(no machine)";

    public abstract void SetupGenie(MachineSettings machineSettings);

    public void RunGenieAnimation(List<Symbol> symbolsList, List<Symbol> allSymbolsList, Action onCompletion)
    {
        ArgumentNullException.ThrowIfNull(symbolsList);
        ArgumentNullException.ThrowIfNull(allSymbolsList);
        ArgumentNullException.ThrowIfNull(onCompletion);
        var done = false;
        void Complete()
        {
            if (!done)
            {
                done = true;
                IsRunning = false;
                onCompletion();
            }
        }

        var missing = allSymbolsList.Count == 0 ? "grid symbols" : !IsAlive ? "object" : MissingPart();
        if (missing is not null)
        {
            // The grid already holds the wilds: draw them so, and let the win go on.
            LogManager.sharedManager.LogError($"{Tag}: {GetType().Name} has no {missing}; its cells turn wild and the win goes on at once");
            wildSpriteNames = null;
            foreach (var symbol in symbolsList.Where(s => s.IsAlive))
            {
                TurnWild(symbol);
            }

            symbolsList.Clear();
            Complete();
            return;
        }

        m_allSymbolsList = [.. allSymbolsList];
        m_OriginalSymbolZorder = allSymbolsList[0].getSymbolPosition().Z;
        wildSpriteNames = null;
        IsRunning = true;
        var routine = StartRoutine(Run(symbolsList, Complete));
        routine.Ended += _ =>
        {
            // A run cut short (its object gone or hidden) still hands the symbols back at their depth.
            if (!done)
            {
                positionAllSymbolsInZOrder(m_OriginalSymbolZorder);
            }

            Complete();
        };
    }

    /// <summary>The name of a part the run cannot go without, or none.</summary>
    protected abstract string? MissingPart();

    protected abstract IEnumerator FadeIn();

    protected abstract IEnumerator Appearance();

    /// <summary>Runs once before the first symbol is visited.</summary>
    protected abstract void SymbolChangesStart();

    protected abstract IEnumerator ChangeSymbol(Symbol symbol);

    protected abstract IEnumerator SymbolChangesEnd();

    protected abstract IEnumerator FadeOut();

    /// <summary>Sets the world z of every recorded symbol's sprite, keeping x and y.</summary>
    public void positionAllSymbolsInZOrder(float z)
    {
        foreach (var symbol in m_allSymbolsList)
        {
            if (!symbol.IsAlive)
            {
                continue;
            }

            var target = symbol.sprite is { IsAlive: true } sprite ? sprite.Object : symbol.Object;
            var position = target.Position;
            target.Position = new Vector3(position.X, position.Y, z);
        }
    }

    /// <summary>Redraws <paramref name="symbol"/> as the machine's wild.</summary>
    protected void TurnWild(Symbol symbol)
    {
        if (Settings is not { } settings || !symbol.IsAlive)
        {
            return;
        }

        wildSpriteNames ??= settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, symbol.Engine.Log) ?? [];
        symbol.setSymbol((int)OddsData.SYMBOLS.WILD, wildSpriteNames, settings.HEIGHT_CONFIGURATION);
    }

    private readonly Dictionary<Renderable, float> restingAlpha = [];
    private readonly Dictionary<Renderable, Routine> fades = [];

    /// <summary>
    /// Fades the picture <paramref name="renderer"/> draws (it and every drawable under its object)
    /// to <paramref name="alpha"/> of each part's own opacity, on the tint so gradients fade whole,
    /// with sine-in easing; a zero time sets it at once, and a new fade of a part replaces its running one.
    /// </summary>
    protected void Fade(Renderable? renderer, float alpha, float seconds)
    {
        if (renderer is not { IsAlive: true })
        {
            return;
        }

        foreach (var part in renderer.Object.GetAllInChildren<Renderable>(includeInactive: true))
        {
            if (!restingAlpha.TryGetValue(part, out var full))
            {
                full = part.Tint.A;
                restingAlpha[part] = full;
            }

            if (fades.Remove(part, out var running))
            {
                running.Stop();
            }

            if (seconds <= 0f || !IsAlive)
            {
                part.Tint = part.Tint.WithAlpha(full * alpha);
            }
            else
            {
                fades[part] = StartRoutine(FadeTint(part, full * alpha, seconds));
            }
        }
    }

    /// <summary>The opacity a fade moves: the drawable's tint.</summary>
    public static float AlphaOf(Renderable part)
    {
        ArgumentNullException.ThrowIfNull(part);
        return part.Tint.A;
    }

    private IEnumerator FadeTint(Renderable part, float target, float seconds)
    {
        var from = part.Tint.A;
        var start = Engine.Time.Time;
        while (part.IsAlive)
        {
            var t = (float)Math.Clamp((Engine.Time.Time - start) / seconds, 0.0, 1.0);
            var eased = 1f - MathF.Cos(t * MathF.PI / 2f);
            part.Tint = part.Tint.WithAlpha(from + ((target - from) * eased));
            if (t >= 1f)
            {
                yield break;
            }

            yield return null;
        }
    }

    protected void Play(Motion motion) => Engine.Tweens().Play(motion);

    protected static void Show(SceneObject? obj, bool shown)
    {
        if (obj is { IsAlive: true })
        {
            obj.SetActive(shown);
        }
    }

    protected static void Music(SoundClip? clip) => SoundManager.instance?.crossInBackgroundMusic(clip);

    protected static void SpinSound() => SoundManager.instance?.crossInSpinSound();

    protected static void Effect(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundManager.instance?.playEffect(clip);
        }
    }

    private IEnumerator Run(List<Symbol> symbolsList, Action complete)
    {
        yield return FadeIn();
        yield return Appearance();
        SymbolChangesStart();
        while (symbolsList.Count > 0)
        {
            var index = Engine.Random.Next(0, symbolsList.Count);
            var symbol = symbolsList[index];
            symbolsList.RemoveAt(index);
            if (symbol.IsAlive)
            {
                yield return ChangeSymbol(symbol);
            }
        }

        yield return SymbolChangesEnd();
        yield return FadeOut();
        complete();
    }
}
