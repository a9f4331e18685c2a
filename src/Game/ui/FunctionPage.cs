namespace Grimhold;

/// <summary>The tab hub, placed under the page manager in its content and registered at start-up.</summary>
public sealed class FunctionPage : GamePage
{
}
