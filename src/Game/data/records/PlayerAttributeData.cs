namespace DataCenter;

/// <summary>What the worn equipment adds to the player; a plain value, passed by reference while it is built.</summary>
public struct PlayerAttributeData
{
    public float attrHP;
    public float moveSpeed;
    public float attack;
    public float dodge;
    public float remoteDefense;
    public float bombDefense;
}
