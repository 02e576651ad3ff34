/*
 * Plays the jars one after another as a chain of routines, each starting the next. executeLevel
 * brings a jar in, lets the lion spit and opens the buttons; a click starts onGuess, which goes to
 * the pay-out on a win or straight to onLevelComplete on a loss. onLevelComplete then starts
 * executeLevel again or calls BonusEnd. The steps share e_CurrentLevel, o_Currentjar, Elements and
 * the round's win and coin count, and Elements must be emptied before the next level spits.
 * Several waits are matched to tween lengths in other methods, so the two have to change together.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Bonuses.LionJars;

/// <summary>The level sequence: jar in, spit, options, the guess, the pay-out or the jar leaving, then the next level.</summary>
public sealed partial class MoneyJar
{
    /// <summary>
    /// Handshake between executeLevel and spitCoinsFromLionMouth: the first raises it and polls it
    /// every frame, the second clears it after its last coin.
    /// </summary>
    private bool spitting;

    /// <summary>True while the three options wait for a guess.</summary>
    public bool AwaitsGuess => f_isBtnsEnabled;

    private IEnumerator executeLevel(eLevel level)
    {
        loadNextLevel(level);
        if (o_Currentjar is { } jar)
        {
            moveJar(jar, JarCentreX(jar));
        }

        // Equals the length of the slide in moveJar, so the jar has arrived before the lion spits.
        yield return Wait.Seconds(3f);
        n_ActualWinThisRound = getCurrentLevelCoinAmount();
        // Raised before the routine starts; raised afterwards, it could overwrite the clearing
        // done by a routine that had already ended, and the wait below would never finish.
        spitting = true;
        StartRoutine(spitCoinsFromLionMouth(n_ActualWinThisRound));
        while (spitting)
        {
            yield return null;
        }

        yield return Wait.Seconds(1f);
        // The coin count is chosen inside spitCoinsFromLionMouth, so the options can be drawn only
        // after that routine has run.
        setButtonValues(n_ActualNumberOfCoinsThisRound);
        moveScoreBar(inView: true);
        yield return Wait.Seconds(2.5f);
        enableButtons();
        yield return Wait.Seconds(1f);
        // Kinematic bodies ignore gravity and forces, so the heap keeps its shape and can be
        // carried by the jar after a loss. An early guess does not overtake this step: it runs 1 s
        // after the buttons open, while onGuess waits 1.5 s before it pays out or reparents the
        // coins.
        foreach (var element in Elements)
        {
            element.GetInChildren<RigidBody2D>()?.Kind = BodyKind2D.Kinematic;
        }
    }

    private void loadNextLevel(eLevel level)
    {
        e_CurrentLevel = level;
        switch (level)
        {
            case eLevel.one:
                o_Currentjar = o_jar1;
                break;
            case eLevel.two:
                o_Currentjar = o_jar2;
                changeBGs(o_BG_1, o_BG_2);
                break;
            case eLevel.three:
                o_Currentjar = o_jar3;
                changeBGs(o_BG_2, o_BG_3);
                break;
            default:
                o_Currentjar = o_megaJar;
                changeBGs(o_BG_3, o_BG_MEGA);
                CardSounds.Play(this, megaStagePassageTune);
                o_LeftEyeParticle?.Play();
                o_rightEyeParticle?.Play();
                break;
        }
    }

    /// <summary>
    /// Takes a winning level's amount off the front of o_WinResult, so it must be called once per
    /// level: a second call would use up the next level's win. The level's number is also its index
    /// in o_WinningRounds.
    /// </summary>
    private int getCurrentLevelCoinAmount()
    {
        if (o_WinningRounds[(int)e_CurrentLevel] && o_WinResult.Count > 0)
        {
            var front = o_WinResult[0];
            o_WinResult.RemoveAt(0);
            return front.EntryValue is int value ? value : Convert.ToInt32(front.EntryValue, CultureInfo.InvariantCulture);
        }

        // A lost level shows 100 to 150 coins' worth that is never paid.
        return 50 + Engine.Random.Next(50, 101);
    }

    private IEnumerator spitCoinsFromLionMouth(int amount)
    {
        n_ActualNumberOfCoinsThisRound = CoinCount(n_TotalScore, amount, n_lowerBoundNumberOfCoins, n_higherBoundNumberOfCoins);
        CardSounds.Play(this, lionRoar);
        var count = n_ActualNumberOfCoinsThisRound;
        var kinds = new List<SceneObject?>(count);
        for (var i = 0; i < count; i++)
        {
            kinds.Add(e_CurrentLevel == eLevel.mega ? GemTemplate((eGem)((NextRandom() % 5) + 1)) : CoinTemplate(NextRandom() % 10));
        }

        // Spreads the spit over about 3 s whatever the count: 30 coins leave 0.1 s apart. A count
        // of 0 gives an infinite interval, but the loop then has no turns to use it.
        var interval = 3f / count;
        foreach (var template in kinds)
        {
            createElement(template);
            yield return Wait.Seconds(interval);
        }

        spitting = false;
    }

    private SceneObject? GemTemplate(eGem gem) => gem switch
    {
        eGem.Ruby => o_RubyPref,
        eGem.Saphir => o_SaphirPref,
        eGem.Emerald => o_EmeraldPref,
        eGem.Amethyst => o_AmethystPref,
        _ => o_DiamondPref,
    };

    /// <summary>
    /// Draws 0 to 4 give bronze, 5 to 7 silver, and 8 or 9 gold, so the ten possible draws are
    /// shared out 5, 3 and 2.
    /// </summary>
    private SceneObject? CoinTemplate(int draw) => draw switch
    {
        < 5 => o_BronzeCoinPref,
        < 8 => o_SilverCoinPref,
        _ => o_GoldCoinPref,
    };

    /// <summary>
    /// Appends one coin or gem to Elements, which the pay-out later empties visually from the back.
    /// A null template still yields a bare object, so the list keeps pace with the count the
    /// options are built around.
    /// </summary>
    private void createElement(SceneObject? template)
    {
        var parent = Object;
        var element = template != null ? Engine.Instantiate(template, parent) : new SceneObject("Coin", parent);
        element.SetActive(true);
        Elements.Add(element);
        var coin = element.Get<LionCoin>() ?? element.Add(new LionCoin());
        coin.onCoinHit += coinCollisionWithCoin;
        if (o_coinSpawningPoint is { } mouth)
        {
            element.Position = mouth.Position;
        }

        // Remainder 0 pushes right and down, 1 pushes left and down, and 2 leaves the coin to drop
        // straight.
        var push = (NextRandom() % 3) switch
        {
            0 => new Vector2(20f, -20f),
            1 => new Vector2(-20f, -10f),
            _ => Vector2.Zero,
        };
        element.GetInChildren<RigidBody2D>()?.AddForce(push);
    }

    /// <summary>Three distinct values drawn from 0.75 n to 1.25 n; the true count need not be among them.</summary>
    private void setButtonValues(int n)
    {
        OptionValues.Clear();
        var low = (int)(0.75f * n);
        // Casting cuts the fractions, so 20 coins give a range of 15 to 25. For small counts the
        // upper end is raised until the range holds enough distinct values; otherwise the loop
        // below could never end. With 2 coins and 3 buttons the range becomes 1 to 3 instead of 1
        // to 2.
        var high = Math.Max((int)(1.25f * n), low + k_NumberOfSelectionButtons - 1);
        while (OptionValues.Count < k_NumberOfSelectionButtons)
        {
            var value = Engine.Random.Next(low, high + 1);
            if (!OptionValues.Contains(value))
            {
                OptionValues.Add(value);
            }
        }

        var texts = new[] { o_option_1_text, o_option_2_text, o_option_3_text };
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i]?.Text = OptionValues[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    private void OnButtonClick(UiButton button)
    {
        if (!f_isBtnsEnabled)
        {
            return;
        }

        disableButtons();
        // The outcome was fixed in o_WinningRounds before the tap; the button passed in is not
        // read.
        StartRoutine(onGuess(o_WinningRounds[(int)e_CurrentLevel]));
    }

    private IEnumerator onGuess(bool won)
    {
        var mark = won ? o_Vanim : o_Xanim;
        if (mark != null)
        {
            mark.SetActive(true);
            if (o_Currentjar is { } jar)
            {
                var at = jar.Position;
                mark.Position = new Vector3(at.X, at.Y, at.Z - 3.8f);
            }

            mark.GetInChildren<Frelvik.Platform.Animation.SpriteAnimation>()?.Play();
        }

        CardSounds.Play(this, e_CurrentLevel == eLevel.mega ? megaJarWin : won ? correctAnswer : wrongAnswer);
        yield return Wait.Seconds(0.5f);
        moveScoreBar(inView: false);
        yield return Wait.Seconds(1f);
        mark?.SetActive(false);
        if (won)
        {
            if (e_CurrentLevel == eLevel.mega)
            {
                foreach (var gem in Elements)
                {
                    gem.GetInChildren<ParticleSystem>()?.Stop();
                }
            }

            StartRoutine(putCoinsFromJarToBalance());
            yield return Wait.Seconds(0.3f);
            a_coinPayoutSource = SoundManager.instance?.PlayEffectLooped(coinWinSound, resourceRequestTag);
        }
        else
        {
            // Keeping world positions leaves the coins where they lie while making them children
            // of the jar, so they travel with it when onLevelComplete slides it away.
            foreach (var element in Elements)
            {
                if (o_Currentjar is { } jar)
                {
                    element.SetParent(jar, keepWorldPosition: true);
                }
            }

            StartRoutine(onLevelComplete(won: false));
        }
    }

    private IEnumerator putCoinsFromJarToBalance()
    {
        var n = Math.Max(n_ActualNumberOfCoinsThisRound, 1);
        var w = n_ActualWinThisRound;
        var interval = (e_CurrentLevel == eLevel.mega ? 3f : 2f) / n;
        // Integer share per coin for the n - 1 coins before the last. A win of 100 with 31 coins
        // gives 3 each, so the label climbs to 90 and the last coin sets it to 100.
        var p = n > 1 ? w / (n - 1) : w;
        var k = 1;
        if (p == 0)
        {
            p = 1;
            // With fewer points than coins the share is 0, so the label rises by 1 on every k-th
            // coin instead. A win of 10 with 40 coins gives k = 4: the first 39 coins bring it to
            // 9, and the last sets it to 10.
            k = (int)MathF.Ceiling(1f / ((float)w / n));
        }

        var counted = 0;
        var shown = RoundScore;
        for (var i = 0; i < n; i++)
        {
            // Runs from the newest element backwards. If the list is shorter than n, the index
            // falls below 0 and those turns only tick the score; the last one must then finish the
            // level itself, as no tween will do so.
            var index = Elements.Count - 1 - i;
            var last = i == n - 1;
            if (index >= 0)
            {
                moveCoinFromJarToScoreBar(Elements[index], last);
            }
            else if (last)
            {
                onLastCoinEnteredLionMouth();
            }

            yield return Wait.Seconds(interval);
            if (last)
            {
                RoundScore = w;
            }
            else if (++counted == k)
            {
                shown += p;
                RoundScore = shown;
                counted = 0;
            }
        }
    }

    /// <summary>The number <see cref="o_RoundScoreText"/> shows.</summary>
    public long RoundScore
    {
        get => ReadNumber(o_RoundScoreText);
        private set => o_RoundScoreText?.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The number <see cref="o_TotalScoreText"/> shows.</summary>
    public long TotalScore => ReadNumber(o_TotalScoreText);

    /// <summary>
    /// The two labels are also the store for the scores, so their text has to stay a plain
    /// invariant number. A missing label or text that does not parse counts as 0.
    /// </summary>
    private static long ReadNumber(TextLabel? label) =>
        label != null && long.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private void moveCoinFromJarToScoreBar(SceneObject coin, bool isLastCoin)
    {
        var mouth = o_coinSpawningPoint?.Position ?? Vector3.Zero;
        var jarX = o_Currentjar?.Position.X ?? coin.Position.X;
        // Highest point of the first hop, two half head heights under the mouth. With the mouth at
        // 200 and a half height of 40 this is 120: a coin at -100 hops to a random height from
        // -100 to 119, and a coin already above 120 goes to 120.
        var m = (int)(mouth.Y - (2f * m_lionHeadHalfHeight));
        var from = Math.Min((int)coin.Position.Y, m);
        var h = from < m ? Engine.Random.Next(from, m) : m;
        coin.GetInChildren<RigidBody2D>()?.Kind = BodyKind2D.Kinematic;
        var up = new Tween(coin, 0.2f) { Ease = Ease.ExpoIn }.Add(new PositionProperty(new Vector3(jarX, h, coin.Position.Z)));
        var back = new Tween(coin, 0.3f) { Ease = Ease.ExpoOut }.Add(new PositionProperty(mouth));
        // The landing of this one coin ends the pay-out and moves the game on, so exactly one call
        // per level may pass isLastCoin as true.
        if (isLastCoin)
        {
            back.OnComplete = _ => onLastCoinEnteredLionMouth();
        }

        Play(new TweenChain().Append(up).Append(back));
    }

    private void onLastCoinEnteredLionMouth()
    {
        StopLoop(ref a_coinPayoutSource);
        StartRoutine(onLevelComplete(won: true));
    }

    /// <summary>
    /// Between levels the two waits add up to the jar's 3 s slide, with the score added halfway.
    /// After the final level the jar stays, the score is added at the same moment, and BonusEnd
    /// follows 1 s later.
    /// </summary>
    private IEnumerator onLevelComplete(bool won)
    {
        PlayedLevels.Add((e_CurrentLevel, won));
        var next = NextLevel(e_CurrentLevel, f_isMegaWinWillBeReached);
        if (next != eLevel.end)
        {
            if (o_Currentjar is { } jar)
            {
                moveJar(jar, jar.Parent is { } parent ? parent.InverseTransformPoint(o_finalJarPosition).X : o_finalJarPosition.X);
            }

            yield return Wait.Seconds(1.5f);
            if (won)
            {
                updateScoreBar();
            }

            yield return Wait.Seconds(1.5f);
            ClearElements();
            StartRoutine(executeLevel(next));
            yield break;
        }

        yield return Wait.Seconds(1.5f);
        if (won)
        {
            updateScoreBar();
        }

        yield return Wait.Seconds(1f);
        ClearElements();
        BonusEnd();
    }

    private void updateScoreBar()
    {
        // Both numbers are read back from their labels, so the sum must be written before the
        // round's label is zeroed.
        o_TotalScoreText?.Text = (TotalScore + RoundScore).ToString(CultureInfo.InvariantCulture);
        RoundScore = 0;
    }

    private void ClearElements()
    {
        foreach (var element in Elements)
        {
            element.Destroy();
        }

        Elements.Clear();
    }

    private float JarCentreX(SceneObject jar) => jar.Parent is { } parent ? parent.InverseTransformPoint(new Vector3(o_centerOfView.X, 0f, 0f)).X : o_centerOfView.X;

    /// <summary>
    /// Takes x in the space of the jar's parent, which is why callers convert world targets first.
    /// The dragging sound loops until the tween completes.
    /// </summary>
    private void moveJar(SceneObject jar, float localX)
    {
        a_dragSource = SoundManager.instance?.PlayEffectLooped(JarDraggingSound, resourceRequestTag);
        var at = jar.LocalPosition;
        Play(new Tween(jar, 3f) { OnComplete = _ => StopLoop(ref a_dragSource) }.Add(new LocalPositionProperty(new Vector3(localX, at.Y, at.Z))));
    }

    private void moveScoreBar(bool inView)
    {
        if (o_questionBar is { } bar)
        {
            Play(new Tween(bar, 3f) { Ease = Ease.ExpoOut }.Add(new LocalPositionProperty(inView ? o_questionBarVisiblePosition : o_questionBarHiddenPosition)));
        }
    }

    /// <summary>
    /// Cross-fades over 2 s with relative changes: the new picture starts at alpha 0 and gains 1,
    /// the old one loses 1 and is switched off once done. Either may be null, and the other still
    /// fades.
    /// </summary>
    private void changeBGs(Renderable? from, Renderable? to)
    {
        if (to != null)
        {
            if (from != null)
            {
                to.Object.Position = from.Object.Position;
            }

            to.Object.SetActive(true);
            to.Tint = to.Tint.WithAlpha(0f);
            Play(new Tween(to, 2f).Add(ColorProperty.Fade(1f, isRelative: true)));
        }

        if (from != null)
        {
            Play(new Tween(from, 2f) { OnComplete = _ => from.Object.SetActive(false) }.Add(ColorProperty.Fade(-1f, isRelative: true)));
        }
    }
}
