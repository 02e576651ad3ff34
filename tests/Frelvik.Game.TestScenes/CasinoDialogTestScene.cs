/*
 * Drives the casino's character dialog through a scripted conversation, or lays out a grid of
 * character portraits, depending on the show argument. Create builds the camera and backdrop for
 * both modes, then either hands over to Portraits and stops, or builds the lobby GUI and queues
 * steps. The queued steps share one captured dialog variable, which the opening step fills, so
 * they only work in the order they are added.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Players.Data;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino's character dialog over the casino HUD: Halvard on the left and Sigrid on the right
/// talk, the text types out, Next completes and then turns the page, Sigrid speaks with her plate lit
/// on the right, then steps into the close view in the middle; Skip ends it. <c>--arg show=portraits</c>
/// lays out every character's portrait in every emotion instead.
/// </summary>
public sealed class CasinoDialogTestScene : TestScene
{
    public const string TAG = "casinodialog";

    /// <summary>
    /// Each speaker has two paragraphs, and the steps in Create count their clicks against these
    /// four pages, so adding or removing one puts the later checks on the wrong page. The cv tag
    /// sits between Sigrid's two paragraphs: the first is checked on the right plate, the second on
    /// the middle one.
    /// </summary>
    public const string CONVERSATION =
        "<seg></seg><l>Halvard</l><r>Sigrid</r>" +
        "<s>Halvard</s><body><el>happy</el><p>Welcome to your very own casino! I am Halvard, and I have run casinos for thirty years.</p><el>thinking</el><p>Our reception needs a desk before the guests arrive.</p></body>" +
        "<s>Sigrid</s><body><er>happy</er><p>I will take care of the guests at the door!</p><cv>Sigrid</cv><er>phone</er><p>The first members are already calling.</p></body>";

    public override string Name => "CasinoDialog";

    public override IReadOnlyList<SceneArgument> Arguments => [new("show", "dialog", "dialog or portraits")];

    protected override void Create(SceneObject root)
    {
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(30, 12, 20) });
        var floor = new SceneObject("Floor", root) { SortingOrder = -100 };
        floor.Add(new ShapeView { Size = new Vector2(1920f, 1080f), Color = Color.FromBytes(120, 24, 40), GradientBottom = Color.FromBytes(40, 6, 16) });
        new SceneObject("Light", floor) { SortingOrder = -99 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1400f, 800f), Color = Color.FromBytes(255, 200, 120).WithAlpha(0.18f), Feather = 300f });
        // Only the exact value "portraits" picks the grid; anything else runs the dialog. The
        // early return keeps the lobby GUI and its steps out of the portrait layout.
        if (Argument("show") == "portraits")
        {
            Portraits(root);
            return;
        }

        WinSceneServices.Install(Engine);
        CasinoBuilder.Model.CasinoDownloadingOptions.isCasinoLocal = true;
        var gui = CasinoFrelvikLobbyGUI.Build(root, TAG);
        gui.casinoData = new CasinoData();
        var closed = 0;
        // Stays null until the opening step runs. The lambdas capture the variable rather than its
        // value, so later steps see the dialog stored there.
        CasinoDialogMessage dialog = null!;
        AddStep("open the conversation", () =>
        {
            gui.HideGUI();
            gui.ShowCharacterDialog(CONVERSATION, () => closed++);
            dialog = gui.dialogObject!;
        });
        AddUntilStep("Halvard's first line is typed", () => !dialog.IsTyping, 400);
        AddAssert("Halvard speaks on the left", () => dialog.leftCharacterPanel!.ActiveSelf && dialog.characterNameLeft!.Text == "Halvard");
        // Turns to Halvard's second paragraph, which starts typing. No wait may come between this
        // click and the next: once the text is whole, a click turns the page instead of completing
        // it.
        AddStep("next", () => dialog.NextButton_OnClick());
        AddStep("next while typing completes the text", () => dialog.NextButton_OnClick());
        AddAssert("the line is whole", () => dialog.bodyText!.Text == dialog.currentParagraph!.text);
        AddStep("next: Sigrid", () => dialog.NextButton_OnClick());
        AddUntilStep("Sigrid's line is typed", () => !dialog.IsTyping, 400);
        AddAssert("Sigrid's plate is on the right", () => dialog.rightCharacterPanel!.ActiveSelf);
        AddStep("next: Sigrid in close view", () => dialog.NextButton_OnClick());
        AddUntilStep("the middle plate shows", () => dialog.middleCharacterPanel!.ActiveSelf && !dialog.IsTyping, 400);
    }

    private void Portraits(SceneObject root)
    {
        CasinoCharacterPortraitArt.Bake(Engine);
        var size = CasinoCharacterPortraitArt.PortraitSize * 0.5f;
        for (var row = 0; row < CasinoCharacters.All.Count; row++)
        {
            for (var column = 0; column < CasinoCharacters.Emotions.Count; column++)
            {
                // Centres a grid of six columns and four rows on the origin: column 0, row 0 lands
                // at (-625, 345) and column 5, row 3 at (625, -345). Other counts would sit off
                // centre.
                var at = new Vector3((column - 2.5f) * 250f, (1.5f - row) * 230f, 0f);
                new SceneObject("Portrait", root) { LocalPosition = at }
                    .Add(new SpriteView { Sprite = CasinoCharacters.PortraitName(CasinoCharacters.All[row], CasinoCharacters.Emotions[column]), Size = size });
            }
        }

        // Checks the full list of portrait names against the atlas, not the sprites placed above,
        // so it relies on Bake having run first.
        AddAssert("every portrait is baked", () => CasinoCharacters.PortraitNames().All(Engine.Atlas.Contains));
    }
}
