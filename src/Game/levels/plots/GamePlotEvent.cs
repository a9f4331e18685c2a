namespace Grimhold;

/// <summary>A handler that takes the plot clock.</summary>
public delegate void BaseEventHandler(float current);

/// <summary>The combined begin or end tests of a plot's actions, called in the order added.</summary>
public struct GamePlotEvent
{
    public BaseEventHandler? PlotEventHandler;

    public void AddListener(BaseEventHandler handler) => PlotEventHandler += handler;

    public void RemoveListener(BaseEventHandler handler) => PlotEventHandler -= handler;

    public readonly void Invoke(float current) => PlotEventHandler?.Invoke(current);
}
