using System.Text.Json.Nodes;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Tests.Players;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// A casino lobby's furnishing over a small world: the toolkit rig (frames of 0.1 s), a player
/// with its casino model in a memory store, a catalogue of bars, plants and an emblem picture,
/// the built-in "frelvik_placements" with a recording animator on every item, four placements
/// ("bar", "lounge", "plant_left", "plant_right", each with a badge), the built-in item select
/// screen and a host that records what the furnishing asks of the stage.
/// </summary>
internal sealed class FurnishingRig : IDisposable
{
    public static readonly string[] PlacementTags = ["bar", "lounge", "plant_left", "plant_right"];

    private readonly PlayerStore store = new();
    private readonly GameServicesScope services = GameServices.Scope();

    public FurnishingRig()
    {
        Toolkit = new ToolkitRig();
        Host = new RecordingHost();
        store.Config.ASSET_BUNDLE_CONFIGURATIONS.Add(new AssetBundleConfiguration { name = CasinoViewPlacement.PLACEMENTS_BUNDLE, version = 0 });
        services.Install(AssetBundleManager.Slot, new AssetBundleManager())
            .Install(InventoryManager.Slot, null)
            .Install(ItemManager.Slot, new ItemManager(Catalogue()));
        Player = store.NewPlayer();
        Player.addPremiumBalance(100);
        foreach (var item in ItemManager.GetAllItems().Where(i => i.casinoViewDisplayAttribute.item.Length > 0))
        {
            RegisterItemTemplate(item.casinoViewDisplayAttribute.item);
        }

        foreach (var tag in PlacementTags)
        {
            RegisterItemTemplate(tag + CasinoViewPlacement.DEFAULT_ITEM_SUFFIX);
        }

        Owner = new SceneObject("CasinoLobby").Add<RigOwner>();
        var world = new SceneObject("World");
        foreach (var tag in PlacementTags)
        {
            var spot = new SceneObject(tag, world);
            var badge = new SceneObject("Badge", spot);
            new SceneObject("Count", badge).Add<TextLabel>();
            var placement = spot.Add(new CasinoViewPlacement { placementTag = tag, newItemsBadge = badge });
            Host.Placements.Add(placement);
        }

        CasinoFrelvikContextScreenTemplate.Register(Engine);
        Host.Prefab = Engine.Templates.Get(CasinoFrelvikContextScreen.PREFAB_NAME, CasinoFrelvikContextScreenTemplate.TAG);
        Host.Player = Player;
        Furnishing = new CasinoLobbyFurnishing(Host, Owner);
        Toolkit.Host.RunFrames(1);
        foreach (var placement in Host.Placements)
        {
            placement.Init(Host.View, null);
        }

        Toolkit.Host.RunFrames(1);
        Host.Calls.Clear();
        Animations.Clear();
    }

    public ToolkitRig Toolkit { get; }

    public Engine Engine => Toolkit.Engine;

    public Player Player { get; }

    public RigOwner Owner { get; }

    public RecordingHost Host { get; }

    public CasinoLobbyFurnishing Furnishing { get; }

    /// <summary>What the placed items were told to play, as "item:Event".</summary>
    public List<string> Animations { get; } = [];

    public MemoryStoreView Store => new(store);

    public IEnumerable<string> Errors => Toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    public CasinoViewPlacement Placement(string tag) => Host.GetPlacementByName(tag)!;

    /// <summary>The badge counts of the four placements, as "bar=1 lounge=0 …".</summary>
    public string Badges => string.Join(' ', Host.Placements.Select(p => p.PlacementTag + "=" + p.AvailableItemsCount));

    /// <summary>From now on every write of a key holding <paramref name="keyPart"/> throws (as a full disk would).</summary>
    public void RefuseWritesTo(string keyPart) => PlayerPreferencesWriter.Install(new RefusingStore(store.Store, keyPart), store.Log);

    /// <summary>A player read afresh from what the store holds.</summary>
    public Player StoredPlayer()
    {
        PlayerPreferencesWriter.Install(store.Store, store.Log);
        return store.NewPlayer();
    }

    /// <summary>The casino document the store holds.</summary>
    public string StoredCasino => store.Store.GetString(store.Key(CasinoData.CASINO_DATA_KEY));

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(double seconds) => Toolkit.Host.RunFrames(Math.Max(0, (int)Math.Round(seconds / 0.1)));

    /// <summary>
    /// The catalogue: two bars for "bar", a gold bar for "bar" and "lounge", a palm for both plant
    /// spots, a fern for "plant_left", an emblem background that stands on no spot, and an item
    /// listing a spot the world lacks.
    /// </summary>
    public static ItemDefinition[] Catalogue() =>
    [
        Item("bar_oak", 40, "bar"),
        Item("bar_marble", 120, "bar"),
        Item("bar_gold", 300, "bar", "lounge"),
        Item("plant_palm", 15, "plant_left", "plant_right"),
        Item("plant_fern", 10, "plant_left"),
        new() { id = "emblem_bg_7", emblemAttribute = new EmblemAttribute { placement = EmblemPlacement.Background, spriteName = "emblem_bg_7" } },
        Item("fountain_rose", 60, "garden"),
    ];

    public void Dispose()
    {
        Toolkit.Dispose();
        services.Dispose();
        store.Dispose();
    }

    private static ItemDefinition Item(string id, long price, params string[] placements) => new()
    {
        id = id,
        casinoViewDisplayAttribute = new CasinoViewDisplayAttribute { placements = placements, item = id },
        purchasableAttribute = new PurchasableAttribute { premiumCost = price },
    };

