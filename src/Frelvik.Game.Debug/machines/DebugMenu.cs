using System.Numerics;
using Frelvik.Game.Debug.Spin;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Storage;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Machines;

/// <summary>
/// The testers' panel on the machine screen: toggles that force features into the draw of its
/// debug spin service, exclusive big-win switches, a hand-made grid editor, coins, premium coins,
/// score and level on the spot, speed-ups, a bonus skip and a data reset. Its controls are the
/// template's objects found by name (<see cref="Toggles"/>, <see cref="Buttons"/>).
/// </summary>
public sealed partial class DebugMenu : Component, IMachineDebugMenu
{
    public const string TEMPLATE = "DebugMenu";

    /// <summary>The tag whose machines never show the skip-bonus button.</summary>
    public const string NoSkipTag = "vorezediveda";

    public const float FastSpinScale = 7f;

    public const float FastForwardScale = 6f;

    /// <summary>Each toggle of the template by object name, and what a change of it does.</summary>
    public static readonly IReadOnlyList<(string Name, Action<DebugMenu, bool> OnChange)> Toggles =
    [
        ("resultSetToggle", (m, on) => m.service?.setResultSet(on)),
        ("scatterToggle", (m, on) => m.service?.setScatterDebug(on)),
        ("bonusToggle", (m, on) => m.service?.setBonusDebug(on)),
        ("wildToggle", (m, on) => m.service?.setWildDebug(on)),
        ("jackpotToggle", (m, on) => m.service?.setJackpotDebug(on)),
        ("mysteryBoxToggle", (m, on) => m.service?.setMysteryBoxDebug(on)),
        ("sackToggle", (m, on) => m.service?.setSackDebug(on)),
        ("dragonToggle", (m, on) => m.service?.setDragonDebug(on)),
        ("collectableSymbolToggle", (m, on) => m.service?.setCollectableSymbolDebug(on)),
        ("suitsToggle", (m, on) => m.service?.setSuitsDebug(on)),
        ("magicalChestToggle", (m, on) => m.service?.setMagicalChestDebug(on)),
        ("moneyTrainToggle", (m, on) => m.service?.setMoneyTrainDebug(on)),
        ("puzzleToggle", (m, on) => m.service?.setPuzzleDebug(on)),
        ("sideBarToggle", (m, on) => m.service?.setSideBarDebug(on)),
        ("coinRainToggle", (m, on) => m.service?.setCoinRainDebug(on)),
        ("genieToggle", (m, on) => m.service?.setGenieDebug(on)),
        ("matchAnyGenieToggle", (m, on) => m.service?.setMatchAnyGenieDebug(on)),
        ("matchAnyWildToggle", (m, on) => m.service?.setMatchAnyWildDebug(on)),
        ("respinToggle", (m, on) => m.service?.setRespinDebug(on)),
        ("challengeToggle", (m, on) => m.service?.setChallengeDebug(on)),
        ("luckyCallToggle", (m, on) => m.service?.setLuckyCallDebug(on)),
        ("fastSpin", (_, on) => SetTimeScale(on ? FastSpinScale : 1f)),
        ("bigWin", (m, on) => m.BigWinSwitch(0, on)),
        ("megaWin", (m, on) => m.BigWinSwitch(1, on)),
        ("ultraWin", (m, on) => m.BigWinSwitch(2, on)),

        // A typed or switched debug host changes nothing in this build.
        ("useDebugHost", (_, _) => { }),
    ];

    /// <summary>Each button of the template by object name, the event it answers and what it does.</summary>
    public static readonly IReadOnlyList<(string Name, ButtonEvent On, Action<DebugMenu> Run)> Buttons =
    [
        ("setResultSetButton", ButtonEvent.Click, m => m.Flip(m.resultSetButtonsLayer)),
        ("hideMenuBtn", ButtonEvent.Click, m => m.FoldOrUnfold()),
        ("levelUpBtn", ButtonEvent.Press, m => m.LevelUp()),
        ("moreCoinsBtn", ButtonEvent.Press, m => m.MoreCoins()),
        ("loseCoinsBtn", ButtonEvent.Press, m => m.LoseCoins()),
        ("skipBonus", ButtonEvent.Release, m => m.SkipBonus()),
        ("fastForwardBtn", ButtonEvent.Press, m => m.FastForward(true)),
        ("fastForwardBtn", ButtonEvent.Release, m => m.FastForward(false)),
        ("moreGems", ButtonEvent.Click, m => m.MoreGems()),
        ("resetData", ButtonEvent.Click, _ => ResetData()),
        ("maxLevelBtn", ButtonEvent.Release, m => m.MaxLevel()),
        ("bonusGamesBtn", ButtonEvent.Click, m => m.ToggleBonusLauncher()),
        ("memoryBtn", ButtonEvent.Click, _ => Panels.MemoryUsageScreen.instantiateMemoryUsageScreen()),
    ];

