using System.Collections;
using System.Numerics;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>
/// The root of the machine's "CluedoAnimationController": it draws the squares round a spin's
/// characters, opens the choose-suspect screen and the suspects bar with the game's two loops,
/// has the bar mark victims, opens the game-over screen and clears everything away after it. The
/// pick decides nothing: a round that does not end the game marks one of the unpicked suspects
/// at random, a lost game's last round marks the pick. Main thread.
/// </summary>
public sealed class CluedoSideExperienceAnimationController : Component
{
    /// <summary>How long the squares run before the next step.</summary>
    public const float SQUARES_SECONDS = 3f;

    public SceneObject? ChooseSuspectScreen { get; set; }

    public SceneObject? SuspectsBar { get; set; }

    public SceneObject? GameOverScreen { get; set; }

    public SoundClip? m_FreeSpinsSound { get; set; }

    public SoundClip? m_SirensAmbient { get; set; }

    public SceneObject? m_ChooseSuspectScreen { get; private set; }

    public SceneObject? m_SuspectsBar { get; private set; }

    public SceneObject? m_SpinButton { get; private set; }

    public List<string> m_Suspects { get; private set; } = [];

    /// <summary>Suspects still to fall, the pick left out.</summary>
    public List<string> m_VictimsList { get; } = [];

    public string m_ChosenSuspect { get; private set; } = string.Empty;

    public LineDrawer? m_LineDrawer { get; private set; }

    /// <summary>How far in front of a symbol its square is drawn.</summary>
    public float Z_VALUE_OFFSET { get; set; } = 2f;

    public SoundSource? m_LoopedEffect { get; private set; }

    public SoundSource? m_SirensLoop { get; private set; }

    public CluedoSuspectsBar? CluedoSuspectsBar { get; private set; }

    public string MachineTag { get; private set; } = string.Empty;

    public void init(List<string> suspects, string machineTag, SceneObject? spinButton)
    {
        m_Suspects = [.. suspects ?? []];
        MachineTag = machineTag ?? string.Empty;
        m_SpinButton = spinButton;
        m_LineDrawer = new LineDrawer(MachineTag, false);
    }

    /// <summary>Draws the squares, waits <see cref="SQUARES_SECONDS"/> and calls <paramref name="onComplete"/>.</summary>
    public void StartAnimationSquareAniamtionCoroutine(List<CluedoSideExperienceSymbolData> symbolList, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(symbolList);
        ArgumentNullException.ThrowIfNull(onComplete);
        StartRoutine(Squares(symbolList, onComplete));
    }

    private IEnumerator Squares(List<CluedoSideExperienceSymbolData> symbolList, Action onComplete)
    {
        drawWinAnimation(symbolList);
        yield return Wait.Seconds(SQUARES_SECONDS);
        onComplete();
    }

    /// <summary>A fire square round each character cell, cut to its reel's window, in front of the symbol.</summary>
    public void drawWinAnimation(List<CluedoSideExperienceSymbolData> symbolList)
    {
        ArgumentNullException.ThrowIfNull(symbolList);
        if (m_LineDrawer is not { } drawer)
        {
            return;
        }

        foreach (var record in symbolList)
        {
            if (record.Symbol is not { IsAlive: true } symbol || record.Reel is not { IsAlive: true } reel)
            {
                continue;
            }

            var p = symbol.getSymbolPosition();
            var spacing = reel.getSymbolWidth();
            var height = reel.getSymbolHeight();
            var (centre, size) = reel.getViewportBounds();
            var left = p.X - (spacing / 2f);
            var right = p.X + (spacing / 2f);
            var top = Math.Min(centre.Y + (size.Y / 2f), p.Y + (height / 2f));
            var bottom = Math.Max(centre.Y - (size.Y / 2f), p.Y - (height / 2f));
            var z = p.Z - Z_VALUE_OFFSET;
            drawer.DrawSquare(new Vector3(left, top, z), new Vector3(right, bottom, z), default, 0f, animateSquare: true);
        }
    }

