namespace Frelvik.Platform.Animation;

/// <summary>How an int or float parameter is compared with a condition's value.</summary>
public enum AnimatorComparison
{
    Equal,
    NotEqual,
    Greater,
    Less,
}
