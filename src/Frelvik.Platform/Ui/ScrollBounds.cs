namespace Frelvik.Platform.Ui;

/// <summary>What a <see cref="UiScrollArea"/> does at the ends of its content.</summary>
public enum ScrollBounds
{
    /// <summary>The content stops at its ends.</summary>
    Clamped,

    /// <summary>The content can be pulled past its ends against resistance and springs back.</summary>
    Elastic,
}
