namespace Engine;

/// <summary>
/// A content file that cannot be loaded; the message names the file, the object path and the field, and
/// <see cref="Line"/> the line where the text itself is malformed.
/// </summary>
public sealed class ContentException(string file, string objectPath, string? field, string problem, int? line = null)
    : Exception(field is null ? $"{file}: {objectPath}: {problem}" : $"{file}: {objectPath}: field '{field}': {problem}")
{
    public string File { get; } = file;
    public string ObjectPath { get; } = objectPath;
    public string? Field { get; } = field;
    public string Problem { get; } = problem;
    public int? Line { get; } = line;
}
