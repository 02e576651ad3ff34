using System.Numerics;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using ViewRig = Frelvik.Game.Tests.Presentation.View.ViewRig;

namespace Frelvik.Game.Tests.Presentation.Cascade;

/// <summary>
/// A cascade machine's view over the view rig's reels (five reels of three rows one cell of 100 apart, the bottom
/// row at y −200): its smoke template and sounds registered under the machine's tag, steps built from item names
/// and collapsing cells, and landing and movement records read frame by frame.
/// </summary>
internal sealed class CascadeRig : IDisposable
{
    public const float Cell = ViewRig.Cell;
    public const string Smoke = "smokePuff";

    private readonly ViewRig view = new();

    public CascadeRig(CascadeType type = CascadeType.REGULAR, bool withSmoke = true, int hitSounds = 1, Action<MachineSettings>? configure = null)
    {
        Settings = ViewRig.Machine3x5(s =>
        {
            s.data.machineType = MachineType.CASCADE;
            s.data.cascadeType = type;
            s.data.cascadeAnimationSettings.delayPerRow = 0.2f;
            s.data.cascadeAnimationSettings.delayPerColumn = 0.1f;
            s.data.cascadeAnimationSettings.numberOfCascadeHitSounds = hitSounds;
            foreach (var kind in Items)
            {
                s.data.symbolSpritesDefinitions.symbolsList.Add(new SymbolSpriteNames { itemIdentifier = kind.ToString(), symbol = kind, spriteNames = ["sprite_" + kind] });
            }

            configure?.Invoke(s);
        });
        Tag = Settings.machineTag!;
        var clips = AudioService.Of(Engine).Clips;
        foreach (var name in new[] { CascadeSounds.CollapseSound, "cascade_hit", "cascade_hit_1", "cascade_hit_2" })
        {
            clips.Register(new SoundClip(Tag + "/" + name, new short[441]));
        }

        if (withSmoke)
        {
            Engine.Templates.Register(Smoke, () => new SceneObject(Smoke), Tag);
        }

        View = view.Create(Settings) ?? throw new InvalidOperationException("the cascade machine's view was refused");
        new SceneObject("MoveRecorder").Add<MoveRecorder>().Rig = this;
    }

    /// <summary>The kinds the grids are drawn from.</summary>
    public static OddsData.SYMBOLS[] Items { get; } = [OddsData.SYMBOLS.NORMAL_1, OddsData.SYMBOLS.NORMAL_2, OddsData.SYMBOLS.NORMAL_3, OddsData.SYMBOLS.NORMAL_4];

    public MachineSettings Settings { get; }

    public string Tag { get; }

    public MachineView View { get; }

    public HeadlessHost Host => view.Host;

    public Engine Engine => view.Engine;

    public ViewRig Stage => view;

    public ReelSystem Reels => View.reelSystem!;

    public CascadingSpinAnimator Animator => (CascadingSpinAnimator)View.spinAnimator!;

    public RecordingAudioBackend Audio => (RecordingAudioBackend)AudioService.Of(Engine).Backend;

    /// <summary>Every symbol object seen moving: its first and last world positions and the times of its first and last move.</summary>
    public Dictionary<SceneObject, Move> Moves { get; } = [];

    /// <summary>The clip names started so far, without the machine tag.</summary>
    public List<string> Sounds => [.. Audio.Of(AudioCallKind.Start).Select(c => c.Clip.Replace(Tag + "/", string.Empty, StringComparison.Ordinal))];

    /// <summary>A grid of <paramref name="reels"/> columns, each a string of kind digits top to bottom ("123" is NORMAL_1, NORMAL_2, NORMAL_3).</summary>
    public CascadingSpinResult Step(string[] reels, IEnumerable<(int Reel, int Row)>? collapsed = null, bool hasCascade = false, bool isLast = true)
    {
        var set = new ResultSet(Settings.HEIGHT_CONFIGURATION, Settings.GetMachineTableDimensions(view.Logs.Log), view.Logs.Log);
        set.setActualSymbols([.. reels.Select(column => column.Select(c => (string?)Items[c - '1'].ToString()).ToArray())]);
        if (collapsed is not null)
        {
            set.AddSideExperienceResultData(new CascadeSideExperienceData([.. collapsed.Select(p => new Vector2(p.Reel, p.Row))]));
        }

        return new CascadingSpinResult(set) { hasCascade = hasCascade, isLastInSequence = isLast, bet = 10 };
    }

    public static string[] Uniform(char kind) => [.. Enumerable.Repeat(new string(kind, 3), 5)];

    public IEnumerable<string> Errors => view.Logs.Errors;

    public IEnumerable<string> Warnings => view.Logs.Warnings;

    public double Now => Engine.Time.Time;

    /// <summary>The symbol objects under the reels that are not the reels' own: the falling copies.</summary>
    public List<Symbol> Copies() => [.. Reels.reelsList.SelectMany(r => r.Object.GetAllInChildren<Symbol>(includeInactive: false).Where(s => !r.symbolList.Contains(s)))];

    public void Dispose()
    {
        view.Dispose();
    }

    internal void RecordMoves()
    {
        foreach (var symbol in Engine.FindAll<Symbol>(includeInactive: true))
        {
            var position = symbol.Object.Position;
            if (!Moves.TryGetValue(symbol.Object, out var move))
            {
                Moves[symbol.Object] = new Move(position, position, double.NaN, double.NaN);
                continue;
            }

            if (position != move.Last)
            {
                Moves[symbol.Object] = move with { Last = position, Started = double.IsNaN(move.Started) ? Now : move.Started, Ended = Now };
            }
        }
    }

    /// <summary>Reads every symbol's position at the end of each frame.</summary>
    internal sealed class MoveRecorder : Component
    {
        public CascadeRig? Rig { get; set; }

        protected override void OnLateUpdate() => Rig?.RecordMoves();
    }

    /// <summary>Where a symbol was first seen, where it is now, and when it first and last moved (NaN: never).</summary>
    public readonly record struct Move(Vector3 First, Vector3 Last, double Started, double Ended);
}
