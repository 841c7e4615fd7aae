/// <summary>A tab of the home screen.</summary>
public enum Category
{
    All = -1,
    Cleaning = 0,
    MasterChef = 1,
    Unpacking = 2,
    HappyFestival = 3,
    BeautyCosmetic = 4,
    Treatment = 5,
}
