namespace Game.Tests.Data;

/// <summary>A random source that answers a fixed script of draws (each taken modulo the bound), then repeats the last.</summary>
public sealed class ScriptedRandom : Random
{
    readonly int[] script;
    int next;

    public ScriptedRandom(params int[] script)
    {
        this.script = script;
    }

    public int Draws { get; private set; }

    public override int Next(int maxValue)
    {
        Draws++;
        int value = script[Math.Min(next, script.Length - 1)];
        next++;
        return maxValue <= 0 ? 0 : value % maxValue;
    }

    public override int Next(int minValue, int maxValue) => minValue + Next(maxValue - minValue);
}
