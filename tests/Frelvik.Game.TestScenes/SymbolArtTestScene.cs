/*
 * Bakes the symbol art of one or all built-in machines and shows that the sprites can be drawn by
 * the names in the machines' definitions. Create loads and bakes the machines first, then lays
 * them out with OneMachine or AllMachines, depending on whether a machine tag was given. Both
 * place their sprites through Show, which notes each view with its machine's tag. The closing
 * checks go over those notes and the loaded machines, comparing them with the last drawn frame and
 * the engine's atlas.
 */
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Every built-in machine's symbols, one machine a row, drawn from the sprites its art baked under
/// the names its sprite definitions list; with a machine given, that machine's symbols at full
/// size above their grayed-out twins.
/// </summary>
public sealed class SymbolArtTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>Empty: every machine; a machine tag shows that machine alone.</summary>
    public override string? DefaultMachine => string.Empty;

    /// <summary>
    /// Sprite edge in the overview of all machines; with the gap of 8 the columns are 112 apart.
    /// </summary>
    private const float Small = 104f;
    private readonly List<(SpriteView View, string Group)> views = [];
    private readonly List<MachineSettings> machines = [];

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        var tags = Machine.Length > 0 ? [Machine] : BuiltInMachines.Tags;
        foreach (var tag in tags)
        {
            var settings = BuiltInMachines.Load(tag, Engine.Log, resources).Settings;
            machines.Add(settings);
            // Called for its effect: it puts the machine's sprites into the atlas, where the views
            // and the checks below look them up by name.
            MachineSymbolArt.Build(settings);
        }

        if (Machine.Length > 0)
        {
            OneMachine(root, machines[0]);
        }
        else
        {
            AllMachines(root);
        }

        // A view counts as drawn when the last frame has a record with both its object name and
        // its sprite name.
        AddUntilStep("every symbol draws its baked sprite", () => views.All(v => Recorder.LastFrame.Any(r => r.ObjectName == v.View.Object.Name && r.Sprite == v.View.Sprite)));
        AddAssert("each sprite is in its machine's group", () => views.All(v => Engine.Atlas.TryGet(v.View.Sprite, out var sprite) && sprite.Group == v.Group));
        // Checked for all loaded machines, since the overview of all machines does not draw the
        // twins.
        AddAssert("every listed kind has its grayed-out twin", () => machines.All(m => Listed(m).All(n => Engine.Atlas.Contains(n + MachineSymbolArt.GRAYOUT_SUFFIX))));
    }

    private void AllMachines(SceneObject root)
    {
        SceneArt(root, "Caption", "Symbol art of every built-in machine", new Vector2(0f, 480f), 40f, ScenePalette.Gold);
        for (var row = 0; row < machines.Count; row++)
        {
            var settings = machines[row];
            // Rows go down by 132 from 370: the second is at 238, the third at 106.
            var y = 370f - (row * 132f);
            var title = SceneArt(root, "Machine" + row, settings.presentation?.title ?? settings.machineTag ?? string.Empty, new Vector2(-810f, y), 26f, ScenePalette.Muted);
            // Replaces the wide caption box from SceneArt, so that a title stays in the column
            // left of the symbols, which begin at x -640.
            title.Box = new Vector2(250f, 40f);
            var names = Listed(settings).ToList();
            for (var i = 0; i < names.Count; i++)
            {
                Show(root, names[i], settings.machineTag!, new Vector2(-640f + (i * (Small + 8f)), y), Small);
            }
        }
    }

    private void OneMachine(SceneObject root, MachineSettings settings)
    {
        SceneArt(root, "Caption", (settings.presentation?.title ?? Machine) + ": symbols, their grayed-out look and the reels", new Vector2(0f, 500f), 36f, ScenePalette.Gold);
        var names = Listed(settings).ToList();
        // Up to 12 symbols keep the full 150; more share a width of 1800, so 15 get 120 each.
        var size = Math.Min(150f, 1800f / Math.Max(1, names.Count));
        for (var i = 0; i < names.Count; i++)
        {
            // Centres the row on x 0: three symbols of size 150 stand at -150, 0 and 150.
            var x = (i - ((names.Count - 1) / 2f)) * size;
            Show(root, names[i], settings.machineTag!, new Vector2(x, 400f), size - 8f);
            // The twin stands exactly one cell below its symbol.
            Show(root, names[i] + MachineSymbolArt.GRAYOUT_SUFFIX, settings.machineTag!, new Vector2(x, 400f - size), size - 8f);
        }

        // The machine's reels with its kinds dealt over the window symbols in turn.
        ReelTemplates.Register(Engine, settings);
        // The template is looked up by name and machine tag, so it has to be registered before
        // this line.
        var reels = Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, settings.machineTag, root)!;
        reels.LocalScale = new Vector3(0.56f);
        reels.LocalPosition = new Vector3(0f, -215f, 0f);
        var symbols = reels.GetAllInChildren<Symbol>();
        for (var i = 0; i < symbols.Count; i++)
        {
            // Steps through the names by five, with one more after each three symbols, so
            // neighbours differ in a mixed pattern. With nine names the first four symbols get
            // names 0, 5, 1 and 7.
            symbols[i].sprite!.Sprite = names[((i * 5) + (i / 3)) % names.Count];
        }
    }

    /// <summary>
    /// Use this for sprites that the closing checks should cover; a view added in another way would
    /// not be in the list they read.
    /// </summary>
    private void Show(SceneObject root, string sprite, string group, Vector2 at, float size)
    {
        var view = SceneSetup.At(root, "Sprite " + sprite, at, new SpriteView { Sprite = sprite, Size = new Vector2(size) });
        views.Add((view, group));
    }

    /// <summary>
    /// Keeps the order of the definitions, and a name listed twice comes out twice. Callers make a
    /// list of it to index and count.
    /// </summary>
    private static IEnumerable<string> Listed(MachineSettings settings) =>
        settings.data.symbolSpritesDefinitions.symbolsList.SelectMany(e => e.spriteNames);

    private static TextLabel SceneArt(SceneObject root, string name, string text, Vector2 at, float size, Color colour) =>
        SceneSetup.At(root, name, at, new TextLabel { Text = text, Font = "bold", FontSize = size, Color = colour, OutlineWidth = 2f, OutlineColor = Color.Black.WithAlpha(0.6f), Box = new Vector2(1800f, size * 1.5f), AutoSize = true, WordWrap = false });
}
