namespace Grimhold;

/// <summary>A content file the start-up needs that cannot be read: where the mistake is, and what it is.</summary>
public sealed record ContentFault(string File, int? Line, string? Field, string Problem)
{
    public override string ToString()
        => $"{File}{(Line is { } line ? $", line {line}" : "")}{(Field is null ? "" : $", field {Field}")}: {Problem}";
}
