using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Respins.SecondStrike;

/// <summary>
/// The bingo frame of the second strike: 60 slots around the reels that fill with small copies of
/// a spin's winning symbols, a highlight that runs a lap and stops on a slot and, on a strike, the
/// struck copies flying onto the marked cells. Placed on the machine's template; every accepted
/// win ends once with 0, at once when the template lacks its frame or its small symbol.
/// </summary>
public sealed partial class SecondStrikeDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>The template the machine's content gives when its scene has no bingo frame.</summary>
    public const string TEMPLATE = "SecondStrikeDisplayer";

    public static readonly int BINGO_FRAME_SLOTS_COUNT = 60;

    /// <summary>Every duration of the routine is multiplied by this after a stop press.</summary>
    public const float STOP_PRESSED_TIME_MULTIPLIER = 0.75f;

    private readonly List<(Renderable Part, float Alpha)> frameParts = [];
    private float frameAlpha = 1f;
    private bool loggedIncomplete;

    public Renderable? m_FrameSprite { get; set; }

    public Renderable? m_FrameHightLightSprite { get; set; }

    public SpriteView? m_BingoFrameSymbol { get; set; }

    public Vector3 m_BingoSymbolsStartingPos { get; set; }

    public Vector3 m_BingoSymbolsDeltaPos { get; set; }

    public SpriteAnimation? m_BingoWinAnimation { get; set; }

    public SpriteAnimation? m_SymbolTransformAnimation { get; set; }

    public SoundClip? m_RunSound { get; set; }

    public SoundClip? m_WinSound { get; set; }

    public SoundClip? m_LoseSound { get; set; }

    public SoundClip? m_SymbolFlySound { get; set; }

    public MachineSettings? m_MachineSettings { get; private set; }

    public int m_CurrentFrameHightLightSlot { get; private set; }

    public float m_AnimationTimeMultiplier { get; private set; } = 1f;

    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue
    {
        get => null;
        set { }
    }

    public bool shouldDisableQuickSpin => false;

    public bool shouldDisableStopSpin => false;

    /// <summary>The highlight's slot; writing it moves the highlight onto the slot, just in front of the frame.</summary>
    public int frameHightLightSlot
    {
        get => m_CurrentFrameHightLightSlot;
        set
        {
            m_CurrentFrameHightLightSlot = value;
            if (m_FrameHightLightSprite is { IsAlive: true } highlight)
            {
                highlight.Object.LocalPosition = SlotPosition(value) + new Vector3(0f, 0f, 0.05f);
            }
        }
    }

    /// <summary>The frame's opacity, 0 to 1, over the alphas its parts were drawn with.</summary>
    public float frameOpacity
    {
        get => frameAlpha;
        set
        {
            frameAlpha = value;
            foreach (var (part, alpha) in frameParts)
            {
                if (part.IsAlive)
                {
                    part.Tint = part.Tint.WithAlpha(alpha * value);
                }
            }
        }
    }

    /// <summary>The displayer for a machine of the displayer list: its template's, else one whose wins end at once (logged).</summary>
    public static ISideExperienceDisplayer ForMachine(SideExperienceDisplayerContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var machine = context.Pack.machine ?? new SceneObject("SecondStrike");
        if (Create(machine, context.Settings) is { } displayer)
        {
            return displayer;
        }

        TemplateSideExperience.PlaceController<SecondStrikeDisplayer>(
            machine, context.Settings, TEMPLATE, "second-strike bingo frame", "its wins end at once");
        // The miss is logged once here; the bare displayer's wins end at once without a line each.
        return Create(machine, context.Settings) ?? machine.Add(new SecondStrikeDisplayer { m_MachineSettings = context.Settings, loggedIncomplete = true });
    }

    /// <summary>The first bingo frame among <paramref name="machine"/>'s children, given the settings; none when it has none.</summary>
    public static SecondStrikeDisplayer? Create(SceneObject machine, MachineSettings machineSettings)
    {
        ArgumentNullException.ThrowIfNull(machine);
        if (machine.GetInChildren<SecondStrikeDisplayer>(includeInactive: true) is not { } displayer)
        {
            return null;
        }

        displayer.m_MachineSettings = machineSettings;
        return displayer;
    }

    /// <summary>Where slot <paramref name="slot"/> (taken modulo 60) stands: up the left side, along the top, down the right and back along the bottom.</summary>
    public Vector3 SlotPosition(int slot)
    {
        var i = ((slot % BINGO_FRAME_SLOTS_COUNT) + BINGO_FRAME_SLOTS_COUNT) % BINGO_FRAME_SLOTS_COUNT;
        var s = m_BingoSymbolsStartingPos;
        var d = m_BingoSymbolsDeltaPos;
        var (x, y) = i switch
        {
            <= 10 => (s.X, s.Y + (d.Y * i)),
            <= 30 => (s.X + (d.X * (i - 11)), s.Y + (d.Y * 11)),
            <= 40 => (s.X + (d.X * 19), s.Y + (d.Y * (41 - i))),
            _ => (s.X + (d.X * (60 - i)), s.Y),
        };
        return new Vector3(x, y, s.Z);
    }

    public bool hasSideExperienceToDisplay(IWin win) =>
        win is ISideExperienceWin side && win.getWinType() == WIN_TYPE.SIDE_EXPERIENCE && side.getSideWinType() == SIDE_WIN_TYPE.SECOND_STRIKE_WIN;

    public void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var end = new WinEndOnce(onWinEnd, 0);
        if (win is not SecondStrikeWin strike
            || strike.winPosition is not (SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY or SideExperienceWinPosition.BEFORE_SPIN_END)
            || strike.data is null)
        {
            end.End();
            return;
        }

        if (!IsAlive || m_FrameSprite is not { IsAlive: true } || m_BingoFrameSymbol is null || m_MachineSettings is null)
        {
            if (!loggedIncomplete)
            {
                loggedIncomplete = true;
                TemplateSideExperience.Error(Engine, $"{m_MachineSettings?.machineTag}: the second-strike display has no bingo frame or frame symbol in \"{TEMPLATE}\"; its wins end at once");
            }

            end.End();
            return;
        }

        m_AnimationTimeMultiplier = isStopSpinPressed ? STOP_PRESSED_TIME_MULTIPLIER : 1f;
        var routine = StartRoutine(this.routine(strike, end.End));
        if (!routine.IsRunning)
        {
            end.End();
            return;
        }

        routine.Ended += _ => end.End();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_FrameSprite?.Object.SetActive(false);
    }
}
