using System.Collections;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Phoenix;

/// <summary>
/// The opening on the phoenix's column (the first reel): a golden frame lights it, then a number
/// shuffles on each of its cells and stops on that cell's share of the respins won.
/// </summary>
public sealed class FieryPhoenixLeftColumnAnimationScript : Component
{
    public const float FRAME_FADE_SECONDS = 1f;
    public const float FRAME_WAIT = 1.5f;
    public const float NUMBER_STAGGER = 0.4f;
    public const float NUMBERS_HOLD = 3f;
    public const float FRAME_FADE_OUT_SECONDS = 0.3f;
    public const float NUMBER_END_STAGGER = 0.1f;

    /// <summary>How far in front of its cell a number stands.</summary>
    public const float NUMBER_DEPTH = 4f;

    public Renderable? goldenFrame { get; set; }

    public ReelSystem? reelSystem { get; set; }

    /// <summary>One number per cell of the column, each carrying a <see cref="RespinNumbersShuffleGraphicScript"/>.</summary>
    public SceneObject?[] changingNumbersObjectsArray { get; set; } = [];

    public void setReelSystemForAnimation(ReelSystem? reelSystem) => this.reelSystem = reelSystem;

    public IEnumerator runGoldenFrameAnimation()
    {
        if (goldenFrame is not null)
        {
            if (Column() is { } column)
            {
                goldenFrame.Object.Position = column.Object.Position;
            }

            goldenFrame.Fade(FRAME_FADE_SECONDS, 1f).Play();
        }

        yield return Wait.Seconds(FRAME_WAIT);
    }

    /// <summary>Each number goes to its cell and shuffles to its entry of <paramref name="respinsArray"/>, 0.4 s apart; then a 3-s hold.</summary>
    public IEnumerator startNumbersAnimation(IReadOnlyList<int> respinsArray)
    {
        ArgumentNullException.ThrowIfNull(respinsArray);
        var cells = Column()?.symbolList;
        for (var i = 0; i < changingNumbersObjectsArray.Length; i++)
        {
            if (changingNumbersObjectsArray[i] is not { IsAlive: true } number)
            {
                continue;
            }

            if (cells is not null && i < cells.Count)
            {
                var at = cells[i].Object.Position;
                at.Z -= NUMBER_DEPTH;
                number.Position = at;
            }

            if (i < respinsArray.Count && Shuffle(number) is { } shuffle)
            {
                shuffle.StartRoutine(shuffle.startNumberSequence(respinsArray[i]));
            }

            yield return Wait.Seconds(NUMBER_STAGGER);
        }

        yield return Wait.Seconds(NUMBERS_HOLD);
    }

    public IEnumerator endNumberSequenceAnimation()
    {
        goldenFrame?.Fade(FRAME_FADE_OUT_SECONDS, 0f).Play();
        foreach (var number in changingNumbersObjectsArray)
        {
            if (number is { IsAlive: true } && Shuffle(number) is { } shuffle)
            {
                shuffle.endNumbersRoutine();
            }

            yield return Wait.Seconds(NUMBER_END_STAGGER);
        }
    }

    private static RespinNumbersShuffleGraphicScript? Shuffle(SceneObject number) =>
        number.Get<RespinNumbersShuffleGraphicScript>() ?? number.GetInChildren<RespinNumbersShuffleGraphicScript>(includeInactive: true);

    private Reel? Column() => reelSystem?.reelsList is { Count: > 0 } reels && reels[0] is { IsAlive: true } first ? first : null;
}
