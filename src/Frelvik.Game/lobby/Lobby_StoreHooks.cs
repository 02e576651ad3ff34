using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Rewards;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Lobbies;

// The store's free collect seen from the lobby: the store button's cue follows the collect
// extension's state, and the open store's collect button is set up, follows it too and takes the
// bonus. The extension times and credits the bonus; the lobby plays the sound, counts the balance
// up and flies the coins. The collect indication's seen mark records its calls; it comes with the
// hourly collect's indication.
public partial class Lobby
{
    public const float STORE_COLLECT_COUNT_SECONDS = 2f;
    public const float STORE_COLLECT_SHOT_SECONDS = 1f;
    public const int STORE_COLLECT_SHOT_COINS = 7;

    /// <summary>The collect button of the last store the lobby opened, while that store is open.</summary>
    public CoinStoreCollectComponent? coinStoreCollectComponent => storeCollect is { IsAlive: true } live ? live : null;

    /// <summary>Where that button stood when last pressed (or when its store opened): where the bonus's coins start.</summary>
    public Vector3 coinStoreCollectButtonPosition { get; private set; }

    private CoinStoreCollectComponent? storeCollect;

    /// <summary>
    /// The store's collect button was pressed: a bonus the collect extension has ready is taken (the
    /// extension credits it), the cue's badge goes, and the coins fly from the button to the balance,
    /// which counts up over 2 s. Nothing without a ready bonus.
    /// </summary>
    public void onCoinstoreCollectPress()
    {
        var collect = CollectAppEnvironmentExtension.instance;
        if (!collect.canCollectCoinStoreBonus())
        {
            return;
        }

        // Read now: the store's panel may still have been popping in (scaled) when it opened.
        if (coinStoreCollectComponent is { } component)
        {
            coinStoreCollectButtonPosition = component.collectButtonPosition;
        }

        Gui(gui => gui.disableCoinStoreCollectIndication());
        collect.CollectCoinStoreBonus();
        SoundManager.Slot.ValueOrNull?.playEffect(ToolkitSounds.COLLECT, lobbyTag);
        if (player is not { } owner)
        {
            return;
        }

        Gui(gui =>
        {
            gui.setBalance(owner.getBalance(), STORE_COLLECT_COUNT_SECONDS);
            gui.shootCoinsAnimationFromPosition(coinStoreCollectButtonPosition, STORE_COLLECT_SHOT_SECONDS, STORE_COLLECT_SHOT_COINS);
        });
    }

    private static bool hasSeenCollectIndication() => false;

    // The collect extension's state: the store button's cue, and the open store's collect button.
    private void onCoinStoreCollectChange(string newCollectString, bool canCollect)
    {
        Gui(gui => gui.setCoinStoreCollectState(canCollect, newCollectString ?? string.Empty, player?.hasTakenCoinStoreBonus ?? false));
        coinStoreCollectComponent?.onStateChange(canCollect);
    }

    // A store just opened: its collect button, when it has one, shows the extension's bonus and takes it through the lobby.
    private void setUpStoreCollect(ICoinStoreScreen screen)
    {
        if (screen.getCoinstoreScreenObject().GetInChildren<CoinStoreCollectComponent>(includeInactive: true) is not { } component)
        {
            return;
        }

        var collect = CollectAppEnvironmentExtension.instance;
        storeCollect = component;
        component.setCollectState(collect.canCollectCoinStoreBonus(), player?.hasTakenCoinStoreBonus ?? false);
        component.setCollectAmount(collect.getCollectCoinStoreAmount());
        component.onCollect += onCoinstoreCollectPress;
        coinStoreCollectButtonPosition = component.collectButtonPosition;
    }

    // A skin without one of the store collect's operations still lets the bonus be taken.
    private void Gui(Action<AbstractLobbyGUI> show)
    {
        if (lobbyGUI is not { } gui)
        {
            return;
        }

        try
        {
            show(gui);
        }
        catch (NotImplementedException e)
        {
            LogManager.sharedManager.LogError("store collect: " + e.Message);
        }
    }
}
