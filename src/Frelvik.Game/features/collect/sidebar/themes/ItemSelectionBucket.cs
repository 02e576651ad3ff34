using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// A bucket of a pick game that fills one slot per item it receives: the slots are listed in fill
/// order and hidden when the bucket starts; each new one pops (1.15 and back, each half over
/// <see cref="duration"/>) with the bucket's optional particles. A bucket asked for more items than it
/// has slots logs an error and stays as it is. Main thread.
/// </summary>
public sealed class ItemSelectionBucket : Component
{
    public const float POP_SCALE = 1.15f;

    /// <summary>The slots in fill order.</summary>
    public List<SceneObject> bucketItems { get; set; } = [];

    /// <summary>Played at each fill; stopped before every fill after the first.</summary>
    public ParticleSystem? particleSystem { get; set; }

    /// <summary>Seconds of each half of a slot's pop.</summary>
    public float duration { get; set; } = 0.5f;

    /// <summary>Slots filled so far.</summary>
    public int numberOfItemsInBuck { get; private set; }

    /// <summary>Shows the next slot with its pop and plays the particles.</summary>
    public void addItemToBucket()
    {
        if (numberOfItemsInBuck >= bucketItems.Count)
        {
            LogManager.Slot.ValueOrNull?.LogError($"The bucket \"{Name}\" holds {bucketItems.Count} items and is full; the item is not shown");
            return;
        }

        if (numberOfItemsInBuck > 0)
        {
            particleSystem?.Stop();
        }

        var slot = bucketItems[numberOfItemsInBuck];
        slot.SetActive(true);
        var rest = slot.LocalScale;
        new TweenChain()
            .Append(new Tween(slot, duration).Add(new ScaleProperty(rest * POP_SCALE)))
            .Append(new Tween(slot, duration).Add(new ScaleProperty(rest)))
            .Play();
        particleSystem?.Play();
        numberOfItemsInBuck++;
    }

    protected override void OnCreated()
    {
        foreach (var slot in bucketItems)
        {
            slot.SetActive(false);
        }
    }
}
