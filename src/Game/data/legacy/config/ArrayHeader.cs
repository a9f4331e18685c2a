namespace Grimhold;

/// <summary>A section heading above a field in the content editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ArrayHeader : Attribute
{
    public ArrayHeader(string _name)
    {
        name = _name;
    }

    public string name { get; }
}
