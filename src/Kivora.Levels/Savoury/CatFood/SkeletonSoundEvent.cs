namespace Kivora.FoodCatLevel;

/// <summary>Gives the cat its voice: it munches while it eats, and meows when it is happy.</summary>
public sealed class SkeletonSoundEvent : Component
{
    public required Skeleton skeletonAnimation;

    protected override void OnStart() => skeletonAnimation.EventRaised.Add(Heard);

    protected override void OnDestroy() => skeletonAnimation.EventRaised.Remove(Heard);

    /// <summary>An event is known by its exact name; a number or any other name is not one of them.</summary>
    private static void Heard(string name)
    {
        if (name is not [>= 'a' and <= 'z', ..] || !Enum.TryParse<FoodCatEventName>(name, out var heard))
            return;
        switch (heard)
        {
            case FoodCatEventName.eatting:
                ESound.FoodCat_CatEating.Play();
                break;
            case FoodCatEventName.end_eatting:
                ESound.FoodCat_CatEating.Stop();
                break;
            case FoodCatEventName.happy:
                ESound.FoodCat_CatMeow.Play();
                break;
        }
    }
}
