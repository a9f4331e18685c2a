namespace Grimhold;

/// <summary>A section heading above an enumeration field in the content editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumLabelAttribute : Attribute
{
    public EnumLabelAttribute(string header)
    {
        Header = header;
    }

    public string Header { get; }
}