    private void RegisterItemTemplate(string name)
    {
        Engine.Templates.Register(name, () =>
        {
            var root = new SceneObject(name);
            root.Add(new RecordingAnimator { Item = name, Sink = Animations.Add });
            root.Add<CasinoViewItem>();
            return root;
        }, CasinoViewPlacement.PLACEMENTS_BUNDLE);
    }

    private sealed class RefusingStore(ISettingsStore inner, string keyPart) : StoreOver(inner)
    {
        protected override void OnSet(string key)
        {
            if (key.Contains(keyPart, StringComparison.Ordinal))
            {
                throw new IOException("the disk is full");
            }
        }
    }

    /// <summary>The lobby stage object whose routines the furnishing's delayed builds belong to.</summary>
    internal sealed class RigOwner : Component
    {
    }

    /// <summary>A placed item's animator that writes what it is told to play.</summary>
    private sealed class RecordingAnimator : Component, ICasinoViewPlacementEventListener
    {
        public string Item { get; set; } = string.Empty;

        public Action<string>? Sink { get; set; }

        public void OnBuild() => Sink?.Invoke(Item + ":Build");

        public void OnSelect() => Sink?.Invoke(Item + ":Select");

        public void OnRemove() => Sink?.Invoke(Item + ":Remove");

        public void OnDefault() => Sink?.Invoke(Item + ":Default");

        public void OnClicked() => Sink?.Invoke(Item + ":Clicked");
    }

    /// <summary>The stored values the furnishing writes, read through the rig's store.</summary>
    internal readonly struct MemoryStoreView(PlayerStore store)
    {
        public string? Badges => store.Store.HasKey(store.Key(CasinoBadgeRecord.KEY)) ? store.Store.GetString(store.Key(CasinoBadgeRecord.KEY)) : null;

        public void SetBadges(string text) => store.Store.SetString(store.Key(CasinoBadgeRecord.KEY), text);
    }

    /// <summary>The stage as the furnishing sees it; every call it makes of the stage is written to <see cref="Calls"/>.</summary>
    internal sealed class RecordingHost : ICasinoFurnishingHost
    {
        public List<string> Calls { get; } = [];

        public List<CasinoViewPlacement> Placements { get; } = [];

        public SceneObject? Prefab { get; set; }

        public int WorldEmblemBadgeCount { get; private set; }

        /// <summary>The HUD's emblem badge count; none for a HUD without the badge.</summary>
        public int? HudEmblemBadge { get; set; } = 0;

        public IPlayer? Player { get; set; }

        public SceneObject? ContextScreenPrefab => Prefab;

        public SceneObject? ScreenParent { get; set; }

        public CasinoModule Module { get; } = new();

        public ICasinoViewItemHost View { get; } = new ItemHost();

        IReadOnlyList<CasinoViewPlacement> ICasinoFurnishingHost.Placements => Placements;

        public CasinoViewPlacement? GetPlacementByName(string placementTag) => Placements.Find(p => p.PlacementTag == placementTag);

        public void MarkViewChanged() => Calls.Add("changed");

        public void SaveWorld() => Calls.Add("saved");

        public void ReloadWorld()
        {
            Calls.Add("reload");
            foreach (var placement in Placements)
            {
                var index = Module.placements.FindIndex(r => r.name == placement.PlacementTag);
                placement.Init(View, index < 0 ? null : Module.placements[index]);
            }
        }

        public void ClearSelection() => Calls.Add("deselect");

        public void SetWorldClicksEnable(bool enable) => Calls.Add(enable ? "clicks on" : "clicks off");

        public void SetWorldEmblemBadgeCount(int count) => WorldEmblemBadgeCount = count;

        // As the world view writes it: "emblem", then one member per placement in world order.
        public string PrepareBadgeDataJson()
        {
            var placements = new JsonObject();
            foreach (var placement in Placements)
            {
                placements[placement.PlacementTag] = placement.AvailableItemsCount;
            }

            return new JsonObject { ["emblem"] = WorldEmblemBadgeCount, ["placement"] = placements }.ToJsonString();
        }

        public void InitPlacementBadges()
        {
            Calls.Add("badges from inventory");
            foreach (var placement in Placements)
            {
                placement.AvailableItemsCount = InventoryManager.instance.GetAll()
                    .Select(owned => ItemManager.GetItemForId(owned.itemName))
                    .Count(item => item?.hasPlacement(placement.PlacementTag) == true);
            }
        }

        public void ShowWorldEmblem(PlayerEmblem emblem) => Calls.Add("world emblem " + emblem.backgroundItemId + "/" + emblem.mainItemId);

        public void HideUIForScreen(bool hide) => Calls.Add(hide ? "hud out" : "hud in");

        public void UpdateEmblemBadge(bool newItem, Action<int> count)
        {
            if (HudEmblemBadge is not { } badge)
            {
                return;
            }

            HudEmblemBadge = newItem ? badge + 1 : 0;
            count(HudEmblemBadge.Value);
        }

        public void ReloadHudEmblem() => Calls.Add("hud emblem");

        public void ShowPremiumBalance(long balance) => Calls.Add("premium " + balance);

        public void OpenPremiumStore() => Calls.Add("premium store");
    }

    private sealed class ItemHost : ICasinoViewItemHost
    {
        public SceneObject ViewObject { get; } = new("View");

        public void OnItemPressHandler(CasinoViewItem item)
        {
        }

        public void OnItemReleaseHandler(CasinoViewItem item)
        {
        }
    }
}
