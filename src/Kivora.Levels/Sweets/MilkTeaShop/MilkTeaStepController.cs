using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>Makes the milk tea that a customer has ordered by fax. The layout binds the win to the last step.</summary>
public sealed class MilkTeaStepController() : StepRoot(Sounds)
{
    private static readonly ESound[] Sounds =
    [
        ESound.MilkTea_Cream,
        ESound.MilkTea_Ice_cube,
        ESound.MilkTea_Milk_Pouring,
        ESound.MilkTea_Nuts,
        ESound.MilkTea_Pour_In_Cup,
        ESound.MilkTea_Printer,
        ESound.MilkTea_Shaking,
        ESound.MilkTea_Syrup_Drop,
        ESound.MilkTea_Typing,
    ];

    public required CustomerOrder _customerOrder;

    /// <summary>The order is drawn before any step starts.</summary>
    public override void StartLevel()
    {
        _customerOrder.RandomOrder();
        base.StartLevel();
    }
}
