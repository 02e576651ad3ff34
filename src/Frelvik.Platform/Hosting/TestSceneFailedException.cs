namespace Frelvik.Platform.Hosting;

/// <summary>A test scene step failed: the message names the scene and the step.</summary>
public sealed class TestSceneFailedException : Exception
{
    public TestSceneFailedException()
    {
    }

    public TestSceneFailedException(string message)
        : base(message)
    {
    }

    public TestSceneFailedException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public TestSceneFailedException(string scene, string failure)
        : base($"Test scene '{scene}': {failure}")
    {
    }
}
