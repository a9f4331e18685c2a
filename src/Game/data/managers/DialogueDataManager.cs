namespace DataCenter;

/// <summary>The lines of every dialogue, handed out one dialogue at a time in line order.</summary>
public static class DialogueDataManager
{
    static List<DialogueData>? dialogues;

    static List<DialogueData> Dialogues => dialogues ??= DataManager.ParseXmlData<DialogueData>("DialogueData");

    /// <summary>A new list of the shared rows of one dialogue, ordered by Index; empty when none match.</summary>
    public static List<DialogueData> GetDialogue(int type, int tag)
    {
        var lines = Dialogues.FindAll(line => line.Type == type && line.Tag == tag);
        lines.Sort((a, b) => a.Index.CompareTo(b.Index));
        return lines;
    }

    internal static void Unload() => dialogues = null;
}
