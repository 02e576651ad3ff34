/*
 * Drives a strip lobby through one scripted visit: the base class installs the services, asks the
 * subclass's Build for the GUI and its machine buttons, then queues steps that feed in player
 * data, press two machines by pointer and scroll. Machine presses reported by the GUI collect in
 * one list, which the later steps compare with the expected names. The upto argument decides how
 * many of the steps are queued at all. A subclass supplies just the screen, so a change to the
 * steps affects all the lobbies here.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Skins.Brackmere;
using Frelvik.Game.Skins.Common;
using Frelvik.Game.Skins.Savrine;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A strip lobby (Brackmere's moonlit loch, Savrine's desert palace or Lindqual's aurora fjord): the balance and level
/// come in, the last twin is locked at level 12 AND 5,000 and pressed (its tooltip fades in and
/// out), a twin's press asks for its stage, and the strip scrolls. <c>--arg upto=NAME</c>
/// (entered, tooltip, pressed, all) stops there.
/// </summary>
public abstract class StripLobbyTestScene : TestScene
{
    private const long Start = 2_480_000;
    private static readonly string[] Moments = ["entered", "tooltip", "pressed", "all"];
    private readonly List<string> pressed = [];
    private ScenePointer? pointer;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("upto", "all", "the moment to stop at: entered, tooltip, pressed or all"),
    ];

    /// <summary>Builds the screen under the root; the lobby GUI and its machine buttons.</summary>
    protected abstract (AbstractLobbyGUI Gui, IReadOnlyList<StripMachineButton> Buttons) Build(Engine engine, SceneObject root);

    /// <summary>
    /// The GUI that Build returns must also implement IStripLobbyScreen: the steps cast it for the
    /// video promotion and the scrolling, and a GUI without it would fail with an invalid cast when
    /// those steps run.
    /// </summary>
    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        // Settings that are already installed are kept; new ones go in only when the slot is
        // empty.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        engine.Templates.Register(Frelvik.Game.Skins.Savrine.SavrineSlotsLobbyMachineLockLayer.TIMED_UNLOCK_TEMPLATE, Frelvik.Game.Lobbies.Tiles.Art.TimedUnlockIndicationArt.Build);
        new SceneObject("Camera", root).Add(new Frelvik.Platform.Rendering.Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = Frelvik.Platform.Rendering.CameraScaleMode.FitInside, IsMain = true });
        var (gui, buttons) = Build(engine, root);
        gui.OnMachinePress += pressed.Add;
        // Buttons with an empty machine name are left out, and the last named one plays the locked
        // machine. Build must give at least one named button, or the index from the end throws;
        // with a single one, the locked and the first machine would be the same.
        var named = buttons.Where(b => b.machineName.Length > 0).ToList();
        var locked = named[^1];
        // An unknown name gives -1 and is turned into the last index, so it runs everything like
        // "all". With "tooltip" the index is 1: the first early return is passed and the second,
        // for values below 2, is taken.
        var upto = Array.IndexOf(Moments, Argument("upto"));
        upto = upto < 0 ? Moments.Length - 1 : upto;

        AddStep("the lobby gets the player", () =>
        {
            gui.setBalanceImmediate(Start);
            gui.setPremiumBalanceImmediate(35);
            gui.setLevel(9);
            gui.setLevelProgress(9, 0);
            gui.setCollectState(true, string.Empty);
            // The player stands at level 9 with 2,480,000 coins, so of this pair only the level is
            // unmet. The lock itself is set by the loop below, which passes true for this one
            // button.
            gui.setStagesRequirements([new StageRequirements { stageName = locked.machineName, requiredLevel = 12, requiredBalance = 5000 }]);
            foreach (var button in named)
            {
                gui.setStageLockState(button.machineName, button == locked);
            }

            if (gui is SavrineSlotsLobbyGUI savrine)
            {
                savrine.setInboxMessagesCount(3);
            }

            ((IStripLobbyScreen)gui).showVideoPromotion();
        });
        AddAssert("the balance shows in full and the lock line names level and balance", () =>
            gui.Object.FindDescendant("BalanceText")?.Get<Frelvik.Platform.Rendering.TextLabel>()?.Text == "2,480,000" && locked.machineLockLayer!.textComponent!.Text == "12 AND 5,000");
        // Returning here leaves the later steps unqueued, so the scene comes to rest in the state
        // reached so far.
        if (upto < 1)
        {
            return;
        }

        AddStep("press the locked machine", () => Tap(locked.Object));
        AddUntilStep("its tooltip shows", () => locked.machineLockLayer!.m_IsAnimated, 60);
        AddUntilStep("the tooltip has faded in", () => locked.machineLockLayer!.m_lockedToolTipText!.Tint.A > 0.95f, 120);
        if (upto < 2)
        {
            return;
        }

        AddStep("press the first twin", () => Tap(named[0].Object));
        // The list is never cleared, so this exact match also shows that the earlier press on the
        // locked machine was not reported.
        AddUntilStep("the lobby is asked for it", () => pressed.SequenceEqual([named[0].machineName]), 120);
        if (upto < 3)
        {
            return;
        }

        AddStep("scroll the strip", () => ((IStripLobbyScreen)gui).scrollArea!.Scroll = new Vector2(350f, 0f));
        // The position has the opposite sign to the scroll offset: 350 to the right reads as -350.
        AddAssert("the strip stands at -350", () => ((IStripLobbyScreen)gui).ScrollPosition == -350f);
    }

    private void Tap(SceneObject target) => Pointer().Tap(new Vector2(target.Position.X, target.Position.Y));

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}

/// <summary>The Brackmere lobby: see <see cref="StripLobbyTestScene"/>.</summary>
public sealed class BrackmereLobbyTestScene : StripLobbyTestScene
{
    protected override (AbstractLobbyGUI Gui, IReadOnlyList<StripMachineButton> Buttons) Build(Engine engine, SceneObject root)
    {
        var gui = BrackmereLobbyTemplates.BuildScreen(engine, root);
        return (gui, gui.machineButtons);
    }
}

/// <summary>The Savrine lobby: see <see cref="StripLobbyTestScene"/>.</summary>
public sealed class SavrineLobbyTestScene : StripLobbyTestScene
{
    protected override (AbstractLobbyGUI Gui, IReadOnlyList<StripMachineButton> Buttons) Build(Engine engine, SceneObject root)
    {
        var gui = SavrineLobbyTemplates.BuildScreen(engine, root);
        return (gui, gui.machineButtons);
    }
}

/// <summary>The Lindqual lobby: see <see cref="StripLobbyTestScene"/>.</summary>
public sealed class LindqualLobbyTestScene : StripLobbyTestScene
{
    protected override (AbstractLobbyGUI Gui, IReadOnlyList<StripMachineButton> Buttons) Build(Engine engine, SceneObject root)
    {
        var gui = Frelvik.Game.Skins.Lindqual.LindqualLobbyTemplates.BuildScreen(engine, root);
        return (gui, gui.machineButtons);
    }
}
