using System.Globalization;
using Engine;

namespace Grimhold;

/// <summary>Sets up <c>--input-script</c> (replay in place of the devices) and <c>--record-input</c>.</summary>
public static class InputReplay
{
    /// <summary>False (logged) when the script cannot be read or the recording cannot be opened.</summary>
    public static bool Configure(EngineLoop loop, CommandLine options)
    {
        var input = loop.GetSystem<InputSystem>();
        if (input is null) return options.InputScript is null && options.RecordInput is null;
        try
        {
            if (options.InputScript is { } script)
            {
                input.UseDevice(new ScriptedInputDevice(Engine.InputScript.Load(script)));
                Log.Debug($"Replaying input from '{script}'.");
            }
            if (options.RecordInput is { } record)
            {
                var dt = options.FixedDeltaSeconds is { } fixedDt ? fixedDt.ToString("R", CultureInfo.InvariantCulture) : "real time";
                input.Record(InputRecorder.ToFile(record, $"screen {loop.Backend.ScreenWidth}x{loop.Backend.ScreenHeight}, frame time {dt}"));
                Log.Debug($"Recording input to '{record}'.");
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InputScriptException)
        {
            Log.Error($"Input replay: {e.Message}");
            return false;
        }
    }
}
