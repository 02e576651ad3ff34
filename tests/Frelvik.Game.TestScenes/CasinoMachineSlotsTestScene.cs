using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A row of four casino floor slots on a carpeted hall, with the scene as their host: two machines
/// are placed and fade in, a tap on an empty slot places a third there, one machine's download
/// starts and its mark pops away, a tap on the first machine opens its context screen with its name,
/// level and upgrade text, and the remove button closes the screen and takes the machine off its slot.
/// </summary>
public sealed class CasinoMachineSlotsTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int HoldFrames = 40;
    private const float RowY = -200f;
    private const string NEEDS_DOWNLOAD = "fv_frostpeaks";

    private static readonly string[] Pictures = ["slot_goldenlines", "slot_jaguarways", "slot_frostpeaks", "slot_cherryclassic"];

    private readonly List<CasinoFrelvikMachineSlot> slots = [];
    private CasinoFrelvikMachineContextScreen? context;
    private SceneObject root = null!;
    private string? removed;

    protected override void Create(SceneObject sceneRoot)
    {
        root = sceneRoot;
        SettingsSceneServices.Install(root);
        SceneSetup.CameraAndBackdrop(root);
        CasinoItemArt.Bake(Engine, Pictures);
        CasinoFrelvikMachineSlotTemplates.Register(Engine);
        Hall();
        var template = Engine.Templates.Get(CasinoFrelvikMachineSlot.PREFAB_NAME, CasinoFrelvikMachineSlotTemplates.TAG)!;
        for (var i = 0; i < 4; i++)
        {
            var slotObject = Engine.Instantiate(template, root);
            slotObject.LocalPosition = new Vector3(-570f + (i * 380f), RowY, -1f);
            var slot = slotObject.Get<CasinoFrelvikMachineSlot>()!;
            slot.m_Position = i;
            slot.OnEmptySlotClicked = position => Place(slots[position], "fv_" + Pictures[position][5..]);
            slot.machineButton!.onMachinePress = machine => OpenContext(slot, machine);
            slots.Add(slot);
        }

        Hold("the empty slots");
        AddStep("place two machines", () =>
        {
            Place(slots[0], "fv_goldenlines");
            Place(slots[2], "fv_frostpeaks");
        });
        AddUntilStep("they fade in", () => slots[0].machineButton!.button!.Enabled && slots[2].machineButton!.button!.Enabled, 60);
        Hold("two machines on their slots");
        AddStep("tap the second, empty slot", () => slots[1].m_Btn!.SimulateClick());
        AddAssert("a machine is placed there", () => !slots[1].m_IsEmpty && slots[1].machineButton!.MachineName == "fv_jaguarways");
        AddStep("start the third machine's download", () => slots[2].machineButton!.onStageDownloadStarted());
        AddUntilStep("its mark pops away", () => slots[2].machineButton!.downloadIndication is { IsAlive: false }, 60);
        Hold("three machines");
        AddStep("tap the first machine", () => slots[0].m_Btn!.SimulateClick());
        AddAssert("its context screen opens", () => context is { IsAlive: true } && context.m_MachineName == "fv_goldenlines");
        Hold("the machine context screen");
        AddStep("press remove", () => context!.m_RemoveMachineButton!.SimulateClick());
        AddUntilStep("the screen closes and the machine leaves its slot", () => removed == "fv_goldenlines" && slots[0].m_IsEmpty, 90);
        Hold("the first slot free again");
    }

    // The host's placing: the machine's picture and, only for the machine still to download, its
    // download mark; then the slot's own placing and fade.
    private static void Place(CasinoFrelvikMachineSlot slot, string machine)
    {
        slot.machineButton!.m_MachineSprite!.Sprite = "slot_" + machine[3..];
        slot.machineButton.downloadIndication?.SetActive(machine == NEEDS_DOWNLOAD);
        slot.PlaceMachine(machine);
    }

    private void OpenContext(CasinoFrelvikMachineSlot slot, string machine)
    {
        var template = Engine.Templates.Get(CasinoFrelvikMachineContextScreen.PREFAB_NAME, CasinoFrelvikMachineSlotTemplates.TAG)!;
        context = Engine.Instantiate(template, root).Get<CasinoFrelvikMachineContextScreen>()!;
        context.Object.LocalPosition = new Vector3(0f, 40f, -5f);
        context.m_MachineName = machine;
        context.m_MachineNameText!.Text = "GOLDEN LINES";
        context.m_MachineLevelText!.Text = "LEVEL 3";
        context.m_upgradeTextField!.Text = "Upgrade for bigger coin piles";
        context.m_OnRemove = name =>
        {
            removed = name;
            // The slot keeps its machine button as it is: the host hides it once faded.
            slot.machineButton!.FadeOut(() =>
            {
                slot.RemoveMachine();
                slot.machineButton.Object.SetActive(false);
            });
        };
    }

    // The hall: a dark panelled wall over a red carpet with a gold border, lit from above.
    private void Hall()
    {
        new SceneObject("Wall", root) { LocalPosition = new Vector3(0f, 300f, 0f), SortingOrder = -20 }
            .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(1920f, 520f), Color = Color.FromBytes(60, 20, 70), GradientBottom = Color.FromBytes(28, 8, 36) });
        for (var i = 0; i < 9; i++)
        {
            new SceneObject("Pillar" + i, root) { LocalPosition = new Vector3(-880f + (i * 220f), 300f, 0f), SortingOrder = -19 }
                .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(26f, 520f), Color = Color.FromBytes(150, 100, 30), GradientBottom = Color.FromBytes(80, 50, 10) });
        }

        new SceneObject("Carpet", root) { LocalPosition = new Vector3(0f, -230f, 0f), SortingOrder = -18 }
            .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(1920f, 620f), Color = Color.FromBytes(130, 16, 40), GradientBottom = Color.FromBytes(70, 6, 22) });
        new SceneObject("Border", root) { LocalPosition = new Vector3(0f, 70f, 0f), SortingOrder = -17 }
            .Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(1920f, 16f), Color = Color.FromBytes(255, 211, 77), GradientBottom = Color.FromBytes(190, 130, 20) });
        new SceneObject("Light", root) { LocalPosition = new Vector3(0f, -120f, 0f), SortingOrder = -16 }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1700f, 460f), Color = Color.FromBytes(255, 200, 110, 50), Feather = 200f });
    }

    // The scene rests for a while (the viewer's screenshots are taken there).
    private void Hold(string what)
    {
        var frames = 0;
        AddStep("look at " + what, () => frames = 0);
        AddUntilStep(what + " stays", () => ++frames >= HoldFrames, HoldFrames + 2);
    }
}
