namespace Kivora.StampMaker;

/// <summary>A colour of wax. The values are stored with the orders and never change.</summary>
public enum EStampIngredient
{
    White = 0,
    Yellow = 1,
    LightOrange = 2,
    LightCoral = 3,
    Red = 4,
    LightPink = 5,
    Black = 6,
    DarkBlue = 7,
    Purple = 8,
    Teal = 9,
    LightGreen = 10,
    Gold = 11,
}

/// <summary>The sign of a stamp: it ties an order to its seal and to its hollow on the tray.</summary>
public enum EStampMedalStyle
{
    SnowFlakes = 0,
    Crown = 1,
    Star = 2,
}

/// <summary>The three parts of an order.</summary>
public enum EStampStep
{
    AddIngredients = 0,
    Cooking = 1,
    Sealing = 2,
}
