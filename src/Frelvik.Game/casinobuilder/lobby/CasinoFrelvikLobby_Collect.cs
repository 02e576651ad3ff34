using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The casino's collects: the coin pile that fills while the player is away, the reception gift, the coin flight to the HUD and the balances screens change.</summary>
public partial class CasinoFrelvikLobby
{
    private bool m_collectSetUpPending;

    /// <summary>
    /// The world's coin pile is wired: the run's collect component is made once (configured from
    /// the pile, its timer started) and reused with its running timer by later visits; the stage
    /// listens to its coins while it lives and the pile shows the balance within its maximum.
    /// </summary>
    private void OnCollectComponentAvailable()
    {
        if (!IsAlive)
        {
            return;
        }

        if (player == null)
        {
            // The view wired its pile before the player arrived: set up when it does.
            m_collectSetUpPending = true;
            return;
        }

        m_collectSetUpPending = false;
        if (m_CasinoView?.getCollectDataHandler() is not { } handler)
        {
            return;
        }

        var data = CasinoFrelvikLobbyPersistentData.Instance;
        if (data.ProgressiveCollect is not { IsAlive: true } collect)
        {
            // A player who never collected has no stored date, and an unstored date reads as now:
            // the pile would never fill. The first visit of the run stores what it reads.
            var owner = player;
            PlayerCommit.Run(owner, () => owner.setLastProgressiveCoinCollectDate(owner.getLastProgressiveCoinCollectDate()));
            collect = new SceneObject(CasinoFrelvikProgressiveCollect.OBJECT_NAME).Add(new CasinoFrelvikProgressiveCollect());
            collect.Init(player, handler.maxAmountOfCoins, handler.secondsPerIncrease, handler.coinsPerIncrease);
            data.ProgressiveCollect = collect;
        }

        if (m_ProgressiveCollectComponent != null)
        {
            m_ProgressiveCollectComponent.onAddCoins -= OnProgressiveAddCoins;
        }

        m_ProgressiveCollectComponent = collect;
        collect.onAddCoins += OnProgressiveAddCoins;
        m_CasinoView.setCoinCollectData(Math.Min(player.getProgressiveCoinsBalance(), collect.getMaxRefreshCoins()));
    }

    private void SetUpPendingCollect()
    {
        if (m_collectSetUpPending)
        {
            OnCollectComponentAvailable();
        }
    }

    // The pile grew: the coins and, while it may still grow, the date moved on by the whole steps covered, in one commit.
    private void OnProgressiveAddCoins(long amount, TimeSpan elapsed, bool canGainCoins)
    {
        if (!IsAlive || player is not Player owner)
        {
            return;
        }

        PlayerCommit.Run(owner, () =>
        {
            owner.addProgressiveCollectBalance(amount);
            if (canGainCoins)
            {
                owner.setLastProgressiveCoinCollectDate(owner.getLastProgressiveCoinCollectDate() + elapsed);
            }
        });
        m_CasinoView?.setCoinCollectData(owner.getProgressiveCoinsBalance());
    }

    /// <summary>
    /// A tap on the coin pile: nothing while it is empty or its values cannot fill it; otherwise the
    /// whole pile is emptied, the smaller of it and the pile's maximum is credited and the collect
    /// date becomes now, all in one commit; then the report, the empty pile and the coin flight.
    /// </summary>
    private void OnCoinCollectClick(SceneObject pile)
    {
        if (!IsAlive || !worldClicksEnabled || player is not Player owner
            || (pile.Get<CasinoProgressiveCoinCollectHandler>() ?? m_CasinoView?.getCollectDataHandler()) is not { } handler)
        {
            return;
        }

        if (!handler.IsValid)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikLobby: the coin pile's values cannot fill it; nothing is collected");
            return;
        }

        var balance = owner.getProgressiveCoinsBalance();
        if (balance <= 0)
        {
            return;
        }

        var credit = Math.Min(balance, handler.maxAmountOfCoins);
        var now = Engine.WallClock.Now;
        PlayerCommit.Run(owner, () =>
        {
            owner.addProgressiveCollectBalance(-balance);
            owner.setLastProgressiveCoinCollectDate(now);
            owner.addBalance(credit);
        });
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(COLLECT_EVENT, [new("coins", credit.ToString(CultureInfo.InvariantCulture))]);
        m_CasinoView?.setCoinCollectData(0);
        LobbyCollect(pile);
    }

    /// <summary>The HUD's coin balance moves to the player's balance and coins fly from <paramref name="origin"/>'s place on the HUD to it.</summary>
    public void LobbyCollect(SceneObject? origin)
    {
        if (player == null || lobbyGUI == null)
        {
            return;
        }

        lobbyGUI.setBalance(player.getBalance());
        if (origin != null)
        {
            lobbyGUI.shootCoinsAnimationFromPosition(HudPositionOf(origin), COLLECT_SHOT_SECONDS, COLLECT_SHOT_COINS);
        }
    }

    // The world position through the world camera to the screen, and back through the HUD camera; as it is without both.
    private Vector3 HudPositionOf(SceneObject origin)
    {
        var world = origin.Position;
        if (m_CasinoView?.Camera?.m_Camera is not { } worldCamera || UICamera is not { } hudCamera)
        {
            return world;
        }

        var screen = worldCamera.WorldToScreen(new Vector2(world.X, world.Y));
        var hud = hudCamera.ScreenToWorld(screen);
        return new Vector3(hud.X, hud.Y, world.Z);
    }

    // The gift waits when the extension says so: with its item at the reception at once, else after the sequence that brings it.
    private void OfferReceptionGift()
    {
        if (CasinoFrelvikGiftCollectExtension.instance is not { } gift || !gift.CanCollect())
        {
            return;
        }

        if (m_CasinoView?.GetPlacementByName(RECEPTION_GIFT_PLACEMENT) is { hasItem: true } placement && placement.CurrentItem != placement.DefaultItemName)
        {
            SetUpGiftCollect();
            return;
        }

        if (m_StorySequencePlayer == null)
        {
            SetUpGiftCollect();
            return;
        }

        m_StorySequencePlayer.StartSequence(_ => SetUpGiftCollect(), GIFT_SEQUENCE);
    }

    private void SetUpGiftCollect()
    {
        if (!IsAlive || m_CasinoView?.GetPlacementByName(RECEPTION_GIFT_PLACEMENT) is not { } placement)
        {
            return;
        }

        if (placement.Object.GetInChildren<CasinoFrelvikLobbyGiftCollect>(includeInactive: true) is not { } giftCollect)
        {
            LogManager.Slot.ValueOrNull?.LogError("CasinoFrelvikLobby: the reception gift has no collect button; the gift waits for the next visit");
            return;
        }

        giftCollect.OnGiftCollect = OnGiftCollected;
    }

    private void OnGiftCollected(SceneObject button)
    {
        if (!IsAlive || CasinoFrelvikGiftCollectExtension.instance is not { } gift)
        {
            return;
        }

        gift.Collect();
        LobbyCollect(button);
        if (m_CasinoView?.GetPlacementByName(RECEPTION_GIFT_PLACEMENT) is { } placement)
        {
            placement.LoadItem(null);
        }

        m_CasinoView?.viewChanged = true;
        SaveCasino();
    }

    // The find screen's coins, credited here (the storage screen credits its own).
    private void OnCoinBalanceChangeFromScreen(long change)
    {
        if (!IsAlive || player == null)
        {
            return;
        }

        player.addBalance(change);
        lobbyGUI?.setBalance(player.getBalance());
    }
}
