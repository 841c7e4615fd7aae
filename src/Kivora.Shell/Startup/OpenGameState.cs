namespace Kivora;

/// <summary>The steps of the opening funnel. Analytics receive the names as they are written here.</summary>
public enum OpenGameState
{
    open_app = 0,
    loading = 1,
    home = 2,
}
