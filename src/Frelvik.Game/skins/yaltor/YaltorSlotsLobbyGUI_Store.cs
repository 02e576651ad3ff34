using Frelvik.Game.Store;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>The store button's free-collect indication.</summary>
public sealed partial class YaltorSlotsLobbyGUI
{
    /// <summary>The store's free-collect cue over the store button.</summary>
    public CoinStoreCollectIndicationAnimation? coinStoreCollectIndication { get; set; }

    /// <summary>Whether the coin store may be shown now.</summary>
    public Func<bool> canStoreBeDisplayed { get; set; } = () => CoinStoreManager.Slot.ValueOrNull?.canStoreBeDsiplayed ?? false;

    /// <summary>
    /// While the store may be shown and a collect waits, the cue comes in once (its first-time badge
    /// only for a player who never took the bonus) in the store button's art's place; otherwise the
    /// cue hides and the art shows.
    /// </summary>
    public override void setCoinStoreCollectState(bool canCollect, string collectTimeString, bool hasTakeCoinStoreBonusBefore)
    {
        if (coinStoreCollectIndication is { } cue && canStoreBeDisplayed() && canCollect)
        {
            if (!cue.Object.ActiveSelf)
            {
                cue.runStartAnimation(hasTakeCoinStoreBonusBefore);
                cue.Object.SetActive(true);
            }

            storeButtonGraphic?.SetActive(false);
            return;
        }

        coinStoreCollectIndication?.Object.SetActive(false);
        storeButtonGraphic?.SetActive(true);
    }

    public override void disableCoinStoreCollectIndication() => coinStoreCollectIndication?.disableIndication();
}
