using DataCenter;

namespace Grimhold;

/// <summary>What the page manager hands the dialogue page: the lines of one dialogue and where to start.</summary>
public interface IDialoguePage
{
    void SetDialogue(List<DialogueData> lines, int index);
}
