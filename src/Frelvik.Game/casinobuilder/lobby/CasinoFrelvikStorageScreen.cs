using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The crate storage screen (template "StorageScreen"): the four units side by side, each a
/// <see cref="CasinoFrelvikStorageComponent"/>. A waiting crate is ordered (one unit incubates at a
/// time, four hours on the wall clock), an ordered one can be opened early for premium coins (its
/// price taken and the unit readied in one commit), a ready one opens into the crate open screen.
/// Opening draws the contents and credits them (a new item to the inventory, a duplicate's refund,
/// the coins) with the unit's reset in one commit, so leaving during the reveal or being killed
/// loses nothing and draws nothing twice; collect then only raises the balance events, which move
/// the shown balances. The screen reads the storage when shown and when the app resumes.
/// Loop thread only.
/// </summary>
public sealed class CasinoFrelvikStorageScreen : Component
{
    public const string TEMPLATE = "StorageScreen";

    private bool bound;

    /// <summary>Coins the player was credited, for the shown balance.</summary>
    public event Action<long>? onCoinsChange;

    /// <summary>Premium coins the player was credited (negative: taken), for the shown balance.</summary>
    public event Action<long>? onPremiumChange;

    /// <summary>The player lacks the premium coins to open a unit early.</summary>
    public event Action? onNoMoreCoins;

    /// <summary>A crate gave a new item (its id).</summary>
    public event Action<string>? onGetNewItem;

    /// <summary>Raised once when the screen closes.</summary>
    public event Action<CasinoFrelvikStorageScreen>? Closed;

    /// <summary>Run with a unit's index once its opened crate was collected; set by whoever opened the screen.</summary>
    public Action<int>? onOpenUnit { get; set; }

    /// <summary>One per unit, position = unit index (set by the template).</summary>
    public List<CasinoFrelvikStorageComponent> storageComponents { get; set; } = [];

    public UiButton? closeButton { get; set; }

    /// <summary>The storage shown; null until <see cref="Show"/>.</summary>
    public CasinoStorageData? Storage { get; private set; }

    /// <summary>The random source of the crates' draws; the engine's when none is set.</summary>
    public IRandomSource? Random { get; set; }

    /// <summary>The resource tag the crate open screen is loaded under.</summary>
    public string? ResourceTag { get; set; }

    /// <summary>The crate open screen while one is shown.</summary>
    public CrateOpenScreen? OpenScreen { get; private set; }

    public bool IsClosed { get; private set; }

    /// <summary>Shows the storage's units (none: four empty units, logged by the caller).</summary>
    public void Show(CasinoStorageData? storage)
    {
        Storage = storage;
        Bind();
        setStorage();
    }

    /// <summary>
    /// Reads the storage and refreshes every unit: an incubation whose time is up turns ready (saved)
    /// and clears the incubation index. An unbound storage (no clock) is shown as stored.
    /// </summary>
    public void setStorage()
    {
        if (Storage is not { } storage)
        {
            foreach (var component in storageComponents)
            {
                component.setUnitData(null);
                component.setComponentAccordingToState(eStorageComponentState.EMPTY, false);
            }

            return;
        }

        if (storage.Clock != null)
        {
            storage.updateFinishedIncubations();
        }

        updateStorageStates();
    }

