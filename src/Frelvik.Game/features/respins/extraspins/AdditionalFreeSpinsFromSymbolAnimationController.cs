using System.Numerics;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.ExtraSpins;

/// <summary>
/// Pops a badge with its number onto every symbol that drew extra free spins: the badge of that
/// number grows in with a bounce over 0.5 s and belongs to the symbol's reel (on a cascade machine
/// it falls with the symbol). A number without a badge shows none. The completion comes at once.
/// </summary>
public sealed class AdditionalFreeSpinsFromSymbolAnimationController : Component
{
    public const float GROW_SECONDS = 0.5f;

    /// <summary>Free-spin numbers that have a badge.</summary>
    public List<int> m_additionalFreeSpins { get; set; } = [];

    /// <summary>The badge template per number, parallel to <see cref="m_additionalFreeSpins"/>.</summary>
    public List<SceneObject> m_additionalFreeSpinsPrefabs { get; set; } = [];

    /// <summary>How far a badge is brought in front of its symbol.</summary>
    public float ZOffset { get; set; } = 4.0001f;

    public MachineType m_MachineType { get; set; }

    public Action? m_onComplete { get; private set; }

    public void Init(MachineType machineType) => m_MachineType = machineType;

    protected override void OnCloned(Component original)
    {
        m_additionalFreeSpins = [.. m_additionalFreeSpins];
        m_additionalFreeSpinsPrefabs = [.. m_additionalFreeSpinsPrefabs];
    }

    /// <summary>The badge template for <paramref name="number"/>, or null when the theme has none.</summary>
    public SceneObject? BadgeFor(int number)
    {
        var index = m_additionalFreeSpins.IndexOf(number);
        return index >= 0 && index < m_additionalFreeSpinsPrefabs.Count ? m_additionalFreeSpinsPrefabs[index] : null;
    }

    public void playAnimationOnSymbolList(List<AdditionalFreeSpinsSymbolDataSideExperience> symbolsList, Action? onComplete)
    {
        m_onComplete = onComplete;
        foreach (var record in symbolsList ?? [])
        {
            if (record.AdditionalFreeSpins >= 1 && BadgeFor(record.AdditionalFreeSpins) is { } template && record.symbol is { IsAlive: true } shown)
            {
                PlaceBadge(template, record, shown.Object, shown.getSymbolPosition());
            }
        }

        m_onComplete?.Invoke();
    }

    private void PlaceBadge(SceneObject template, AdditionalFreeSpinsSymbolDataSideExperience record, SceneObject symbol, Vector3 at)
    {
        var badge = Engine.Instantiate(template, symbol.Parent);
        badge.SetActive(true);
        if (record.ReelObject is { IsAlive: true } reel)
        {
            reel.addReelObject(badge);
        }

        // The depth axis grows away from the viewer: the badge sits in front of its symbol.
        badge.Position = at - new Vector3(0f, 0f, ZOffset);
        badge.LocalScale = Vector3.Zero;
        new Tween(badge, GROW_SECONDS) { Ease = Ease.BounceOut }.Add(new ScaleProperty(Vector3.One)).Play();
        if (m_MachineType == MachineType.CASCADE)
        {
            badge.SetParent(symbol, true);
        }
    }
}
