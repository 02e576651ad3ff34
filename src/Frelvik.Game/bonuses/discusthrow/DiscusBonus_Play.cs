/*
 * Plays the discus round from the go button to the payout, one phase after another. startGame
 * shrinks the plaque and has the head open its mouth, and StartPlay then sets the spawner going.
 * Each disc reports back through the handlers itemGenerated gives it: a hit reveals the next entry
 * of bonusResults, a miss shakes the scene. The hit on the last entry stops the spawner and leads
 * through timed routines to endGame and CloseAfter, which hands back finalWinAmount. Taps enter
 * through OnUpdate and TouchAt, and tweens go through Play so that StopMotions can end them.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.DiscusThrow;

public sealed partial class DiscusBonus
{
    /// <summary>
    /// Tweens handed to Play stay listed, finished or not, until StopMotions clears them when the
    /// bonus is destroyed.
    /// </summary>
    private readonly List<Motion> motions = [];
    /// <summary>
    /// Home is the rest position read at a part's first miss; the entry stays, so later shakes
    /// reuse it instead of a displaced position.
    /// </summary>
    private readonly Dictionary<SceneObject, (Vector3 Home, Motion? Shake)> shaken = [];
    /// <summary>
    /// Sum of the strip's entries, set in PlayBonus; the divisor that turns a value into its share
    /// of the power bar.
    /// </summary>
    private long stripTotal;
    private bool started;
    private bool revealedAll;
    private bool ending;

    /// <summary>The game's phases as a player sees them.</summary>
    public enum Phase
    {
        Instructions = 0,
        Opening = 1,
        Playing = 2,
        Revealed = 3,
        Final = 4,
        Closed = 5,
    }

    /// <summary>
    /// Moves only forward; StartPlay and TouchAt also use it as a guard.
    /// </summary>
    public Phase CurrentPhase { get; private set; } = Phase.Instructions;

    /// <summary>Flashes made by hits, kept to tidy them away.</summary>
    public List<SceneObject> Flashes { get; } = [];

    public int Hits { get; private set; }

    /// <summary>
    /// Unlike Hits, this still counts after the last value is revealed.
    /// </summary>
    public int Misses { get; private set; }

    public int FlyBys { get; private set; }

    protected override void OnUpdate()
    {
        scoreTextObject?.Text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Engine.Input.WasPointerPressed)
        {
            TouchAt(Engine.ScreenToWorld(Engine.Input.PointerPosition));
        }
    }

    /// <summary>Clicks the first thing the bonus camera sees under a 2D world point of the shown picture; says whether one was clicked.</summary>
    public bool TouchAt(Vector2 worldPoint)
    {
        if (bonusCamera is not { } camera || m_RenderScreen is not { } shown || CurrentPhase == Phase.Closed)
        {
            return false;
        }

        // A ray that meets nothing, or meets an object without a button, ends the tap here;
        // nothing behind the first hit is tried.
        if (camera.RayThroughShownPicture(shown.Object, shown.Size, worldPoint) is not { } ray
            || Engine.Physics3D.Raycast(ray, camera.FarPlane, camera.CullingMask) is not { } hit
            || hit.Object.Get<IClickableButton>() is not { } button)
        {
            return false;
        }

        button.Clicked();
        return true;
    }

    /// <summary>Where a point of the 3D field shows on the 2D screen (world units), or null when the camera does not see it.</summary>
    public Vector2? ShownPointOf(Vector3 fieldPoint)
    {
        if (bonusCamera is not { } camera || m_RenderScreen is not { } shown)
        {
            return null;
        }

        var viewport = camera.WorldToViewport(fieldPoint);
        // Written as a negated range test so that a NaN coordinate also yields null.
        if (!(viewport.Z is >= 0f and <= 1f && viewport.X is >= 0f and <= 1f && viewport.Y is >= 0f and <= 1f))
        {
            return null;
        }

        // Viewport 0 to 1 becomes an offset from the sprite's centre: X 0.75 on a 1920 wide
        // picture gives 0.25 × 1920 = 480 to the right.
        var local = new Vector3((viewport.X - 0.5f) * shown.Size.X, (viewport.Y - 0.5f) * shown.Size.Y, 0f);
        var world = Vector3.Transform(local, shown.Object.WorldMatrix);
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Whether the hit that reveals the <paramref name="revealed"/>-th of <paramref name="length"/> values speeds the discs up: every hit from the first quarter (whole quarters) on.</summary>
    public static bool SpeedsUp(int revealed, int length) => revealed == length || revealed >= length / 2 || revealed >= length / 4;

    public void startGame()
    {
        // The button stays on the plaque while it shrinks, so a second tap can arrive before it is
        // hidden.
        if (started)
        {
            return;
        }

        started = true;
        CurrentPhase = Phase.Opening;
        void Hidden()
        {
            instructionScreen?.SetActive(false);
            darkenLayer?.SetActive(false);
            SoundManager.instance?.playEffect(mouthOpenSound, resourceRequestTag);
            if (head is { } mouth)
            {
                mouth.OpenMouth();
            }
            else
            {
                // Without a head no finishedPreperations event will come, so play starts directly;
                // the phase is already Opening, which StartPlay requires.
                StartPlay();
            }
        }

        if (instructionScreen is { } panel)
        {
            Play(new Tween(panel, INSTRUCTIONS_SCALE_SECONDS) { OnComplete = _ => Hidden() }.Add(new ScaleProperty(Vector3.Zero)));
        }
        else
        {
            Hidden();
        }
    }

    private void StartPlay()
    {
        // The head's event counts only while opening, so a repeated one cannot restart the
        // spawner.
        if (CurrentPhase != Phase.Opening)
        {
            return;
        }

        CurrentPhase = Phase.Playing;
        // The bounds go in before spawning starts. They are the markers' local positions, and a
        // missing marker counts as 0.
        discSpawner?.SetSpawnBoundries(mouthLeft?.LocalPosition.X ?? 0f, mouthRight?.LocalPosition.X ?? 0f, mouthTop?.LocalPosition.Y ?? 0f, mouthBottom?.LocalPosition.Y ?? 0f);
        discSpawner?.StartSpawn(discTemplates);
    }

    private void itemGenerated(SceneObject item)
    {
        if (item.Get<IProjectile>() is not { } disc)
        {
            return;
        }

        // Plain assignment, so hooking the same disc again replaces its handlers rather than
        // stacking them.
        disc.onDestroyed = discDestroyed;
        disc.onLeftScreen = discLeftScreen;
        disc.onFlyBy = _ =>
        {
            FlyBys++;
            SoundManager.instance?.playEffect(discFlightSound, resourceRequestTag);
        };
    }

    private void discDestroyed(SceneObject disc)
    {
        Flash(disc.Position);
        SoundManager.instance?.playEffect(discExplodeSound, resourceRequestTag);

        // A disc still in flight after the last value only explodes.
        if (revealedAll || ending)
        {
            return;
        }

        Hits++;
        var n = bonusResults.Count;
        if (n == 0)
        {
            // Nothing to reveal (a score below one denomination): the first hit ends the game.
            RevealedAll();
            return;
        }

        // The index stays in range because the last reveal sets revealedAll, which turns later
        // hits away above. A value of 50 in a strip of 200 lowers the bar by 0.25.
        var value = bonusResults[resultsIndex].EntryValue;
        powerBar?.LowerBar(stripTotal > 0 ? value / (double)stripTotal : 0.0);
        var d = resultsIndex + 1;
        // With 14 values the whole quarter is 14 / 4 = 3, so hits 3 to 14 speed the discs up; with
        // 3 values or fewer it is 0 and every hit does.
        if (SpeedsUp(d, n))
        {
            discSpawner?.SpeedUp();
        }

        score += value;
        if (d == n)
        {
            RevealedAll();
        }
        else
        {
            resultsIndex++;
        }
    }

    private void RevealedAll()
    {
        revealedAll = true;
        CurrentPhase = Phase.Revealed;
        discSpawner?.StopSpawn();
        StartRoutine(EndAfter(END_DELAY_SECONDS));
    }

    private void discLeftScreen(SceneObject disc)
    {
        Misses++;
        foreach (var target in new[] { background, headObject })
        {
            if (target is null)
            {
                continue;
            }

            // A miss during a shake starts it again from where the shaken part stands at rest.
            var home = shaken.TryGetValue(target, out var was) ? was.Home : target.LocalPosition;
            // On a part's first miss the lookup leaves the default tuple, so there is no shake to
            // destroy.
            was.Shake?.Destroy();
            target.LocalPosition = home;
            var shake = new Tween(target, SHAKE_SECONDS).Add(new ShakeProperty(ShakeMagnitude));
            shaken[target] = (home, shake);
            Play(shake);
        }
    }

    private void Flash(Vector3 at)
    {
        if (lightningTemplate is not { } template)
        {
            return;
        }

        var flash = Engine.Instantiate(template, Object);
        flash.Position = at;
        flash.LocalEulerAngles = Vector3.Zero;
        flash.SetActive(true);
        Flashes.RemoveAll(f => !f.IsAlive);
        Flashes.Add(flash);
        // Outlasts the 0.3 s fade, so the flash is dark again before it goes.
        flash.Destroy(1f);
    }

    private IEnumerator EndAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        endGame();
    }

    private void endGame()
    {
        if (ending)
        {
            return;
        }

        ending = true;
        CurrentPhase = Phase.Final;
        // The plaque returns as the backing of the final panel, without its text and button.
        // startGame left it at scale zero, so the chain below grows it back.
        instructions?.SetActive(false);
        goButton?.Object.SetActive(false);
        darkenLayer?.SetActive(true);
        finalScore?.SetActive(true);
        instructionScreen?.SetActive(true);
        SoundManager.instance?.fadeOutSecondryBackgroundMusic(1f);
        SoundManager.instance?.playEffect(winBonusSound, resourceRequestTag);
        finalWinProp = 0;
        if (finalScore is { } shownWin)
        {
            // The win's text grows with the plaque it stands on.
            shownWin.LocalScale = Vector3.Zero;
            Play(new Tween(shownWin, INSTRUCTIONS_SCALE_SECONDS).Add(new ScaleProperty(Vector3.One)));
        }

        var chain = new TweenChain();
        if (instructionScreen is { } panel)
        {
            chain.Append(new Tween(panel, INSTRUCTIONS_SCALE_SECONDS).Add(new ScaleProperty(Vector3.One)));
        }

        // The tween drives the finalWinProp setter, which rewrites the text at each step. From the
        // last hit to closing takes about 2 + 0.3 + 1.5 + 3 = 6.8 s.
        chain.Append(new Tween(this, COUNT_UP_SECONDS) { OnComplete = _ => StartRoutine(CloseAfter(CLOSE_DELAY_SECONDS)) }.Add(new LongProperty(nameof(finalWinProp), finalWinAmount)));
        Play(chain);
    }

    private IEnumerator CloseAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        CurrentPhase = Phase.Closed;
        SoundManager.instance?.crossInSpinSound();
        var paid = finalWinAmount;
        // A live screen is closed first and then the score is handed back; without one the score
        // goes back before the object is destroyed.
        if (screen is { IsAlive: true } own)
        {
            own.Close(static () => { });
            EndBonus(paid);
        }
        else
        {
            EndBonus(paid);
            Object.Destroy();
        }
    }

    private void Play(Motion motion)
    {
        motions.Add(motion);
        Engine.Tweens().Play(motion);
    }

    /// <summary>
    /// Called from OnDestroyed, so no tween keeps working on parts of a bonus that is gone.
    /// </summary>
    private void StopMotions()
    {
        foreach (var motion in motions)
        {
            motion.Destroy();
        }

        motions.Clear();
    }
}
