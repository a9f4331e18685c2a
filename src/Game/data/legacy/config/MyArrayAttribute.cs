namespace Grimhold;

/// <summary>Column headers of an array field in the content editor; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MyArrayAttribute : Attribute
{
    public MyArrayAttribute(string[] title)
    {
        header = (string[])title.Clone();
    }

    public string[] header { get; }
}
