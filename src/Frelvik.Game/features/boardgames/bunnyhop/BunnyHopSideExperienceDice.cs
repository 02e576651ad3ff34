using System.Collections;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>
/// The die beside the board: one face object per face (index i shows i + 1), sparkles when it
/// settles and its rattle. A roll tumbles through random faces (indices 1 to 5) for 1.4 s, shows
/// its result for 0.2 s, then sparkles for 1 s: 2.6 s in all.
/// </summary>
public sealed class BunnyHopSideExperienceDice : Component
{
    public const float FACE_SECONDS = 0.2f;
    public const int TUMBLES = 7;
    public const float SPARKLE_SECONDS = 1f;

    public List<SceneObject> diceSprites { get; } = [];

    public ParticleSystem? particles { get; set; }

    public SoundClip? m_DiceRollSoundEffect { get; set; }

    public int m_CurrentDiceResult { get; private set; }

    public void setDiceResult(int index)
    {
        m_CurrentDiceResult = index;
        for (var i = 0; i < diceSprites.Count; i++)
        {
            diceSprites[i].SetActive(i == index);
        }
    }

    /// <summary>Rolls to the face at <paramref name="faceIndex"/>, then calls <paramref name="done"/>.</summary>
    public IEnumerator RollRoutine(int faceIndex, Action? done)
    {
        SoundManager.instance?.playEffect(m_DiceRollSoundEffect);
        for (var i = 0; i < TUMBLES; i++)
        {
            setDiceResult(Engine.Random.Next(1, 6));
            yield return Wait.Seconds(FACE_SECONDS);
        }

        setDiceResult(faceIndex);
        yield return Wait.Seconds(FACE_SECONDS);
        if (particles is { } sparkles)
        {
            sparkles.Object.SetActive(true);
            sparkles.Play();
        }

        yield return Wait.Seconds(SPARKLE_SECONDS);
        if (particles is { } spent)
        {
            spent.Stop();
            spent.Object.SetActive(false);
        }

        done?.Invoke();
    }

    protected override void OnCreated()
    {
        if (particles is { } sparkles)
        {
            sparkles.Stop();
            sparkles.Object.SetActive(false);
        }

        if (diceSprites.Count > 0)
        {
            setDiceResult(Engine.Random.Next(0, diceSprites.Count));
        }
    }
}
