namespace Engine;

internal static class PendingOperations
{
    private static readonly List<IPendingOperation> Operations = [];

    public static void Add(IPendingOperation operation) => Operations.Add(operation);

    public static void Tick()
    {
        for (var i = 0; i < Operations.Count; i++)
        {
            bool finished;
            try
            {
                finished = Operations[i].Tick();
            }
            catch (Exception e)
            {
                Log.Error($"Pending operation failed: {e}");
                finished = true;
            }
            if (finished) Operations.RemoveAt(i--);
        }
    }

    public static void Clear() => Operations.Clear();
}
