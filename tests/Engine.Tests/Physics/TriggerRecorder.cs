using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every trigger call it receives, collapsing runs of stays into one line.</summary>
internal sealed class TriggerRecorder : Component, ITriggerHandler
{
    public List<string> Calls { get; } = [];

    public void OnTriggerEntered(Collider other) => Calls.Add($"enter {other.Owner.Name}");

    public void OnTriggerStayed(Collider other)
    {
        var line = $"stay {other.Owner.Name}";
        if (Calls.Count == 0 || Calls[^1] != line) Calls.Add(line);
    }

    public void OnTriggerExited(Collider other) => Calls.Add($"exit {other.Owner.Name}");
}
