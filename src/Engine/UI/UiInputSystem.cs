namespace Engine;

/// <summary>Reads pointers and sends interface events, after the devices are polled and before any step.</summary>
internal sealed class UiInputSystem : ILoopSystem
{
    public LoopPhase Phase => LoopPhase.Input;
    public int Order => 100;
    public void Run() => UiInput.Process();
}
