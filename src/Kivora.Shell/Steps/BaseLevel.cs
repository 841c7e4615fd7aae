public abstract class BaseLevel : Component
{
    /// <summary>Called once, after the layout's creation and enable hooks and before its start hooks.</summary>
    public abstract void Play();
}
