using System.Numerics;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The crates' pictures off the reels, drawn in code and baked once into <see cref="GROUP"/>: the
/// planked, gold-bound casino crate of each kind (its gem in the kind's colour), the same crate
/// the reels show as their crate symbol. Loop thread only.
/// </summary>
public static class CrateArt
{
    public const string GROUP = "CasinoCrates";
    public const string CRATE_PREFIX = "casino_crate_";

    public static readonly Vector2 CrateSize = new(240f, 240f);

    /// <summary>The kinds a machine drops, in the order of their rarity.</summary>
    public static readonly eCrateType[] Kinds = [eCrateType.COMMON, eCrateType.UNCOMMON, eCrateType.RARE, eCrateType.EPIC];

    /// <summary>The crate sprite of a kind.</summary>
    public static string Crate(eCrateType kind) => CRATE_PREFIX + kind.ToString().ToLowerInvariant();

    /// <summary>The gem colour of a kind: green, blue, violet, gold.</summary>
    public static Color GemColour(eCrateType kind) => kind switch
    {
        eCrateType.COMMON => SceneArt.Hex("#4CD964"),
        eCrateType.UNCOMMON => SceneArt.Hex("#33C4FF"),
        eCrateType.RARE => SceneArt.Hex("#B46CFF"),
        _ => SceneArt.Hex("#FFB020"),
    };

    /// <summary>Bakes every picture the atlas does not hold yet.</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var jobs = Kinds.Select(kind => (Crate(kind), CrateSize, (Action<SceneObject>)(root => SymbolMotifs.CasinoCrate(root, GemColour(kind)))));
        SpriteBakes.Bake(engine, GROUP, "CasinoCrateBakes", jobs, string.Empty);
    }
}
