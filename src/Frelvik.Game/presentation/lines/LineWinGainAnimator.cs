using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// The flying line-win amounts of one machine screen that shows them. The screen makes one with
/// the world position of its win text and its machine tag, sets the sound callback, calls
/// <see cref="ShowLineWinGain"/> with each result's line-win amount and <see cref="Reset"/> when the
/// next spin starts. Each amount flies as its own copy of the machine's "LineWinAmountText", whose
/// <see cref="ILineWinScale"/> decides the look. Main thread only.
/// </summary>
public sealed class LineWinGainAnimator : ILineWinGainAnimation
{
    public const string TEMPLATE = LineWinAmountTemplate.TEMPLATE;

    private readonly Vector3 winTextPosition;

    // The amounts in flight, oldest first; each landing takes the first.
    private readonly List<long> winAmountTweens = [];

    private readonly string resourceRequestTag;

    private readonly float delayBeforeDisplayingLineWin;

    private readonly SceneObject? lineWinAmountPrefab;

    public LineWinGainAnimator(Vector3 winTextPosition, string resourceRequestTag)
    {
        this.winTextPosition = winTextPosition;
        this.resourceRequestTag = resourceRequestTag ?? string.Empty;
        lineWinAmountPrefab = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, this.resourceRequestTag);
        if (lineWinAmountPrefab?.Get<LineWinGainAnimationData>() is { } data)
        {
            delayBeforeDisplayingLineWin = LineWinLanding.Wait(data.DelayBeforeDisplayingLineWin);
            if (delayBeforeDisplayingLineWin != data.DelayBeforeDisplayingLineWin)
            {
                LogManager.instance?.LogError($"LineWinGainAnimator: the '{TEMPLATE}' of '{this.resourceRequestTag}' has the delay {data.DelayBeforeDisplayingLineWin}; its amounts wait none");
            }
        }
    }

    public Action? OnPlayLineWinSound { get; set; }

    public void ShowLineWinGain(long win, Action<long> onWinGainEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinGainEnd);
        if (win < 1)
        {
            onWinGainEnd(0);
            return;
        }

        var template = ResourceManager.sharedManager.LoadPrefab(TEMPLATE, resourceRequestTag);
        if (template?.Get<ILineWinScale>() is null)
        {
            // Without its flight the amount still reaches the win display, at once.
            LogManager.instance?.LogError(template is null
                ? $"LineWinGainAnimator: '{resourceRequestTag}' has no '{TEMPLATE}'; the line win of {win} is added at once"
                : $"LineWinGainAnimator: the '{TEMPLATE}' of '{resourceRequestTag}' carries no {nameof(ILineWinScale)}; the line win of {win} is added at once");
            onWinGainEnd(win);
            return;
        }

        winAmountTweens.Add(win);
        var flying = Engine.Current.Instantiate(template);
        flying.Get<ILineWinScale>()!.StartAnimation(delayBeforeDisplayingLineWin, win, OnPlayLineWinSound, winTextPosition, winAmountTweens, onWinGainEnd);
    }

    public void Reset()
    {
        for (var i = 0; i < winAmountTweens.Count; i++)
        {
            winAmountTweens[i] = 0;
        }
    }
}
