namespace Frelvik.Platform.Hosting;

/// <summary>
/// Plays a loaded <see cref="TestScene"/>'s steps, one per call of <see cref="Advance"/> (call it
/// once per frame, on the loop thread): an action runs, an assert is checked, a wait is checked
/// each frame until it holds. Stops at the first failure.
/// </summary>
public sealed class TestSceneRunner
{
    private readonly TestScene scene;
    private int index;
    private int waited;

    public TestSceneRunner(TestScene scene)
    {
        this.scene = scene ?? throw new ArgumentNullException(nameof(scene));
    }

    /// <summary>Why the scene failed ("step 'name': …"); null while running or after passing.</summary>
    public string? Failure { get; private set; }

    public bool IsFinished => Failure is not null || index >= scene.Steps.Count;

    /// <summary>The step to run next, or null when finished.</summary>
    public TestStep? Current => IsFinished ? null : scene.Steps[index];

    /// <summary>Runs the current step; false once every step passed or one failed.</summary>
    public bool Advance()
    {
        if (Current is not { } step)
        {
            return false;
        }

        try
        {
            Run(step);
        }
        catch (Exception ex)
        {
            Failure = $"step '{step.Name}' threw {ex.GetType().Name}: {ex.Message}";
        }

        return !IsFinished;
    }

    private void Run(TestStep step)
    {
        switch (step.Kind)
        {
            case TestStepKind.Action:
                step.Action!();
                Next();
                break;
            case TestStepKind.Assert:
                if (!step.Condition!())
                {
                    Failure = $"step '{step.Name}' failed";
                    return;
                }

                Next();
                break;
            case TestStepKind.Until:
                if (step.Condition!())
                {
                    Next();
                }
                else if (++waited > step.MaxFrames)
                {
                    Failure = $"step '{step.Name}' did not happen within {step.MaxFrames} frames";
                }

                break;
        }
    }

    private void Next()
    {
        index++;
        waited = 0;
    }
}
