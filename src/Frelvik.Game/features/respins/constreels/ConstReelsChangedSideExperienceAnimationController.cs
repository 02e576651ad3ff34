using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.ConstReels;

/// <summary>
/// The wild burn: every disguised cell's reel symbol turns WILD out of sight while an instance of
/// the animation template of its disguise burns the disguise away over it; when an instance's burn
/// ends, the wilds show again and the instances go. Completion comes <see cref="ANIMATION_DURATION"/>
/// seconds after the start. A disguise without a template (logged) shows its wild at once; the
/// others still burn.
/// </summary>
public sealed class ConstReelsChangedSideExperienceAnimationController : Component, IConstReelsChangedSideExperienceAnimationController
{
    /// <summary>The sound tag that keeps the transition to one sound per <see cref="SOUND_INTERVAL"/>.</summary>
    public const string SOUND_TAG = nameof(ConstReelsChangedSideExperienceAnimationController);

    public const float SOUND_INTERVAL = 0.3f;

    /// <summary>How far in front of the reel symbol (toward the viewer) an instance sits.</summary>
    public const float DEPTH_OFFSET = 4f;

    private Dictionary<string, SceneObject> animationsDict = new(StringComparer.Ordinal);

    /// <summary>Seconds from the start of the burns to the completion.</summary>
    public float ANIMATION_DURATION { get; set; } = 2f;

    /// <summary>One template per disguise name, parallel to <see cref="itemNamesForAnimations"/>.</summary>
    public SceneObject?[] animationPrefabs { get; set; } = [];

    public string[] itemNamesForAnimations { get; set; } = [];

    public SoundClip? m_transitionSound { get; set; }

    /// <summary>A looped sound the template may start; stopped on reset.</summary>
    public SoundSource? loopedSound { get; set; }

    public MachineSettings? _machineSettings { get; private set; }

    /// <summary>The reel symbols hidden while their burn runs.</summary>
    public List<Presentation.Symbols.Symbol> m_WildSymbolsToRecreate { get; } = [];

    /// <summary>The burn instances still to destroy.</summary>
    public List<SceneObject> m_WildSymbolsToDestroyList { get; } = [];

    protected override void OnCreated()
    {
        // the first of equal names wins; a name without a template or a template without a name is left out
        animationsDict = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        for (var i = 0; i < Math.Min(animationPrefabs.Length, itemNamesForAnimations.Length); i++)
        {
            if (animationPrefabs[i] is { } template && !string.IsNullOrEmpty(itemNamesForAnimations[i]))
            {
                animationsDict.TryAdd(itemNamesForAnimations[i], template);
            }
        }
    }

    public void SetMachineSettings(MachineSettings machineSettings) => _machineSettings = machineSettings;

    public void RunWildAnimation(List<ConstReelsChangedDuringFreeSpinsSymbolData> symbolsSideExperienceData, Action onCompletion)
    {
        var done = false;
        void Complete()
        {
            if (done)
            {
                return;
            }

            done = true;
            onCompletion?.Invoke();
        }

        var records = symbolsSideExperienceData ?? [];
        if (!IsAlive)
        {
            ShowWilds(records, _machineSettings);
            Complete();
            return;
        }

        var routine = StartRoutine(Burn(records, Complete));
        routine.Ended += _ =>
        {
            // stopped early (the machine closed): no cell stays hidden and the spin goes on
            resetAnimations();
            Complete();
        };
    }

    /// <summary>Shows every remembered reel symbol again (now WILD), stops the looped sound and forgets the symbols.</summary>
    public void resetAnimations()
    {
        foreach (var symbol in m_WildSymbolsToRecreate)
        {
            SetShown(symbol, true);
        }

        if (loopedSound is not null)
        {
            SoundManager.instance?.StopEffectLooped(loopedSound);
            loopedSound = null;
        }

        m_WildSymbolsToRecreate.Clear();
    }

    /// <summary>Destroys every burn instance that is still there.</summary>
    public void destroyWildSymbols()
    {
        foreach (var instance in m_WildSymbolsToDestroyList)
        {
            if (instance.IsAlive)
            {
                instance.Destroy();
            }
        }

        m_WildSymbolsToDestroyList.Clear();
    }

    /// <summary>Puts WILD on every listed reel symbol and shows it: the look without any burn.</summary>
    public static void ShowWilds(IEnumerable<ConstReelsChangedDuringFreeSpinsSymbolData> records, MachineSettings? settings)
    {
        foreach (var record in records ?? [])
        {
            if (record.symbol is { IsAlive: true } symbol)
            {
                SetWild(symbol, settings);
                SetShown(symbol, true);
            }
        }
    }

    private IEnumerator Burn(List<ConstReelsChangedDuringFreeSpinsSymbolData> records, Action complete)
    {
        foreach (var record in records)
        {
            if (record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            var disguise = symbol.sprite is { } face ? (face.Sprite, face.Size, face.Tint, face.Object.SortingOrder) : default;
            SetWild(symbol, _machineSettings);
            var name = record.resultSymbolData.itemIdentifier;
            if (!animationsDict.TryGetValue(name, out var template))
            {
                LogManager.sharedManager.LogError($"{_machineSettings?.machineTag}: Couldn't find animation to instantiate for '{name}'; its wild shows at once");
                SetShown(symbol, true);
                continue;
            }

            SetShown(symbol, false);
            m_WildSymbolsToRecreate.Add(symbol);
            var instance = Engine.Instantiate(template, symbol.Object.Parent);
            instance.Position = symbol.Object.Position - new Vector3(0f, 0f, DEPTH_OFFSET);
            instance.SetActive(true);
            m_WildSymbolsToDestroyList.Add(instance);
            SoundManager.instance?.playEffectAndBlockForInterval(m_transitionSound, SOUND_TAG, SOUND_INTERVAL);
            if ((instance.Get<WildBurnEffect>() ?? instance.GetInChildren<WildBurnEffect>()) is { } burn)
            {
                burn.Ended += () =>
                {
                    resetAnimations();
                    destroyWildSymbols();
                };
                burn.Burn(disguise.Sprite, symbol.sprite?.Sprite, disguise.Size, disguise.Tint, disguise.SortingOrder);
            }
        }

        yield return Wait.Seconds(ANIMATION_DURATION);
        complete();
    }

    private static void SetWild(Presentation.Symbols.Symbol symbol, MachineSettings? settings)
    {
        if (settings is null)
        {
            return;
        }

        var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(OddsData.SYMBOLS.WILD, symbol.Engine.Log);
        symbol.setSymbol((int)OddsData.SYMBOLS.WILD, names, settings.HEIGHT_CONFIGURATION);
    }

    private static void SetShown(Presentation.Symbols.Symbol symbol, bool shown)
    {
        if (symbol.IsAlive && symbol.sprite is { IsAlive: true } sprite)
        {
            sprite.Object.SetActive(shown);
        }
    }
}
