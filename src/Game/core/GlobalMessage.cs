namespace Grimhold;

/// <summary>Broadcasts a <see cref="MessageType"/> to every registered handler, in registration order.</summary>
public sealed class GlobalMessage : Singleton<GlobalMessage>
{
    private readonly List<IMessageHandler> allHandlers = [];

    public void RegisterMessageHandler(IMessageHandler handler) => allHandlers.Add(handler);

    public void RemoveMessageHandler(IMessageHandler handler) => allHandlers.Remove(handler);

    public void SendGlobalMessage(MessageType type)
    {
        // The count is read again each step: a handler may register or remove others while it runs.
        for (var i = 0; i < allHandlers.Count; i++) allHandlers[i].HandleMessage(type);
    }
}
