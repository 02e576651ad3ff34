using System.Numerics;
using Frelvik.Game.Features.Collect.Lindqual.Themes;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.DragonRacer;
using Frelvik.Game.Features.Respins.DragonRacer.Themes;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.Respins.DragonRacer;

/// <summary>
/// A dragon or racer machine's looks on a toolkit host stepping 0.05 s frames: a machine object
/// with a background and five reels of three cells, the built-in "RespinExperience" (named as the
/// sticky look finds it) and "StickySymbolsExperience" of the machine's tag, set up for the reels.
/// </summary>
internal sealed class CharacterLookRig : IDisposable
{
    public const double FRAME = 0.05;

    private readonly ToolkitRig toolkit = new(frameSeconds: FRAME);

    public CharacterLookRig(string tag = DragonRacerTemplates.DRAGON_TAG)
    {
        Tag = tag;
        Engine.Log.LineLogged += line => Lines.Add(line);
        RespinTemplates.Register(Engine);
        DragonRacerTemplates.Register(Engine);
        LindqualMagicTemplates.Register(Engine);
        Machine = new SceneObject("Machine");
        Background = new SceneObject(CharacterRespinAnimator.BACKGROUND_NAME, Machine);
        var reels = new SceneObject("Reels", Machine);
        Reels = reels.Add(new ReelSystem());
        for (var column = 0; column < 5; column++)
        {
            var reel = new SceneObject($"Reel{column}", reels) { Position = new Vector3((column - 2) * 200f, 0f, 0f) }.Add(new Reel());
            for (var row = 0; row < 3; row++)
            {
                reel.symbolList.Add(new SceneObject($"Cell{column}{row}", reel.Object) { LocalPosition = new Vector3(0f, 200f - (row * 200f), 0f) }.Add(new Symbol()));
            }

            Reels.reelsList.Add(reel);
        }

        Settings = new MachineSettings { machineTag = tag };
        Respin = Engine.Templates.Instantiate(RespinSideExperienceDisplayer.TEMPLATE, tag, Machine)!;
        Respin.Name = StickySymbolsAnimationController.RESPIN_OBJECT_NAME;
        Animator = Respin.Get<CharacterRespinAnimator>()!;
        Animator.SetMachineSettings(Settings, Machine);
        Animator.setReelSystemForFrame(Reels);
        var sticky = Engine.Templates.Instantiate(StickySymbolsSideExperienceDisplayer.TEMPLATE, tag, Machine)!;
        Sticky = sticky.Get<CharacterStickySymbolAnimator>()!;
        Sticky.SetMachineSettings(Settings);
        Sticky.setReelSystemForAnimation(Reels);
        Host.RunFrames(1);
    }

    public string Tag { get; }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public SceneObject Machine { get; }

    public SceneObject Background { get; }

    public ReelSystem Reels { get; }

    public Reel FirstReel => Reels.reelsList[0];

    public MachineSettings Settings { get; }

    public SceneObject Respin { get; }

    public CharacterRespinAnimator Animator { get; }

    public CharacterStickySymbolAnimator Sticky { get; }

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public IEnumerable<string> Played => toolkit.Audio.Of(AudioCallKind.Start).Select(c => c.Clip);

    public double Now => Engine.Time.Time;

    public Symbol Cell(int column, int row) => Reels.reelsList[column].symbolList[row];

    /// <summary>The local position on the first reel of a theme position (the window's centre at its depth).</summary>
    public Vector3 OnReel(Vector3 themePosition) => CharacterRespinAnimator.OnReel(FirstReel, themePosition);

    /// <summary>Starts a routine on the respin look's object, as the respin displayer does with its steps.</summary>
    public Routine Start(System.Collections.IEnumerator steps) => Respin.Add(new Holder()).StartRoutine(steps);

    /// <summary>Runs a routine of the look to its end and gives the seconds it took.</summary>
    public double RunToEnd(System.Collections.IEnumerator steps, int maxFrames = 2000)
    {
        var from = Now;
        var routine = Start(steps);
        Host.RunUntil(() => !routine.IsRunning, maxFrames);
        return Math.Round(Now - from, 2);
    }

    /// <summary>Opens a run whose respin symbol is <paramref name="respinSymbol"/> and runs it until control comes back.</summary>
    public void OpenRun(string? respinSymbol, int spins = 3)
    {
        var done = 0;
        var win = new RespinSideExperienceWin(Reels, 0, [], false, new RespinSideExperienceResultData(respinSymbol!, spins, null));
        Start(Animator.runFirstRunOfExperience(win, () => done++, spins));
        Host.RunUntil(() => done > 0, 1000);
    }

    public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / FRAME));

    public void Dispose() => toolkit.Dispose();

    private sealed class Holder : Component;
}
