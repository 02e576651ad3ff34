/*
 * Plays a goblet bonus on the scene as coroutines whose waits are matched to the tweens they
 * start. The vial routine drops poison on one goblet, the shuffle lifts and circles all three, and
 * then the queen's and the player's turns both go through runGobletChosenRoutine, which reveals a
 * content sprite and settles lives or score. The turns share the label left on screen, the
 * mirror's slot flag and the amount for the round. A turn's label must be put up before the reveal
 * can take it down, and resetAnimations brings back the goblet the queen used before another
 * round.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Goblet;

/// <summary>
/// The golden goblet's scene side: the vial, the shuffle, the queen's mirror (two pictures blended
/// by "_TexBlend" and rippled by "_DisplacementPower"), the reveals, the score, the lives and the
/// end popup. Each routine is waited for by the turn cycle. It keeps the shown score, the lives
/// left and sets the bonus's end flag after the last life. Main thread only.
/// </summary>
public sealed partial class GoldenGobletAnimationScript : Component
{
    public const string TEX_BLEND = "_TexBlend";
    public const string DISPLACEMENT_POWER = "_DisplacementPower";
    public const string SECOND_TEXTURE = "_Tex2";
    public const string CONTENT_GOLD = "goblet_content_gold";
    public const string CONTENT_SILVER = "goblet_content_silver";
    public const string CONTENT_SKULL = "goblet_content_skull";

    private readonly List<SceneObject> labels = [];
    private float currentScore;
    /// <summary>
    /// Backing values of the two mirror properties; write through the properties, since only their
    /// setters reach the material and the sprites.
    /// </summary>
    private float displacementValue;
    private float blendingValue;

    public string queenTurnSprite { get; set; } = "queen_turn";

    public string playerTurnSprite { get; set; } = "your_turn";

    public string queenWinSprite { get; set; } = "queen_win";

    public string playerWinSprite { get; set; } = "you_win";

    public string queenPoisonSprite { get; set; } = "queen_poisoned";

    public string playerPoisonSprite { get; set; } = "you_poisoned";

    public SceneObject? popupRoot { get; set; }

    public Vector3 popupPopPosition { get; set; }

    public Vector3 popupStayPosition { get; set; }

    /// <summary>
    /// Ordered so that index i stands for life i + 1: ShowLives shows the first ones, and a lost
    /// life removes the last one still shown.
    /// </summary>
    public List<SceneObject> skullLivesArray { get; set; } = [];

    /// <summary>The three goblets (left, middle, right), each under the parent the shuffle moves.</summary>
    public List<SceneObject> gobletsArray { get; set; } = [];

    public SceneObject? poisonVialBody { get; set; }

    public SceneObject? poisonVialCork { get; set; }

    public SceneObject? poisonDropPrefab { get; set; }

    public SceneObject? poisonInstantiationPoint { get; set; }

    /// <summary>
    /// Shares its index with gobletsArray and poisonCloudPositions: entry n puts the vial where it
    /// can drip on goblet n.
    /// </summary>
    public List<Vector3> poisonPositionsArray { get; set; } = [];

    public List<Vector3> poisonCloudPositions { get; set; } = [];

    public ParticleSystem? poisonCloudParticle { get; set; }

    public ParticleSystem? purpleCloudParticle { get; set; }

    /// <summary>The mirror's first picture; its material carries the blend and the ripple.</summary>
    public SpriteView? mirrorQueen { get; set; }

    /// <summary>The mirror's second picture, shown over the first by the blend.</summary>
    public SpriteView? mirrorQueenSecond { get; set; }

    public SpriteView? queenBackgroundFrame { get; set; }

    public string mirrorQueenNatural { get; set; } = "queen_natural";

    public string mirrorQueenHappy { get; set; } = "queen_happy";

    public string mirrorQueenPick { get; set; } = "queen_pick";

    public string mirrorQueenAngry { get; set; } = "queen_angry";

    public string frameMirrorBlue { get; set; } = "frame_mirror_blue";

    public string frameMirrorGreen { get; set; } = "frame_mirror_green";

    public string frameGobletBlue { get; set; } = "frame_goblet_blue";

    public string frameGobletGold { get; set; } = "frame_goblet_gold";

    public SceneObject? gobletContentPrefab { get; set; }

    public SceneObject? pointsPrefab { get; set; }

    public TextLabel? scoreTextObject { get; set; }

    public SceneObject? endGamePopup { get; set; }

    public string grapeSound { get; set; } = string.Empty;

    public string liftCupSound { get; set; } = string.Empty;

    public string openBottleSound { get; set; } = string.Empty;

    public string poisonDropSound { get; set; } = string.Empty;

    public string skullPoisonSound { get; set; } = string.Empty;

    public string smokeShuffleSound { get; set; } = string.Empty;

    /// <summary>
    /// Set by startPlayerTurn before the reveal, which reads it for both the content sprite and the
    /// points.
    /// </summary>
    public int winAmountForthisRound { get; private set; }

    public int numberOfRemainingLives { get; private set; }

    /// <summary>
    /// True when the next mirror picture goes into the second slot and the blend runs to 1;
    /// switchQueenPicture flips it, so it has to stay in step with blendingProperty.
    /// </summary>
    public bool shouldChangeTextureOne { get; private set; } = true;

    /// <summary>
    /// The label that stays on screen after its pop, until destroyCurrentTextHolder takes it or a
    /// newer staying label replaces it.
    /// </summary>
    public SceneObject? currentHandlerText { get; private set; }

    /// <summary>
    /// False only while a staying label shrinks towards popupStayPosition; destroyCurrentTextHolder
    /// waits for it to be true.
    /// </summary>
    public bool finishedTextAnimation { get; private set; }

    /// <summary>What the queen did in the last turn: whether she took poison and which goblet she drank from.</summary>
    public bool queenTookPoison { get; private set; }

    /// <summary>
    /// Null when the drawn index has no goblet in gobletsArray, in which case the queen's reveal is
    /// skipped.
    /// </summary>
    public SceneObject? queenGoblet { get; private set; }

    /// <summary>The content sprite shown by the last reveal.</summary>
    public string lastContent { get; private set; } = string.Empty;

    /// <summary>The shown score; writing it shows it as a plain integer.</summary>
    public float score
    {
        get => currentScore;
        set
        {
            // The unrounded value is kept, so the fractional steps of the counting tween add up
            // and only the text is rounded.
            currentScore = value;
            scoreTextObject?.Text = ((long)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The mirror's ripple ("_DisplacementPower"); the picture wavers with it.</summary>
    public float displacementProperty
    {
        get => displacementValue;
        set
        {
            displacementValue = value;
            if (mirrorQueen is { } mirror)
            {
                mirror.Material.SetFloat(DISPLACEMENT_POWER, value);
                // Overwrites the mirror's whole scale: a ripple of 0.15 gives 1.06 wide and 0.97
                // high, and 0 gives exactly one, so a scale set elsewhere on this object would be
                // lost.
                mirror.Object.LocalScale = new Vector3(1f + (value * 0.4f), 1f - (value * 0.2f), 1f);
            }
        }
    }

    /// <summary>The mirror's blend ("_TexBlend"): 0 shows the first picture, 1 the second.</summary>
    public float blendingProperty
    {
        get => blendingValue;
        set
        {
            blendingValue = value;
            mirrorQueen?.Material.SetFloat(TEX_BLEND, value);
            // The second sprite's alpha is clamped to 0..1, while the material gets the value as
            // it is.
            mirrorQueenSecond?.Tint = mirrorQueenSecond.Tint.WithAlpha(Math.Clamp(value, 0f, 1f));
        }
    }

    private GoldenGobletBonus? Bonus => Object.Get<GoldenGobletBonus>();

    protected override void OnCreated()
    {
        // The count comes from the bonus on the same object, or from MAX_LIVES when there is none.
        numberOfRemainingLives = Bonus?.numberOfLives ?? GoldenGobletBonus.MAX_LIVES;
        score = 0f;
        shouldChangeTextureOne = true;
        // Writing the zeros through the setters also pushes them to the material, so the mirror
        // starts on its first picture, in line with the slot flag being true.
        blendingProperty = 0f;
        displacementProperty = 0f;
        foreach (var goblet in gobletsArray)
        {
            foreach (var script in goblet.GetAllInChildren<GoldenGobletsGobletScript>(includeInactive: true))
            {
                // A handler that is already assigned is kept; only goblets without one get this
                // object's bonus.
                script.bonusHandlerScript ??= Bonus;
            }
        }
    }

    /// <summary>Hides the skulls of lives the game does not have.</summary>
    public void ShowLives(int lives)
    {
        // This is the count later losses are taken from, so calling it in mid-game also resets the
        // lives and not just the skulls.
        numberOfRemainingLives = lives;
        for (var i = 0; i < skullLivesArray.Count; i++)
        {
            // With 2 lives, skulls 0 and 1 are shown and the rest hidden; more lives than skulls
            // simply shows them all.
            skullLivesArray[i].SetActive(i < lives);
        }
    }

    private Tweener T => Engine.Tweens();

    /// <summary>
    /// Unit for the lifts, taken from the first goblet's sprite. With the fallback of 60 the
    /// shuffle lifts by 15, and a chosen goblet gets a lift value of 30.
    /// </summary>
    private float HalfHeight => gobletsArray.Count > 0 && gobletsArray[0].GetInChildren<SpriteView>() is { } s ? s.Size.Y / 2f : 60f;

    public IEnumerator playPoisonVialAnimationRoutine()
    {
        // An empty list still gives 0, so the vial then stays where it is and drips on the first
        // goblet.
        var n = Engine.Random.Next(0, Math.Max(1, poisonPositionsArray.Count));
        // The body's parent is what gets placed and scaled, so that body and cork move together;
        // without it or the cork the routine ends at once, with no waits.
        if (poisonVialBody?.Parent is not { } vial || poisonVialCork is not { } cork)
        {
            yield break;
        }

        // The moves below are relative (the body goes 20 right twice), so the starting places are
        // kept to return to; otherwise the vial would drift with every run.
        var bodyStart = poisonVialBody.LocalPosition;
        var corkStart = cork.LocalPosition;
        if (n < poisonPositionsArray.Count)
        {
            vial.LocalPosition = poisonPositionsArray[n];
        }

        vial.SetActive(true);
        vial.LocalScale = Vector3.One;
        T.Play(new TweenChain()
            .Append(new Tween(vial, 0.125f).Add(new ScaleProperty(new Vector3(1.2f, 1.2f, 1f))))
            .Append(new Tween(vial, 0.05f).Add(new ScaleProperty(Vector3.One))));
        // 0.175 is the length of the pop (0.125 + 0.05), and the 0.2 is a pause before the bottle
        // opens.
        yield return Wait.Seconds(0.2f + 0.175f);
        CardSounds.Play(this, openBottleSound);
        T.Play(new Tween(poisonVialBody, 0.15f).Add(new RotationProperty(new Vector3(0f, 0f, -105f))).Add(new LocalPositionProperty(new Vector3(20f, 0f, 0f), isRelative: true)));
        T.Play(new Tween(cork, 0.15f).Add(new RotationProperty(new Vector3(0f, 0f, -45f))).Add(new LocalPositionProperty(new Vector3(150f, -40f, 0f), isRelative: true)));
        yield return Wait.Seconds(0.55f);
        T.Play(new Tween(poisonVialBody, 0.15f).Add(new LocalPositionProperty(new Vector3(20f, 0f, 0f), isRelative: true)));
        yield return Wait.Seconds(0.15f);
        // Only the drop is skipped here; the waits around it still run, so the routine lasts the
        // same.
        if (poisonDropPrefab != null && poisonInstantiationPoint != null && n < gobletsArray.Count)
        {
            var drop = Engine.Instantiate(poisonDropPrefab, Object);
            drop.SetActive(true);
            drop.Position = poisonInstantiationPoint.Position;
            // Read once, so the goblet has to stand still during the 0.175 second flight. The wait
            // after this block has the same length.
            var target = gobletsArray[n].Position;
            T.Play(new Tween(drop, 0.175f) { OnComplete = _ => OnDropLanded(drop, n) }.Add(new PositionProperty(target)));
        }

        yield return Wait.Seconds(0.175f);
        // Absolute targets undo the relative moves whatever their sum was.
        T.Play(new Tween(poisonVialBody, 0.15f).Add(new RotationProperty(Vector3.Zero)).Add(new LocalPositionProperty(bodyStart)));
        T.Play(new Tween(cork, 0.15f).Add(new RotationProperty(Vector3.Zero)).Add(new LocalPositionProperty(corkStart)));
        yield return Wait.Seconds(0.5f);
        T.Play(new TweenChain()
            .Append(new Tween(vial, 0.05f).Add(new ScaleProperty(new Vector3(1.2f, 1.2f, 1f))))
            .Append(new Tween(vial, 0.125f).Add(new ScaleProperty(Vector3.Zero))));
        yield return Wait.Seconds(0.2f);
    }

    /// <summary>
    /// Runs when the drop's tween completes. The cloud moves to entry n if there is one, else it
    /// plays where it stands, and the drop lingers half a second before it is destroyed.
    /// </summary>
    private void OnDropLanded(SceneObject drop, int n)
    {
        CardSounds.Play(this, poisonDropSound);
        if (poisonCloudParticle is { } cloud)
        {
            if (n < poisonCloudPositions.Count)
            {
                cloud.Object.LocalPosition = poisonCloudPositions[n];
            }

            cloud.Play();
        }

        drop.Destroy(0.5f);
    }

    public IEnumerator playShuffleGobletsAnimationRoutine()
    {
        // The loops here and in shuffleGoblets index goblets 0 to 2, so fewer than three would
        // throw.
        if (gobletsArray.Count < 3)
        {
            yield break;
        }

        var lift = new Vector3(0f, HalfHeight / 4f, 0f);
        // Middle, left, then right, one after another: each rise takes 0.15 + 0.4 = 0.55 seconds,
        // so the shuffle starts after about 1.65.
        foreach (var index in new[] { 1, 0, 2 })
        {
            yield return runGobletRiseRoutine(gobletsArray[index], lift);
        }

        yield return shuffleGoblets();
        foreach (var index in new[] { 1, 0, 2 })
        {
            // This call does not wait, so all three goblets are released in the same frame.
            runGobletsGoDownRoutine(gobletsArray[index]);
        }

        yield return Wait.Seconds(1f);
    }

    /// <summary>
    /// The offset is added to the goblet's present place over 0.3 seconds. Rotation starts halfway
    /// at 0.15, but floating only at 0.55, when the rise is over and no longer moves the goblet. A
    /// goblet lacking either script just skips that effect.
    /// </summary>
    public IEnumerator runGobletRiseRoutine(SceneObject goblet, Vector3 offset)
    {
        T.Play(new Tween(goblet, 0.3f).Add(new LocalPositionProperty(offset, isRelative: true)));
        CardSounds.Play(this, liftCupSound);
        yield return Wait.Seconds(0.15f);
        goblet.Get<GoldenGobletRotationScript>()?.startRotationOnThisObject();
        yield return Wait.Seconds(0.4f);
        goblet.Get<GoldenGobletFloatingScript>()?.startFloatationOnThisObject();
    }

    /// <summary>
    /// Stops the rotation and floating through the goblet's own scripts and returns immediately;
    /// callers add their own wait.
    /// </summary>
    public static void runGobletsGoDownRoutine(SceneObject goblet)
    {
        goblet.Get<GoldenGobletRotationScript>()?.disableRotation();
        goblet.Get<GoldenGobletFloatingScript>()?.disableFloatation();
    }

    /// <summary>
    /// Moves the goblets' parents, not the goblets, so the lift and floating on the goblets
    /// themselves are left alone. This needs a separate parent for each goblet.
    /// </summary>
    public IEnumerator shuffleGoblets()
    {
        var parents = gobletsArray.Select(g => g.Parent ?? g).ToList();
        var places = parents.Select(p => p.LocalPosition).ToList();
        purpleCloudParticle?.Stop();
        purpleCloudParticle?.Play();
        // Each row gives the place for goblets 0, 1 and 2. Goblet 0 goes to place 2, then 1, then
        // back to 0. The last row must bring them all home, or the indexes would no longer match
        // poisonPositionsArray.
        int[][] moves = [[2, 0, 1], [1, 2, 0], [0, 1, 2]];
        foreach (var move in moves)
        {
            CardSounds.Play(this, smokeShuffleSound);
            for (var g = 0; g < 3; g++)
            {
                T.Play(new Tween(parents[g], 0.6f) { Ease = Ease.SineInOut }.Add(new LocalPositionProperty(places[move[g]])));
            }

            // Equal to the tween's length, so the next row starts from settled places.
            yield return Wait.Seconds(0.6f);
        }
    }

    /// <summary>
    /// Draws the queen's result and goblet, then waits for her reveal. Her turn label stays up on
    /// purpose, because the reveal waits for it and removes it.
    /// </summary>
    public IEnumerator showQueenTurn(bool shouldBeWin)
    {
        // She takes poison only if the flag is set, and then in one case out of two; with the flag
        // unset she drinks a winning goblet.
        queenTookPoison = shouldBeWin && Engine.Random.Next(0, 2) == 1;
        yield return popTextAnimation(queenTurnSprite, true);
        yield return switchQueenPicture(mirrorQueenPick, true, frameMirrorBlue);
        var index = Engine.Random.Next(0, 3);
        queenGoblet = index < gobletsArray.Count ? gobletsArray[index] : null;
        if (queenGoblet != null)
        {
            yield return runGobletChosenRoutine(queenGoblet, HalfHeight / 2f, queenTookPoison ? frameGobletBlue : frameGobletGold, !queenTookPoison, false);
        }
    }

    /// <summary>
    /// Starts the label without waiting, so the player can pick while it is still popping;
    /// startPlayerTurn removes it.
    /// </summary>
    public void promptPlayerToChoose() => StartRoutine(popTextAnimation(playerTurnSprite, true));

    public IEnumerator startPlayerTurn(bool shouldThisTurnBeWin, SceneObject pickedGoblet, int winAmountThisTurn)
    {
        // Runs beside the reveal and waits by itself until the prompt has settled, so an early
        // pick does not cut the prompt's tween short.
        StartRoutine(destroyCurrentTextHolder(0.15f));
        winAmountForthisRound = winAmountThisTurn;
        yield return runGobletChosenRoutine(pickedGoblet, HalfHeight / 2f, shouldThisTurnBeWin ? frameGobletGold : frameGobletBlue, shouldThisTurnBeWin, true);
        yield return Wait.Seconds(1f);
        // Checked after the reveal, because that is where a poisoned pick takes the life.
        if (numberOfRemainingLives == 0 && Bonus is { } bonus)
        {
            bonus.shouldEndBonus = true;
        }
    }

    /// <summary>
    /// Undoes what the queen's reveal did to her goblet, but runs over every goblet, so it does not
    /// need to know which one she used.
    /// </summary>
    public IEnumerator resetAnimations()
    {
        foreach (var goblet in gobletsArray)
        {
            foreach (var drawn in goblet.GetAllInChildren<SpriteView>())
            {
                // The glow rests at alpha 0 between reveals; fading it to 1 with the others would
                // leave it lit.
                if (drawn.Object.Get<GoldenGobletsGobletScript>() is null && drawn != GlowOf(goblet))
                {
                    T.Play(drawn.Fade(0.25f, 1f));
                }
            }

            SetTouchable(goblet, true);
        }

        yield return Wait.Seconds(0.25f);
    }

    /// <summary>
    /// The popup grows for 1.5 seconds and then stands for half a second; without a popup the 2
    /// second wait still holds.
    /// </summary>
    public IEnumerator runEndGameRoutine()
    {
        if (endGamePopup is { } popup)
        {
            popup.SetActive(true);
            popup.LocalScale = Vector3.Zero;
            T.Play(new Tween(popup, 1.5f).Add(new ScaleProperty(Vector3.One)));
        }

        yield return Wait.Seconds(2f);
    }

    /// <summary>Whether a goblet answers touches now.</summary>
    public static bool IsTouchable(SceneObject goblet) => goblet.GetInChildren<BoxCollider>() is { Enabled: true };

    private static void SetTouchable(SceneObject goblet, bool on)
    {
        // Inactive colliders are switched too, so one that is shown later agrees with the rest.
        foreach (var collider in goblet.GetAllInChildren<BoxCollider>(includeInactive: true))
        {
            collider.Enabled = on;
        }
    }

    private static SpriteView? GlowOf(SceneObject goblet) => goblet.GetInChildren<GoldenGobletsGobletScript>()?.glowSprite;
}
