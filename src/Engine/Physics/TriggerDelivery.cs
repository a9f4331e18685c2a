/*
 * Walks a list of trigger events in order and tells both sides of each contact, A's handlers first
 * and then B's, each given the opposite collider. Handlers come from the receiver's object and,
 * where its body sits on another object, from that one too. One static list holds the handlers of
 * a single receiver at a time, so a handler must not start another delivery.
 */
namespace Engine.Physics;

/// <summary>Hands trigger contacts to the <see cref="ITriggerHandler"/> components of both objects.</summary>
internal static class TriggerDelivery
{
    private static readonly List<ITriggerHandler> Handlers = [];

    public static void Deliver(IReadOnlyList<TriggerEvent> events)
    {
        // Indexed loops: interface enumerators would be allocated at every step.
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.A.Owner is not Collider a || e.B.Owner is not Collider b) continue;
            DeliverTo(a, b, e.Phase);
            DeliverTo(b, a, e.Phase);
        }
    }

    private static void DeliverTo(Collider receiver, Collider other, TriggerPhase phase)
    {
        // Checked again for each side, because handlers of the first side may have destroyed this
        // collider.
        if (receiver.IsDestroyed || receiver.Owner is null) return;
        Collect(receiver.Owner);
        if (receiver.AttachedBody is { } body && body.Owner != receiver.Owner && !body.IsDestroyed) Collect(body.Owner);
        for (var i = 0; i < Handlers.Count; i++)
        {
            var handler = Handlers[i];
            // Tested just before the call, so a component that an earlier handler disabled is
            // skipped.
            if (handler is Component { IsActiveAndEnabled: false }) continue;
            // A throwing handler is logged and the rest still run.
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
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerHandler handler && !Handlers.Contains(handler)) Handlers.Add(handler);
        }
    }
}
