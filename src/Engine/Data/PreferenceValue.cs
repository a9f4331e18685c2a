namespace Engine;

/// <summary>One stored preference: exactly one of the three kinds.</summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, string? Text, int Integer, float Real);

internal enum PreferenceKind
{
    String,
    Int,
    Float,
}
