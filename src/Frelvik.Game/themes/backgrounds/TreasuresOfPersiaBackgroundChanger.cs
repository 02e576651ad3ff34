using System.Collections;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Themes.Backgrounds;

/// <summary>
/// The desert look: the backdrop swaps when set; all the time the carpet flies ("day" clip, "night"
/// while free spins run) every 5 to 9 s, and smoke puffs every 3 to 14 s.
/// </summary>
public sealed class TreasuresOfPersiaBackgroundChanger : ThemedBackgroundChanger
{
    public const string DAY_CLIP = "day";
    public const string NIGHT_CLIP = "night";

    private bool clipLogged;

    public SpriteAnimation? carpetAnimator { get; set; }

    public SpriteAnimation? smokeAnimator { get; set; }

    public bool isDay { get; set; } = true;

    protected override void ChangeExtras() => isDay = false;

    protected override void RestoreExtras() => isDay = true;

    protected override void OnStart()
    {
        StartRoutine(Carpet());
        StartRoutine(Smoke());
    }

    private IEnumerator Carpet()
    {
        while (true)
        {
            PlayCarpet(isDay ? DAY_CLIP : NIGHT_CLIP);
            yield return Wait.Seconds(Scenery.Seconds(Engine, 5, 9));
        }
    }

    private IEnumerator Smoke()
    {
        while (true)
        {
            yield return Wait.Seconds(Scenery.Seconds(Engine, 3, 14));
            if (smokeAnimator is { IsAlive: true } smoke)
            {
                smoke.Play();
            }
        }
    }

    // A carpet without the clip flies its default one; the content's fault is told once.
    private void PlayCarpet(string clip)
    {
        if (carpetAnimator is not { IsAlive: true } carpet)
        {
            return;
        }

        if (carpet.FindClip(clip) is not null)
        {
            carpet.Play(clip);
            return;
        }

        if (!clipLogged)
        {
            clipLogged = true;
            Engine.Log.Error($"{nameof(TreasuresOfPersiaBackgroundChanger)} on '{Object.Name}': the carpet has no \"{clip}\" clip; it flies its default one.");
        }

        if (carpet.Clips.Count > 0)
        {
            carpet.Play();
        }
    }
}
