namespace Frelvik.Platform.Animation;

/// <summary>
/// Parameters, shared by all layers. Bools, ints and floats live in one table by name (a name
/// holds one kind); a parameter never set reads as false or 0. A trigger stays set until a
/// transition that tests it is taken or it is reset.
/// </summary>
public sealed partial class Animator
{
    private Dictionary<string, double> values = new(StringComparer.Ordinal);
    private HashSet<string> triggers = new(StringComparer.Ordinal);

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value) => values[name] = value ? 1 : 0;

    public bool GetBool(string name) => values.GetValueOrDefault(name) != 0;

    public void SetInt(string name, int value) => values[name] = value;

    public int GetInt(string name) => (int)values.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => values[name] = value;

    public float GetFloat(string name) => (float)values.GetValueOrDefault(name);

    private bool Holds(AnimatorTransition transition, in LayerPlay play)
    {
        if (transition.ExitTime is { } exit && play.Passes < exit)
        {
            return false;
        }

        foreach (var condition in transition.Conditions)
        {
            var holds = condition.Kind == AnimatorConditionKind.Trigger
                ? triggers.Contains(condition.Parameter)
                : condition.Holds(values.GetValueOrDefault(condition.Parameter));
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (condition.Kind == AnimatorConditionKind.Trigger)
            {
                triggers.Remove(condition.Parameter);
            }
        }
    }
}
