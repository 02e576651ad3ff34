using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.ConstReels;

/// <summary>
/// The short look: every disguised cell turns WILD out of sight under an instance of its
/// disguise's template that rides with the reel, one transition sound plays, and after
/// <see cref="RUN_DURATION"/> seconds the instances go and the wilds show. A disguise without a
/// template shows its wild at once; an empty list completes at once.
/// </summary>
public sealed class PhoenixConstReelsChangedSideExperienceAnimationController : Component, IConstReelsChangedSideExperienceAnimationController
{
    public const float RUN_DURATION = 0.7f;

    /// <summary>How far toward the viewer an instance sits in front of the symbol's sprite.</summary>
    public const float FORWARD_OFFSET = 0.02f;

    public SceneObject?[] m_AnimationPrefabs { get; set; } = [];

    public string[] m_ItemNamesForAnimations { get; set; } = [];

    public SoundClip? m_TransitionSound { get; set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    public List<SceneObject> m_ActiveAnimations { get; } = [];

    public void SetMachineSettings(MachineSettings machineSettings) => m_MachineSettings = machineSettings;

    public void RunWildAnimation(List<ConstReelsChangedDuringFreeSpinsSymbolData> symbolsSideExperienceData, Action onCompletion)
    {
        var done = false;
        void Complete()
        {
            if (!done)
            {
                done = true;
                onCompletion?.Invoke();
            }
        }

        var records = symbolsSideExperienceData ?? [];
        if (records.Count == 0 || !IsAlive)
        {
            ConstReelsChangedSideExperienceAnimationController.ShowWilds(records, m_MachineSettings);
            Complete();
            return;
        }

        StartRoutine(Run(records)).Ended += _ =>
        {
            Finish(records);
            Complete();
        };
    }

    /// <summary>The template for a disguise name: the one at the index of its first equal name.</summary>
    public SceneObject? TemplateFor(string? name)
    {
        var index = Array.FindIndex(m_ItemNamesForAnimations, n => string.Equals(n, name, StringComparison.Ordinal));
        return index >= 0 && index < m_AnimationPrefabs.Length ? m_AnimationPrefabs[index] : null;
    }

    private IEnumerator Run(List<ConstReelsChangedDuringFreeSpinsSymbolData> records)
    {
        foreach (var record in records)
        {
            if (record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            ConstReelsChangedSideExperienceAnimationController.ShowWilds([record], m_MachineSettings);
            if (TemplateFor(record.resultSymbolData.itemIdentifier) is not { } template)
            {
                LogManager.sharedManager.LogError($"{m_MachineSettings?.machineTag}: no animation for '{record.resultSymbolData.itemIdentifier}'; its wild shows at once");
                continue;
            }

            symbol.sprite?.Object.SetActive(false);
            var instance = Engine.Instantiate(template);
            m_ActiveAnimations.Add(instance);
            record.reel?.addReelObject(instance);
            var anchor = symbol.sprite?.Object ?? symbol.Object;
            instance.Position = anchor.Position - (FORWARD_OFFSET * Vector3.UnitZ);
            instance.SetActive(true);
        }

        SoundManager.instance?.playEffect(m_TransitionSound);
        yield return Wait.Seconds(RUN_DURATION);
    }

    private void Finish(List<ConstReelsChangedDuringFreeSpinsSymbolData> records)
    {
        foreach (var instance in m_ActiveAnimations)
        {
            if (instance.IsAlive)
            {
                instance.Destroy();
            }
        }

        m_ActiveAnimations.Clear();
        foreach (var record in records)
        {
            if (record.symbol is { IsAlive: true } symbol && symbol.sprite is { IsAlive: true } sprite)
            {
                sprite.Object.SetActive(true);
            }
        }
    }
}
