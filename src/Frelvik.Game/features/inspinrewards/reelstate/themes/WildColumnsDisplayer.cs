using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.InSpinRewards.ReelState.Themes;

/// <summary>
/// The storm temple's enforced-state look: for each reel the spin turned wild, a bolt strikes the
/// column, a marble-framed beam of light sweeps down over its three cells and fades, then the win
/// ends with 0. A pressed stop (or a stop during the look) plays it quicker. Columns are found from
/// the overwritten cells' records, so a spin whose reels never showed them ends at once.
/// </summary>
public sealed class WildColumnsDisplayer : EnforceReelStateDisplayer
{
    public const string STRIKE_SOUND = "wildcolumns_strike";

    /// <summary>Seconds of the whole look at normal speed.</summary>
    public const float DURATION = 1.4f;

    /// <summary>Seconds of the look after a pressed stop.</summary>
    public const float QUICK_DURATION = 0.45f;

    private static readonly Color Electric = SceneArt.Hex("#6FE3FF");
    private static readonly Color Marble = SceneArt.Hex("#E6EEF7");
    private static readonly Color Gold = SceneArt.Hex("#E8C15A");

    private bool quick;

    /// <summary>The columns of the look being played; empty between looks.</summary>
    public List<SceneObject> Columns { get; } = [];

    /// <summary>The reels (by their index from 0) the last look struck, left to right; kept after the look for whoever asks.</summary>
    public List<int> StruckReels { get; } = [];

    /// <summary>How many looks have played since the machine opened.</summary>
    public int Strikes { get; private set; }

    public override void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var once = new WinEndOnce(onWinEnd, 0, Clear);
        if (!TemplateSideExperience.TryTake<EnforceReelStateSideExperienceWin>(Engine, win, SpinEngine.Features.SIDE_WIN_TYPE.ENFORCE_REEL_STATE, out var forced))
        {
            once.End();
            return;
        }

        Clear();
        StruckReels.Clear();
        quick = isStopSpinPressed;
        TemplateSideExperience.Run(Engine, m_Settings?.machineTag, "wild columns look", () => Build(forced), once.End);
        if (once.HasEnded)
        {
            return;
        }

        if (Columns.Count == 0)
        {
            once.End();
            return;
        }

