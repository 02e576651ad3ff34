/*
 * Prepares an engine to run a machine stage without the full game: Install fills the service slots
 * the stage reads, registers the built-in templates with the engine and returns a player with the
 * given balance. The services go in first, then the in-memory preferences, then the templates, and
 * the player is made last. The slots are static, so what is installed is reached by type rather
 * than passed along. Settings reads the resource manager back from its slot and therefore works
 * only once a resource manager has been installed. Install takes no machine tag, so the same
 * templates are registered whichever machine the scene shows.
 */
using Frelvik.Game.App.Content;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Bonuses.Balloons;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Bonuses.Roulette;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Features.BoardGames.Detective.Themes;
using Frelvik.Game.Features.Duel.Themes;
using Frelvik.Game.Features.BoardGames.PayWheel;
using Frelvik.Game.Features.Collect.CollectReveal.Themes;
using Frelvik.Game.Features.Collect.ItemsBar.Themes;
using Frelvik.Game.Features.Collect.Lindqual.Themes;
using Frelvik.Game.Features.Collect.Puzzle.Themes;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.Features.Collect.Suits.Themes;
using Frelvik.Game.Features.Collect.TimedChallenges.Themes;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Features.InSpinRewards.ReelState.Themes;
using Frelvik.Game.Features.Progressive;
using Frelvik.Game.Features.QuickHit;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.ConstReels;
using Frelvik.Game.Features.Respins.ConstReels.SelectByItem;
using Frelvik.Game.Features.Respins.ExtraSpins;
using Frelvik.Game.Features.Respins.Numbers;
using Frelvik.Game.Features.Respins.RewardOnTrigger.Themes;
using Frelvik.Game.Features.Respins.SymbolsReward;
using Frelvik.Game.Features.Respins.Tornado.Themes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Features.ThemedBars.HotRoad.Themes;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Themes;
using Frelvik.Game.Features.ThemedBars.Voltrane.Themes;
using Frelvik.Game.Features.ThemedBars.WildTunes.Themes;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Features.Wilds.Dancing;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.FirstTime;
using Frelvik.Game.Lobbies.Unlock;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.Scatter.HotRoad;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.TestScenes;

public sealed partial class MachineTestScene
{
    // The services the machine stage reads, each installed only when the host has none; a player of the scene's own.
    internal static Player Install(Engine engine, long balance)
    {
        // The log manager wraps this engine's log and goes in ahead of the other services. The
        // calls below that need a log directly are given engine.Log instead of going through this
        // slot.
        LogManager.Slot.Install(LogManager.Over(engine));
        // Fonts go into the shared static library, not into the engine, so they are not tied to
        // the engine passed in here.
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        // Resources are read from the "resources" folder beside the running program, so that
        // folder has to be in the build output. The built-in clips come from this engine's audio
        // service, and Settings later loads machines through this same manager.
        ResourceManager.Slot.Install(new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(engine).Clips, GraphCatalog = GraphKinds.Catalog() });
        PauseManager.Slot.Install(new PauseManager(engine));
        ScreenManager.Slot.Install(new ScreenManager());
        DialogManager.Slot.Install(new DialogManager());
        MinimizedScreenManager.Slot.Install(new MinimizedScreenManager());
        SoundManager.Slot.Install(SoundManager.Create(engine));
        // Comes after the explicit installs above, so the services they provide are already in
        // their slots when this call looks for the ones still missing.
        MachineSceneServices.InstallMissing("machine-scene");

        // Testing ValueOrNull first keeps an opener that the host has already installed; reading
        // Value would assume that one is there.
        if (LevelUpScreens.Slot.ValueOrNull is null)
        {
            // The opener is handed over as a member of the screen class and is not called here, so
            // no level-up screen opens during the install.
            LevelUpScreens.Slot.Install(AbstarctLevelUpScreen.Opener);
        }

