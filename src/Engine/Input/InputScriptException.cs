namespace Engine;

/// <summary>An input script line that cannot be read; the message names the file and line.</summary>
public sealed class InputScriptException(string file, int line, string problem)
    : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
}
