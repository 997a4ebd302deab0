/*
 * Stores the animator's parameters by name, one store per kind, and tests transition conditions
 * against them. ConditionsHold passes the conditions to Holds, which compares the single float
 * that ParameterValue finds for the name.
 */
namespace Cradlewood.Engine.Animation;

public sealed partial class Animator
{
    public void SetTrigger(string parameter) => triggers.Add(parameter);

    public bool GetTrigger(string parameter) => triggers.Contains(parameter);

    public bool GetBool(string parameter) => bools.GetValueOrDefault(parameter);

    public void SetInteger(string parameter, int value) => ints[parameter] = value;

    public void SetFloat(string parameter, float value) => floats[parameter] = value;

    public float GetFloat(string parameter) => floats.GetValueOrDefault(parameter);

    /// <summary>
    /// Looks in floats, ints, bools and then triggers, so the first kind holding the name wins; an
    /// unknown name reads as 0, which makes IfNot true.
    /// </summary>
    private float ParameterValue(string parameter)
    {
        if (floats.TryGetValue(parameter, out var f))
        {
            return f;
        }
        if (ints.TryGetValue(parameter, out var i))
        {
            return i;
        }
        if (bools.TryGetValue(parameter, out var b))
        {
            return b ? 1f : 0f;
        }
        return triggers.Contains(parameter) ? 1f : 0f;
    }

    private bool Holds(AnimatorCondition c)
    {
        float v = ParameterValue(c.parameter);
        return c.mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.threshold,
            AnimatorConditionMode.Less => v < c.threshold,
            AnimatorConditionMode.Equals => v == c.threshold,
            AnimatorConditionMode.NotEqual => v != c.threshold,
            _ => false,
        };
    }

    /// <summary>
    /// True when the list is empty. Triggers are removed only after the whole list has passed, so a
    /// trigger stays set while another condition still fails.
    /// </summary>
    private bool ConditionsHold(AnimatorTransition t)
    {
        foreach (var c in t.conditions)
        {
            if (!Holds(c))
            {
                return false;
            }
        }
        // A fired transition uses up the triggers it tested.
        foreach (var c in t.conditions)
        {
            triggers.Remove(c.parameter);
        }
        return true;
    }
}
