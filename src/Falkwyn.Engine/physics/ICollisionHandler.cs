namespace Falkwyn.Engine;

/// <summary>A component told when a solid collider on its node, or of its node's body, strikes another.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collider other);
}
