/*
 * Runs the cloud-climbing bonus from its intro to the handing back of the score. PlayBonus draws
 * the strip of wins, OnStart wires the rows and starts the intro, and StartGame opens the first
 * row. Each pick then goes through onCloudRowSelected, which either pays the next strip entry and
 * brings in another row, or starts the lightning ending; a paid pick on the last row leads to
 * showBonusCompletion instead. f_isCloudRowAnimationEnded and HasEndStarted decide whether a pick
 * counts. Both endings meet in CloseAndEnd.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Bonuses.Pieces;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Mythology;

/// <summary>
/// The mythology clouds: four rows of clouds climbed one at a time. While the strip drawn at the
/// start holds entries, the picked cloud pays the next one and the next row slides in; once they are
/// used up the picked cloud is struck by lightning and the game ends. Clearing all four rows brings
/// Zeus, who adds the strip's last entry in three strikes. Which cloud is picked never matters. The
/// game hands back the score it started with, as its screen's close starts. The visible area is the
/// design screen around the bonus (it covers the screen). Main thread only.
/// </summary>
public sealed class MythologyBonus : AbstractBonus
{
    public const int ROWS = 4;
    public const float END_SECONDS = 5f;

    public static readonly Vector2 HalfView = PickArt.HalfScreen;

    /// <summary>
    /// The number on screen, which trails behind score while a count-up runs.
    /// </summary>
    private int displayedScore;
    /// <summary>
    /// Holds the fractional value of the count-up, as the tween works on a float.
    /// </summary>
    private float countValue;

    public SceneObject? cloudRow1 { get; set; }

    public SceneObject? cloudRow2 { get; set; }

    public SceneObject? cloudRow3 { get; set; }

    public SceneObject? cloudRow4 { get; set; }

    public SceneObject? zeusObject { get; set; }

    public TextLabel? scoreText { get; set; }

    public SceneObject? scoreBar { get; set; }

    public SceneObject? textBar { get; set; }

    public SceneObject? lightning { get; set; }

    public SceneObject? lightRayPrefab { get; set; }

    public SceneObject? electricityPrefab { get; set; }

    public SceneObject? sparksPrefab { get; set; }

    public string backgroundMusic { get; set; } = string.Empty;

    public string lightningStrike { get; set; } = string.Empty;

    public string holyWin { get; set; } = string.Empty;

    public string zeusLaugh { get; set; } = string.Empty;

    public string electricShock { get; set; } = string.Empty;

    public string zeusAppearance { get; set; } = string.Empty;

    public string zeusTaunt { get; set; } = string.Empty;

    /// <summary>
    /// The amount given back at the end. It comes from PlayBonus alone; the picks and the shown
    /// total do not alter it.
    /// </summary>
    public int finalWinAmount { get; private set; }

    public List<BonusResultEntry> winResults { get; set; } = [];

    /// <summary>The strip as drawn (kept for the record; <see cref="winResults"/> is eaten from the front).</summary>
    public IReadOnlyList<int> Strip { get; private set; } = [];

    /// <summary>
    /// Sum of the entries paid by picks, updated at once. Zeus's reward goes to the displayed score
    /// only.
    /// </summary>
    public int score { get; private set; }

    /// <summary>The shown total; writing it shows it with group separators.</summary>
    public int displayedScoreProp
    {
        get => displayedScore;
        set
        {
            displayedScore = value;
            scoreText?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>The count-up's tweened value (it writes <see cref="displayedScoreProp"/>).</summary>
    public float scoreCountValue
    {
        get => countValue;
        set
        {
            countValue = value;
            // The cast drops the fraction, so 149.8 shows as 149. The tween's OnComplete therefore
            // writes the exact target.
            displayedScoreProp = (int)value;
        }
    }

    public List<CloudRow> cloudRows { get; private set; } = [];

    /// <summary>
    /// Zero-based place of the current row in cloudRows.
    /// </summary>
    public int m_cloudRowIndex { get; private set; }

    public SceneObject? m_currentCloudRowObj { get; private set; }

    /// <summary>
    /// True while picks are accepted. It goes false on a paid pick and true again when the next row
    /// has arrived.
    /// </summary>
    public bool f_isCloudRowAnimationEnded { get; private set; }

    public bool m_shouldDisplayZeus { get; private set; }

    public Zeus? m_zeusObject { get; private set; }

    public Vector3 zeusStartingPosition { get; private set; }

    public Vector3 zeusFinalDestination { get; private set; }

    /// <summary>
    /// Rays are children of the bonus and not of the clouds, so they do not fall with them and must
    /// be removed through DestroyRays.
    /// </summary>
    public List<SceneObject> m_lightRays { get; } = [];

    public Screen? screen { get; private set; }

    /// <summary>True once the game was struck or completed.</summary>
    public bool HasEndStarted { get; private set; }

    /// <summary>True when the game ended with Zeus's completion.</summary>
    public bool Completed { get; private set; }

    /// <summary>The parts the completion reward was added in.</summary>
    public IReadOnlyList<int> CompletionParts { get; private set; } = [];

    /// <summary>The row waiting for a pick, or null while a row moves in or the game is over.</summary>
    public CloudRow? RowInPlay => f_isCloudRowAnimationEnded && !HasEndStarted && m_cloudRowIndex < cloudRows.Count ? cloudRows[m_cloudRowIndex] : null;

    private Tweener T => Engine.Tweens();

    protected override void PlayBonus(long scoreAmount)
    {
        // Limits the long to what an int can hold: 3,000,000,000 becomes 2,147,483,647 and a
        // negative amount becomes 0. Zero gives an empty strip, so the very first pick is struck.
        finalWinAmount = (int)Math.Clamp(scoreAmount, 0, int.MaxValue);
        winResults = finalWinAmount > 0
            ? new LimitedLengthBonusResultsGeneratorWithCompletionReward(Engine.Random).GenerateBonusResults(finalWinAmount, ROWS, bonusDenominator)
            : [];
        // Copied into a list of its own, because winResults loses its first entry with each paid
        // pick.
        Strip = [.. winResults.Select(e => e.EntryValue)];
    }

    protected override void OnStart()
    {
        SoundManager.instance?.crossInBackgroundMusic(backgroundMusic, resourceRequestTag);
        screen = Object.Get<Screen>();
        // Missing rows are left out, so the list can be shorter than ROWS and a place in it need
        // not match the number in the property's name.
        cloudRows = [.. new[] { cloudRow1, cloudRow2, cloudRow3, cloudRow4 }.Select(r => r?.Get<CloudRow>()).OfType<CloudRow>()];
        foreach (var row in cloudRows)
        {
            row.onCloudSelect += onCloudRowSelected;
        }

        m_zeusObject = zeusObject?.Get<Zeus>();
        if (textBar != null && scoreBar != null)
        {
            // Must come before Zeus is placed, since his depth is taken from the text bar, 10 less
            // than its Z.
            textBar.Position = textBar.Position with { Z = scoreBar.Position.Z };
        }

        if (zeusObject is { } zeus)
        {
            var top = TopCentre();
            zeusStartingPosition = new Vector3(top.X, zeus.Position.Y, (textBar?.Position.Z ?? zeus.Position.Z) - 10f);
            zeus.Position = zeusStartingPosition;
            // Puts his position one full height below the top edge. With the fallback half height
            // of 150 that is 300 units down.
            zeusFinalDestination = new Vector3(top.X, top.Y - (2f * ZeusHalfHeight()), zeus.Position.Z);
        }

        m_shouldDisplayZeus = false;
        if (cloudRows.Count > 0)
        {
            // Locks the first row during the intro; StartGame unlocks it.
            cloudRows[0].Disable();
        }

        StartRoutine(animateZeusStartingBonus());
    }

    private Vector3 TopCentre() => Object.Position + new Vector3(0f, HalfView.Y, 0f);

    private float BottomY() => Object.Position.Y - HalfView.Y;

    private float ZeusHalfHeight() => (m_zeusObject?.zeusSprite as SpriteView)?.Size.Y / 2f ?? 150f;

    /// <summary>
    /// Zeus comes down over two seconds and laughs after the first. At two seconds he starts back
    /// up, and at three the first row begins to flash, which takes one second and ends in
    /// StartGame.
    /// </summary>
    private IEnumerator animateZeusStartingBonus()
    {
        if (zeusObject is { } zeus)
        {
            T.Play(new Tween(zeus, 2f) { Ease = Ease.ExpoOut }.Add(new PositionProperty(zeusFinalDestination)));
        }

        yield return Wait.Seconds(1f);
        CardSounds.Play(this, zeusLaugh);
        yield return Wait.Seconds(1f);
        // Looked up again after the waits, as the object may have been destroyed in between.
        if (zeusObject is { IsAlive: true } back)
        {
            T.Play(new Tween(back, 3f) { Ease = Ease.ExpoIn }.Add(new PositionProperty(zeusStartingPosition)));
        }

        yield return Wait.Seconds(1f);
        StartRoutine(flashFirstCloudRow());
        yield return Wait.Seconds(2f);
        if (cloudRows.Count > 0)
        {
            cloudRows[0].Enable();
        }
    }

    private IEnumerator flashFirstCloudRow()
    {
        if (cloudRows.Count == 0)
        {
            yield break;
        }

        // Five steps of 0.2 seconds. The last one is lit, so the row is switched off once more
        // afterwards.
        foreach (var on in new[] { true, false, true, false, true })
        {
            cloudRows[0].ShowSelected(on);
            yield return Wait.Seconds(0.2f);
        }

        cloudRows[0].ShowSelected(false);
        StartGame();
    }

    private void StartGame()
    {
        m_cloudRowIndex = 0;
        m_currentCloudRowObj = cloudRow1;
        // Indexes the list without a check; the only caller has already left if there are no rows.
        cloudRows[0].ShowSelected(false);
        cloudRows[0].Enable();
        f_isCloudRowAnimationEnded = true;
    }

    private void onCloudRowSelected(CloudRow row)
    {
        if (!f_isCloudRowAnimationEnded || HasEndStarted)
        {
            return;
        }

        var picked = row.GetSelectedCloud();
        // An entry left means a win, whichever cloud was picked. With a strip of 100, 50 and 25
        // the first three picks pay those amounts and the fourth finds the strip empty and is
        // struck.
        if (winResults.Count > 0)
        {
            if (m_cloudRowIndex < cloudRows.Count)
            {
                cloudRows[m_cloudRowIndex].Disable();
            }

            // Closed before the animations start, so a tap during the move cannot take another
            // entry.
            f_isCloudRowAnimationEnded = false;
            var value = winResults[0].EntryValue;
            winResults.RemoveAt(0);
            row.Display(value);
            addToScore(value);
            if (picked != null)
            {
                StartRoutine(animateCloudGlare(picked));
            }

            // The picked cloud stays up with its ray; it falls in one of the two endings.
            foreach (var cloud in row.getAllClouds().Where(c => c != picked))
            {
                animateCloudDescendingMovement(cloud);
            }

            MoveToNextCloudRow();
            return;
        }

        // Set before the routines start, so later picks are ignored while the lightning plays.
        HasEndStarted = true;
        if (picked != null)
        {
            StartRoutine(animateLightningOnCloud(picked));
        }

        StartRoutine(endGame());
    }

    private void addToScore(int value)
    {
        score += value;
        T.StopAll(this);
        var target = score;
        // Starts the count from what is on screen, even if an earlier count-up was cut short.
        // Stopped at 80 with a score of 100, a win of 50 counts from 80 to 150.
        countValue = displayedScore;
        T.Play(new Tween(this, 1f) { Ease = Ease.ExpoInOut, OnComplete = _ => displayedScoreProp = target }
            .Add(new FloatProperty(nameof(scoreCountValue), target)));
    }

    private IEnumerator animateCloudGlare(Cloud cloud)
    {
        CardSounds.Play(this, holyWin);
        if (lightRayPrefab is { } prefab)
        {
            var ray = Engine.Instantiate(prefab, Object);
            ray.SetActive(true);
            ray.Position = cloud.Object.Position + new Vector3(0f, 0f, 0.85f);
            m_lightRays.Add(ray);
        }

        yield return Wait.Seconds(1f);
    }

    private void animateCloudDescendingMovement(Cloud cloud)
    {
        var half = (cloud.cloudSprite?.Size.Y ?? 200f) / 2f;
        // Aims one full cloud height below the bottom edge, so that no part of the cloud stays in
        // view.
        var to = new Vector3(cloud.Object.Position.X, BottomY() - (2f * half), cloud.Object.Position.Z);
        T.Play(new Tween(cloud.Object, 1f) { Ease = Ease.ExpoInOut }.Add(new PositionProperty(to)));
    }

    private void MoveToNextCloudRow()
    {
        // The index is still that of the row just picked: 0, 1 and 2 bring in rows two, three and
        // four, and anything higher means the climb is finished.
        switch (m_cloudRowIndex)
        {
            case 0:
                m_currentCloudRowObj = cloudRow2;
                if (textBar is { } bar)
                {
                    // Trebles the bar's distance from its parent's centre line, so a Y of 150
                    // would become 450.
                    T.Play(new Tween(bar, 3f).Add(new LocalPositionProperty(bar.LocalPosition with { Y = bar.LocalPosition.Y * 3f })));
                }

                break;
            case 1:
                m_currentCloudRowObj = cloudRow3;
                break;
            case 2:
                m_currentCloudRowObj = cloudRow4;
                break;
            default:
                m_shouldDisplayZeus = true;
                break;
        }

        if (!m_shouldDisplayZeus)
        {
            m_cloudRowIndex++;
            animateCloudRowAddition();
            return;
        }

        HasEndStarted = true;
        Completed = true;
        // Four paid picks leave the fifth entry of a five-entry strip for Zeus. A strip of only
        // four leaves nothing, and he adds 0.
        StartRoutine(showBonusCompletion(winResults.Count > 0 ? winResults[0].EntryValue : 0));
    }

    private void animateCloudRowAddition()
    {
        if (m_currentCloudRowObj is not { } row || cloudRow1 is not { } first)
        {
            // With nothing to move, picks are opened at once; otherwise the flag would stay false
            // and the game would stall.
            f_isCloudRowAnimationEnded = true;
            return;
        }

        // Kept in a local so that the callback opens the row this move was started for.
        var index = m_cloudRowIndex;
        // Takes X and Z from the first row but keeps the row's own Y, so it slides into line
        // without changing height.
        var to = new Vector3(first.LocalPosition.X, row.LocalPosition.Y, first.LocalPosition.Z);
        T.Play(new Tween(row, 2.5f)
        {
            Ease = Ease.CubicOut,
            OnComplete = _ =>
            {
                if (index < cloudRows.Count)
                {
                    // A tap during the slide is ignored by the game, yet the cloud has already lit
                    // up and locked its row. Clearing both here makes the row pickable on arrival.
                    cloudRows[index].ShowSelected(false);
                    cloudRows[index].Enable();
                    f_isCloudRowAnimationEnded = true;
                }
            },
        }.Add(new LocalPositionProperty(to)));
    }

    /// <summary>
    /// Strikes the cloud twice, at about 0.5 and 0.8 seconds, moving one bolt object to the cloud
    /// and back home each time. The whole routine takes about 2.7 seconds, within the END_SECONDS
    /// that endGame waits alongside it.
    /// </summary>
    private IEnumerator animateLightningOnCloud(Cloud cloud)
    {
        yield return Wait.Seconds(0.5f);
        var home = lightning?.Position ?? Vector3.Zero;
        // Only X and Y follow the cloud; the bolt keeps its own depth.
        lightning?.Position = cloud.Object.Position with { Z = home.Z };
        if (electricityPrefab is { } prefab)
        {
            var shock = Engine.Instantiate(prefab, cloud.Object);
            shock.SetActive(true);
            shock.LocalPosition = Vector3.Zero;
            foreach (var p in shock.GetAllInChildren<ParticleSystem>())
            {
                p.Play();
            }
        }

        CardSounds.Play(this, lightningStrike);
        yield return Wait.Seconds(0.2f);
        CardSounds.Play(this, electricShock);
        lightning?.Position = home;
        yield return Wait.Seconds(0.1f);
        lightning?.Position = cloud.Object.Position with { Z = home.Z };
        CardSounds.Play(this, lightningStrike);
        yield return Wait.Seconds(0.2f);
        CardSounds.Play(this, zeusLaugh);
        lightning?.Position = home;
        zeusObject?.Destroy();
        yield return Wait.Seconds(1.5f);
        animateCloudDescendingMovement(cloud);
        yield return Wait.Seconds(0.2f);
        DestroyRays();
        // Stops at the current row, because the rows after it have not been brought in. The struck
        // cloud is skipped as it is already falling.
        for (var r = 0; r <= m_cloudRowIndex && r < cloudRows.Count; r++)
        {
            foreach (var each in cloudRows[r].getAllClouds().Where(c => c != cloud))
            {
                animateCloudDescendingMovement(each);
            }
        }
    }

    private void DestroyRays()
    {
        foreach (var ray in m_lightRays)
        {
            ray.Destroy();
        }

        m_lightRays.Clear();
    }

    private IEnumerator endGame()
    {
        yield return Wait.Seconds(END_SECONDS);
        CloseAndEnd();
    }

    private IEnumerator showBonusCompletion(int addedAmount)
    {
        var sparks = new List<SceneObject>();
        for (var i = 0; i < 3; i++)
        {
            // An empty object stands in when there is no prefab, so the three indexes used later
            // are valid.
            var spark = sparksPrefab is { } prefab ? Engine.Instantiate(prefab, Object) : new SceneObject("Sparks" + i, Object);
            spark.SetActive(true);
            sparks.Add(spark);
        }

        yield return Wait.Seconds(2f);
        CardSounds.Play(this, zeusAppearance);
        // A reward of 100 becomes 33, 33 and 34, one part for each strike.
        var parts = devideScoreTo(3, addedAmount);
        CompletionParts = parts;
        DestroyRays();
        foreach (var row in cloudRows)
        {
            if (row.GetSelectedCloud() is { } picked)
            {
                animateCloudDescendingMovement(picked);
            }
        }

        if (zeusObject is { } zeus)
        {
            var top = TopCentre();
            zeusFinalDestination = new Vector3(top.X, top.Y - (2f * ZeusHalfHeight()), zeus.Position.Z);
            T.Play(new Tween(zeus, 4f) { Ease = Ease.CubicOut }.Add(new PositionProperty(zeusFinalDestination)));
        }

        yield return Wait.Seconds(2f);
        CardSounds.Play(this, zeusLaugh);
        yield return Wait.Seconds(2f);
        var lightningHalf = (m_zeusObject?.lightning1 as SpriteView)?.Size.Y / 2f ?? 100f;
        if (scoreBar is { } bar)
        {
            // Leaves room for the bolts: the bar goes below Zeus's lower edge by one full
            // lightning height. With both fallback sizes that is 150 + 200 = 350 below his
            // position.
            var to = new Vector3(Object.Position.X, zeusFinalDestination.Y - (2f * lightningHalf) - ZeusHalfHeight(), bar.Position.Z);
            T.Play(new Tween(bar, 1f).Add(new PositionProperty(to)));
        }

        yield return Wait.Seconds(2f);
        var halfWidth = (m_zeusObject?.zeusSprite as SpriteView)?.Size.X / 2f ?? 150f;
        var at = scoreBar?.Position ?? Object.Position;
        // Right end, left end and middle of the bar, in the order of the strikes.
        sparks[0].Position = at + new Vector3(halfWidth, 0f, 0f);
        sparks[1].Position = at - new Vector3(halfWidth, 0f, 0f);
        sparks[2].Position = at;
        m_zeusObject?.StrikeWithLightnings(0.1f);
        for (var i = 0; i < 3; i++)
        {
            foreach (var p in sparks[i].GetAllInChildren<ParticleSystem>())
            {
                p.Play();
            }

            T.StopAll(this);
            // Adds to the shown total. The last pick's count-up lasts one second and this comes
            // about eight seconds in, so the total is complete by then.
            displayedScore += parts[i];
            scoreText?.Text = displayedScore.ToString(CultureInfo.InvariantCulture);
            CardSounds.Play(this, lightningStrike);
            // The first two waits space out the strikes; the last holds the final total for three
            // seconds before closing.
            yield return Wait.Seconds(i < 2 ? 0.2f : 3f);
        }

        foreach (var spark in sparks)
        {
            spark.Destroy();
        }

        CloseAndEnd();
    }

    private void CloseAndEnd()
    {
        // With a screen, its close starts first and the score is handed back after that. Without
        // one the bonus has to remove its own object, and does so only once the score has been
        // handed back.
        if (screen is { } closing)
        {
            closing.Close();
            EndGame();
        }
        else
        {
            EndGame();
            Object.Destroy();
        }
    }

    /// <summary>Splits the score into equal parts, the last taking what the division leaves.</summary>
    public static int[] devideScoreTo(int numberOfParts, int score)
    {
        // Also keeps the division from a zero divisor and the last-index write from an empty
        // array.
        if (numberOfParts <= 0)
        {
            return [];
        }

        var part = score / numberOfParts;
        var parts = Enumerable.Repeat(part, numberOfParts).ToArray();
        // The last part takes the remainder, so the parts add up to the score: 2 split in three
        // gives 0, 0 and 2.
        parts[^1] = score - ((numberOfParts - 1) * part);
        return parts;
    }

    /// <summary>The spin music back, then the start score handed back.</summary>
    public void EndGame()
    {
        SoundManager.instance?.crossInSpinSound();
        EndBonus(finalWinAmount);
    }

    protected override void OnDestroyed()
    {
        // Undoes the subscriptions made in OnStart, so a row that outlives the bonus no longer
        // calls it.
        foreach (var row in cloudRows)
        {
            row.onCloudSelect -= onCloudRowSelected;
        }

        base.OnDestroyed();
    }
}
