namespace Frelvik.Platform.Animation;

/// <summary>Whether a condition tests a trigger or compares a bool, int or float parameter.</summary>
public enum AnimatorConditionKind
{
    Trigger,
    Value,
}