    /// <summary>
    /// Fades the spin music for the game's loops, opens the choose-suspect screen and the suspects
    /// bar; <paramref name="onClose"/> runs once the player has picked. Without the screen (logged)
    /// the first suspect stands as the pick at once.
    /// </summary>
    public void openChooseSuspectScreen(Action onClose)
    {
        ArgumentNullException.ThrowIfNull(onClose);
        var sounds = SoundManager.instance;
        sounds?.stopSpinSound(1f);
        m_LoopedEffect = sounds?.PlayEffectLooped(m_FreeSpinsSound);
        m_SirensLoop = sounds?.PlayEffectLooped(m_SirensAmbient);

        m_ChooseSuspectScreen = Place(ChooseSuspectScreen);
        m_SuspectsBar = Place(SuspectsBar);
        CluedoSuspectsBar = m_SuspectsBar?.GetInChildren<CluedoSuspectsBar>(includeInactive: true);
        CluedoSuspectsBar?.init(m_SpinButton);

        void Picked(string pick)
        {
            m_ChosenSuspect = pick ?? string.Empty;
            CluedoSuspectsBar?.setSeleted(m_ChosenSuspect);
            buildVictimsList(m_ChosenSuspect, m_Suspects);
            onClose();
        }

        if (m_ChooseSuspectScreen?.GetInChildren<ChooseSuspectScreen>(includeInactive: true) is { } screen)
        {
            screen.init(Picked);
            return;
        }

        TemplateSideExperience.Error(Engine, $"{MachineTag}: no choose-suspect screen in the template \"{CluedoSideExperienceDisplayer.TEMPLATE}\"; the first suspect stands as the pick");
        Picked(m_Suspects.Count > 0 ? m_Suspects[0] : string.Empty);
    }

    /// <summary>Every character but the pick, in list order.</summary>
    public void buildVictimsList(string killer, List<string> characters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        m_VictimsList.Clear();
        m_VictimsList.AddRange(characters.Where(c => !string.Equals(c, killer, StringComparison.Ordinal)));
    }

    /// <summary>Marks the pick (<paramref name="isChosen"/>) or a random unpicked suspect, who leaves the list, then calls <paramref name="onComplete"/>.</summary>
    public void playKillAnimation(bool isChosen, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var victim = m_ChosenSuspect;
        if (!isChosen && m_VictimsList.Count > 0)
        {
            var index = Engine.Random.Next(0, m_VictimsList.Count);
            victim = m_VictimsList[index];
            m_VictimsList.RemoveAt(index);
        }

        if (TemplateSideExperience.IsGone(CluedoSuspectsBar))
        {
            onComplete();
            return;
        }

        CluedoSuspectsBar.StartRoutine(CluedoSuspectsBar.playKillAnimationOnSuspectCoroutine(victim, onComplete));
    }

    /// <summary>Opens the game-over screen for the pick; its button runs <see cref="Reset"/>, then <paramref name="onClose"/>. Without the screen (logged) both run at once.</summary>
    public void playGameOverAnimation(bool isWon, long winAmount, Action onClose)
    {
        ArgumentNullException.ThrowIfNull(onClose);
        void Closed()
        {
            Reset();
            onClose();
        }

        if (Place(GameOverScreen)?.GetInChildren<CluedoGameOverScreen>(includeInactive: true) is { } screen)
        {
            screen.init(m_ChosenSuspect, isWon, winAmount, Closed);
            return;
        }

        TemplateSideExperience.Error(Engine, $"{MachineTag}: no game-over screen in the template \"{CluedoSideExperienceDisplayer.TEMPLATE}\"; the game ends at once");
        Closed();
    }

    /// <summary>Brings the bar's portraits back and empties the victims list.</summary>
    public void Reset()
    {
        if (!TemplateSideExperience.IsGone(CluedoSuspectsBar))
        {
            CluedoSuspectsBar.Reset();
        }

        m_VictimsList.Clear();
    }

    /// <summary>Stops the game's loops and removes the choose-suspect screen and the bar, where they still stand.</summary>
    public void hideScreens()
    {
        var sounds = SoundManager.instance;
        sounds?.StopEffectLooped(m_LoopedEffect);
        sounds?.StopEffectLooped(m_SirensLoop);
        m_LoopedEffect = null;
        m_SirensLoop = null;
        if (m_ChooseSuspectScreen is { IsAlive: true } screen)
        {
            screen.Destroy();
        }

        if (m_SuspectsBar is { IsAlive: true } bar)
        {
            bar.Destroy();
        }

        m_ChooseSuspectScreen = null;
        m_SuspectsBar = null;
        CluedoSuspectsBar = null;
    }

    private SceneObject? Place(SceneObject? template)
    {
        if (template is null)
        {
            return null;
        }

        var instance = Engine.Instantiate(template);
        instance.SetParent(Object, true);
        instance.SetActive(true);
        return instance;
    }
}
