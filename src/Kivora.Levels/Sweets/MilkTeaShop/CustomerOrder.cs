namespace Kivora.MilkTeaLevel;

/// <summary>The drink that the customer asks for, drawn once per play. Each list holds at least one entry.</summary>
public sealed class CustomerOrder : Component
{
    public List<SyrupInfor> _syrupOrderList = [];
    public List<IceCubeInfor> _iceCubeOrderList = [];
    public int _syrupOrderIndex;
    public int _iceCubeOrderIndex;

    public void RandomOrder()
    {
        _syrupOrderIndex = Dice.Range(0, _syrupOrderList.Count);
        _iceCubeOrderIndex = Dice.Range(0, _iceCubeOrderList.Count);
    }

    public SyrupInfor GetSyrupOrder() => _syrupOrderList[_syrupOrderIndex];

    public IceCubeInfor GetIceCubeOrder() => _iceCubeOrderList[_iceCubeOrderIndex];
}
