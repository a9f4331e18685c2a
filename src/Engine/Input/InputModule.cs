namespace Engine;

/// <summary>The input layer, reading the backend's keyboard and mouse (none headless); a recording stops at quit.</summary>
internal sealed class InputModule : IEngineModule
{
    public void Install(EngineLoop loop)
    {
        InterfaceInput.Reset();
        var input = new InputSystem(loop.Backend.InputDevice);
        loop.AddSystem(input);
        Input.Attach(input);
        loop.Quitting += input.StopRecording;
    }
}
