namespace Frelvik.Platform.Core;

/// <summary>Work that finishes later (a bundle load, a download); a routine can yield it to wait for it.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }

    /// <summary>Progress from 0 to 1.</summary>
    float Progress { get; }
}
