namespace Engine.Tests.Input;

/// <summary>Runs an input script through a headless session and keeps each frame's touches.</summary>
internal static class ScriptedRun
{
    public static void UseScript(string script)
    {
        Engine.Input.System!.Bindings = TestControls.Bindings;
        Engine.Input.System.UseDevice(new ScriptedInputDevice(InputScript.Parse(script)));
    }

    public static List<Touch[]> Touches(HeadlessSession session, int frames)
    {
        var result = new List<Touch[]>();
        for (var i = 0; i < frames; i++)
        {
            session.Frames(1);
            result.Add([.. Engine.Input.Touches]);
        }
        return result;
    }
}
