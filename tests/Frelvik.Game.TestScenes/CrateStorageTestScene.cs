using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino's crate storage over the casino HUD: a crate ready to open, one waiting to be
/// ordered, one ordered and counting down with its early-opening price, and an empty unit. With
/// <c>--arg show=reveal</c> the ready crate is opened: the crate shakes and bursts, the item card
/// reads "NEW ITEM !", the coins count up and the collect button comes last; its coins were
/// credited as the crate opened, collect only moves the shown balance.
/// </summary>
public sealed class CrateStorageTestScene : TestScene
{
    private const string TAG = "casinofrelviklobby";
    private ScenePointer? pointer;
    private int held;

    public override string Name => "CrateStorage";

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("show", "storage", "storage or reveal"),
    ];

    protected override void Create(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(30, 12, 20) });
        CasinoHudTestScene.Floor(root);
        WinSceneServices.Install(Engine);
        CasinoBuilder.Model.CasinoDownloadingOptions.isCasinoLocal = true;
        var player = MachineTestScene.Install(Engine, 1_254_300);
        var casino = player.CasinoPlayerData!;
        var gui = CasinoFrelvikLobbyGUI.Build(root, TAG);
        gui.casinoData = casino;
        var storage = casino.getCasinoStorageData()!;
        CasinoFrelvikStorageScreen? screen = null;

        AddStep("three crates in the storage: one ready, one waiting, one ordered", () =>
        {
            gui.setBalanceImmediate(player.getBalance());
            gui.setPremiumBalanceImmediate(player.getPremiumBalance());
            storage.addCrate(new Crate(eCrateType.FIXED) { FixedItem = "statue_lion" });
            storage.addCrate(new Crate(eCrateType.RARE));
            storage.addCrate(new Crate(eCrateType.EPIC));
            storage.getDataList()[0].setStorageUnitReady();
            storage.orderIncubation(2);
        });
        AddStep("open the storage", () => screen = gui.OpenStorageScreen());
        AddAssert("the ready crate offers OPEN NOW and the ordered one counts down", () =>
            screen!.storageComponents[0].timeLabel!.Text == CasinoFrelvikStorageComponent.READY && screen.storageComponents[2].CountdownRuns);
        if (Argument("show") != "reveal")
        {
            Hold("the storage");
            return;
        }

        AddStep("open the ready crate", () => Tap(screen!.storageComponents[0].storageButton!.Object));
        AddUntilStep("the crate open screen reveals the item and counts the coins", () => screen!.OpenScreen is { RevealFinished: true }, 600);
        Hold("the reveal");
        AddStep("collect", () => Tap(screen!.OpenScreen!.m_CollectBtn!.Object));
        AddUntilStep("the screen closes", () => screen!.OpenScreen == null, 120);
    }

    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= MachineTestScene.HOLD_FRAMES, MachineTestScene.HOLD_FRAMES + 10);
    }

    private void Tap(SceneObject target) => (pointer ??= ScenePointer.For(Engine)).Tap(new System.Numerics.Vector2(target.Position.X, target.Position.Y));
}
