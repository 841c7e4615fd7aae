namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>A box of salt or sugar, which gives one spoonful once its lid is off.</summary>
public sealed class SaltAndSugar : Component
{
    public required BoxType Type;
    public required LidController _lid;

    private bool _done;

    public LidController Lid => _lid;
    public bool Done => _done;

    public void GetIngredient() => _done = true;
}
