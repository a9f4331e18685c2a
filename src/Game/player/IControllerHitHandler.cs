namespace Grimhold;

/// <summary>A component on a moving body that hears what the body runs into (see <see cref="BodyMove"/>).</summary>
public interface IControllerHitHandler
{
    void OnControllerColliderHit(ControllerHit hit);
}
