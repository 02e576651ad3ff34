using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.BoardGames.GoldenReels;

public sealed partial class GoldenReelsDisplayer
{
    /// <summary>The beat of the line wins: glow, token bursts and count-up steps.</summary>
    public const float D = 0.75f;

    public const float MARK_SECONDS = 3f;
    public const float BARS_SECONDS = 1f;
    public const float TURN_SECONDS = 3f;
    public const float TURN_SECONDS_PER_REEL = 0.5f;
    public const float TOKEN_SECONDS = 1f;
    public const float SPIN_END_SECONDS = 0.5f;
    public const float TOKEN_START_HEIGHT = 1000f;
    public const float TOKEN_BASE_HEIGHT = 335f;
    public const float TOKEN_SPACING = 22f;
    public const float LIFT = 40f;

    public const string START_CLIP = "GR_StartAnim";
    public const string ENTRY_CLIP = "GR_EntryAnim";
    public const string EXIT_CLIP = "GR_ExitAnim";

    public const string INFO_PREFIX = "YOU WON ";
    public const string INFO_SUFFIX = "CLICK ON THE DOOR WHEN YOU ARE READY TO START";

    /// <summary>The multiplier tokens on each wild's drum symbol, newest first.</summary>
    public Dictionary<SceneObject, List<SceneObject>> Tokens { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>The information text for a game of <paramref name="spins"/> spins.</summary>
    public static string InfoText(int spins) => INFO_PREFIX + spins.ToString(CultureInfo.InvariantCulture) + INFO_SUFFIX;

    /// <summary>The spin-count text of golden spin <paramref name="index"/> (from 0) of <paramref name="spins"/>.</summary>
    public static string SpinsText(int index, int spins) => string.Create(CultureInfo.InvariantCulture, $"SPINS: {index + 1}/{spins}");

    /// <summary>The height a token of a wild with <paramref name="multiplier"/> settles at over its symbol.</summary>
    public static float TokenHeight(int multiplier) => (multiplier * TOKEN_SPACING) + TOKEN_BASE_HEIGHT;

    /// <summary>The whole replay of <paramref name="win"/>; ends by calling <paramref name="onWinEnd"/> (with the game's total).</summary>
    public IEnumerator mainRoutine(GoldenReelsWin win, Action onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var events = win.data.spinEvents;

        drawWinAnimation(win.triggeringSymbols);
        yield return Wait.Seconds(MARK_SECONDS);

        yield return EnterScene(events);
        yield return WaitForDoor(events.Count);

        for (var i = 0; i < events.Count; i++)
        {
            SetText(m_GamesCountText, SpinsText(i, events.Count));
            yield return TurnDrums(events[i]);
            if (events[i].lineWins.Length > 0)
            {
                m_LineWinTextObject?.SetActive(true);
                foreach (var lineWin in events[i].lineWins)
                {
                    yield return PlayLineWin(lineWin);
                }
            }

            if (i < events.Count - 1)
            {
                yield return StackTokens(events[i]);
            }

            yield return Wait.Seconds(SPIN_END_SECONDS);
            m_LineWinTextObject?.SetActive(false);
        }

        yield return LeaveScene();
        onWinEnd();
    }

    private IEnumerator EnterScene(List<GoldenReelsSideExperience.SpinEvent> events)
    {
        SoundManager.instance?.crossInBackgroundMusic(m_FeatureSound, 0.05f);
        m_LineDrawer.destroyFireBalls();
        m_Camera?.SetActive(true);
        m_GuiObject?.SetActive(true);
        m_BgObject?.SetActive(false);
        m_LineWinTextObject?.SetActive(false);
        SymbolCollection()?.SetActive(false);

        Tokens.Clear();
        if (events.Count > 0)
        {
            var set = events[0].set;
            for (var r = 0; r < set.REEL_COUNT && r < m_Reels.Length; r++)
            {
                for (var p = 0; p < set.REEL_SIZE; p++)
                {
                    if (set.symbols[r][p].type == GoldenReelsSideExperience.SYMBOL_WILD && m_Reels[r].reel?.getSymbolObject(p) is { } symbol)
                    {
                        Tokens[symbol] = [];
                    }
                }
            }
        }

        foreach (var holder in m_Reels)
        {
            if (holder.reel is { IsAlive: true } drum)
            {
                drum.RotationX = Engine.Random.Next(0, 12) * 30f;
            }
        }

        m_MachineGui?.HideBars(BARS_SECONDS);
        yield return PlayClip(START_CLIP);
    }

    private IEnumerator WaitForDoor(int spins)
    {
        m_InfoTextObject?.SetActive(true);
        SetText(m_InfoText, InfoText(spins));
        var tapped = false;
        void OnTap(Frelvik.Platform.Ui.UiButton _) => tapped = true;
        if (m_ScreenButton is { IsAlive: true } door)
        {
            door.Object.SetActive(true);
            door.Clicked += OnTap;
            yield return Wait.Until(() => tapped || !door.IsAlive);
            door.Clicked -= OnTap;
            if (door.IsAlive)
            {
                door.Object.SetActive(false);
            }
        }

        m_InfoTextObject?.SetActive(false);
        yield return PlayClip(ENTRY_CLIP);
        m_GamesCountTextObject?.SetActive(true);
        Win = 0;
    }

    private IEnumerator TurnDrums(GoldenReelsSideExperience.SpinEvent spin)
    {
        var turns = new List<Motion>();
        for (var r = 0; r < m_Reels.Length && r < spin.reelsOffset.Length; r++)
        {
            var holder = m_Reels[r];
            if (holder.reel is not { IsAlive: true } drum)
            {
                continue;
            }

            drum.RotationX %= 360f;
            var stop = spin.reelsOffset[r];
            var turn = new Tween(drum, TURN_SECONDS + (TURN_SECONDS_PER_REEL * r)) { Ease = Ease.BackOut }
                .Add(new FloatProperty(nameof(CircularReel.RotationX), (stop * -30f) - 360f));
            turns.Add(turn.Play());
            holder.offset = stop;
        }

        yield return Wait.Until(() => turns.TrueForAll(Ended));
    }

    private IEnumerator PlayLineWin(GoldenReelsSideExperience.LineWin lineWin)
    {
        var group = new TweenFlow();
        var run = new List<SceneObject>();
        var scheduled = 0;
        for (var k = 0; k < lineWin.symbols.Length && k < m_Reels.Length; k++)
        {
            if (m_Reels[k].reel?.getSymbolObject(m_Reels[k].offset + lineWin.line[k]) is not { IsAlive: true } symbol)
            {
                continue;
            }

            run.Add(symbol);
            group.Insert(0f, new Tween(symbol, D) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(new Vector3(0f, LIFT, 0f))));
            if (symbol.Get<GoldenReelsGlow>() is { } glow)
            {
                group.Insert(0f, new Tween(glow, D) { Ease = Ease.SineInOut }.Add(new MaterialColorProperty(GoldenReelsGlow.EMISSION_COLOR, Times3(m_LineWinHighLightColor))));
            }

            if (!Tokens.TryGetValue(symbol, out var tokens) || tokens.Count == 0)
            {
                continue;
            }

            for (var j = 0; j < tokens.Count; j++)
            {
                var token = tokens[j];
                var burst = TokenTween(token, D, Times3(m_StackedSymbolHightLightColor), isFrom: false);
                burst.OnComplete = _ => Burst(token);
                group.Insert(D + (D * (scheduled + j)), burst);
            }

            scheduled += tokens.Count;
            tokens.Clear();
        }

        group.Insert(D, new Tween(this, D + (D * scheduled)) { Ease = Ease.ExpoInOut }.Add(new LongProperty(nameof(Win), Win + lineWin.win)));
        group.Play();
        yield return Wait.Until(() => Ended(group));

        var back = new TweenFlow();
        foreach (var symbol in run.Where(s => s.IsAlive))
        {
            back.Insert(0f, new Tween(symbol, D) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(Vector3.Zero)));
            if (symbol.Get<GoldenReelsGlow>() is { } glow)
            {
                back.Insert(0f, new Tween(glow, D) { Ease = Ease.SineInOut }.Add(new MaterialColorProperty(GoldenReelsGlow.EMISSION_COLOR, Color.Black)));
            }
        }