    private static readonly string[] BigWinSwitches = ["bigWin", "megaWin", "ultraWin"];

    private readonly Dictionary<string, UiToggle> toggles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, UiButton> buttons = new(StringComparer.Ordinal);
    private IDebugSpinService? service;
    private Player? player;
    private MachineGUI? machineGUI;
    private bool fastForwardHeld;

    public enum ButtonEvent
    {
        Press,
        Release,
        Click,
    }

    public SceneObject? bonusScreen { get; set; }

    public SceneObject? scrollableArea { get; set; }

    public SceneObject? FPSCounter { get; set; }

    public SceneObject? resultSetButtonsLayer { get; set; }

    public SceneObject? resultSetOptionsLayer { get; set; }

    public SceneObject? initialInstantiationPoint { get; set; }

    public string machineTag { get; private set; } = string.Empty;

    /// <summary>The skip-bonus action the machine gave (its own close of a showing bonus).</summary>
    public Action? onSkipBonusAction { get; private set; }

    public UiToggle? Toggle(string name) => toggles.GetValueOrDefault(name);

    public UiButton? Button(string name) => buttons.GetValueOrDefault(name);

    /// <summary>Builds the menu from the "DebugMenu" template for the machine and wires it to the service, the player and the HUD.</summary>
    public static DebugMenu? Create(IDebugSpinService spinService, Player player, Action? BonusSkip, MachineSettings settings, MachineGUI? machineGUI, SceneObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var tag = settings.machineTag ?? string.Empty;
        // The machine's content may carry its own menu under its tag; else the built-in one.
        var templates = Engine.Current.Templates;
        var root = templates.Instantiate(TEMPLATE, templates.Contains(TEMPLATE, tag) ? tag : null, parent);
        var menu = root?.Get<DebugMenu>();
        if (menu == null)
        {
            LogManager.sharedManager.LogError($"{tag}: the \"{TEMPLATE}\" template has no debug menu; the machine runs without one");
            root?.Destroy();
            return null;
        }

        menu.Construct(spinService, player, BonusSkip, machineGUI);
        menu.setManualResultSets(settings);
        menu.setCurrentMachineName(tag);
        return menu;
    }

    /// <summary>Finds and wires the controls, keeps the references and hides the skip-bonus button.</summary>
    public DebugMenu Construct(IDebugSpinService spinService, Player player, Action? BonusSkip, MachineGUI? machineGUI)
    {
        service = spinService;
        this.player = player;
        onSkipBonusAction = BonusSkip;
        this.machineGUI = machineGUI;
        Wire();
        SkipBonusButtonState(false);
        return this;
    }

    public void setCurrentMachineName(string settingsMachineTag) => machineTag = settingsMachineTag ?? string.Empty;

    public void SkipBonusButtonState(bool isActive)
    {
        var show = isActive && !machineTag.Contains(NoSkipTag, StringComparison.Ordinal);
        buttons.GetValueOrDefault("skipBonus")?.Object.SetActive(show);
        if (buttons.GetValueOrDefault("fastForwardBtn") is { } fast && buttons.GetValueOrDefault("skipBonus") is { } skip)
        {
            var p = fast.Object.LocalPosition;
            fast.Object.LocalPosition = new Vector3(p.X, p.Y, isActive ? skip.Object.LocalPosition.Z : -2f);
        }
    }

    public void hideMenuState(bool isActive) => buttons.GetValueOrDefault("hideMenuBtn")?.Object.SetActive(isActive);

    protected override void OnUpdate()
    {
        if (fastForwardHeld)
        {
            SetTimeScale(FastForwardScale);
        }
    }

    private void Wire()
    {
        if (toggles.Count > 0 || buttons.Count > 0)
        {
            return;
        }

        var all = Object.GetAllInChildren<UiToggle>(includeInactive: true);
        foreach (var (name, onChange) in Toggles)
        {
            if (all.FirstOrDefault(t => t.Object.Name == name) is { } toggle)
            {
                toggles[name] = toggle;
                toggle.Changed += (_, on) => onChange(this, on);
            }
        }

        var allButtons = Object.GetAllInChildren<UiButton>(includeInactive: true);
        foreach (var (name, on, run) in Buttons)
        {
            if (allButtons.FirstOrDefault(b => b.Object.Name == name && b.Object.Get<UiToggle>() == null) is not { } button)
            {
                continue;
            }

            buttons[name] = button;
            switch (on)
            {
                case ButtonEvent.Press:
                    button.Pressed += _ => run(this);
                    break;
                case ButtonEvent.Release:
                    button.Released += _ => run(this);
                    break;
                default:
                    button.Clicked += _ => run(this);
                    break;
            }
        }
    }

