namespace Engine.Physics2D;

/// <summary>Told when a solid collider on this object starts, keeps and stops touching another solid one.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision2D collision) { }
    void OnCollisionStay(Collision2D collision) { }
    void OnCollisionExit(Collision2D collision) { }
}
