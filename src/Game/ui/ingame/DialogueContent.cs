using DataCenter;
using Engine;

namespace Grimhold;

/// <summary>One speech bubble of a conversation: the speaker's name and the line, typed in.</summary>
public sealed class DialogueContent : Component
{
    public const float TypeSeconds = 0.5f;

    public Text? Name;
    public Text? Content;

    public void Show(DialogueData line)
    {
        if (Name is not null) Name.Value = GameText.Get(line.RoleName ?? "");
        if (Content is null) return;
        Content.Value = "";
        var text = Content;
        Tweens.Kill(this);
        Tweens.TypeText(v => text.Value = v, GameText.Get(line.Content ?? ""), TypeSeconds, this);
    }
}
