using Engine;

namespace Grimhold;

/// <summary>One cell of the role panel's row: the role's name and icon, with its selected, in-use, locked and new marks.</summary>
public sealed class RoleInfoChild : Component
{
    public Text? Name;
    public SceneObject? SelectImage;
    public Image? Background;
    public Image? Icon;
    public SceneObject? UsingImage;
    public SceneObject? LockImage;
    public SceneObject? NewImage;
    public Button? Button;
}
