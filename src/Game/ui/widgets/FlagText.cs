using Engine;

namespace Grimhold;

/// <summary>The floating tip text ("FlagTextPanel"): its move in the content ends by destroying it.</summary>
public sealed class FlagText : Component
{
    public const string ResourceName = "FlagTextPanel";

    public Text? content;
    public CanvasGroup? canvasGroup;
    public float deltaY = 30f;
    public float _time = 2f;
    public float _delay = 1f;

    public void SetString(string s)
    {
        if (content is not null) content.Value = s;
    }

    public void DoAction()
    {
    }

    /// <summary>Called by the tip's move when it ends.</summary>
    public void OnMoveComplete()
    {
        Owner.SetActive(false);
        SceneObject.Destroy(Owner);
    }
}
