namespace Grimhold;

/// <summary>The chapter map, placed under the page manager in its content and registered at start-up.</summary>
public sealed class MapsPage : GamePage
{
}
