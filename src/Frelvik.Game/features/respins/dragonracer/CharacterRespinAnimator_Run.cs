using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.DragonRacer;

public abstract partial class CharacterRespinAnimator
{
    /// <summary>The popup of the run's opening, while it shows.</summary>
    public RespinPopup? OpeningPopup { get; private set; }

    /// <summary>
    /// The run's opening: a new character and frame on the first reel, the entry, the respins
    /// popup over a shaking background, then the character's win; <paramref name="onCompletion"/>
    /// is called once at the end. A missing template is logged and the opening goes on without it.
    /// </summary>
    public IEnumerator runFirstRunOfExperience(RespinSideExperienceWin win, Action? onCompletion, int spinsLeft)
    {
        m_RespinEnded = false;
        m_IsFirstCharacter = win?.resultData?.respinSymbol == FIRST_CHARACTER_SYMBOL;

        var sound = SoundManager.instance;
        sound?.stopSpinSound();
        sound?.changeBackgroundMusic(m_EventSpinSound);
        sound?.playSpinSound();
        sound?.playEffect(m_LightningShootSound);

        m_CharacterFrame = Make(FramePrefab, "the big frame");
        var name = m_IsFirstCharacter ? FirstCharacterTemplate : SecondCharacterTemplate;
        var template = ResourceManager.sharedManager.LoadPrefab(name, resourceRequestTag);
        m_CharacterObject = template is null ? null : Engine.Instantiate(template);
        if (m_CharacterObject is null)
        {
            Engine.Log.Error($"{MachineTag}: no character template '{name}'; the respin run plays without its character");
        }

        if (FirstReel is { } reel)
        {
            foreach (var part in new[] { m_CharacterObject, m_CharacterFrame })
            {
                if (part is not null)
                {
                    reel.addReelObject(part);
                    FitToReel(reel, part);
                }
            }
        }

        PlaceCharacter(PositionInFrame);
        if (m_CharacterFrame is not null)
        {
            m_CharacterFrame.LocalPosition = OnReel(FirstReel, FramePosition);
        }

        yield return StartRoutine(EntryRoutine());

        OnOpeningPopup();
        OpeningPopup = MakePopup(spinsLeft);
        if (m_MachineBackground is not null)
        {
            new Tween(m_MachineBackground, SHAKE_SECONDS).Add(new ShakeProperty(SHAKE_MAGNITUDE)).Play();
        }

        if (OpeningPopup is not null)
        {
            yield return StartRoutine(OpeningPopup.runFirstSpinAnimation());
            OpeningPopup.Object.Destroy(POPUP_DESTROY_DELAY);
        }

        StartRoutine(WinRoutine(duringRun: true));
        yield return Wait.Seconds(1f);
        onCompletion?.Invoke();
    }

    /// <summary>The character's entry on the first reel; ends with the first reel's symbols handing their win to the character.</summary>
    protected abstract IEnumerator EntryRoutine();

    /// <summary>What sounds as the opening popup appears.</summary>
    protected abstract void OnOpeningPopup();

    /// <summary>The character's win sound, during the run or after it.</summary>
    protected abstract void PlayWinSound(bool duringRun);

    /// <summary>Whether the character steps to the front before its win clip.</summary>
    protected abstract bool StepsForwardForWin { get; }

    /// <summary>Every symbol of the first reel hands its win to this animator and is hidden.</summary>
    protected void CoverFirstReel()
    {
        if (FirstReel is not { } reel)
        {
            return;
        }

        foreach (var symbol in reel.symbolList)
        {
            symbol.setAnimatedSymbol(this);
            symbol.Object.SetActive(false);
        }
    }

    protected SpriteAnimation? CharacterAnimation() =>
        m_CharacterObject is { IsAlive: true } character ? character.GetInChildren<SpriteAnimation>(includeInactive: true) : null;

    /// <summary>Plays the character's clip of that name; false when the character has no such clip.</summary>
    protected bool PlayCharacterClip(string clip)
    {
        if (CharacterAnimation() is not { } clips || clips.FindClip(clip) is null)
        {
            return false;
        }

        clips.Play(clip);
        return true;
    }

    /// <summary>Plays the run's character's own sound: <paramref name="first"/> for the first character, <paramref name="second"/> for the other.</summary>
    protected void PlayCharacterSound(SoundClip? first, SoundClip? second) =>
        SoundManager.instance?.playEffect(m_IsFirstCharacter ? first : second);

    /// <summary>The character's win: its clip plays once, then it goes back to its place.</summary>
    protected IEnumerator WinRoutine(bool duringRun)
    {
        m_CharacterWinPlaying = true;
        var clips = CharacterAnimation();
        if (clips?.FindClip(WinClip) is not null)
        {
            clips.Play(WinClip);
        }
        else if (m_CharacterObject is not null)
        {
            Engine.Log.Error($"{MachineTag}: the character has no clip '{WinClip}'; its win is not shown");
        }

        if (StepsForwardForWin)
        {
            PlaceCharacter(PositionFront);
        }

        PlayWinSound(duringRun);
        while (clips is { IsAlive: true, IsPlaying: true } && clips.CurrentClip?.Name == WinClip)
        {
            yield return null;
        }

        if (m_CharacterObject is { IsAlive: true })
        {
            PlaceCharacter(m_RespinEnded ? PositionOnReel : PositionInFrame);
        }

        m_CharacterWinPlaying = false;
    }

    private IEnumerator PopupRoutine(int spins, bool last)
    {
        if (MakePopup(spins) is not { } popup)
        {
            yield break;
        }

        yield return StartRoutine(last ? popup.runLastSpinAnimation() : popup.runSpinsLeftAnimation());
        popup.Object.Destroy(POPUP_DESTROY_DELAY);
    }

    private RespinPopup? MakePopup(int spins)
    {
        var instance = Make(m_RespinPopupPrefab, "the respins popup", Object);
        if (instance is null)
        {
            return null;
        }

        if ((instance.Get<RespinPopup>() ?? instance.GetInChildren<RespinPopup>(includeInactive: true)) is not { } popup)
        {
            Engine.Log.Error($"{MachineTag}: the respins popup has no RespinPopup; it is not shown");
            instance.Destroy();
            return null;
        }

        popup.numOfSpinsLeft = spins;
        return popup;
    }

    private SceneObject? Make(SceneObject? template, string what, SceneObject? parent = null)
    {
        if (template is null)
        {
            Engine.Log.Error($"{MachineTag}: the respin look has no {what}; it is left out");
            return null;
        }

        return Engine.Instantiate(template, parent);
    }

    // The character art is drawn for a 200-unit cell; a reel of another size scales it to its cells.
    private static void FitToReel(Reel reel, SceneObject part)
    {
        var cell = reel.getSymbolHeightUnscaled();
        if (cell > 0f)
        {
            var fit = cell / CELL_UNITS;
            part.LocalScale = new Vector3(fit, fit, 1f);
        }
    }

    /// <summary>The cell height the character and frame art are drawn for.</summary>
    public const float CELL_UNITS = 200f;
}
