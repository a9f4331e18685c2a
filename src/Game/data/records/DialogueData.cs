namespace DataCenter;

/// <summary>One line of one dialogue; <see cref="RoleName"/> and <see cref="Content"/> are text keys.</summary>
public sealed class DialogueData
{
    public int ID;
    public int Type;
    public int Tag;
    public int Index;
    public int Position;
    public string? RoleIcon;
    public string? RoleName;
    public string? RoleModel;
    public string? RoleAnimation;
    public string? Content;
}