        back.Insert(0f, new Tween(this, D));
        back.Play();
        yield return Wait.Until(() => Ended(back));
    }

    private IEnumerator StackTokens(GoldenReelsSideExperience.SpinEvent spin)
    {
        if (m_StackedWildPrefab is null)
        {
            yield break;
        }

        var group = new TweenFlow();
        var any = false;
        for (var r = 0; r < spin.set.REEL_COUNT && r < m_Reels.Length; r++)
        {
            for (var p = 0; p < spin.set.REEL_SIZE; p++)
            {
                var cell = spin.set.symbols[r][p];
                if (cell.type != GoldenReelsSideExperience.SYMBOL_WILD || cell.multiplier <= 0 || m_Reels[r].reel?.getSymbolObject(p) is not { IsAlive: true } symbol)
                {
                    continue;
                }

                var token = Engine.Instantiate(m_StackedWildPrefab);
                token.SetActive(true);
                if (!Tokens.TryGetValue(symbol, out var tokens))
                {
                    tokens = [];
                    Tokens[symbol] = tokens;
                }

                tokens.Insert(0, token);
                token.SetParent(symbol, false);
                token.LocalPosition = new Vector3(0f, TOKEN_START_HEIGHT, 0f);
                group.Insert(0f, new Tween(token, TOKEN_SECONDS) { Ease = Ease.CircInOut }.Add(new LocalPositionProperty(new Vector3(0f, TokenHeight(cell.multiplier), 0f))));
                group.Insert(TOKEN_SECONDS, TokenTween(token, TOKEN_SECONDS, Times3(m_StackedSymbolHightLightColor), isFrom: true));
                any = true;
            }
        }

        if (any)
        {
            group.Play();
            yield return Wait.Until(() => Ended(group));
        }
    }

    private IEnumerator LeaveScene()
    {
        if (m_SandParticlePrefab is not null)
        {
            foreach (var holder in m_Reels)
            {
                if (holder.reel is { IsAlive: true } drum)
                {
                    var sand = Engine.Instantiate(m_SandParticlePrefab, Object);
                    sand.SetActive(true);
                    sand.Position = m_SandParticlePrefab.LocalPosition + drum.Object.Position;
                    sand.Destroy(4f);
                }
            }
        }

        m_GamesCountTextObject?.SetActive(false);
        yield return PlayClip(EXIT_CLIP);

        foreach (var token in Tokens.Values.SelectMany(t => t).Where(t => t.IsAlive))
        {
            token.Destroy();
        }

        Tokens.Clear();
        m_Camera?.SetActive(false);
        m_BgObject?.SetActive(true);
        SymbolCollection()?.SetActive(true);
        m_GuiObject?.SetActive(false);
        m_MachineGui?.ShowBars(BARS_SECONDS);
        SoundManager.instance?.crossInSpinSound();
    }

    // A token's glow: brightened (relative) toward the highlight, or flashed from it back to its colour.
    private static Tween TokenTween(SceneObject token, float seconds, Color highlight, bool isFrom)
    {
        var glow = token.GetInChildren<GoldenReelsGlow>(includeInactive: true);
        var tween = new Tween(glow is null ? token : glow, seconds) { Ease = Ease.CircInOut, IsFrom = isFrom };
        if (glow is not null)
        {
            tween.Add(new MaterialColorProperty(GoldenReelsGlow.EMISSION_COLOR, highlight, isRelative: true));
        }

        return tween;
    }

    private void Burst(SceneObject token)
    {
        if (!token.IsAlive)
        {
            return;
        }

        if (m_StackedWildParticlePrefab is not null)
        {
            var burst = Engine.Instantiate(m_StackedWildParticlePrefab, Object);
            burst.SetActive(true);
            burst.Position = token.Position;
            burst.EulerAngles = token.EulerAngles + new Vector3(90f, 0f, 0f);
            burst.Destroy(2f);
        }

        token.Destroy();
    }

    private IEnumerator PlayClip(string name)
    {
        if (m_EnviromentAnimations is not { IsAlive: true } clips)
        {
            yield break;
        }

        clips.Play(name);
        yield return Wait.Until(() => !clips.IsPlaying);
    }

    // The machine's reels: the scene's reference, else the machine's reel system.
    private SceneObject? SymbolCollection() =>
        m_SymbolCollectionObject ??= m_Machine?.GetInChildren<ReelSystem>(includeInactive: true)?.Object;

    private static void SetText(TextLabel? label, string text)
    {
        if (label is { IsAlive: true })
        {
            label.Text = text;
        }
    }

    private static Color Times3(Color c) => new(c.R * 3f, c.G * 3f, c.B * 3f, c.A);

    private static bool Ended(Motion motion) => motion.State is MotionState.Complete or MotionState.Destroyed;
}
