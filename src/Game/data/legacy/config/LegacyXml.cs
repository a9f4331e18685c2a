using System.Xml;

namespace Grimhold;

/// <summary>Reader settings of the older XML code: no document type declarations, so no entity expansion.</summary>
internal static class LegacyXml
{
    public static XmlReaderSettings SafeSettings { get; } = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
}
