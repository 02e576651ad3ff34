namespace Frelvik.Platform.Tweens;

public sealed partial class Tweener
{
    /// <summary>Every tween of <paramref name="target"/> among the playing motions, parts of chains and flows included.</summary>
    public List<Tween> TweensOf(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var results = new List<Tween>();
        Collect(running, target, results);
        Collect(playedWhileTicking, target, results);
        return results;
    }

    public bool IsTweening(object target) => TweensOf(target).Count > 0;

    /// <summary>Destroys every tween of <paramref name="target"/> (no completion runs); returns how many.</summary>
    public int StopAll(object target) => ForEach(target, static t => t.Destroy());

    /// <summary>Jumps every tween of <paramref name="target"/> to its end, running its completion; returns how many.</summary>
    public int CompleteAll(object target) => ForEach(target, static t => t.CompleteNow());

    public int PauseAll(object target) => ForEach(target, static t => t.Pause());

    public int ResumeAll(object target) => ForEach(target, static t => t.Resume());

    private static void Collect(List<Motion> motions, object target, List<Tween> results)
    {
        for (var i = 0; i < motions.Count; i++)
        {
            motions[i].CollectTweens(target, results);
        }
    }

    private int ForEach(object target, Action<Tween> action)
    {
        Engine.AssertLoopThread();
        var tweens = TweensOf(target);
        foreach (var tween in tweens)
        {
            action(tween);
        }

        return tweens.Count;
    }
}
