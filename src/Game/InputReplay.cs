/*
 * Points the opened loop's input system at a script, a recording file or both, in that order, and
 * answers whether the run may go on; on false GameHost shuts the loop down and returns the refused
 * status.
 */
using System.Globalization;
using Engine;

namespace Grimhold;

/// <summary>Sets up <c>--input-script</c> (replay in place of the devices) and <c>--record-input</c>.</summary>
public static class InputReplay
{
    /// <summary>False (logged, naming the operation and the cause) when the script cannot be read or the recording cannot be opened.</summary>
    public static bool Configure(EngineLoop loop, CommandLine options)
    {
        var input = loop.GetSystem<InputSystem>();
        // Without an input system the call succeeds only when neither option was given.
        if (input is null) return options.InputScript is null && options.RecordInput is null;
        if (options.InputScript is { } script)
        {
            try
            {
                // The script is loaded before the device is swapped, so a failed load leaves the
                // current device in place.
                input.UseDevice(new ScriptedInputDevice(Engine.InputScript.Load(script)));
                Log.Debug($"Replaying input from '{script}'.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InputScriptException)
            {
                Log.Error($"Input script '{script}' cannot be replayed: {e.Message}");
                return false;
            }
        }
        if (options.RecordInput is { } record)
        {
            /// <summary>
            /// The "R" format writes enough digits to read the same float back.
            /// </summary>
            var dt = options.FixedDeltaSeconds is { } fixedDt ? fixedDt.ToString("R", CultureInfo.InvariantCulture) : "real time";
            try
            {
                input.Record(InputRecorder.ToFile(record, $"screen {loop.Backend.ScreenWidth}x{loop.Backend.ScreenHeight}, frame time {dt}"));
                Log.Debug($"Recording input to '{record}'.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Asked only after opening has failed, because the system's own message may not
                // say that the path is a folder.
                var cause = Directory.Exists(record) ? "it is a folder, not a file" : e.Message;
                Log.Error($"Input recording '{record}' cannot be written: {cause}");
                return false;
            }
        }
        return true;
    }
}
