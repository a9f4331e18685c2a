namespace DataCenter;

/// <summary>A saved value in the preference store that does not have the expected form.</summary>
public sealed class SavedDataException : Exception
{
    public SavedDataException(string key, string reason, Exception? inner = null)
        : base($"saved value \"{key}\": {reason}", inner)
    {
        Key = key;
        Reason = reason;
    }

    public string Key { get; }

    public string Reason { get; }
}
