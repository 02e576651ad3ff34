using Frelvik.Game.Features.ThemedBars.NightOfTheWolf;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Themes;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Features.ThemedBars.NightOfTheWolf;

/// <summary>
/// The wolf machine's own reels and built-in moon bar on a headless host at 20 frames a second.
/// <see cref="Show"/> hands the displayer one win and notes when (in seconds) and with what it ended.
/// </summary>
internal sealed class NightOfTheWolfLookRig : IDisposable
{
    public const double Frame = 0.05;

    private readonly ToolkitRig toolkit = new(Frame);

    public NightOfTheWolfLookRig(string machineTag = NightOfTheWolfTemplates.TAG)
    {
        NightOfTheWolfTemplates.Register(Engine);
        Settings = BuiltInMachines.Load(NightOfTheWolfTemplates.TAG, Engine.Log).Settings;
        MachineSymbolArt.Build(Settings);
        ReelTemplates.Register(Engine, Settings);
        Machine = new SceneObject("Machine");
        var reels = Engine.Templates.Instantiate(ReelTemplates.REELS_TEMPLATE, NightOfTheWolfTemplates.TAG, Machine)!;
        Reels = [.. reels.GetAllInChildren<Reel>()];
        Settings.machineTag = machineTag;
        Displayer = NightOfTheWolfSideExperienceDisplayer.Create(Settings, Machine);
        toolkit.Host.RunFrames(2);
    }

    public Engine Engine => toolkit.Engine;

    public HeadlessHost Host => toolkit.Host;

    public List<(Frelvik.Game.Kernel.Logging.LogType Type, string Message)> Lines => toolkit.Lines;

    public MachineSettings Settings { get; }

    public SceneObject Machine { get; }

    public List<Reel> Reels { get; }

    public NightOfTheWolfSideExperienceDisplayer Displayer { get; }

    public List<(long Amount, double At)> Ends { get; } = [];

    /// <summary>A moon on the window symbol of <paramref name="reel"/>, <paramref name="row"/>, wearing its label as the reel's part would give it.</summary>
    public NightOfTheWolfSideExperienceSymbolData Moon(int reel, int row, double value)
    {
        var record = new NightOfTheWolfSideExperienceSymbolData { isCollectable = true, collectValueForSymbol = value };
        var cell = new Frelvik.Game.SpinEngine.Results.ResultSymbolData("NORMAL_11", 14, null);
        cell.AddSideExperienceData(record);
        new ReelNightOfTheWolfSideExperience(Settings, Reels[reel]).HandleResultSymbol(Reels[reel].symbolList[row], cell);
        return record;
    }

    public NightOfTheWolfSideExperienceSymbolData Wolf(int reel, int row) =>
        new() { shouldTurnWild = true, symbol = Reels[reel].symbolList[row], reelObject = Reels[reel] };

    public static NightOfTheWolfSideExperienceWin Win(SideExperienceWinPosition position, NightOfTheWolfSideExperienceResultData record, params NightOfTheWolfSideExperienceSymbolData[] cells) =>
        new(cells, record, position);

    /// <summary>Shows <paramref name="win"/>; true when it ended before this call returned.</summary>
    public bool Show(NightOfTheWolfSideExperienceWin win)
    {
        var start = Engine.Time.Time;
        var before = Ends.Count;
        Displayer.DisplaySideExperience(win, false, amount => Ends.Add((amount, Engine.Time.Time - start)));
        return Ends.Count > before;
    }

    public void Dispose() => toolkit.Dispose();
}
