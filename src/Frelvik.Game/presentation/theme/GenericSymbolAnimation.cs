using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Theme;

// least form: only what the reels' animated symbols use: the effect chosen once by the first covered symbol's sprite name.

/// <summary>
/// The generic win overlay of a symbol: when it starts it takes the machine's line animation whose
/// item identifier is its first covered symbol's graphic sprite name, and its template (that sprite
/// name plus "_SymbolEventAnimation") under the machine tag. Each run for an event the entry runs on
/// adds one copy of the template in front of the symbol; the copies remove themselves.
/// </summary>
public sealed class GenericSymbolAnimation : Component, IAnimatedSymbol
{
    public List<Symbol> _underlyingSymbols = [];
    public string _resourceRequestString = string.Empty;
    public MachineSettings? m_Settings;
    public SymbolLineAnimationSettings? m_AnimationSettings;
    public SceneObject? m_AnimationPrefab;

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
        getAnimationForEvent(animationEvent, 0, false);

    public IEnumerator? getAnimationForEvent(SymbolAnimationEvents animationEvent, int reelNumber, bool soundShouldPlay) =>
        m_AnimationPrefab is { IsAlive: true } template && m_AnimationSettings is { } settings && (settings.runOn?.Contains(animationEvent) ?? false)
            ? ShowEffect(template, settings.offsetFromSymbol)
            : null;

    public void Reset()
    {
    }

    // The reel attaches the symbol in the frame it adds the overlay, so the choice waits for the start.
    protected override void OnStart()
    {
        if (_underlyingSymbols.Count == 0 || m_Settings is null)
        {
            return;
        }

        var spriteName = _underlyingSymbols[0].GetGraphicsNodeSpriteName();
        m_AnimationSettings = Array.Find(
            m_Settings.SpecialEffects.symbolLineAnimationsConfig?.animations ?? [],
            entry => entry is not null && string.Equals(entry.itemIdentifier, spriteName, StringComparison.Ordinal));
        if (m_AnimationSettings is not null && ResourceManager.Slot.ValueOrNull is { } resources)
        {
            m_AnimationPrefab = resources.LoadPrefab(spriteName + SymbolLineAnimationsConfig.PREFAB_NAME_SUFFIX, _resourceRequestString);
        }
    }

    private IEnumerator ShowEffect(SceneObject template, float offsetFromSymbol)
    {
        var effect = Engine.Instantiate(template, Object);
        effect.LocalPosition = new Vector3(0f, 0f, offsetFromSymbol);
        yield break;
    }
}
