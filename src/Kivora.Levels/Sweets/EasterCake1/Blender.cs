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

    /// <summary>The churning batter that the ingredients turn into while it runs.</summary>
    public required Node _goBatter;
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

    /// <summary>
    /// Puts the lid on if it lies off, shakes the blender, whirls the ingredients into a ball of dough, and then calls
    /// back.
    /// </summary>
    public void DoBlend(Action onComplete)
    {
        if (IsOpen)
        {
            ESound.Open_Cap.Play();
            lid.ResetPosition(0.3f, () => Blend(onComplete));
            IsOpen = false;
            return;
        }
        Blend(onComplete);
    }

    private void Blend(Action onComplete)
    {
        ESound.RureDore_Machine.Play();
        Feedback.VibrateLoop();
        Node.ShakePosition(new Vector2(0.09f, 0.05f), _blendTime, vibrato: 28, fadeOut: false);
        Node.ShakeRotation(2.5f, _blendTime, vibrato: 22, fadeOut: false);
        lid.Node.ShakePosition(new Vector2(0.09f, 0.05f), _blendTime, vibrato: 28, fadeOut: false);
        foreach (var ingredient in ingredientList)
        {
            ingredient.Node.RotateBy(720, _blendTime * 0.7f, Ease.InQuad);
            ingredient.Node.ScaleTo(0, _blendTime * 0.7f, Ease.InQuad);
        }
        _goBatter.Scale = new(1, 0.1f);
        _goBatter.Show();
        _goBatter.ScaleTo(Vector2.One, _blendTime * 0.6f, Ease.OutQuad);
        After(
            _blendTime,
            () =>
            {
                Feedback.StopVibrate();
                ESound.RureDore_Machine.Stop();
                ingredientList.ForEach(ingredient => ingredient.Node.Hide());
                _goBatter.Hide();
                _goDough.PopIn(0.35f);
                ESound.emc_ting.Play();
                onComplete();
            }
        );
    }

    protected override void OnDestroy() => ESound.RureDore_Machine.Stop();
}
