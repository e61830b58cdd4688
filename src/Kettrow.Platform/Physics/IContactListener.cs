namespace Kettrow.Platform.Physics;

/// <summary>
/// Implemented by components that want to hear when a collider of their object starts touching another.
/// Each overlapping pair begins once, in the physics step of its first overlap; it begins again only after
/// the two have separated (or one was switched off).
/// </summary>
public interface IContactListener
{
    /// <summary>Either side is a trigger.</summary>
    void OnTriggerBegin(Collider other);

    void OnCollisionBegin(Collider other);
}
