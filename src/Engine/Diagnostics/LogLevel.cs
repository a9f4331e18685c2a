/*
 * Severities in ascending numeric order, with Debug as the default value.
 */
namespace Engine;

public enum LogLevel
{
    Debug,
    Warning,
    Error,
}
