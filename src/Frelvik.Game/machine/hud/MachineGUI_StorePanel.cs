using System.Collections;
using Frelvik.Game.Machines.Hud.Panels;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The store button's extras: the free-collect indication in place of the store graphic, the
/// bundle-offer gift indicator (shown once the store's packs are known, unless the first gift pack's
/// day was claimed) and the deal button that stands in the store button's place while a deal runs.
/// </summary>
public partial class MachineGUI
{
    public const string GIFT_COLLECTED_FOR_DATE_KEY = "GiftCollectedForDate_";
    public const string BUNDLED_STORE_TAG = "BundledStore_";

    /// <summary>Whether the store button may show its collect indication.</summary>
    public bool m_ShouldDisplayStoreCollectIndication { get; set; } = true;

    /// <summary>The collect indication's object (its animation found on it).</summary>
    public SceneObject? coinStoreCollectIndication { get; set; }

    /// <summary>The store button's normal graphic: the first sprite under the button, taken when the HUD first becomes active.</summary>
    public SceneObject? storeButtonGraphic { get; set; }

    /// <summary>The bundle-offer gift indicator on the store button.</summary>
    public SceneObject? m_storeGiftIndicator { get; set; }

    /// <summary>The deal button found under the HUD when it is created, or none.</summary>
    public IHudDealButton? m_dealButton { get; private set; }

    /// <summary>The deal half of the deal button was pressed.</summary>
    public event Action? OnDealPress;

    /// <summary>
    /// With the store showable, a collect ready and the indication allowed: the indication starts its
    /// entrance (once while shown) and the store graphic hides. Otherwise the indication hides and
    /// the graphic shows. The time text is not shown.
    /// </summary>
    public void setCoinStoreCollectState(bool canCollect, string? timeText, bool hasTakenCoinStoreBonus)
    {
        var storeShown = HudPanelPorts.Store.ValueOrNull?.canStoreBeDisplayed ?? false;
        if (storeShown && canCollect && m_ShouldDisplayStoreCollectIndication)
        {
            if (coinStoreCollectIndication is { } indication && !indication.ActiveSelf)
            {
                indication.Components.OfType<IHudCollectIndication>().FirstOrDefault()?.runStartAnimation(hasTakenCoinStoreBonus);
                indication.SetActive(true);
            }

            storeButtonGraphic?.SetActive(false);
            return;
        }

        coinStoreCollectIndication?.SetActive(false);
        storeButtonGraphic?.SetActive(true);
    }

    /// <summary>The store reported the bundle-offer gift claimed.</summary>
    public void onBundledCoinStoreGiftPackageClaim() => m_storeGiftIndicator?.SetActive(false);

    /// <summary>The deal button takes the store button's place and shows the deal; a button that takes no such deal is logged and left alone.</summary>
    public void DisplayDealButton<TData>(TData data)
    {
        if (m_dealButton is null)
        {
            return;
        }

        if (m_dealButton is not IHudDealButton<TData> button)
        {
            Engine.Log.Error($"The HUD's deal button shows no deal of type {typeof(TData).Name}; the store button stays");
            return;
        }

        openStoreButton?.Object.SetActive(false);
        button.Init(data);
    }

    /// <summary>The deal is taken down: its finished callbacks run, which bring the store button back.</summary>
    public void HideDealButton() => m_dealButton?.OnDealFinished?.Invoke();

    /// <summary>Waits, a frame at a time, for the store's pack list, then shows the gift indicator unless the first gift pack's day is stored as claimed.</summary>
    public IEnumerator GiftInStoreWatchRoutine()
    {
        if (m_storeGiftIndicator is null)
        {
            yield break;
        }

        HudStorePacks? packs;
        while ((packs = HudPanelPorts.Store.ValueOrNull?.getStorePacks()) is null)
        {
            yield return null;
        }

        if (packs.FirstGiftStartDate is not { } day)
        {
            yield break;
        }

        var claimed = PlayerPreferencesWriter.HasStore
            && PlayerPreferencesWriter.TryGetString(GIFT_COLLECTED_FOR_DATE_KEY, out var stored, BUNDLED_STORE_TAG)
            && stored == day;
        if (!claimed && m_storeGiftIndicator.IsAlive)
        {
            m_storeGiftIndicator.SetActive(true);
        }
    }

    private void CreateStorePanel()
    {
        m_dealButton = Object.GetInChildren<IHudDealButton>(includeInactive: true);
        if (m_dealButton is not null)
        {
            m_dealButton.OnDealClick = () => OnDealPress?.Invoke();
            m_dealButton.OnStoreClick = OpenStorePressed;
            m_dealButton.OnDealFinished = () => openStoreButton?.Object.SetActive(true);
        }

        StartRoutine(GiftInStoreWatchRoutine());
    }

    private void TakeStoreButtonGraphic() => storeButtonGraphic ??= openStoreButton?.Object.GetInChildren<SpriteView>(includeInactive: true)?.Object;

    private void UnwireStorePanel()
    {
        if (m_dealButton is not null)
        {
            m_dealButton.OnDealClick = null;
            m_dealButton.OnStoreClick = null;
            m_dealButton.OnDealFinished = null;
        }
    }
}
