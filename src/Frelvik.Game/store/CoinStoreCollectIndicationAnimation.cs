using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Store;

// least form: the indication's entrance and glow animations come with the store collect timer
/// <summary>The free store collect's indication on the store button: shown while a free collect waits, hidden otherwise.</summary>
public sealed class CoinStoreCollectIndicationAnimation : Component, IHudCollectIndication
{
    /// <summary>How many times the entrance was started.</summary>
    public int startAnimationCount { get; private set; }

    /// <summary>Whether the player took a store bonus before the entrance last started.</summary>
    public bool lastStartHadTakenBonusBefore { get; private set; }

    /// <summary>Shows the indication.</summary>
    public void runStartAnimation(bool hasTakenCoinStoreBonusBefore)
    {
        startAnimationCount++;
        lastStartHadTakenBonusBefore = hasTakenCoinStoreBonusBefore;
        Object.SetActive(true);
    }

    /// <summary>Hides the indication.</summary>
    public void disableIndication() => Object.SetActive(false);
}
