namespace Grimhold;

/// <summary>A field's display name in the content editor, optionally with a value range; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CNNameAttribute : Attribute
{
    public CNNameAttribute(string label)
        : this(-1, -1, label)
    {
    }

    public CNNameAttribute(float min, float max, string label)
    {
        this.min = min;
        this.max = max;
        this.label = label;
    }

    public float min { get; }

    public float max { get; }

    public string label { get; }
}