    private void Flip(SceneObject? layer) => layer?.SetActive(!layer.ActiveSelf);

    // The corner button flips the panel and the frame counter; folding also takes the bonus
    // launcher away (a group open on it had hidden the panel).
    private void FoldOrUnfold()
    {
        var launcher = extension;
        var open = scrollableArea is { ActiveSelf: true } || launcher is { IsBonusScreenShown: true };
        if (open)
        {
            launcher?.DestroyBonusScreen();
        }

        scrollableArea?.SetActive(!open);
        FPSCounter?.SetActive(!open);
    }

    // Turning one switch on turns the other two off first (each off through its own handler).
    private void BigWinSwitch(int index, bool on)
    {
        if (on)
        {
            for (var other = 0; other < BigWinSwitches.Length; other++)
            {
                if (other != index)
                {
                    toggles.GetValueOrDefault(BigWinSwitches[other])?.SetOn(false);
                }
            }
        }

        switch (index)
        {
            case 0:
                service?.setBigWinOn(on);
                break;
            case 1:
                service?.setMegaWinOn(on);
                break;
            default:
                service?.setUltraWinOn(on);
                break;
        }
    }

    private static void SetTimeScale(float scale) => Engine.Current.Time.TimeScale = scale;

    private void FastForward(bool held)
    {
        fastForwardHeld = held;
        if (buttons.GetValueOrDefault("fastForwardBtn")?.Object.Get<ShapeView>() is { } shape)
        {
            shape.Color = held ? Color.FromBytes(80, 220, 90) : Color.White;
        }

        SoundManager.instance?.setFastForwardPitch(held);
        if (!held)
        {
            SetTimeScale(1f);
        }
    }

    /// <summary>A quarter of the balance (truncated) plus 1 coin, in whole numbers so a large balance loses no coins to rounding.</summary>
    public static long MoreCoinsOf(long balance) => (Math.Max(0, balance) / 4) + 1;

    /// <summary>Minus a tenth of the balance (truncated); the balance never goes below 0.</summary>
    public static long LoseCoinsOf(long balance) => -(Math.Max(0, balance) / 10);

    private void MoreCoins()
    {
        if (player is null)
        {
            return;
        }

        player.addBalance(MoreCoinsOf(player.getBalance()));
        machineGUI?.setBalance(player.getBalance());
    }

    private void LoseCoins()
    {
        if (player is null)
        {
            return;
        }

        player.addBalance(LoseCoinsOf(player.getBalance()));
        machineGUI?.setBalance(player.getBalance());
    }

    /// <summary>The score that completes the current level, as a 64-bit whole number (32 bits overflow at high levels).</summary>
    public static long LevelUpScore(int level, long score) => (long)LevelComponent.getLevelUpNeededScore(level) - score;

    // Tops the score up to the level's threshold; the game's own level check levels up.
    private void LevelUp()
    {
        if (player != null)
        {
            player.addScore(LevelUpScore(player.getLevel(), player.getScore()));
        }
    }

    private void MoreGems()
    {
        if (player != null)
        {
            player.addPremiumBalance(10);
            machineGUI?.setPremiumBalance(player.getPremiumBalance());
        }
    }

    private void MaxLevel()
    {
        if (player != null)
        {
            player.setLevel(player.getLevel() + 10);
            machineGUI?.setLevel(player.getLevel());
        }
    }

    // Skip ends the bonus as the machine's own close does (it pays the bonus's score once; again,
    // or after the end, the machine does nothing), then closes a screen the bonus left open.
    private void SkipBonus()
    {
        var screen = bonusScreen;
        bonusScreen = null;
        onSkipBonusAction?.Invoke();
        if (screen is { IsAlive: true, IsDestroyRequested: false } && screen.Get<UI.Screens.Screen>() is { } open)
        {
            open.Close();
        }
    }

    /// <summary>
    /// Empties the local store in one transaction, then ends the run: the store is swapped for a
    /// throw-away one first, so the player in memory cannot write half a record back; the next
    /// start loads a new player and takes its coins under the sync's coins-safe rules.
    /// </summary>
    private static void ResetData()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        var store = PlayerPreferencesWriter.StoreSlot.Value;
        store.RunInTransaction(store.DeleteAll);
        LogManager.sharedManager.LogWarnning("Debug menu: every local setting was deleted; the game quits");
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), PlayerPreferencesWriter.LogSlot.ValueOrNull ?? new EngineLog());
        Engine.Current.RequestQuit();
    }
}
