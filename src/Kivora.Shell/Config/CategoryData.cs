namespace Kivora.Config;

/// <summary>The pictures that the home screen wears on one tab.</summary>
public sealed class CategoryData
{
    public required Category Category;
    public required Sprite CategoryBackground;
    public required Sprite TopPanel;
    public required Sprite Setting;
    public required Sprite BottomPanel;
    public required Sprite KeyPanel;
    public required Sprite UnderThumnailCategory;
}
