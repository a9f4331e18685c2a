namespace Engine.Physics;

/// <summary>
/// Trigger contacts, delivered to every enabled component on both objects (and on the object of the body a
/// collider rides on). Stay arrives once per fixed step while the contact lasts. Tag and layer filters are
/// the receiver's business.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEntered(Collider other);
    void OnTriggerStayed(Collider other);
    void OnTriggerExited(Collider other);
}