        Strikes++;
        SoundManager.instance?.playEffect(STRIKE_SOUND, m_Settings?.machineTag ?? string.Empty);
        StartRoutine(Play(once));
    }

    public override void handleStopSpin() => quick = true;

    public override void OnMachineExit() => Clear();

    private void Build(EnforceReelStateSideExperienceWin forced)
    {
        var cells = forced.resultSet.actualSymbols
            .Select((reel, index) => (index, records: reel.SelectMany(cell => cell?.sideExperiences.OfType<EnforceReelStateSymbolData>() ?? []).Where(r => r.symbol is { IsAlive: true }).ToList()))
            .Where(column => column.records.Count > 0);
        foreach (var (index, records) in cells)
        {
            var positions = records.Select(r => r.symbol!.Object.Position).ToList();
            var step = positions.Count > 1
                ? Math.Abs(positions.Max(p => p.Y) - positions.Min(p => p.Y)) / (positions.Count - 1)
                : MachineSymbolArt.CELL_SIZE;
            step = step <= 1f ? MachineSymbolArt.CELL_SIZE : step;
            var centre = new Vector3(positions.Average(p => p.X), positions.Average(p => p.Y), positions.Min(p => p.Z) - 20f);
            var height = (step * positions.Count) + 12f;
            Columns.Add(Column(Object, $"WildColumn{index}", centre, new Vector2(step * 0.98f, height)));
            StruckReels.Add(index);
        }
    }

    /// <summary>One column's look, centred on <paramref name="centre"/> (world), hidden until played.</summary>
    public static SceneObject Column(SceneObject parent, string name, Vector3 centre, Vector2 size)
    {
        var root = new SceneObject(name, parent) { Position = centre };
        var beam = new SceneObject("Beam", root);
        SceneArt.Feathered(beam, "Halo", ShapeKind.Rectangle, size + new Vector2(70f, 70f), Electric.WithAlpha(0.35f), Vector3.Zero, 400, 40f);
        SceneArt.Feathered(beam, "Light", ShapeKind.Rectangle, size, Electric.WithAlpha(0.28f), Vector3.Zero, 401, 24f);
        SceneArt.Feathered(beam, "Core", ShapeKind.Rectangle, new Vector2(size.X * 0.35f, size.Y), Color.White.WithAlpha(0.3f), Vector3.Zero, 402, 30f);
        SceneArt.Outline(root, "Frame", ShapeKind.Rectangle, size, 8f, Marble, Vector3.Zero, 404, 18f);
        SceneArt.Outline(root, "Gilt", ShapeKind.Rectangle, size - new Vector2(16f, 16f), 3f, Gold, Vector3.Zero, 405, 12f);
        var capital = new SceneObject("Capital", root) { LocalPosition = new Vector3(0f, size.Y / 2f, 0f) };
        SceneArt.Rounded(capital, "Slab", new Vector2(size.X + 36f, 30f), 8f, Marble, SceneArt.Darker(Marble, 0.3f), Vector3.Zero, 406);
        SceneArt.Label(capital, "Wild", "WILD", 30f, SceneArt.Darker(Electric, 0.55f), new Vector3(0f, 0f, -1f), 407);
        var foot = new SceneObject("Base", root) { LocalPosition = new Vector3(0f, -size.Y / 2f, 0f) };
        SceneArt.Rounded(foot, "Slab", new Vector2(size.X + 36f, 24f), 8f, Marble, SceneArt.Darker(Marble, 0.3f), Vector3.Zero, 406);
        var bolt = new SceneObject("Bolt", root);
        var points = Zigzag(size);
        SceneArt.Stroke(bolt, "Glow", points, 26f, Electric.WithAlpha(0.5f), 408);
        SceneArt.Stroke(bolt, "Arc", points, 10f, Color.White, 409);
        SceneArt.Sparkles(root, "Sparks", size, Electric, 410);
        root.SetActive(false);
        return root;
    }

    private static List<Vector2> Zigzag(Vector2 size)
    {
        var top = (size.Y / 2f) + 140f;
        var bottom = -size.Y / 2f;
        var points = new List<Vector2>();
        const int Steps = 7;
        for (var i = 0; i <= Steps; i++)
        {
            var y = top + ((bottom - top) * i / Steps);
            var x = i % 2 == 0 ? -size.X * 0.12f : size.X * 0.16f;
            points.Add(new Vector2(i == 0 || i == Steps ? 0f : x, y));
        }

        return points;
    }

    private IEnumerator Play(WinEndOnce once)
    {
        foreach (var column in Columns)
        {
            column.SetActive(true);
        }

        var elapsed = 0f;
        while (!once.HasEnded)
        {
            var duration = quick ? QUICK_DURATION : DURATION;
            var t = Math.Clamp(elapsed / duration, 0f, 1f);
            foreach (var column in Columns)
            {
                if (!column.IsAlive)
                {
                    once.End();
                    yield break;
                }

                Pose(column, t);
            }

            if (t >= 1f)
            {
                once.End();
                yield break;
            }

            yield return null;
            elapsed += Engine.Time.DeltaTime;
        }
    }

    /// <summary>The look at <paramref name="t"/> from 0 to 1: the beam sweeps down, the bolt flickers early, everything fades at the end.</summary>
    public static void Pose(SceneObject column, float t)
    {
        ArgumentNullException.ThrowIfNull(column);
        var sweep = 1f - MathF.Pow(1f - Math.Clamp(t / 0.25f, 0f, 1f), 3f);
        var fade = t < 0.75f ? 1f : 1f - ((t - 0.75f) / 0.25f);
        if (column.FindChild("Beam") is { } beam)
        {
            beam.LocalScale = new Vector3(1f, Math.Max(0.01f, sweep), 1f);
        }

        if (column.FindChild("Bolt") is { } bolt)
        {
            bolt.SetActive(t < 0.4f && ((int)(t * 40f) % 3) != 2);
        }

        var pulse = 0.85f + (0.15f * MathF.Sin(t * MathF.PI * 6f));
        foreach (var renderable in column.GetAllInChildren<Renderable>(includeInactive: true))
        {
            renderable.Tint = Color.White.WithAlpha(Math.Clamp(fade * (renderable.Object.Name == "Light" ? pulse : 1f), 0f, 1f));
        }
    }

    private void Clear()
    {
        foreach (var column in Columns)
        {
            if (column.IsAlive)
            {
                column.Destroy();
            }
        }

        Columns.Clear();
    }
}
