namespace Engine;

/// <summary>The backend could not open its window: there is no display, or the display refused the window.</summary>
public sealed class WindowUnavailableException(string reason) : Exception(reason);
