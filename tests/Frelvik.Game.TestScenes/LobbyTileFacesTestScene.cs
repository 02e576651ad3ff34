using System.Globalization;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Lobbies.Tiles.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The baked tile faces of the built-in machines. Page 0 shows every machine's single face at half
/// size, in <see cref="Columns"/> columns in the order of <see cref="BuiltInMachines.Tags"/>, then
/// the classic face of a machine the build does not have (the window test measures each cell); a
/// page from 1 shows nine machines at full size, the first as a double tile. Each face shows its
/// machine's own key symbols, drawn as pictures.
/// </summary>
public sealed class LobbyTileFacesTestScene : TestScene
{
    /// <summary>Columns of page 0, and the size and pitch of its cells in world units (the camera shows 1920 × 1080).</summary>
    public const int Columns = 14;

    public const float HalfScale = 0.45f;
    public const float CellWidth = 136f;
    public const float CellHeight = 142f;

    /// <summary>The tag of page 0's last cell, just after the machines': a machine the build does not have, shown with the classic symbols.</summary>
    public const string ClassicReference = "fv_classic_reference";

    /// <summary>Machines a page from 1 shows.</summary>
    public const int PerPage = 9;

    private readonly Dictionary<string, LobbyTileLook> looks = new(StringComparer.Ordinal);

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("page", "0", "0: every machine at 0.45 size; 1 to 9: nine machines at full size, the first as a double tile"),
    ];

    /// <summary>The centre of cell <paramref name="index"/> on page 0 (the machines', then the classic face's), in world units (y up).</summary>
    public static Vector2 CellCentre(int index)
    {
        var rows = (BuiltInMachines.Tags.Count + Columns) / Columns;
        return new Vector2(((index % Columns) - ((Columns - 1) / 2f)) * CellWidth, (((rows - 1) / 2f) - (index / Columns)) * CellHeight);
    }

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        var page = IntArgument("page", 0, (BuiltInMachines.Tags.Count + PerPage - 1) / PerPage);
        var tags = page == 0 ? BuiltInMachines.Tags : [.. BuiltInMachines.Tags.Skip((page - 1) * PerPage).Take(PerPage)];
        foreach (var tag in tags)
        {
            looks[tag] = LobbyTileLook.Of(BuiltInMachines.Load(tag, Engine.Log, resources).Settings, Engine.Log);
            Engine.Log.Info($"{tag}: {string.Join(", ", looks[tag].KeySymbols.Select(s => $"{s.Label} ({s.Motif}{(LobbyTileSymbols.IsPicture(s) ? string.Empty : LobbyTileSymbols.IsThemed(s) ? " themed" : " PLAIN")})"))}");
        }

        var faces = page == 0 ? AllFaces(root, tags) : Page(root, tags, page);
        AddUntilStep("every face is drawn from its baked sprite", () => faces.All(f => Recorder.LastFrame.Any(r => r.Sprite == f)));
        AddAssert("every machine's face shows three or more of its own symbols, two or more drawn as pictures", () =>
            looks.Values.All(l => l.KeySymbols.Count >= 3 && l.KeySymbols.Count(LobbyTileSymbols.IsPicture) >= 2));
        AddAssert("no two neighbours show the same hero symbol", () =>
            tags.Zip(tags.Skip(1)).All(p => looks[p.First].KeySymbols[0] != looks[p.Second].KeySymbols[0]));
    }

    private List<string> AllFaces(SceneObject root, IReadOnlyList<string> tags)
    {
        // After the machines, the face of one the build does not have: the classic symbols, for comparison.
        LobbyTileArt.Build(Engine, [.. tags.Select(t => (t, 1, looks[t])), (ClassicReference, 1, LobbyTileLook.Plain(ClassicReference, null))]);
        var faces = new List<string>();
        foreach (var (tag, i) in tags.Append(ClassicReference).Select((t, i) => (t, i)))
        {
            var name = LobbyTileArt.FaceName(tag, 1);
            var at = CellCentre(i);
            var cell = new SceneObject(tag, root) { LocalPosition = new Vector3(at, 0f), LocalScale = new Vector3(HalfScale, HalfScale, 1f) };
            cell.Add(new SpriteView { Sprite = name, Size = LobbyTileArt.SingleSize });
            faces.Add(name);
        }

        return faces;
    }

    private List<string> Page(SceneObject root, IReadOnlyList<string> tags, int page)
    {
        SceneSetup.Heading(root, "TILE FACES", string.Create(CultureInfo.InvariantCulture, $"Page {page}: {string.Join(", ", tags.Select(t => looks[t].Title))}"));
        LobbyTileArt.Build(Engine, tags.Select((t, i) => (t, i == 0 ? 2 : 1, looks[t])));
        var faces = new List<string>();
        for (var i = 0; i < tags.Count; i++)
        {
            var blockSize = i == 0 ? 2 : 1;
            var name = LobbyTileArt.FaceName(tags[i], blockSize);
            var column = i == 0 ? 0 : 1 + ((i - 1) / 2);
            var y = i == 0 ? -120f : (i % 2 == 1 ? 35f : -275f);
            var cell = new SceneObject(tags[i], root) { LocalPosition = new Vector3((column - 2f) * 330f, y, 0f) };
            cell.Add(new SpriteView { Sprite = name, Size = LobbyTileArt.SizeOf(blockSize) });
            faces.Add(name);
        }

        return faces;
    }
}
