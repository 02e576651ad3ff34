/*
 * Scrolls a strip of image parts by moving their shared parent one part width at a time. Each Step
 * adds a random image at the end, slides to it, drops the oldest part and then either repeats or
 * lands. Stop clears a flag that is read between slides, after which OnScrollLoopCompletion adds
 * the result image, slides to it and calls back. The result should be set through
 * SetResultSpriteIndex before that landing, and StartScrolling has to come before Stop because it
 * sets the flag again.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.StopToMatch;

/// <summary>
/// Names the side on which new images join the strip; the strip itself slides the opposite way.
/// </summary>
public enum ScrollDirection
{
    Left = 0,
    Right = 1,
}

/// <summary>
/// One horizontal reel: it steps random images past its window until stopped, then lands on the
/// image it was given and reports back.
/// </summary>
public sealed class StopToMatchReelElement : Component
{
    private readonly List<Motion> running = [];
    private Action<StopToMatchReelElement>? _onScrollCompletion;
    /// <summary>
    /// Shared by all random draws, so two neighbouring random images differ.
    /// </summary>
    private string _lastRandomizedSpriteName = string.Empty;
    private float _directionFactor = 1f;
    private bool _runScrollLoop = true;

    public SceneObject? _scrollableAreaContent { get; set; }

    public SceneObject? _imagePartTemplate { get; set; }

    public List<string> _spriteNames { get; set; } = [];

    public float _itemScrollTime { get; set; } = 0.3f;

    public ScrollDirection _scrollDirection { get; set; } = ScrollDirection.Right;

    /// <summary>Width of one image part (its sprite's width).</summary>
    public float PartWidth { get; set; } = 200f;

    public List<SceneObject> _addedSprites { get; } = [];

    public string _resultSpriteName { get; private set; } = string.Empty;

    public int Index { get; set; }

    public bool IsScrolling { get; private set; }

    /// <summary>The image the reel shows once it has stopped.</summary>
    public string? ShownSpriteName { get; private set; }

    protected override void OnStart()
    {
        _directionFactor = _scrollDirection == ScrollDirection.Right ? 1f : -1f;
        // Gives the window an image before the first scroll, and gives later parts a neighbour to
        // be placed beside.
        AddSpriteToScrollArea(GetRandomSpriteName());
        _resultSpriteName = _spriteNames.Count > 0 ? _spriteNames[0] : string.Empty;
    }

    /// <summary>A random image other than the last one (a reel of one image repeats it).</summary>
    public string GetRandomSpriteName()
    {
        if (_spriteNames.Count == 0)
        {
            return string.Empty;
        }

        // Counts distinct names, not entries: with "a", "a" the loop below could never find a
        // different one.
        if (_spriteNames.Distinct().Count() < 2)
        {
            return _lastRandomizedSpriteName = _spriteNames[0];
        }

        string name;
        do
        {
            name = _spriteNames[Engine.Random.Next(0, _spriteNames.Count)];
        }
        while (name == _lastRandomizedSpriteName);
        return _lastRandomizedSpriteName = name;
    }

    public void SetResultSpriteIndex(int spriteIndex)
    {
        // An index out of range keeps the result set before.
        if (spriteIndex >= 0 && spriteIndex < _spriteNames.Count)
        {
            _resultSpriteName = _spriteNames[spriteIndex];
        }
    }

    private SceneObject? AddSpriteToScrollArea(string name)
    {
        if (_scrollableAreaContent is not { } content || _imagePartTemplate is not { } template)
        {
            return null;
        }

        var part = Engine.Instantiate(template, content);
        part.SetActive(true);
        part.Get<SpriteView>()?.Sprite = name;
        // Placed one width beyond the last part, not at a fixed spot, because the content keeps
        // its offset: at width 200 and direction Right, parts sit at 0, 200, 400 while the content
        // moves to -200, -400.
        var x = _addedSprites.Count == 0 ? 0f : _addedSprites[^1].LocalPosition.X + (PartWidth * _directionFactor);
        part.LocalPosition = new Vector3(x, 0f, -0.1f);
        _addedSprites.Add(part);
        return part;
    }

    public void StartScrolling()
    {
        _runScrollLoop = true;
        IsScrolling = true;
        ShownSpriteName = null;
        Step();
    }

    private void Step()
    {
        AddSpriteToScrollArea(GetRandomSpriteName());
        Move(Ease.Linear, () =>
        {
            // The list is empty when there is no content or template, and then nothing needs
            // dropping.
            if (_addedSprites.Count > 0)
            {
                _addedSprites[0].Destroy();
                _addedSprites.RemoveAt(0);
            }

            // Read just when a slide ends, so a stop never cuts one short. With 0.3 second slides
            // the reel lands between 0.3 and 0.6 seconds after the press: the rest of this slide
            // plus the landing slide.
            if (_runScrollLoop)
            {
                Step();
            }
            else
            {
                OnScrollLoopCompletion();
            }
        });
    }

    private void Move(Ease ease, Action then)
    {
        if (_scrollableAreaContent is not { } content)
        {
            // With nothing to move, a bare tween keeps the timing, so the loop and the final
            // callback still run.
            Engine.Tweens().Play(new Tween(this, _itemScrollTime) { OnComplete = _ => then() });
            return;
        }

        var tween = new Tween(content, _itemScrollTime) { Ease = ease, OnComplete = _ => then() }
            .Add(new LocalPositionProperty(new Vector3(-_directionFactor * PartWidth, 0f, 0f), isRelative: true));
        running.Add(tween);
        Engine.Tweens().Play(tween);
    }

    private void OnScrollLoopCompletion()
    {
        // Added straight after the image now in the window; it can be the same image, since random
        // draws do not look at the result.
        AddSpriteToScrollArea(_resultSpriteName);
        Move(Ease.ExpoOut, () =>
        {
            IsScrolling = false;
            ShownSpriteName = _resultSpriteName;
            // Taken and cleared before the call, so a new Stop made from inside the callback is
            // not wiped out.
            var callback = _onScrollCompletion;
            _onScrollCompletion = null;
            callback?.Invoke(this);
        });
    }

    public void Stop(Action<StopToMatchReelElement> onScrollCompletion)
    {
        _runScrollLoop = false;
        _onScrollCompletion = onScrollCompletion;
    }

    public void StopWithDelay(float delay, Action<StopToMatchReelElement> onScrollCompletion)
    {
        // The callback is stored at once but the flag falls after the delay, so slides that end in
        // between carry on scrolling.
        _onScrollCompletion = onScrollCompletion;
        StartRoutine(StopAfter(delay));
    }

    private System.Collections.IEnumerator StopAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        _runScrollLoop = false;
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in running)
        {
            motion.Destroy();
        }
    }
}
