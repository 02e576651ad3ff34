using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The crates on the machine screen, a component of the machine's object. A near miss only
/// refreshes the HUD's crate counter. A won crate plays "bonuswin_sound", frames each crate with an
/// animated square clipped to its reel's window and, <see cref="SCREEN_DELAY"/> seconds later,
/// opens the crate win screen ("WinCrateScreen" under the machine's tag) over the machine; its
/// close refreshes the counter and ends the win, once. Without that template the win ends at once
/// (logged). Main thread; its wait dies with the machine.
/// </summary>
public sealed class CrateSideExperienceDisplayer : Component, ISideExperienceDisplayer
{
    public const string WIN_SOUND = "bonuswin_sound";

    /// <summary>Seconds between the frames and the win screen.</summary>
    public const float SCREEN_DELAY = 2f;

    /// <summary>How far in front of the symbols the frames are drawn.</summary>
    public const float Z_VALUE_OFFSET = 0.01f;

    private static readonly Color FrameColour = Color.FromBytes(255, 204, 64);

    public string m_ResourceTag { get; private set; } = string.Empty;

    public MachineGUI? m_MachineGui { get; private set; }

    /// <summary>The HUD's crate counter, when the HUD carries one.</summary>
    public ICrateCounterView? m_CasinoGui { get; set; }

    public LineDrawer? m_LineDrawer { get; private set; }

    /// <summary>The player whose storage the counter shows.</summary>
    public IPlayer? player { get; set; }

    /// <summary>The count the counter was last given; -1 before the first.</summary>
    public int CratesAmount { get; private set; } = -1;

    /// <summary>The win screen open now, if any.</summary>
    public CrateWinScreen? winScreen { get; private set; }

    /// <summary>The frames of the last won crate, as (top left, bottom right) corners.</summary>
    public List<(Vector3 TopLeft, Vector3 BottomRight)> lastFrames { get; } = [];

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue
    {
        get => null;
        set { }
    }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>The crate display of the machine of <paramref name="context"/>, added to the machine's object.</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var host = context.Pack.machine ?? new SceneObject("Crates");
        var displayer = host.Get<CrateSideExperienceDisplayer>() ?? host.Add(new CrateSideExperienceDisplayer());
        var gui = host.Get<Machine>()?.machineGUI ?? context.Pack.hud as MachineGUI;
        displayer.player = context.Pack.player;
        displayer.Init(context.Settings.machineTag ?? string.Empty, gui);
        return displayer;
    }

    public void Init(string resourceTag, MachineGUI? gui)
    {
        m_ResourceTag = resourceTag ?? string.Empty;
        m_MachineGui = gui;
        m_CasinoGui = gui?.Object.GetInChildren<ICrateCounterView>(includeInactive: true);
        m_LineDrawer = new LineDrawer(m_ResourceTag, false);
    }

    public void DisplayInitialState(ResultSet spinResult) => RefreshCounter();

    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.CRATE_WIN;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        if (win is not CrateSideExperienceWin crates)
        {
            onWinEnd(0);
            return;
        }

        var end = new WinEndOnce(onWinEnd, crates.getWinAmount(), RefreshCounter);
        if (crates.ResultData is not { IsCarateWon: true })
        {
            end.End();
            return;
        }

        SoundManager.instance?.playEffect(WIN_SOUND, m_ResourceTag);
        drawWinAnimation(crates.DataList);
        StartRoutine(Tools.waitRoutine(SCREEN_DELAY, () => OpenWinScreen(end)));
    }

    /// <summary>
    /// One animated frame per crate whose view is known: the reel's symbol distance wide, cut at
    /// the reel window's top and bottom, <see cref="Z_VALUE_OFFSET"/> in front of the symbol.
    /// </summary>
    public void drawWinAnimation(IEnumerable<CrateSideExperienceSymbolData> symbolList)
    {
        ArgumentNullException.ThrowIfNull(symbolList);
        lastFrames.Clear();
        foreach (var record in symbolList)
        {
            if (record.Symbol is not { IsAlive: true } symbol || record.reel is not { IsAlive: true } reel)
            {
                continue;
            }

            var p = symbol.getSymbolPosition();
            var d = reel.xDistanceBetweenSymbols;
            var h = reel.getSymbolHeight();
            var (centre, size) = reel.getViewportBounds();
            var top = Math.Min(centre.Y + (size.Y / 2f), p.Y + (h / 2f));
            var bottom = Math.Max(centre.Y - (size.Y / 2f), p.Y - (h / 2f));
            var z = p.Z - Z_VALUE_OFFSET;
            var topLeft = new Vector3(p.X - (d / 2f), top, z);
            var bottomRight = new Vector3(p.X + (d / 2f), bottom, z);
            lastFrames.Add((topLeft, bottomRight));
            m_LineDrawer?.DrawSquare(topLeft, bottomRight, FrameColour, LineDrawer.r_DefaultLineWidth, animateSquare: true);
        }
    }

    private void OpenWinScreen(WinEndOnce end)
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(CrateWinScreen.PREFAB_NAME, m_ResourceTag);
        var screen = template is null ? null : Engine.Instantiate(template, Object).GetInChildren<CrateWinScreen>(includeInactive: true);
        if (screen is null)
        {
            LogManager.sharedManager.LogError("Crates - template " + CrateWinScreen.PREFAB_NAME + " of " + m_ResourceTag + " is missing or has no crate win screen; the crate win ends without it");
            end.End();
            return;
        }

        winScreen = screen;
        screen.m_OnCloseAction = () =>
        {
            winScreen = null;
            end.End();
        };
    }

    private void RefreshCounter()
    {
        CratesAmount = player?.CasinoPlayerData?.getCasinoStorageData()?.getNumberOfCrates() ?? 0;
        // The HUD's casino panel may be dressed after this display was made.
        m_CasinoGui ??= m_MachineGui?.Object.GetInChildren<ICrateCounterView>(includeInactive: true);
        m_CasinoGui?.CratesAmount = CratesAmount;
    }
}
