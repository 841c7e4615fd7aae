namespace Kivora.Temp.LoadLevel;

/// <summary>A button that starts a level without the shell, for trying it out.</summary>
public class LoadLevel : Component
{
    public required GameLevel gameLevel;
    public required Button _btnLoadLevel;

    public void ClickLoadLevel()
    {
        gameLevel.Node.Show();
        gameLevel.StartLevel();
        _btnLoadLevel.Node.Hide();
    }

    protected override void OnCreate() => _btnLoadLevel.OnClick.Add(this, ClickLoadLevel);
}
