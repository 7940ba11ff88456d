namespace Engine.Physics2D;

/// <summary>Told when a trigger on this object (or another collider, into a trigger of ours) starts, keeps and stops overlapping.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider2D other) { }
    void OnTriggerStay(Collider2D other) { }
    void OnTriggerExit(Collider2D other) { }
}