        // A level-up announces the machines it unlocked, through the road and screens the game installs.
        if (MachinePorts.StageUnlocks.ValueOrNull is null)
        {
            // The road is created only when the slot is empty, so a host's own handling of
            // unlocked machines stays in force.
            MachinePorts.StageUnlocks.Install(new StageUnlockMachineRoad());
        }

        // The scene's player record is kept for the scene only. The player has played a coin machine
        // before: a new player's walk over the HUD (its template is registered below, as the game
        // does) darkens all but the spin button and waits for a tap, and the CoinWalk scene shows it.
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), engine.Log);
        // This has to follow the Install above, so that the flag is written to the memory store
        // and not to whatever store was in use before. The third argument is the group the key is
        // filed under, and a reader has to use the same key and group to find the flag.
        PlayerPreferencesWriter.SetBool(LobbyFirstTimeExperienceManager.DID_COMPLETE_FIRST_TIME_COIN_MACHINE_EXPERIENCE, true, LobbyFirstTimeExperienceManager.LOBBY_FIRST_TIME_EXPERIENCE);
        // From here on templates are registered with the engine, where a scene later finds them by
        // name and tag. A built-in template that a machine's stage places has to be registered
        // before that stage is built, so a new feature used by a stage needs its call in this
        // list. Some features stay out of it: the magical chest, match-any and maze scenes
        // register their own templates.
        ToolkitTemplates.Register(engine);
        LineTemplates.Register(engine);
        LineWinContent.RegisterBuiltIn(engine);
        ReelContent.RegisterBuiltIn(engine);
        // The short name Themes resolves through the enclosing namespace to Frelvik.Game.Themes.
        // The using lines that end in Themes import the types of those namespaces, not the name
        // itself, so they do not compete with it.
        Themes.FortuneFrenzy.FrenzyDrumReelsTemplates.Register(engine);
        MachineHudTemplates.Register(engine);
        CasinoBuilder.Machines.CrateMachineTemplates.Register(engine);
        QuickHitJackpotTemplates.Register(engine);
        ProgressiveJackpotTemplates.Register(engine);
        FrenzyMachineTemplates.Register(engine);
        StickySymbolsTemplates.Register(engine);
        RespinTemplates.Register(engine);
        AlienRewardTemplates.Register(engine);
        FreeSpinNumberGeneratorTemplates.Register(engine);
        AdditionalFreeSpinsFromSymbolTemplates.Register(engine);
        ExpandedWildTemplates.Register(engine);
        DancingWildTemplates.Register(engine);
        TornadoTemplates.Register(engine);
        MachineTemplates.Register(engine);
        MusketeersHighlightTemplates.Register(engine);
        PayWheelTemplates.Register(engine);
        DetectiveTemplates.Register(engine);
        DuelTemplates.Register(engine);
        SymbolsToWildTemplates.Register(engine);
        WildMultiplierTemplates.Register(engine);
        FrogHopTemplates.Register(engine);
        ConsecutiveWinsTemplates.Register(engine);
        DragonSetsTemplates.Register(engine);
        // This call and the next also take a tag, which is fixed here and does not follow the
        // machine under test. With another machine on the stage these templates are still
        // registered for fv_compassquest and fv_knightsquest.
        WildPathTemplates.Register(engine, "fv_compassquest");
        WildChessTemplates.Register(engine, "fv_knightsquest");
        SelectConstReelByItemTemplates.Register(engine);
        WinScreenTemplates.Register(engine);
        CelebrationTemplates.Register(engine);
        FreeSpinsSummaryTemplates.Register(engine);
        BigWinTemplates.Register(engine);
        LevelUpTemplates.Register(engine);
        LoyaltyTemplates.Register(engine);
        BalloonBonusTemplates.Register(engine);
        RouletteBonusTemplate.Register(engine);
        FrenzyBonusTemplates.Register(engine);
        SymbolSideBarTemplates.Register(engine);
        ThemeBarTemplates.Register(engine);
        LindqualMagicTemplates.Register(engine);
        SuitsTemplates.Register(engine);
        TimedChallengeTemplates.Register(engine);
        PuzzleTemplates.Register(engine);
        FairyGladeTemplates.Register(engine);
        ItemsBarTemplates.Register(engine);
        NightOfTheWolfTemplates.Register(engine);
        Frelvik.Game.Features.BoardGames.Medusa.Themes.MedusaTemplates.Register(engine);
        VoltraneTemplates.Register(engine);
        HotRoadTemplates.Register(engine);
        HotRoadRaceTemplates.Register(engine);
        GoldenTreasureTemplates.Register(engine);
        Frelvik.Game.Machines.Screens.Scatter.ScatterOdds.ScatterOddsPopupTemplates.Register(engine);
        WildColumnsTemplates.Register(engine);
        PickBonusTemplates.Register(engine);
        // The theme templates are written with their full names because no using line above
        // imports their namespaces; the same goes for the bonus templates further down that are
        // spelled out.
        Frelvik.Game.Themes.Sticky.StickyThemeTemplates.Register(engine);
        Frelvik.Game.Themes.Phoenix.PhoenixTemplates.Register(engine);
        Frelvik.Game.Themes.WildDuplication.WildDuplicationTemplates.Register(engine);
        Frelvik.Game.Themes.Ambient.AmbientTemplates.Register(engine);
        Frelvik.Game.Themes.SpecialPaths.SpecialPathTemplates.Register(engine);
        Frelvik.Game.Themes.RedRidingHood.RedRidingHoodTemplates.Register(engine);
        Frelvik.Game.Themes.Genie.GenieThemeTemplates.Register(engine);
        Frelvik.Game.Themes.Nudge.NudgeTemplates.Register(engine);
        Frelvik.Game.Themes.Sparta.SpartaTemplates.Register(engine);
        Frelvik.Game.Themes.PhoenixBar.PhoenixBarTemplates.Register(engine);
        Frelvik.Game.Bonuses.Frenzy3D.MoneyCatch3DTemplates.Register(engine);
        FrenzyCabinetTemplates.Register(engine);
        Frelvik.Game.Bonuses.MonsterTruck.MonsterTruckTemplates.Register(engine);
        Frelvik.Game.Bonuses.HighVoltage.HighVoltageTemplates.Register(engine);
        Frelvik.Game.Bonuses.Tnt.TNTTemplates.Register(engine);
        Frelvik.Game.Bonuses.MegaBall.MegaBallTemplates.Register(engine);
        Frelvik.Game.Themes.FortuneFrenzy.FrenzyWheelStage3DTemplates.Register(engine);
        Frelvik.Game.Themes.FortuneFrenzy.FrenzyCabinetWheelStage.Register(engine);
        Frelvik.Game.Bonuses.Drumhero.DrumHeroTemplates.Register(engine);
        Frelvik.Game.Bonuses.Diving.DivingTemplates.Register(engine);
        CoinWalkTemplates.Register(engine);
        StageUnlockTemplates.Register(engine);
        // The clock starts at a fixed UTC moment and the random source at a fixed seed, so
        // time-based and random behaviour that goes through the player starts the same on every
        // run. Changing either value can change what a scene shows.
        var player = new Player(new ManualWallClock(new DateTime(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(0x5EED));
        player.setBalance(balance);
        // The player is only returned, not put into a slot here, so the caller has to keep it and
        // pass it on to the stage.
        return player;
    }

    /// <summary>
    /// Slot.Value is read on each call, so the machine is loaded through whichever resource manager
    /// is installed at that time. Nothing is cached here: calling it twice with one tag asks for
    /// two loads.
    /// </summary>
    private MachineSettings Settings(string tag) => BuiltInMachines.Load(tag, Engine.Log, ResourceManager.Slot.Value).Settings;
}
