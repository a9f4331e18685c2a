/*
 * Sends an animated float either to a component member through reflection or into the animator's
 * parameter array. The constructor chosen fixes the route: Parameter is -1 for a member, otherwise
 * the index to write. Rest is captured once, at construction.
 */
using System.Reflection;

namespace Engine;

/// <summary>A float an animator drives: a member of a component, or one of its own float parameters.</summary>
internal sealed class FloatTarget
{
    private readonly Component? _component;
    private readonly FieldInfo? _field;
    private readonly PropertyInfo? _property;

    public FloatTarget(Component component, FieldInfo? field, PropertyInfo? property)
    {
        _component = component;
        _field = field;
        _property = property;
        Parameter = -1;
        // Reads through the fields assigned above, so it has to come after them.
        Rest = Read();
    }

    public FloatTarget(int parameter, float rest)
    {
        Parameter = parameter;
        Rest = rest;
    }

    public int Parameter { get; }
    public float Rest { get; }

    public void Write(float value, AnimatorParameters parameters)
    {
        if (Parameter >= 0)
        {
            parameters.SetAt(Parameter, value);
            return;
        }
        if (_component is null || _component.IsDestroyed) return;
        if (_field is not null) _field.SetValue(_component, value);
        else _property?.SetValue(_component, value);
    }

    /// <summary>
    /// The casts yield null for a value that is not a float, so such a member rests at 0.
    /// </summary>
    private float Read() => _field?.GetValue(_component) as float? ?? _property?.GetValue(_component) as float? ?? 0f;
}
