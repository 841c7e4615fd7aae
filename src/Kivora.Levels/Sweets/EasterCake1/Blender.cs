namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Takes six ingredients, and blends them into a dough while it shakes.</summary>
public sealed class Blender : OpenObject
{
    public required List<Ingredient> ingredientList;
    public required Node _tfPutIn;
    public required Node _tfPutWater;
    public int _maxInGredient = 6;

    /// <summary>What the blend shows, and how long it shakes.</summary>
    public required Node _goDough;
    public float _blendTime = 2.2f;

    private int _currentIngredientCount;

    public EventList OnPutAllIngredient { get; } = new();

    public Node TfPutIn => _tfPutIn;
    public Node TfPutWater => _tfPutWater;

    public void PutIngredient(IngredientType ingredientType)
    {
        ingredientList.FirstOrDefault(ingredient => ingredient.Type == ingredientType)?.Node.PopIn(0.25f);
        ESound.Put_In.Play();
        if (++_currentIngredientCount == _maxInGredient)
            OnPutAllIngredient.Raise();
    }

    /// <summary>Shakes the blender, whirls the ingredients into a ball of dough, and then calls back.</summary>
    public void DoBlend(Action onComplete)
    {
        ESound.RureDore_Machine.Play();
        Feedback.VibrateLoop();
        Node.ShakePosition(new Vector2(0.05f, 0.03f), _blendTime, vibrato: 24, fadeOut: false);
        if (!IsOpen)
            lid.Node.ShakePosition(new Vector2(0.05f, 0.03f), _blendTime, vibrato: 24, fadeOut: false);
        foreach (var ingredient in ingredientList)
        {
            ingredient.Node.RotateBy(720, _blendTime, Ease.InQuad);
            ingredient.Node.ScaleTo(0.2f, _blendTime, Ease.InQuad);
        }
        After(
            _blendTime,
            () =>
            {
                Feedback.StopVibrate();
                ESound.RureDore_Machine.Stop();
                ingredientList.ForEach(ingredient => ingredient.Node.Hide());
                _goDough.PopIn(0.35f);
                ESound.emc_ting.Play();
                onComplete();
            }
        );
    }

    protected override void OnDestroy() => ESound.RureDore_Machine.Stop();
}
