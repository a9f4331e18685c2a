namespace Engine;

internal static class PendingOperations
{
    private static readonly List<IPendingOperation> Operations = [];

    public static void Add(IPendingOperation operation) => Operations.Add(operation);

    /// <param name="settle">Fixed-step runs: off-thread work is waited for, so it completes on the same frame every run.</param>
    public static void Tick(bool settle = false)
    {
        for (var i = 0; i < Operations.Count; i++)
        {
            bool finished;
            try
            {
                if (settle) Operations[i].Settle();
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
