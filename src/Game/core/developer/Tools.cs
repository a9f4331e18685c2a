namespace Grimhold;

/// <summary>An empty holder kept for content that names it.</summary>
public sealed class Tools
{
}
