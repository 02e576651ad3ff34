using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.App.Content;
using Frelvik.Game.Features.BoardGames.Detective;
using Frelvik.Game.Features.BoardGames.Detective.Themes;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The detective game over fv_detective's own reels in front of its mansion: three suspects land and
/// fire squares run round them; the choose-suspect screen opens and the player picks the maid; the
/// suspects bar stands at the left with its police lights and the car at the spin button; two rounds
/// cross out two other suspects with the victim's note; the third round catches the maid and the
/// caught screen pays 4,250; a second game picks the butler and loses on its first round, the
/// butler crossed out, and the escaped screen closes on OK.
/// </summary>
public sealed class DetectiveTestScene : Frelvik.Platform.Hosting.TestScene
{
    // The reels' window symbols, one string of kinds (OddsData values) per reel, top first; 7 is the suspect.
    private static readonly string[] Grid = ["7 0 2", "5 7 12", "3 6 7", "10 4 1", "13 12 6"];

    private readonly List<long> ended = [];
    private readonly List<Reel> reels = [];
    private CluedoSideExperienceDisplayer displayer = null!;
    private MachineSettings settings = null!;

    public override string? DefaultMachine => DetectiveTemplates.TAG;

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(root.Engine, builtInSounds: false, screens: true);
        LineTemplates.Register(root.Engine);
        DetectiveTemplates.Register(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        Mansion(root);
        var machine = new SceneObject("Machine", root);
        settings = SceneReels.Stand(root, Machine!, resources, machine, new Vector3(0f, 0f, 0f), new Vector3(0.92f), Grid, reels);

        var spinButton = new SceneObject("SpinButton", root) { LocalPosition = new Vector3(812f, -430f, 0f) };
        displayer = new CluedoSideExperienceDisplayer(settings, machine, spinButton);
        AddStep("three suspects land and a game starts", () => displayer.DisplaySideExperience(Win(new(false, false, 0, true)), false, ended.Add));
        AddUntilStep("the choose-suspect screen opens after the squares", () => Card(2) is not null, 400);
        var looked = 0;
        AddUntilStep("the player looks over the suspects", () => ++looked >= 60, 200);
        AddStep("the player picks the maid", () => Card(2)!.SimulateClick());
        AddUntilStep("the game's start ends with nothing", () => ended.Count == 1 && ended[0] == 0, 200);
        AddStep("a first round", () => displayer.DisplaySideExperience(Win(new(false, false, 0, false)), false, ended.Add));
        AddUntilStep("a first victim falls", () => ended.Count == 2, 600);
        AddStep("a second round", () => displayer.DisplaySideExperience(Win(new(false, false, 0, false)), false, ended.Add));
        AddUntilStep("a second victim falls", () => ended.Count == 3, 600);
        AddStep("the third round catches the maid", () => displayer.DisplaySideExperience(Win(new(true, true, 4250, false)), false, ended.Add));
        AddUntilStep("the caught screen opens", () => GameOver() is not null, 600);
        looked = 0;
        AddUntilStep("the player looks at the payout", () => ++looked >= 90, 200);
        AddStep("the player collects", () => GameOver()!.m_Button!.SimulateClick());
        AddUntilStep("the win ended with the payout and the bar is gone", () => ended.Count == 4 && ended[3] == 4250 && displayer.m_AnimationController!.m_SuspectsBar is null, 200);
        AddStep("three suspects land again", () => displayer.DisplaySideExperience(Win(new(false, false, 0, true)), false, ended.Add));
        AddUntilStep("the choose-suspect screen opens again", () => Card(1) is not null, 400);
        AddStep("the player picks the butler", () => Card(1)!.SimulateClick());
        AddUntilStep("the second game's start ends with nothing", () => ended.Count == 5, 200);
        AddStep("the only round runs out", () => displayer.DisplaySideExperience(Win(new(false, true, 0, false)), false, ended.Add));
        AddUntilStep("the escaped screen opens", () => GameOver() is not null, 600);
        looked = 0;
        AddUntilStep("the player reads the news", () => ++looked >= 90, 200);
        AddStep("the player presses OK", () => GameOver()!.m_Button!.SimulateClick());
        AddUntilStep("the lost game ended with nothing", () => ended.Count == 6 && ended[5] == 0, 200);
    }

    private Frelvik.Platform.Ui.UiButton? Card(int number) =>
        Engine.FindAll<ChooseSuspectScreen>().FirstOrDefault(s => s.IsAlive && !s.isPicked)?.suspects[number - 1].suspectUIItem;

    private CluedoGameOverScreen? GameOver() => Engine.FindAll<CluedoGameOverScreen>().FirstOrDefault(s => s.IsAlive && !s.isPressed);

    // The three suspects on the grid, tied to their reels as the reel part ties them.
    private CluedoSideExperienceWin Win(CluedoSideExperienceResultData record)
    {
        var suspects = new List<CluedoSideExperienceSymbolData>();
        foreach (var (reel, row) in new[] { (0, 0), (1, 1), (2, 2) })
        {
            var suspect = new CluedoSideExperienceSymbolData();
            var cell = new ResultSymbolData("NORMAL_8", 7, null);
            cell.AddSideExperienceData(suspect);
            new ReelCluedoSideExperience(reels[reel]).HandleResultSymbol(reels[reel].symbolList[row], cell);
            suspects.Add(suspect);
        }

        return new CluedoSideExperienceWin(suspects, record);
    }

    // The machine's own mansion backdrop, built from its stage template as the game builds it.
    private void Mansion(SceneObject root)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", "src", DetectiveTemplates.TAG, "stage.template.json");
        if (!File.Exists(path) || JsonNode.Parse(File.ReadAllText(path))?["children"] is not JsonArray children)
        {
            return;
        }

        var background = children.FirstOrDefault(c => (string?)c?["name"] == "Background")?.DeepClone();
        if (background is not null && TemplateDocument.Parse(background.ToJsonString(), Path.GetFileName(path), Engine.Log) is { } document)
        {
            new TemplateBuilder(ContentKinds.Catalog(), Engine.Log).Build(document, root);
        }
    }
}
