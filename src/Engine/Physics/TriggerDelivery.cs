namespace Engine.Physics;

/// <summary>Hands trigger contacts to the <see cref="ITriggerHandler"/> components of both objects.</summary>
internal static class TriggerDelivery
{
    private static readonly List<ITriggerHandler> Handlers = [];

    public static void Deliver(IReadOnlyList<TriggerEvent> events)
    {
        foreach (var e in events)
        {
            if (e.A.Owner is not Collider a || e.B.Owner is not Collider b) continue;
            DeliverTo(a, b, e.Phase);
            DeliverTo(b, a, e.Phase);
        }
    }

    private static void DeliverTo(Collider receiver, Collider other, TriggerPhase phase)
    {
        if (receiver.IsDestroyed || receiver.Owner is null) return;
        Collect(receiver.Owner);
        if (receiver.AttachedBody is { } body && body.Owner != receiver.Owner && !body.IsDestroyed) Collect(body.Owner);
        foreach (var handler in Handlers.ToArray())
        {
            if (handler is Component { IsActiveAndEnabled: false }) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Entered: handler.OnTriggerEntered(other); break;
                    case TriggerPhase.Stayed: handler.OnTriggerStayed(other); break;
                    default: handler.OnTriggerExited(other); break;
                }
            }
            catch (Exception exception)
            {
                Log.Error($"Trigger handler {handler} failed on {phase} with '{other.Owner.Name}': {exception}");
            }
        }
        Handlers.Clear();
    }

    private static void Collect(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is ITriggerHandler handler && !Handlers.Contains(handler)) Handlers.Add(handler);
        }
    }
}
