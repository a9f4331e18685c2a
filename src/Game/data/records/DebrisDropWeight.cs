/*
 * Pairs an ID with a whole-number weight; both default to 0.
 */
namespace DataCenter;

public sealed class DebrisDropWeight
{
    public int ID;
    public int Weight;
}
