using Engine;

namespace Grimhold;

/// <summary>Stands in a tab of the tab hub whose panel is not built yet: the tab's title over an empty plate.</summary>
public sealed class PanelPlaceholder : Component
{
    public Text? Title;
    public string TitleKey = "";

    protected override void OnEnabled()
    {
        if (Title is not null) Title.Value = GameText.Get(TitleKey);
    }
}