    /// <summary>Shows every component by its unit's state.</summary>
    public void updateStorageStates()
    {
        if (Storage is not { } storage)
        {
            return;
        }

        var incubating = storage.getActiveIncubationIndex();
        foreach (var unit in storage.getDataList())
        {
            var index = unit.getIndex();
            if (index < 0 || index >= storageComponents.Count)
            {
                LogManager.sharedManager.LogError("Crate storage: no place on the screen for unit " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
                continue;
            }

            var component = storageComponents[index];
            component.setUnitData(unit);
            component.setComponentAccordingToState(unit.getState(), incubating != -1 && incubating != index);
        }
    }

    /// <summary>Orders the unit (four hours from now) and refreshes.</summary>
    public void onIncubationStart(CasinoStorageUnitData unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (Storage is { Clock: not null } storage)
        {
            storage.orderIncubation(unit.getIndex());
        }

        updateStorageStates();
    }

    /// <summary>The countdown ended: the unit is ready and none incubates.</summary>
    public void onIncubationComplete(CasinoStorageUnitData unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (Storage is { Clock: not null } storage && unit.getState() == eStorageComponentState.INCUBATING)
        {
            unit.setStorageUnitReady();
            if (storage.getActiveIncubationIndex() == unit.getIndex())
            {
                storage.setActiveIncubationIndex(-1);
            }
        }

        updateStorageStates();
    }

    /// <summary>
    /// Opens a ready unit: in one commit draws the contents, credits them (new item, refund, coins)
    /// and empties the unit; then shows the crate open screen, whose collect raises the events.
    /// Nothing happens to a unit that is not ready, or without a player to credit (logged).
    /// </summary>
    public void onOpenStorageUnit(CasinoStorageUnitData unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        if (OpenScreen is { IsClosed: false })
        {
            return;
        }

        if (Storage is not { Clock: not null } storage || storage.m_Player is not { } player || unit.getState() != eStorageComponentState.READY_FOR_OPENING)
        {
            LogManager.sharedManager.LogError("Crate storage: unit " + unit.getIndex().ToString(System.Globalization.CultureInfo.InvariantCulture) + " cannot be opened (not ready, or no player to credit)");
            updateStorageStates();
            return;
        }

        var contents = new List<CrateContents>();
        var crate = unit.getCrate();
        PlayerCommit.Run(player, () =>
        {
            if (crate != null)
            {
                contents.AddRange(CrateOpener.OpenCrate(crate, Random ?? Engine.Random));
            }
            else
            {
                LogManager.sharedManager.LogError("Crate storage: a ready unit holds no crate; it is emptied");
            }

            foreach (var content in contents)
            {
                if (content.type == eCrateContentsType.COINS)
                {
                    player.addBalance(content.amount);
                }
                else if (content.isDuplicate)
                {
                    player.addPremiumBalance(content.amount);
                }
            }

            storage.removeCrate(unit.getIndex());
        });

        updateStorageStates();
        var index = unit.getIndex();
        void Collected()
        {
            OpenScreen = null;
            foreach (var content in contents)
            {
                if (content.type == eCrateContentsType.COINS)
                {
                    onCoinsChange?.Invoke(content.amount);
                }
                else if (content.isDuplicate)
                {
                    onPremiumChange?.Invoke(content.amount);
                }
                else
                {
                    onGetNewItem?.Invoke(content.itemId);
                }
            }

            onOpenUnit?.Invoke(index);
        }

        OpenScreen = CrateOpenScreen.Create(Engine, ResourceTag, Object, crate, contents, Collected);
        if (OpenScreen == null)
        {
            Collected();
        }
    }

    /// <summary>
    /// An early opening: with premium coins enough, takes the price and readies the unit in one
    /// commit, then runs <paramref name="onComplete"/>; otherwise raises <see cref="onNoMoreCoins"/>
    /// and changes nothing. Refreshes either way.
    /// </summary>
    public void onPayToOpenStorageUnit(CasinoStorageUnitData unit, long premiumPrice, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(unit);
        var price = Math.Max(0, premiumPrice);
        if (Storage is { Clock: not null } storage && storage.m_Player is { } player && storage.canPurchaseCrate(price)
            && unit.getState() is eStorageComponentState.INCUBATING or eStorageComponentState.READY_FOR_INCUBATION)
        {
            PlayerCommit.Run(player, () =>
            {
                player.addPremiumBalance(-price);
                unit.setStorageUnitReady();
            });
            onPremiumChange?.Invoke(-price);
            onComplete?.Invoke();
        }
        else
        {
            onNoMoreCoins?.Invoke();
        }

        updateStorageStates();
    }

    /// <summary>Closes the screen once.</summary>
    public void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        Closed?.Invoke(this);
        Object.Destroy();
    }

    /// <summary>Raised by the screen's own credits; kept so the HUD's forwarding can be driven.</summary>
    internal void RaiseCoinsChange(long coins) => onCoinsChange?.Invoke(coins);

    internal void RaisePremiumChange(long premium) => onPremiumChange?.Invoke(premium);

    internal void RaiseNoMoreCoins() => onNoMoreCoins?.Invoke();

    internal void RaiseGetNewItem(string itemId) => onGetNewItem?.Invoke(itemId);

    protected override void OnAppPause(bool paused)
    {
        if (!paused && !IsClosed)
        {
            setStorage();
        }
    }

    protected override void OnDestroyed()
    {
        if (!bound)
        {
            return;
        }

        closeButton?.Clicked -= CloseClicked;
        foreach (var component in storageComponents)
        {
            component.onIncubationStart -= onIncubationStart;
            component.onIncubationComplete -= onIncubationComplete;
            component.onOpenStorageUnit -= onOpenStorageUnit;
            component.onPayToOpenStorage -= onPayToOpenStorageUnit;
        }
    }

    private void Bind()
    {
        if (bound)
        {
            return;
        }

        bound = true;
        closeButton?.Clicked += CloseClicked;
        foreach (var component in storageComponents)
        {
            component.onIncubationStart += onIncubationStart;
            component.onIncubationComplete += onIncubationComplete;
            component.onOpenStorageUnit += onOpenStorageUnit;
            component.onPayToOpenStorage += onPayToOpenStorageUnit;
        }
    }

    private void CloseClicked(UiButton _) => Close();
}
