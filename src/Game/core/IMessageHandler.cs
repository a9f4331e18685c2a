/*
 * Receives the messages that GlobalMessage broadcasts while the implementer is registered there.
 */
namespace Grimhold;

public interface IMessageHandler
{
    void HandleMessage(MessageType type);
}
