/*
 * Maps names to test scenes. Factories holds one constructor call per scene variant, and Aliases
 * maps short names to full ones. Create resolves an alias first, then builds scenes in list order
 * until one has the wanted Name; Names lists what can be asked for. A scene becomes reachable here
 * by being added to Factories, while an alias is optional and works only if its target matches
 * some scene's Name.
 */
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>Every test scene that shows game components by name, for the game's headless test theory and the scene viewer's <c>--stage NAME</c>.</summary>
public static class GameTestSceneCatalog
{
    /// <summary>
    /// These are delegates, so loading the class builds no scene and each call gives a fresh one
    /// with no state left from an earlier run. Order matters only when two scenes share a Name:
    /// Create returns the earlier one and the later can't be reached. That is why the FlyingSacks
    /// variants made by Of need names that differ from each other and from the plain scene's.
    /// </summary>
    private static readonly Func<TestScene>[] Factories =
    [
        () => new LevelProgressBarTestScene(),
        () => new ToolkitShowcase(),
        () => new SwipeTestScene(),
        () => new ScrollBarTestScene(),
        () => new ProgressBarAnchorTestScene(),
        () => new TextToolsTestScene(),
        () => new TimerLabelTestScene(),
        () => new ToolTipTestScene(),
        () => new ExtendedButtonTestScene(),
        () => new ImageSwapperTestScene(),
        () => new NewCameraAdjusterTestScene(),
        () => new AnchoredCameraSetterTestScene(),
        () => new AutomaticCameraSetterTestScene(),
        () => new LeftAnchorSafeAreaPositionTestScene(),
        () => new ClippedSpriteObjectAnchorTestScene(),
        () => new ScreenRatioRangeAdjusterTestScene(),
        () => new SplitedSpriteAnimationItemTestScene(),
        () => new WindowSizesTestScene(),
        () => new LineDrawingTestScene(),
        () => new SymbolArtTestScene(),
        () => new ReelsTestScene(),
        () => new CompositeTestScene(),
        () => new CascadeTestScene(),
        () => new HudTestScene(),
        () => new WinBoxTestScene(),
        () => new SpinButtonTestScene(),
        () => new JackpotTabTestScene(),
        () => new FreeSpinsCounterTestScene(),
        () => new HudExtensionTestScene(),
        () => new WinScreensTestScene(),
        () => new ScatterWinTestScene(),
        () => new JackpotWinTestScene(),
        () => new BonusWinTestScene(),
        () => new RetriggerTestScene(),
        () => new FiveOfAKindTestScene(),
        () => new FreeSpinsSummaryTestScene(),
        () => new WinBigScreenTestScene(),
        () => new FVWinBigScreenTestScene(),
        () => new FVWinMegaScreenTestScene(),
        () => new FVWinUltraScreenTestScene(),
        () => new MachineTestScene(),
        () => new LobbyTilesTestScene(),
        () => new LobbyGUITestScene(),
        () => new BalloonBonusTestScene(),
        () => new FrenzyWheelTestScene(),
        () => new MoneyCatchTestScene(),
        () => new FrenzyPrizesTestScene(),
        () => new RespinTestScene(),
        () => new RespinShuffleTestScene(),
        () => new RouletteBonusTestScene(),
        () => new JackpotsTestScene(),
        () => new StoreTestScene(),
        () => new StickySymbolsTestScene(),
        () => new SymbolsToWildTestScene(),
        () => new TiersTestScene(),
        () => new FlyingSacksTestScene(),
        () => FlyingSacksTestScene.Of("RoamingSack"),
        () => FlyingSacksTestScene.Of("EmperorSack"),
        () => FlyingSacksTestScene.Of("BeatleSack"),
        () => FlyingSacksTestScene.Of("FrelvikSack"),
        () => FlyingSacksTestScene.Of("MysteryBox"),
        () => new LevelUpTestScene(),
        () => new LoyaltyTestScene(),
        () => new CollectWheelTestScene(),
        () => new FocusTestScene(),
        () => new MoreGamesTestScene(),
    ];

    /// <summary>Short names the viewer also accepts.</summary>
    private static readonly Dictionary<string, string> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["toolkit"] = "ToolkitShowcase",
        ["lines"] = "LineDrawing",
        ["symbolart"] = "SymbolArt",
        ["reels"] = "Reels",
        ["composite"] = "Composite",
        ["cascade"] = "Cascade",
        ["hud"] = "Hud",
        ["hudextension"] = "HudExtension",
        ["winscreens"] = "WinScreens",
        ["scatter"] = "ScatterWin",
        ["jackpot"] = "JackpotWin",
        ["bonuswin"] = "BonusWin",
        ["retrigger"] = "Retrigger",
        ["fiveofakind"] = "FiveOfAKind",
        ["summary"] = "FreeSpinsSummary",
        ["winbig"] = "WinBigScreen",
        ["fvbigwin"] = "FVWinBigScreen",
        ["fvmegawin"] = "FVWinMegaScreen",
        ["fvultrawin"] = "FVWinUltraScreen",
        ["machine"] = "Machine",
        ["lobbytiles"] = "LobbyTiles",
        ["balloons"] = "BalloonBonus",
        ["roulette"] = "RouletteBonus",
        ["jackpots"] = "Jackpots",
        ["frenzyprizes"] = "FrenzyPrizes",
        ["respin"] = "Respin",
        ["respinshuffle"] = "RespinShuffle",
        ["store"] = "Store",
        ["sticky"] = "StickySymbols",
        ["symbolstowild"] = "SymbolsToWild",
        ["tiers"] = "Tiers",
        ["sacks"] = "FlyingSacks",
        ["levelup"] = "LevelUp",
        ["loyalty"] = "Loyalty",
        ["collectwheel"] = "CollectWheel",
        ["focus"] = "Focus",
        ["moregames"] = "MoreGames",
    };

    /// <summary>
    /// A scene knows its name only once built, so this constructs one of each scene and keeps just
    /// the string. The query is lazy and reruns on each enumeration; a caller that needs the names
    /// repeatedly should store them. Scene constructors therefore have to work without a running
    /// engine, leaving set-up to the scene's Create.
    /// </summary>
    public static IEnumerable<string> Names => Factories.Select(f => f().Name);

    /// <summary>A new scene of that name or short name (case ignored), or null.</summary>
    public static TestScene? Create(string name)
    {
        // A single lookup, ignoring case, with the input itself as the fallback: "LINES" becomes
        // "LineDrawing", while "Reels" or an unknown name goes on to the comparison below. Aliases
        // win over scene names, and close spellings can differ: "jackpot" gives "JackpotWin" but
        // "jackpots" gives "Jackpots". A null name throws here.
        var wanted = Aliases.GetValueOrDefault(name, name);
        // Scenes are built one at a time and building stops at the first match; those passed over
        // are dropped without their Create having run. With no match the whole list is built and
        // the result is null.
        return Factories.Select(f => f()).FirstOrDefault(s => string.Equals(s.Name, wanted, StringComparison.OrdinalIgnoreCase));
    }
}
