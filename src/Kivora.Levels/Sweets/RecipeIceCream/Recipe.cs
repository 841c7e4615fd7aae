using Brask;

namespace Kivora.MakeIcream;

/// <summary>
/// The recipe of this play, drawn at random: milk and five other kinds, 5 to 20 g each. It checks every pour and
/// counts the ingredient step when nothing is missing. The kinds are 0 strawberries, 1 chocolate, 2 sugar, 3 cream,
/// 4 banana, 5 milk, 6 honey and 7 blueberries.
/// </summary>
public sealed class Recipe : MonoSingleton<Recipe>
{
    public const int Rows = 6;

    /// <summary>How a finished row looks on the card: faded, so that what is left stands out.</summary>
    private const float DoneAlpha = 0.35f;

    public required IngredientsInBowl _ingredientsInBowl;
    public required Label _gramText;
    public required Label _processText;

    /// <summary>The picture and the amount of each row, by row number.</summary>
    public required SpriteRenderer[] _ingredientIcon;
    public required Label[] _ingredientAmount;

    /// <summary>By kind.</summary>
    public required Sprite[] _ingredientSprite;

    /// <summary>The rows still missing, in recipe order. Milk is in every recipe.</summary>
    public List<RecipeAmount> _recipes = [new() { IngredientId = 5, Amount = 0 }];

    /// <summary>The kinds that may still be drawn.</summary>
    public List<int> _allIngredientId = [0, 1, 2, 3, 4, 6, 7];
    public int _gram;
    public int _gramUnit = 5;

    private bool _isCounted;

    /// <summary>Every row of the recipe, finished or not, in the order of the card.</summary>
    private readonly List<RecipeAmount> _card = [];

    /// <summary>Asks whether a pour of this kind is still wanted, and takes it off the recipe if so.</summary>
    public void TryCookWithIngredient(int id, Action<bool> callback)
    {
        if (_recipes.FirstOrDefault(row => row.IngredientId == id) is not { } row)
        {
            callback(false);
            return;
        }
        row.Amount -= _gramUnit;
        if (row.Amount <= 0)
        {
            HeartHandler.Instance.Correct();
            HeartHandler.Instance.ReadyForNextStep();
            _recipes.Remove(row);
            var line = _card.IndexOf(row);
            _ingredientIcon[line].Alpha = DoneAlpha;
            _ingredientAmount[line].Color = _ingredientAmount[line].Color.WithAlpha(DoneAlpha);
        }
        callback(true);
        _gram += _gramUnit;
    }

    /// <summary>
    /// The poured picture lands in the bowl. The step is counted once, at the first pour that finds the recipe done:
    /// after a pause two pours may run at once, and the later count would end the next step.
    /// </summary>
    public void SpawnIngredientInBowl(Sprite sprite)
    {
        _ingredientsInBowl.Spawn(sprite);
        UpdateRecipeTextOfAll();
        if (_recipes.Count > 0 || _isCounted)
            return;
        _isCounted = true;
        StepConditionDetector.Count();
    }

    public void CreateRecipe()
    {
        _recipes[0].Amount = RandomAmount();
        for (var i = 1; i < Rows; i++)
        {
            var id = _allIngredientId.PickRandom();
            _allIngredientId.Remove(id);
            _recipes.Add(new() { IngredientId = id, Amount = RandomAmount() });
        }
        _card.AddRange(_recipes);
        foreach (var (i, row) in _recipes.Index())
        {
            _ingredientIcon[i].Swap(_ingredientSprite[row.IngredientId]);
            _ingredientAmount[i].Text = $"{row.Amount}g";
        }
    }

    public void UpdateRecipeTextOfAll()
    {
        _gramText.Text = $"{_gram}.0";
        var done = Rows - _recipes.Count;
        _processText.Text = done == 0 ? $"0/{Rows}" : $"<color=#4DDE52>{done}</color>/{Rows}";
    }

    // Registered only when Instance first looks for it.
    protected override void OnCreate()
    {
        Ingredient.Current = null;
        CreateRecipe();
        UpdateRecipeTextOfAll();
    }

    private static int RandomAmount() => 5 * Dice.Range(1, 5);
}
