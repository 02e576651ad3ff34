/*
 * Starts a run of the game and takes it down again. Start installs the services, settles the
 * configuration values, registers the content with the engine and only then builds the scene
 * objects, because what is created later may rely on what was put in place before. The root
 * component goes on its object after the extensions it collects. The instance returned holds the
 * engine, the log manager and the root, and forwards close requests to the root. Dispose undoes
 * the links to the engine before the shared slots are emptied, and releases the log last.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Network;
using Frelvik.Game.App.StartScenes;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.Balloons;
using Frelvik.Game.Bonuses.Cats.Themes;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Bonuses.Roulette;
using Frelvik.Game.Challenges;
using Frelvik.Game.Content;
using Frelvik.Game.Features.BoardGames.BunnyHop.Themes;
using Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes;
using Frelvik.Game.Features.BoardGames.CoinRain.Themes;
using Frelvik.Game.Features.BoardGames.Detective.Themes;
using Frelvik.Game.Features.BoardGames.GoldenReels.Themes;
using Frelvik.Game.Features.BoardGames.LuckyCall.Themes;
using Frelvik.Game.Features.BoardGames.Medusa.Themes;
using Frelvik.Game.Features.BoardGames.NimbrelWheel.Themes;
using Frelvik.Game.Features.BoardGames.PayWheel;
using Frelvik.Game.Features.Collect.CollectReveal.Themes;
using Frelvik.Game.Features.Collect.ItemsBar.Themes;
using Frelvik.Game.Features.Collect.Lindqual.Themes;
using Frelvik.Game.Features.Collect.Puzzle.Themes;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.Suits.Themes;
using Frelvik.Game.Features.Duel.Themes;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Features.InSpinRewards.ReelState.Themes;
using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Features.QuickHit;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;
using Frelvik.Game.Features.Respins.ExtraSpins;
using Frelvik.Game.Features.Respins.Numbers;
using Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;
using Frelvik.Game.Features.Respins.StickyLines.Themes;
using Frelvik.Game.Features.Respins.SymbolsReward;
using Frelvik.Game.Features.Respins.Varizoruzi;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Themes;
using Frelvik.Game.Features.ThemedBars.Voltrane.Themes;
using Frelvik.Game.Features.ThemedBars.WildTunes.Themes;
using Frelvik.Game.Features.Wilds.Dancing;
using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Features.Wilds.ScatterToStickyWild;
using Frelvik.Game.Features.Wilds.Swapping;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies.Collect;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Machines.Screens.Scatter.NimbrelWheel;
using Frelvik.Game.Players.AppExtensions;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Rewards;
using Frelvik.Game.Rewards.Gifts;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Social;
using Frelvik.Game.Store.Bundled;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Rating;
using Frelvik.Platform.Ads;
using Frelvik.Platform.Analytics;
using Frelvik.Platform.Facebook;
using Frelvik.Platform.Core;
using Frelvik.Platform.Net;
using Frelvik.Platform.Notifications;
using Frelvik.Platform.Purchasing;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.App.Startup;

/// <summary>
/// The composition root: installs every single instance in order over one engine, builds the
/// first scene (the "GameConfig" object, then the root "AppEnvironment" with the server essentials
/// and the caller's extensions) and leaves the engine to start it on its next frame. The desktop
/// program and the end-to-end tests call it; a window close goes to <see cref="HandleCloseRequest"/>
/// (also wired to the engine's close-request event). Loop thread only.
/// </summary>
public sealed partial class GameBootstrap : IDisposable
{
    /// <summary>
    /// Kept for Dispose, which needs the same engine to drop the close handler, to remove the
    /// resource manager from the frame loop and to read the clock. The engine is handed in by the
    /// caller and is not disposed here.
    /// </summary>
    private readonly Engine engine;

    /// <summary>
    /// Private, so an instance comes only from Start, once the services, the content and the root
    /// exist. That is why Log and Root can be non-null and have no setter.
    /// </summary>
    private GameBootstrap(Engine engine, LogManager log, AppEnvironment root)
    {
        this.engine = engine;
        Log = log;
        Root = root;
        // From here the engine's event holds a reference to this instance. Dispose removes the
        // same method again; without that, a close request after the end of the run would still
        // reach the old root.
        engine.Input.CloseRequested += HandleCloseRequest;
    }

    /// <summary>
    /// Comes from the services installer, but this object ends its life: Dispose releases it as its
    /// final step.
    /// </summary>
    public LogManager Log { get; }

    /// <summary>
    /// The component added last in Start; close requests are passed on to it.
    /// </summary>
    public AppEnvironment Root { get; }

    /// <summary>
    /// Starts the game on <paramref name="engine"/>. <paramref name="serverAddress"/> is the game
    /// server's base address ("http://127.0.0.1:PORT"), or null to play offline. The build file
    /// beside the program is read unless <paramref name="configuration"/> is given; each of
    /// <paramref name="extensions"/> is added to the root object before the root collects them.
    /// Downloaded bundles, pictures and extracted media are kept under <paramref name="cacheFolder"/>;
    /// without one only the built-in content is available. Reports go to <paramref name="analytics"/>
    /// (a new manager when null). A new server token goes to <paramref name="identityFile"/> too.
    /// Coin packs are bought from the in-app store <paramref name="purchases"/> (none: buying is not possible).
    /// The outside analytics services speak to the SDKs of <paramref name="outsideAnalytics"/> (none: they do nothing);
    /// the push service and the device's notifications to <paramref name="notifications"/> (none: no pushes, notifications only recorded);
    /// the Facebook wrapper to <paramref name="facebook"/> (none: Facebook is never reached).
    /// Every single instance is installed by <see cref="GameServicesInstaller"/>.
    /// </summary>
    public static GameBootstrap Start(
        Engine engine,
        ISettingsStore store,
        IHttpTransport transport,
        string? serverAddress,
        DeviceInfo device,
        GameConfigValues? configuration = null,
        IEnumerable<Func<AppEnvironmentExtension>>? extensions = null,
        string? cacheFolder = null,
        AnalyticsManager? analytics = null,
        InstallIdentityFile? identityFile = null,
        IStorePlatform? purchases = null,
        OutsideAnalytics? outsideAnalytics = null,
        PlatformNotifications? notifications = null,
        IFacebookSdk? facebook = null,
        AdSdks? ads = null)
    {
        // The four required arguments are checked before anything is installed, so a wrong call
        // throws without touching the shared slots. The other arguments may be null and are passed
        // on or given a fallback below.
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(transport);
        ArgumentNullException.ThrowIfNull(device);
        // Must come first: it fills the shared slots and returns the log manager that the
        // configuration loader reports its errors to.
        var log = GameServicesInstaller.InstallAll(engine, store, transport, serverAddress, device, cacheFolder, analytics, identityFile, purchases, outsideAnalytics, notifications, facebook, ads);
        // Values given by the caller win outright: the build file is then not read at all, and the
        // two are not merged. Loaded ahead of the registrations because one of them, the bonus
        // selection screen, takes its load tag from these values.
        var values = configuration ?? GameConfigLoader.Load(GameConfigLoader.DefaultPath, log.LogError);
        // The long run of registrations starts here. It works on the engine alone and is complete
        // before the first scene object is made below, so code that runs when those objects are
        // created finds the content already registered. A new registration belongs inside this
        // run, ahead of GameConfig.Create.
        StageTemplates.Register(engine);
        // Partly qualified names such as this one need no using directive, since they are looked
        // up through the enclosing namespaces up to Frelvik.Game. Moving this class out of
        // Frelvik.Game, or adding a Skins namespace under Frelvik.Game.App, would change what the
        // name finds.
        Skins.SkinTemplates.Register(engine);
        ChallengeTemplates.Register(engine);
        CasinoBuilder.Machines.CasinoBuilderMachineTemplates.Register(engine);
        CasinoBuilder.Tasks.CasinoTaskTemplates.Register(engine);
        CasinoBuilder.Machines.CrateMachineTemplates.Register(engine);
        CasinoBuilder.Machines.CasinoMachinePanelTemplates.Register(engine);
        CasinoBuilder.World.CasinoWorldTemplates.Register(engine);
        CasinoBuilder.World.CasinoPlacementTemplates.Register(engine);
        CasinoBuilder.World.CasinoCoinPileTemplate.Register(engine);
        CasinoBuilder.Lobbies.CasinoFrelvikContextScreenTemplate.Register(engine);
        CasinoBuilder.Lobbies.CasinoFrelvikMachineSlotTemplates.Register(engine);
        Challenges.InMachine.ChallengeTrailTemplates.Register(engine);
        Lobbies.Trail.FVTrailTemplates.Register(engine);
        Lobbies.YaltorTrail.YaltorTrailTemplates.Register(engine);
        Lobbies.Trail.FrelvikTrailTemplates.Register(engine);
        // Some entries in this run call Register on a screen, stage or art class itself and not on
        // a separate templates class, so a search for names ending in Templates does not find the
        // whole set.
        CasinoBuilder.CasinoFrelvikEmblemDesignScreen.Register(engine);
        CasinoBuilder.Lobbies.CasinoFrelvikLobbyTemplates.Register(engine);
        Challenges.Trail.TrailLeaderBoardArt.Register(engine);
        // Also takes the lobby's stage name from LobbyTemplate, so the name is kept in one place
        // and a change there reaches this registration too.
        LobbyFirstTimeExperienceTemplates.Register(engine, LobbyTemplate.STAGE_NAME);
        ToolkitTemplates.Register(engine);
        RatingTemplates.Register(engine);
        PermissionPromptTemplates.Register(engine);
        LineTemplates.Register(engine);
        // This call and the next one use RegisterBuiltIn where their neighbours use Register; keep
        // that in mind when searching the code for registrations.
        LineWinContent.RegisterBuiltIn(engine);
        ReelContent.RegisterBuiltIn(engine);
        MachineHudTemplates.Register(engine);
        TierTemplates.Register(engine);
        QuickHitJackpotTemplates.Register(engine);
        ProgressiveJackpotTemplates.Register(engine);
        FrenzyMachineTemplates.Register(engine);
        StickySymbolsTemplates.Register(engine);
        ScatterToStickyWildTemplates.Register(engine);
        MatchAnyTemplates.Register(engine);
        WildDragonTemplates.Register(engine);
        SymbolSwappingTemplates.Register(engine);
        WinScreenTemplates.Register(engine);
        CelebrationTemplates.Register(engine);
        FreeSpinsSummaryTemplates.Register(engine);
        RespinTemplates.Register(engine);
        SymbolSideBarTemplates.Register(engine);
        DragonRacerTemplates.Register(engine);
        LindqualMagicTemplates.Register(engine);
        VoltraneTemplates.Register(engine);
        GoldenReelsTemplates.Register(engine);
        LindqualMagicScatterWinScreen.Register(engine);
        AlienRewardTemplates.Register(engine);
        SuitsTemplates.Register(engine);
        PuzzleTemplates.Register(engine);
        FairyGladeTemplates.Register(engine);
        YaltorAlienTemplates.Register(engine);
        ItemsBarTemplates.Register(engine);
        NightOfTheWolfTemplates.Register(engine);
        NimbrelWheelTemplates.Register(engine);
        NimbrelwheelScatterTemplates.Register(engine);
        MedusaTemplates.Register(engine);
        GoldenTreasureTemplates.Register(engine);
        FreeSpinNumberGeneratorTemplates.Register(engine);
        AdditionalFreeSpinsFromSymbolTemplates.Register(engine);
        VarizoruziTemplates.Register(engine);
        ExpandedWildTemplates.Register(engine);
        DancingWildTemplates.Register(engine);
        BigWinTemplates.Register(engine);
        BalloonBonusTemplates.Register(engine);
        RouletteBonusTemplate.Register(engine);
        LevelUpTemplates.Register(engine);
        StageUnlockTemplates.Register(engine);
        LoyaltyTemplates.Register(engine);
        // Passes a function, not a finished sheet: LoyaltyArt.Sheet runs when the social templates
        // call it, and not while this argument is being built. The lambda captures the engine, so
        // it must not be used beyond the engine's life.
        SocialTemplates.Register(engine, () => LoyaltyArt.Sheet(engine));
        SettingsTemplates.Register(engine);
        FrenzyBonusTemplates.Register(engine);
        StoreTemplates.Register(engine);
        BundledStoreTemplates.Register(engine);
        CollectWheelTemplates.Register(engine);
        CollectButtonTemplates.Register(engine);
        SiblingTileTemplates.Register(engine);
        GiftScreenTemplates.Register(engine);
        FriendsGiftsTemplates.Register(engine);
        Rewards.Collectors.Art.CollectorsTemplates.Register(engine);
        Rewards.DailyBonus.Art.DailyBonusTemplates.Register(engine);
        PromotionScreen.Register(engine);
        PromotionTemplates.Register(engine);
        Services.Ads.HouseAdTemplates.Register(engine);
        Lobbies.Promotions.MachinePromoScreen.Register(engine);
        MusketeersHighlightTemplates.Register(engine);
        PayWheelTemplates.Register(engine);
        BunnyHopTemplates.Register(engine);
        MagicalChestTemplates.Register(engine);
        MoneyTrainTemplates.Register(engine);
        CoinRainTemplates.Register(engine);
        LuckyCallTemplates.Register(engine);
        DetectiveTemplates.Register(engine);
        Frelvik.Game.Machines.Screens.Scatter.ScatterOdds.ScatterOddsPopupTemplates.Register(engine);
        WildColumnsTemplates.Register(engine);
        CatBonusTemplates.Register(engine);
        Frelvik.Game.Bonuses.Cards.PickBoardTemplates.Register(engine);
        PickBonusTemplates.Register(engine);
        HiLoBonusTemplates.Register(engine);
        // The one registration that depends on the configuration. Either a missing bonus selection
        // section or a section without a tag ends in an empty string, so the call never receives
        // null. Because the tag is read here once, replacing the configuration later does not
        // change what was registered.
        BonusSelectionScreenTemplates.Register(engine, values.bonusSelectionConfiguration?.BonusSelectionLoadTag ?? string.Empty);
        DuelTemplates.Register(engine);
        PayTableTemplates.Register(engine);
        Frelvik.Game.Bonuses.Pyramid.PyramidBonusTemplates.Register(engine);
        Frelvik.Game.Bonuses.Maze.MazeTemplates.Register(engine);
        CoinWalkTemplates.Register(engine);
        Frelvik.Game.Bonuses.FireMaking.FireMakingTemplates.Register(engine);
        Frelvik.Game.Bonuses.RockPaperScissorsDuel.RockPaperScissorsTemplates.Register(engine);
        Frelvik.Game.Bonuses.Scrolls.AncientScrollsTemplates.Register(engine);
        Frelvik.Game.Bonuses.GameShow.GameShowTemplates.Register(engine);
        Frelvik.Game.Bonuses.WishingWell.WishingWellTemplates.Register(engine);
        Frelvik.Game.Bonuses.Goblet.GoldenGobletTemplates.Register(engine);
        Frelvik.Game.Bonuses.Flower.FlowerTemplates.Register(engine);
        Frelvik.Game.Bonuses.Mythology.MythologyTemplates.Register(engine);
        Frelvik.Game.Store.Screens.OfferTemplates.Register(engine);
        Frelvik.Game.Services.Promotions.MoreCoinsScreen.Register(engine);
        Frelvik.Game.Themes.Ambient.AmbientTemplates.Register(engine);
        // Registers sounds, under a method name of its own, but belongs to the same run and the
        // same ordering rule as the template registrations around it.
        Frelvik.Game.Themes.LineWins.ThemeLineWins.RegisterSounds(engine);
        Frelvik.Game.Themes.Sticky.StickyThemeTemplates.Register(engine);
        Frelvik.Game.Themes.Phoenix.PhoenixTemplates.Register(engine);
        Frelvik.Game.Themes.WildDuplication.WildDuplicationTemplates.Register(engine);
        Frelvik.Game.Themes.SpecialPaths.SpecialPathTemplates.Register(engine);
        Frelvik.Game.Themes.RedRidingHood.RedRidingHoodTemplates.Register(engine);
        Frelvik.Game.Themes.Genie.GenieThemeTemplates.Register(engine);
        Frelvik.Game.Themes.Nudge.NudgeTemplates.Register(engine);
        Frelvik.Game.Themes.Sparta.SpartaTemplates.Register(engine);
        Frelvik.Game.Themes.PhoenixBar.PhoenixBarTemplates.Register(engine);
        Frelvik.Game.Bonuses.StopToMatch.StopToMatchTemplates.Register(engine);
        Frelvik.Game.Bonuses.Tnt.TNTTemplates.Register(engine);
        Frelvik.Game.Bonuses.MoneyCount.MoneyCountTemplates.Register(engine);
        Frelvik.Game.Bonuses.LionJars.MoneyJarTemplates.Register(engine);
        Frelvik.Game.Bonuses.SpinTheWheel.SpinTheWheelTemplates.Register(engine);
        Frelvik.Game.Bonuses.HighVoltage.HighVoltageTemplates.Register(engine);
        Frelvik.Game.Bonuses.Vault.VaultTemplates.Register(engine);
        Frelvik.Game.Bonuses.LuckyRainbows.LuckyRainbowsTemplates.Register(engine);
        Frelvik.Game.Bonuses.Frenzy3D.MoneyCatch3DTemplates.Register(engine);
        FrenzyCabinetTemplates.Register(engine);
        Frelvik.Game.Bonuses.MonsterTruck.MonsterTruckTemplates.Register(engine);
        Frelvik.Game.Bonuses.Pinata.PinataTemplates.Register(engine);
        Frelvik.Game.Bonuses.SkeletonSmash.SkeletonSmashTemplates.Register(engine);
        Frelvik.Game.Bonuses.BombsAway.BombsAwayTemplates.Register(engine);
        Frelvik.Game.Bonuses.Cauldron.CauldronTemplates.Register(engine);
        Frelvik.Game.Bonuses.MegaBall.MegaBallTemplates.Register(engine);
        Frelvik.Game.Themes.FortuneFrenzy.FrenzyWheelStage3DTemplates.Register(engine);
        Frelvik.Game.Bonuses.DiscusThrow.DiscusTemplates.Register(engine);
        Frelvik.Game.Bonuses.BamboBall.BamboBallTemplates.Register(engine);
        Frelvik.Game.Bonuses.BowAndArrow.BowAndArrowTemplates.Register(engine);
        Frelvik.Game.Bonuses.CatchTheDwarf.CatchTheDwarfTemplates.Register(engine);
        Frelvik.Game.Themes.FortuneFrenzy.FrenzyCabinetWheelStage.Register(engine);
        Frelvik.Game.Themes.FortuneFrenzy.FrenzyDrumReelsTemplates.Register(engine);
        Frelvik.Game.Bonuses.Diving.DivingTemplates.Register(engine);
        Frelvik.Game.Bonuses.Bubbles.BubbleTemplates.Register(engine);
        Frelvik.Game.Bonuses.SpaceGem.SpaceGemTemplates.Register(engine);
        Frelvik.Game.Bonuses.CutTheRope.CutTheRopeTemplates.Register(engine);
        Frelvik.Game.Bonuses.Drumhero.DrumHeroTemplates.Register(engine);
        Frelvik.Game.Bonuses.Pickers.FrelvikBonusSelectionTemplates.Register(engine);
        Frelvik.Game.Bonuses.Pickers.YaltorBonusSelectionTemplates.Register(engine);
        Frelvik.Game.Bonuses.Pickers.EmperorBonusPickerTemplates.Register(engine);
        // The first scene object of the run. It carries the very values used above, so code that
        // reads GameConfig and the registrations agree on one configuration. It is made before the
        // root object, so the extensions and the root can read the configuration while they are
        // being created.
        GameConfig.Create(new SceneObject("GameConfig"), values);
        // Gets the section as it is, null included; unlike the screen registration above, no
        // fallback is put in its place here.
        BonusSelectionSetup.Install(values.bonusSelectionConfiguration);
        // This object is filled step by step: the built-in extensions, then the casino's if
        // configured, then the caller's, and the AppEnvironment component at the end. An extension
        // added after that component would come too late to be collected.
        var rootObject = new SceneObject("AppEnvironment");
        rootObject.Add(new FVServerEsentialsAppExtension());

        // The notifications first: the collect provider takes them from its object when it is created.
        rootObject.Add(new LegacyLocalNotificationProvider());
        rootObject.Add(new LegacyCollectProvider());
        // Comparing with true also covers a missing section: with casinoBuilderConfig null the
        // expression is null, which is not true, so the casino's two extensions are left out just
        // as when the flag is false.
        if (values.casinoBuilderConfig?.hasCasinoBuilder == true)
        {
            // The casino's welcome-back gift and its reminders, beside the collect's own.
            rootObject.Add(new Frelvik.Game.CasinoBuilder.Lobbies.CasinoFrelvikGiftCollectExtension());
            rootObject.Add(new Frelvik.Game.CasinoBuilder.Lobbies.CasinoFrelvikLocalNotificationProvider());
        }

        // A null sequence counts as an empty one. The factories run here, in the caller's order,
        // and not when Start is called, so each extension is constructed with the services, the
        // content and GameConfig already in place. With two factories A and B, A's extension is
        // created and added before B is even called.
        foreach (var create in extensions ?? [])
        {
            rootObject.Add(create());
        }

        // The argument is evaluated before the constructor body runs, so the close handler is
        // attached only once the root component has been added. If adding it throws, the engine's
        // event is left untouched.
        return new GameBootstrap(engine, log, rootObject.Add<AppEnvironment>());
    }

    /// <summary>The window asked to close: the pause path, a bounded wait for uploads, then the exit path and the engine's quit.</summary>
    public void HandleCloseRequest() => Root.HandleCloseRequest();

    /// <summary>Stops listening to the engine, trims the picture cache, empties every slot and releases the log manager.</summary>
    public void Dispose()
    {
        // Done first, so a close request raised from now on no longer reaches a root whose
        // services are being taken away.
        engine.Input.CloseRequested -= HandleCloseRequest;
        // InstallServices adds the resource manager to the engine's Update phase, and the engine
        // outlives this object. It has to be taken out while the slot still holds it, since the
        // reference is gone once the slots are reset. An empty slot means there is nothing to
        // remove.
        if (ResourceManager.Slot.ValueOrNull is { } resources)
        {
            engine.RemoveSystem(FramePhase.Update, resources);
        }

        // The caching manager is null when the run was started without a cache folder, and then
        // nothing is trimmed. The time comes from the engine's clock and not from the system
        // directly, so a run on a controlled clock trims by that clock.
        CachingManager.globalCachingManager?.TrimCache(engine.WallClock.UtcNow);
        // Has to follow the two steps above, which still read the resource and caching managers
        // from their shared places. After it, a later Start in the same process can install its
        // own instances.
        GameServicesInstaller.ResetAll();
        // Last, so that the steps before it can still write to the log while they shut down.
        Log.Dispose();
    }
}
