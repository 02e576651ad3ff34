/*
 * Builds a machine stage for gift tests and holds the test doubles that feed it gifts. The
 * constructor hands its set-up to MachineStageRig as callbacks, which install the game config, the
 * ports and the gift screens while that stage is being built. Tests then raise gifts through Root
 * or DeepLinks, step frames, and read the result from the player, the live screens and the logged
 * lines. Much of what it installs sits in static slots, so each rig must be disposed before the
 * next one is built.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.MachineHub.Gifts;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.Tests.Machines.Stage;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.MachineHub.Gifts;

/// <summary>
/// The machine stage over fv_goldenlines with the gifts road installed over a recording app root,
/// the deep-link gift manager, the built-in gift screens and inbox window, and an app port that
/// keeps the pending stage data. The HUD is the built-in one, which carries the reward effects.
/// </summary>
internal sealed class GiftsRig : IDisposable
{
    /// <summary>
    /// The coins a player begins with unless the caller passes another balance; tests compare the
    /// premium balance with it as well.
    /// </summary>
    public const long Start = 1_000_000;

    public GiftsRig(
        bool inbox = false, float? loyaltyMultiplier = null, bool giftScreens = true, Action<GiftsSetUp>? beforeStart = null, long balance = Start)
    {
        // Cleared here and again in Dispose because this manager's state is static and would
        // otherwise pass from one test to the next.
        AdminFreeSpinsGiftManager.Clear();
        Stage = new MachineStageRig(
            balance: balance,
            preparePlayer: player =>
            {
                // Starts from the default config file and overrides only the inbox and loyalty
                // switches, so the other values are those of the file.
                var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
                values.hasInboxService = inbox;
                values.m_loyaltyConfig.IsEnabled = loyaltyMultiplier.HasValue;
                GameConfig.Create(new SceneObject("GiftsConfig"), values);
                // App, Root and DeepLinks are set by property initializers, which run before the
                // constructor body, so they already exist when this callback runs.
                MachinePorts.App.Install(App);
                MachinePorts.Gifts.Install(new MachineGiftsRoad(Root));
                DeepLinkGiftManager.Slot.Install(DeepLinks);
                // A null multiplier leaves loyalty disabled and its slot uninstalled. Otherwise
                // the config holds a single tier, so 1.5 makes that tier's special promo
                // multiplier 1.5.
                if (loyaltyMultiplier is { } multiplier)
                {
                    var loyalty = new SceneObject("LoyaltyManager").Add<LoyaltyManager>();
                    LoyaltyManager.Slot.Install(loyalty);
                    loyalty.Init(player, new LoyaltyConfig { IsEnabled = true, Tiers = [new LoyaltyTierData { Index = 0, SpecialPromoMultiplier = multiplier }] });
                }
            },
            hud: engine =>
            {
                // Leaving these templates out is how a test gets a machine whose gift screens
                // cannot be built.
                if (giftScreens)
                {
                    GiftScreenTemplates.Register(engine);
                }

                engine.Templates.Register(InboxServiceUser.TEMPLATE_NAME, InboxServiceUser.Build);
                return engine.Templates.Get(MachineHudTemplates.HUD);
            },
            configureStage: _ =>
            {
                // Taken from Engine.Current because the Stage property is still unassigned while
                // the MachineStageRig constructor is running.
                var engine = Engine.Current;
                beforeStart?.Invoke(new GiftsSetUp(engine, engine.FindAll<Machine>().Single(), Root));
            });
    }

    public MachineStageRig Stage { get; }

    public Machine Machine => Stage.Machine;

    public Engine Engine => Stage.Engine;

    public Player Player => Stage.Player;

    public GiftsAppRoot Root { get; } = new();

    public PendingApp App { get; } = new();

    public DeepLinkGiftManager DeepLinks { get; } = new();

    public IEnumerable<string> Errors => Stage.Lines.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Message);

    public void Frames(int count) => Stage.Host.RunFrames(count);

    /// <summary>
    /// Takes the description before the frame limit, the reverse of Stage.RunUntil, so that callers
    /// can leave the limit out.
    /// </summary>
    public void RunUntil(Func<bool> condition, string what, int maxFrames = 1500) => Stage.RunUntil(condition, maxFrames, what);

    /// <summary>The HUD without its reward effects, as a skin without the extension has it.</summary>
    public void DropRewardEffects()
    {
        // The frame that follows lets the engine carry out the destruction before a test goes on.
        Engine.Destroy(Stage.Hud.Object.Get<FVMachineGUIExtension>()!);
        Frames(1);
    }

    /// <summary>
    /// Returns null when no live instance exists and throws when there are two, so each lookup also
    /// checks that a screen was not opened twice.
    /// </summary>
    public T? Alive<T>()
        where T : Component => Engine.FindAll<T>().SingleOrDefault(s => s.IsAlive);

    /// <summary>A player read back from what the settings store holds.</summary>
    public Player Reread()
    {
        // A fresh Player shares no memory with the rig's own, so its values can only come from
        // what was saved.
        var reread = new Player(new ManualWallClock(new DateTime(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(5));
        reread.load();
        return reread;
    }

    public int Recorded(string prefix) => StubCalls.Calls.Count(c => c.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose()
    {
        // The inbox's events are static: the machine lets go of them as it goes.
        if (Machine.IsAlive)
        {
            // Destroyed ahead of Stage.Dispose, with a frame to let it finish, while the engine
            // can still run the machine's own clean-up. A test that has already destroyed the root
            // skips this step.
            Stage.Root.Destroy();
            Frames(1);
        }

        AdminFreeSpinsGiftManager.Clear();
        Stage.Dispose();
    }

    /// <summary>The app root's gifts: a special gift raised with no listener waits for the first one.</summary>
    internal sealed class GiftsAppRoot : IMachineGiftsApp
    {
        private Action<ISpecialGift>? listeners;
        /// <summary>
        /// Holds one gift at most: a second one raised while nobody listens replaces the first.
        /// </summary>
        private ISpecialGift? pending;

        public event Action? onPushNotificationGiftLoaded;

        /// <summary>
        /// Lets a test check that the machine subscribed exactly once, since a doubled subscription
        /// would deliver each gift twice.
        /// </summary>
        public int SpecialGiftListeners => listeners?.GetInvocationList().Length ?? 0;

        public void subscribeToSpecialGift(Action<ISpecialGift> listener)
        {
            listeners += listener;
            // A waiting gift goes to the new listener at once, inside the subscribe call. The
            // field is emptied before the call, so a listener that subscribes again from within it
            // does not receive the same gift twice.
            if (pending is { } gift)
            {
                pending = null;
                listener(gift);
            }
        }

        public void unsubscribeFromSpecialGift(Action<ISpecialGift> listener) => listeners -= listener;

        public void RaiseSpecialGift(ISpecialGift gift)
        {
            // A gift that is heard is not stored, so a listener that subscribes later will not
            // receive it.
            if (listeners is { } heard)
            {
                heard(gift);
            }
            else
            {
                pending = gift;
            }
        }

        public void RaisePushGift() => onPushNotificationGiftLoaded?.Invoke();
    }

    /// <summary>The app as the machine sees it, opened from the lobby of a build whose first stage is its log-in.</summary>
    internal sealed class PendingApp : IMachineApp
    {
        public Dictionary<string, IStageData> Pending { get; } = [];

        public List<string> Replaced { get; } = [];

        public string? PreviousStageName => "Lobby";

        public string LoginLobbyName => "Lobby";

        public eInternetConnectionState LastInternetConnectionState => eInternetConnectionState.Connected;

        public event Action<eInternetConnectionState>? OnInternetConnectionStateChanged
        {
            // Subscribers are dropped because this app never changes its connection state; the
            // empty accessors satisfy the interface without an unused backing field.
            add { }
            remove { }
        }

        public event Action? onSyncedFromServer
        {
            add { }
            remove { }
        }

        public bool IsLobbyStage(string stageName) => stageName == "Lobby";

        public void setPendingStageData(string stageName, IStageData data) => Pending[stageName] = data;

        public void ReplaceStage(string stageName) => Replaced.Add(stageName);

        /// <summary>
        /// Shares the list with ReplaceStage, so a test sees the order of stage changes but not
        /// which of the two calls made them.
        /// </summary>
        public void LoadStage(string stageName) => Replaced.Add(stageName);

        /// <summary>
        /// Answers synchronously, so the callback has finished by the time this returns.
        /// </summary>
        public void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback) => callback(eInternetConnectionState.Connected);

        public void RunNoInternetConnectionMechanism(string tag)
        {
        }
    }
}
