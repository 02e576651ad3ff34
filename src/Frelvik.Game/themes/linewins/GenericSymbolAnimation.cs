using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.LineWins;

/// <summary>
/// The generic win overlay of a reel symbol: it takes the machine's line animation whose item
/// identifier is the sprite name of the symbol it serves, and that entry's template (the sprite name
/// plus "_SymbolEventAnimation") under the machine tag. Each run for an event the entry runs on adds
/// one copy of the template in front of the symbol; the copies remove themselves. The choice is made
/// when the overlay starts and again whenever the pool hands it to another symbol, so a recycled
/// overlay always plays the effect of the symbol it now covers. A listed sprite whose template is
/// missing is logged once per sprite name.
/// </summary>
public sealed class GenericSymbolAnimation : Component, IAnimatedSymbol
{
    private static readonly HashSet<string> MissingLogged = new(StringComparer.Ordinal);

    public List<Symbol> _underlyingSymbols = [];
    public string _resourceRequestString = string.Empty;
    public MachineSettings? m_Settings;
    public SymbolLineAnimationSettings? m_AnimationSettings;
    public SceneObject? m_AnimationPrefab;

    // The symbol and sprite name the current choice was made for.
    private Symbol? m_ChosenFor;
    private string? m_ChosenSprite;
    private bool m_Started;

    public IReadOnlyList<Symbol> underlyingSymbols => _underlyingSymbols;

    public AnimatedSymbolFactory.AnimatedSymbolType animationType => AnimatedSymbolFactory.AnimatedSymbolType.GENERIC;

    public SceneObject? AnimationGameObject { get; set; }

    public Action<IAnimatedSymbol>? onAnimatedSymbolSplit { get; set; }

    public SceneObject getTransform => Object;

    public void Init(MachineSettings settings) => m_Settings = settings;

    public void addUnderlyingSymbol(Symbol symbol)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        _underlyingSymbols.Add(symbol);
    }

    public void setResourceRequestString(string resourceString) => _resourceRequestString = resourceString ?? string.Empty;

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, bool soundShouldPlay) =>
        getAnimationForEvent(animationEvent, 0, soundShouldPlay);

    /// <summary>A routine adding one effect in front of the symbol, for an event its entry runs on; null otherwise. The reel number and sound flag play no part.</summary>
    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay)
    {
        if (m_Started)
        {
            ChooseForServedSymbol();
        }

        return m_AnimationPrefab is { IsAlive: true } template && m_AnimationSettings is { } settings && (settings.runOn?.Contains(animationEvent) ?? false)
            ? ShowEffect(template, settings.offsetFromSymbol)
            : null;
    }

    /// <summary>Back in the pool: the symbols it served are let go, so its next symbol chooses the effect anew.</summary>
    public void Reset()
    {
        _underlyingSymbols.Clear();
    }

    // The reel attaches the symbol in the frame it adds the overlay, so the first choice waits for the start.
    protected override void OnStart()
    {
        m_Started = true;
        ChooseForServedSymbol();
    }

    // The symbol served is the first one added since the overlay last went back to its pool.
    private void ChooseForServedSymbol()
    {
        var served = _underlyingSymbols.Count == 0 ? null : _underlyingSymbols[0];
        var spriteName = served?.GetGraphicsNodeSpriteName();
        if (ReferenceEquals(served, m_ChosenFor) && string.Equals(spriteName, m_ChosenSprite, StringComparison.Ordinal))
        {
            return;
        }

        m_ChosenFor = served;
        m_ChosenSprite = spriteName;
        m_AnimationSettings = null;
        m_AnimationPrefab = null;
        if (served is null || m_Settings is null || string.IsNullOrEmpty(spriteName))
        {
            return;
        }

        m_AnimationSettings = Array.Find(
            m_Settings.SpecialEffects.symbolLineAnimationsConfig?.animations ?? [],
            entry => entry is not null && string.Equals(entry.itemIdentifier, spriteName, StringComparison.Ordinal));
        if (m_AnimationSettings is null)
        {
            return;
        }

        var templateName = spriteName + SymbolLineAnimationsConfig.PREFAB_NAME_SUFFIX;
        m_AnimationPrefab = ResourceManager.Slot.ValueOrNull?.LoadPrefab(templateName, _resourceRequestString);
        if (m_AnimationPrefab is null && FirstMiss(_resourceRequestString + "/" + templateName))
        {
            LogManager.instance?.LogError($"GenericSymbolAnimation: machine '{_resourceRequestString}' lists a win effect for '{spriteName}' but has no '{templateName}' template; the symbol does not animate");
        }
    }

    // Engines of tests may run side by side on their own threads, so the shared set is locked.
    private static bool FirstMiss(string key)
    {
        lock (MissingLogged)
        {
            return MissingLogged.Add(key);
        }
    }

    private IEnumerator ShowEffect(SceneObject template, float offsetFromSymbol)
    {
        var effect = Engine.Instantiate(template, Object);
        effect.LocalPosition = new Vector3(0f, 0f, offsetFromSymbol);
        yield break;
    }
}
