/*
 * Lays out the casino characters as a grid of facings, or one of them enlarged, and checks their
 * pictures, facing, speech and clapping. `Create` registers a template per character, then adds a
 * copy per sector to the `CharactersManager` under a key of name plus sector, places it and turns
 * it by giving it a point to look at. Both the layout and the later steps depend on the `show` and
 * `facing` arguments. The steps reach characters through the collected list, the stored `halvard`
 * or the manager's keys.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino's staff in the world's look, each drawn by its own 3D camera into its picture: a row
/// per character (Halvard, Sigrid, Bjorn, Liv), a column per facing (sector 0, the screen's right,
/// then counter-clockwise up the screen and round). A tap on Halvard (sector 6, facing the viewer)
/// shows one of his lines in the bubble; Sigrid claps. <c>--arg show=one</c> shows Halvard alone
/// and large, facing the viewer.
/// </summary>
public sealed class CasinoCharactersTestScene : TestScene
{
    /// <summary>
    /// Eight columns centred on zero put the outer ones at -752.5 and 752.5, inside the 1920 wide
    /// floor.
    /// </summary>
    private const float Column = 215f;
    private const float Row = 245f;

    public override string Name => "CasinoCharacters";

    public override IReadOnlyList<SceneArgument> Arguments =>
    [
        new("show", "all", "all (every character in every facing) or one (Halvard up close)"),
        new("facing", "6", "the sector Halvard faces with show=one (0 the screen's right, 2 up, 4 left, 6 toward the viewer)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        new SceneObject("Camera", root).Add(new Camera { IsMain = true, ClearColor = Color.FromBytes(24, 10, 36) });
        var floor = new SceneObject("Floor", root) { LocalPosition = new Vector3(0f, 0f, 50f), SortingOrder = -100 };
        floor.Add(new ShapeView { Size = new Vector2(1920f, 1080f), Color = Color.FromBytes(92, 20, 52), GradientBottom = Color.FromBytes(30, 8, 26) });
        new SceneObject("Glow", floor) { SortingOrder = -99 }.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1500f, 900f), Color = Color.FromBytes(255, 196, 110).WithAlpha(0.16f), Feather = 320f });
        var manager = new SceneObject("Characters", root).Add<CharactersManager>();
        // A fixed seed gives the manager's random choices the same sequence in each run.
        manager.Random = new SeededRandom(7);
        manager.SetGlobalPlanningState(false);
        // With a single sentence registered for him, the tap has just one line to show.
        manager.RegisterSpeechLines([new CharacterSpeechLines { characterName = CasinoCharacters.HALVARD, sentences = ["Welcome to the finest casino in town!"] }]);
        var one = Argument("show") == "one";
        // Text that is not a number gives 6, and a number outside the sectors is pulled to the
        // nearest end, so 12 becomes 7.
        var facing = int.TryParse(Argument("facing"), out var f) ? Math.Clamp(f, 0, 7) : 6;
        D3AICharacter? halvard = null;
        var made = new List<D3AICharacter>();
        for (var row = 0; row < CasinoCharacters.All.Count; row++)
        {
            var name = CasinoCharacters.All[row];
            var template = Engine.Templates.Get(CasinoCharacterTemplates.Register(Engine, new CasinoCharacterEntry { name = name }), CasinoCharacterTemplates.TAG);
            for (var sector = 0; sector < 8; sector++)
            {
                // Alone means the first row at the chosen sector. This relies on Halvard being
                // first in `CasinoCharacters.All`; otherwise `halvard` stays null and the tap step
                // fails.
                if (one && (row > 0 || sector != facing))
                {
                    continue;
                }

                // The sector keeps the eight copies of one character apart. The clapping step
                // builds the same key, such as Sigrid's name followed by 6.
                var key = name + sector;
                manager.Addcharacter(key, template);
                var character = manager.activeCharacters[key];
                // Rows are centred for four characters and lowered by 90, which puts row 0 at
                // 277.5 and row 3 at -457.5.
                var at = one ? new Vector3(0f, -300f, 0f) : new Vector3((sector - 3.5f) * Column, (1.5f - row) * Row - 90f, 0f);
                character.TransportToPosition(at);
                // Sectors are 45 degrees apart, counter-clockwise from the right. Sector 6 is 270
                // degrees, so the point looked at lies 100 units straight down the screen.
                var angle = sector * MathF.PI / 4f;
                character.LookAtLocation(at + (new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * 100f));
                if (one)
                {
                    character.D2Character!.LocalScale = new Vector3(2.6f, 2.6f, 1f);
                }

                made.Add(character);
                if (name == CasinoCharacters.HALVARD && sector == (one ? facing : 6))
                {
                    halvard = character;
                }
            }
        }

        AddUntilStep("every camera draws its picture", () => made.All(c => c.PictureName.Length > 0), 10);
        // The model's yaw falls by 45 degrees per sector, so sector 6 expects the offset less 270.
        // The difference is wrapped first, since the same direction can be written as angles 360
        // degrees apart.
        AddAssert("each character faces its column's sector", () => made.All(c => Math.Abs(Wrap(c.D3Character!.LocalEulerAngles.Y - (CasinoCharacterTemplates.ROTATION_OFFSET - (45f * c.FacingSector)))) < 0.5f));
        AddStep("tap Halvard", () => halvard!.D2Character!.FindDescendant("TapArea")!.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick());
        AddAssert("his line shows in the bubble", () => halvard!.D2Character!.FindChild(CasinoCharacterTemplates.LINE_BUBBLE)!.ActiveSelf);
        // Sigrid is not made when one character is shown, so Halvard claps in her place.
        AddStep("Sigrid claps", () => manager.PlayAnimation((one ? CasinoCharacters.HALVARD + facing : CasinoCharacters.SIGRID + "6"), D3AICharacter.CLAPPING));
        AddUntilStep("a moment of clapping", () => Engine.Time.FrameCount > 40, 60);
    }

    /// <summary>
    /// Brings an angle into -180 up to but not including 180. The remainder keeps its sign in C#,
    /// so 540 is added to make it positive before the second one: 350 becomes -10 and -270 becomes
    /// 90.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
