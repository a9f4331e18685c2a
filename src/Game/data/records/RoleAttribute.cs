namespace DataCenter;

/// <summary>A passive mastery or finisher skill that roles list by ID.</summary>
public sealed class RoleAttribute
{
    public const int FinisherThreshold = 100;

    public int ID;
    public string? Name;
    public string? Icon;
    public string? Describe;
    public RoleMastery Mastery;
    public float Value;

    public bool IsFinisher => (int)Mastery >= FinisherThreshold;
}
