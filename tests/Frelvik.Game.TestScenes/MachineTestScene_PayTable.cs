/*
 * Shows the machine's pay table from the HUD button, holds it on screen and closes it. The scene
 * does this either as its own named variant, made by the PayTable factory, or when the paytable
 * argument is 1. PlaysPayTable registers the templates as soon as it is called, then queues steps
 * that find the open screen through PayTableScreen.
 */
using Frelvik.Game.App.Content;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Platform.Content;

namespace Frelvik.Game.TestScenes;

public sealed partial class MachineTestScene
{
    private readonly bool showsPayTable;

    /// <summary>
    /// Written out because the private constructor below removes the implicit one.
    /// </summary>
    public MachineTestScene()
    {
    }

    private MachineTestScene(bool payTable) => showsPayTable = payTable;

    /// <summary>
    /// Follows the field and not the argument, so a run switched on by argument keeps the base
    /// name.
    /// </summary>
    public override string Name => showsPayTable ? "PayTable" : base.Name;

    /// <summary>The machine opened only to show its pay table from the HUD's button.</summary>
    public static MachineTestScene PayTable() => new(true);

    private bool ShowsPayTable => showsPayTable || IntArgument("paytable", 0, 1) == 1;

    // The HUD's pay-table button: the machine's symbols with their pays, held, then closed by its button.
    private void PlaysPayTable()
    {
        // The pay table comes with the machine's stage bundle: its source is registered under the machine's tag.
        PayTableTemplates.Register(Engine);
        // Machine alone is this scene's machine name, hence the qualified Machines.Machine for the
        // class. Without the file no template of the machine's own is registered here.
        var file = Path.Combine(AppContext.BaseDirectory, "content", "src", Machine, Machines.Machine.INFO_SCREEN_TEMPLATE + ".template.json");
        if (File.Exists(file) && TemplateDocument.Parse(File.ReadAllText(file), Path.GetFileName(file), Engine.Log) is { } document)
        {
            var builder = new TemplateBuilder(ContentKinds.Catalog(), Engine.Log);
            // The document is parsed once; the builder runs on it each time the factory is called.
            Engine.Templates.Register(Machines.Machine.INFO_SCREEN_TEMPLATE, () => builder.Build(document), Machine);
        }

        AddStep("tap the pay-table button", () => Pointer().Tap(Position(hud.payTableButton!.Object)));
        AddUntilStep("the pay table opens over the machine", () => PayTableScreen() is not null, 120);
        AddStep("hold the pay table", () =>
        {
            held = 0;
            Engine.Log.Info($"MachineTestScene: the pay table is on screen from frame {Engine.Time.FrameCount} for {HOLD_FRAMES} frames");
        });
        // The count rises only while the screen is open, so one that closes early makes the step
        // run out.
        AddUntilStep("the pay table stays on screen", () => PayTableScreen() is not null && ++held >= HOLD_FRAMES, HOLD_FRAMES + 10);
        AddStep("close the pay table", () =>
        {
            // The two screen kinds close by different buttons; a missing closeButton falls through
            // to the second test.
            if (PayTableScreen() is FrelvikSlotsInfoScreen { closeButton: { } close })
            {
                Pointer().Tap(Position(close.Object));
            }
            else if (PayTableScreen() is InfoScreen { screenButton: { } button })
            {
                Pointer().Tap(Position(button.Object));
            }
        });
        AddUntilStep("the pay table closed", () => PayTableScreen() is null, 120);
    }

    private IInfoScreen? PayTableScreen() => machine.Object.GetInChildren<IInfoScreen>();
}
